/*
 * Plays a sketched clip through an Animator on a headless host and records the moved child's
 * height along Z after each frame, so the extremes it reaches can be held against the clip's keys.
 */
using System.Numerics;
using Cordon.Content.Guns;
using Cordon.Engine.Animation;
using Cordon.Engine.Hosting;
using Cordon.Engine.Objects;

namespace Cordon.Content.Tests.Guns;

public sealed class ClipSketchTests
{
    [Fact]
    public void A_sketched_kick_reaches_its_keys_and_turns_back_without_swinging_past_them()
    {
        using var host = new HeadlessHost();
        var clip = new ClipSketch("Kick", 1f)
            .Move(
                "Gun",
                new Vector3(0, 0, 1f),
                (0f, Vector3.Zero),
                (0.2f, new(0, 0, -0.1f)),
                (0.6f, new(0, 0, 0.02f)),
                (1f, Vector3.Zero)
            )
            .Build();
        var root = new SceneObject("Root");
        var gun = new SceneObject("Gun", root.Transform);
        gun.Transform.LocalPosition = new Vector3(0, 0, 1f);
        root.Add(
            new Animator
            {
                Controller = new AnimatorController("kick")
                {
                    Layers =
                    [
                        new AnimatorLayer("Base")
                        {
                            DefaultState = "Kick",
                            States = [new("Kick") { Clip = clip }],
                        },
                    ],
                },
            }
        );
        var seen = new List<float>();
        for (var frame = 0; frame < 58; frame++)
        {
            host.RunFrames(1);
            seen.Add(gun.Transform.LocalPosition.Z);
        }
        // Keys are offsets from the rest position given to Move, so the lowest is 1 - 0.1 = 0.9
        // and the highest 1 + 0.02 = 1.02. The slack is uneven: 0.002 short of a key, as a frame
        // may fall beside it, but only 0.0001 past it, so an overshooting curve fails.
        Assert.InRange(seen.Min(), 0.9f - 1e-4f, 0.9f + 0.002f);
        Assert.InRange(seen.Max(), 1.02f - 0.002f, 1.02f + 1e-4f);
    }
}
