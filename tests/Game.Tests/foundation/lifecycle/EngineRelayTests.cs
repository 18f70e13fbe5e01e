/*
 * Drives two engine relays from outside and checks what their subscribers hear. An animation event
 * is handed straight to the handler through its listener interface, while a particle system plays
 * to its end as the test steps the runtime. Each test adds the relay to a scene object,
 * subscribes, triggers it and compares what was recorded.
 */
using Cordon.Engine.Animation;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;
using Cordon.Engine.Particles;
using Tarvik.Lifecycle;

namespace Cordon.Game.Tests.Foundation.Lifecycle;

public sealed class EngineRelayTests : IDisposable
{
    private readonly Runtime runtime = new();

    public void Dispose() => runtime.Dispose();

    [Theory]
    [InlineData("SendInt", "int:7")]
    [InlineData("SendFloat", "float:0.5")]
    [InlineData("SendString", "string:finish")]
    [InlineData("PlayFootstep", "")]
    public void A_clip_event_reaches_the_typed_event_its_function_names(
        string function,
        string heard
    )
    {
        var relay = new SceneObject("Badge").Add(new AnimatorEventsHandler());
        var log = new List<string>();
        relay.IntReceived += v => log.Add($"int:{v}");
        relay.FloatReceived += v =>
            log.Add($"float:{v.ToString(System.Globalization.CultureInfo.InvariantCulture)}");
        relay.StringReceived += v => log.Add($"string:{v}");

        ((IAnimationEventListener)relay).OnAnimationEvent(
            new AnimationEvent(0f, function, "finish", 7, 0.5f)
        );

        // The event carries 7, 0.5 and finish at once, so only the function name decides which one
        // is heard. PlayFootstep matches none of them and the joined log is empty.
        Assert.Equal(heard, string.Join(",", log));
    }

    [Fact]
    public void A_particle_relay_reports_the_stop_and_gives_back_the_stop_action_when_disabled()
    {
        var obj = new SceneObject("Sparks");
        var sparks = obj.Add(
            new ParticleSystem
            {
                Duration = 0.2f,
                Looping = false,
                Bursts = [new ParticleBurst(0f, 3)],
                Lifetime = 0.2f,
                Speed = 0f,
                Shape = ParticleShape.Point,
                StopAction = StopAction.Destroy,
            }
        );
        var relay = obj.Add(new ParticlesFinishHandler());
        var stopped = new List<ParticleSystem>();
        relay.Stopped += stopped.Add;

        // Twenty steps of 0.1 s cover 2 s, well past the 0.2 s duration plus the 0.2 s lifetime,
        // so a repeated stop report would show as a second entry.
        for (var i = 0; i < 20; i++)
            runtime.Step(0.1);

        Assert.Equal([sparks], stopped);
        // The object outlives the stop although the system was set to Destroy, so the enabled
        // relay must be holding that action back.
        Assert.True(obj.IsAlive());
        relay.Enabled = false;
        Assert.Equal(StopAction.Destroy, sparks.StopAction);
    }
}
