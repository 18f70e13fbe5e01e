/*
 * Checks that an animator farther from the camera than its half-rate distance writes its pose
 * every other frame, while its clock and events keep full pace. A near figure with the same walk
 * runs beside the far one as the reference for each frame. Without a camera there is no distance
 * to measure, and both pose every frame.
 */
using System.Numerics;
using Cordon.Engine.Animation;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering.Cameras;

namespace Cordon.Engine.Tests.Animation;

public sealed class AnimatorHalfRateTests : RigFixture
{
    /// <summary>
    /// Lies between the tested distances of 10 and 30, and well beyond the near figure at 2.
    /// </summary>
    private const float Beyond = 15f;

    private sealed class Heard : Component, IAnimationEventListener
    {
        public int Count { get; private set; }

        public void OnAnimationEvent(AnimationEvent animationEvent) => Count++;
    }

    // Walks the hips one metre a second, with a beat every tenth of one.
    private static AnimatorController Walking()
    {
        var walk = Stride("Walk", 1f);
        for (var beat = 1; beat < 10; beat++)
            walk.Event(beat / 10f, "SendString", "beat");
        return OneLayer([new AnimatorState("Walk") { Clip = walk }]);
    }

    /// <summary>
    /// The hips are in place before the animator joins the body, since the clip finds them by name.
    /// Each figure gets its own controller and listener, so their counts stay apart.
    /// </summary>
    private (Transform Hips, Heard Heard, Animator Animator) Figure(string name, Vector3 at)
    {
        var body = new SceneObject(name);
        body.Transform.Position = at;
        var hips = new SceneObject("Hips", body.Transform).Transform;
        var heard = body.Add(new Heard());
        var animator = body.Add(new Animator { Controller = Walking(), HalfRateBeyond = Beyond });
        return (hips, heard, animator);
    }

    [Theory]
    [InlineData(true, 30f, true)]
    [InlineData(true, 10f, false)]
    [InlineData(false, 30f, false)]
    public void A_far_figure_holds_its_pose_every_other_frame_and_keeps_time_and_beats(
        bool camera,
        float distance,
        bool halved
    )
    {
        if (camera)
            new SceneObject("Camera").Add(new Camera());
        var near = Figure("Near", new Vector3(0, 0, 2));
        var far = Figure("Far", new Vector3(0, 0, distance));

        var heldFrames = 0;
        var before = 0f;
        for (var frame = 0; frame < 12; frame++)
        {
            var nearBefore = near.Hips.LocalPosition.Z;
            Frames(1);
            var z = far.Hips.LocalPosition.Z;
            // The pose it writes is the one the clock stands at, never one a frame late.
            if (z != near.Hips.LocalPosition.Z)
            {
                // The held pose must match the near figure's previous one, so the far figure was
                // up to date a frame ago. Two held frames in a row would fail here.
                Assert.Equal(nearBefore, z);
                Assert.Equal(before, z);
                heldFrames++;
            }
            before = z;
            Assert.Equal(near.Heard.Count, far.Heard.Count);
        }

        // The first frame poses whatever the distance; of the eleven after it, every other one.
        if (halved)
            Assert.InRange(heldFrames, 5, 6);
        else
            Assert.Equal(0, heldFrames);
        // Equal counts would also hold if neither figure heard a beat, so this demands that some
        // arrived.
        Assert.True(far.Heard.Count >= 2);
    }

    [Fact]
    public void A_far_figure_switched_back_on_poses_at_its_first_frame_on_either_beat()
    {
        new SceneObject("Camera").Add(new Camera());
        var far = Figure("Far", new Vector3(0, 0, 30));
        for (var attempt = 0; attempt < 2; attempt++)
        {
            Frames(1);
            far.Animator.Enabled = false;
            // Where a ragdoll left it.
            far.Hips.LocalPosition = new Vector3(5, 5, 5);
            far.Animator.Enabled = true;
            Frames(1);

            // The walk keeps x and y at 0, so a 5 left here would mean the frame was skipped. The
            // z is not checked because the walk moves it.
            Assert.Equal(0f, far.Hips.LocalPosition.X);
            Assert.Equal(0f, far.Hips.LocalPosition.Y);
        }
    }
}
