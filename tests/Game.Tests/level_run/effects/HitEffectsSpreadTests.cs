/*
 * Checks that FXManager spreads hit effects over several frames when more are asked for than one
 * frame has room for. The constructor wires a real FXManager to a headless host and gives it one
 * DEDIDI_HIT template whose factory records every object it makes in the shown list, so the length
 * and order of that list tell what has appeared. The tests ask for effects through Spawn, step the
 * manager by calling Tick by hand, and end a segment through the Segments stub.
 */
using System.Numerics;
using _project.Damage;
using _project.Damage.Effects;
using Cordon.Engine.Audio;
using Cordon.Engine.Hosting;
using Cordon.Engine.Objects;
using Cordon.Engine.Storage.Preferences;
using Tarvibase.Sounds;
using Tarvik.Routines;

namespace Cordon.Game.Tests.LevelRun.Effects;

public sealed class HitEffectsSpreadTests : IDisposable
{
    /// <summary>
    /// Taken from the manager's own constant, so the expected counts follow if the room per frame
    /// is changed.
    /// </summary>
    private const int Room = FXManager.HitEffectsPerFrame;

    private readonly HeadlessHost host = new(
        new HeadlessHostOptions { Assemblies = [typeof(_project.GameAssembly).Assembly] }
    );
    private readonly List<SceneObject> shown = [];
    private readonly Segments segments = new();
    private readonly FXManager fx;

    public HitEffectsSpreadTests()
    {
        var prefs = PreferenceStore.Of(host.Runtime);
        var runner = new SceneObject("Runner").Add(new SceneRoutinesRunner());
        var sfx = new SFXManager(
            new SFXData(prefs),
            new UISoundsConfig(),
            AudioSystem.Of(host.Runtime),
            runner
        );
        sfx.Initialize();
        // The factory runs only when a spray is really made, so a request that is still waiting
        // leaves no entry in the shown list.
        var spray = new Template(
            "Spray",
            () =>
            {
                var made = new SceneObject("Spray");
                shown.Add(made);
                return made;
            }
        );
        fx = new FXManager(
            new EffectsConfig
            {
                EffectsConfigs =
                [
                    new EffectConfig { Type = EEffectType.DEDIDI_HIT, Templates = [spray] },
                ],
            },
            new FXData(prefs),
            segments,
            sfx
        );
        fx.Initialize();
    }

    public void Dispose()
    {
        fx.Dispose();
        host.Dispose();
    }

    // A blast through a crowd asks for hundreds of sprays at once: each frame shows at most its
    // room, and every one asked for appears, where it was asked and in the order asked.
    [Fact]
    public void A_blasts_hit_effects_beyond_a_frames_room_all_appear_in_the_next_frames()
    {
        // Two full frames and five left over: the count goes Room, 2 * Room, then 2 * Room + 5, so
        // exactly two ticks empty the queue.
        var asked = 2 * Room + 5;
        for (var i = 0; i < asked; i++)
            Spawn(i);

        Assert.Equal(Room, shown.Count);
        fx.Tick();
        Assert.Equal(2 * Room, shown.Count);
        fx.Tick();
        Assert.Equal(asked, shown.Count);
        Assert.Equal(0, fx.WaitingHitEffects);
        // Spawn puts the index into X, so this one comparison proves both the place and the order
        // of each spray.
        for (var i = 0; i < asked; i++)
            Assert.Equal(i, shown[i].Transform.Position.X);

        // The next frame's own hits find their room again.
        fx.Tick();
        // No tick follows this request, so the spray must appear at once instead of joining the
        // queue.
        Spawn(asked);
        Assert.Equal(asked + 1, shown.Count);
    }

    // Sprays still waiting when the segment unloads belong to it: none may appear in the next.
    [Fact]
    public void Hit_effects_still_waiting_are_dropped_with_the_segment()
    {
        // Room sprays appear at once and ten stay waiting; those ten are what the unload has to
        // drop.
        for (var i = 0; i < Room + 10; i++)
            Spawn(i);

        segments.Unload();
        fx.Tick();

        Assert.Equal(Room, shown.Count);
        Assert.Equal(0, fx.WaitingHitEffects);
    }

    /// <summary>
    /// The manager must answer true for a request it only queues as well as for one it shows at
    /// once, since both kinds pass through here.
    /// </summary>
    private void Spawn(int i) =>
        Assert.True(
            fx.TrySpawnEffect(
                EEffectType.DEDIDI_HIT,
                new Vector3(i, 0f, 0f),
                Quaternion.Identity,
                null,
                false,
                null
            )
        );

    /// <summary>
    /// Only the segment's unload can be raised; the other two events throw their subscribers away
    /// because nothing here fires them.
    /// </summary>
    private sealed class Segments : ILevelLoadEvents
    {
        public event Action? LevelLoaded
        {
            add { }
            remove { }
        }

        public event Action? LevelSegmentUnloaded;

        public event Action? LevelUnloaded
        {
            add { }
            remove { }
        }

        public void Unload() => LevelSegmentUnloaded?.Invoke();
    }
}
