/*
 * Checks what is laid over an animated pose: constraints that tie one object to another, and the
 * look-at that turns bones toward a point. The tests go through the runtime's step rather than
 * Evaluate, because constraints and look-at listeners have to run alongside the animator in their
 * proper order. The look-at tests share one layout: the head stands at (0, 1, 0) facing +z and the
 * point at (10, 1, 0), so facing it takes a level turn of exactly 90 degrees.
 */
using System.Numerics;
using Cordon.Engine.Animation;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;

namespace Cordon.Engine.Tests.Animation;

public sealed class ConstraintTests : RigFixture
{
    [Fact]
    public void A_gun_follows_an_animated_mount_point_with_its_offset_and_weight()
    {
        var raise = new AnimationClip("Raise", 1f).Position(
            "Hips",
            Curve.Constant(0f, 1f, 0),
            Curve.Linear(0, 0, 1, 2),
            Curve.Constant(0f, 1f, 0)
        );
        Animate(OneLayer([new AnimatorState("Raise") { Clip = raise }]));
        Hips.LocalRotation = Rotation.Euler(0, 90, 0);
        var gun = new SceneObject("Gun");
        var follow = gun.Add(new PositionConstraint { Offset = new Vector3(0, 0, 1) });
        follow.AddSource(Hips);
        var turn = gun.Add(new RotationConstraint());
        turn.AddSource(Hips);

        Frames(25);

        // Half a second up the clip the mount stands at y = 1; the offset lies along its forward, now +x.
        Assert.Equal(1f, gun.Transform.Position.X, 3);
        // The hips rise 0.04 a frame, so two decimals are tight enough to catch a gun that trails
        // its mount by one frame.
        Assert.Equal(1f, gun.Transform.Position.Y, 2);
        Assert.True(Rotation.Angle(Hips.Rotation, gun.Transform.Rotation) < 0.1f);

        follow.Weight = 0.5f;
        // Puts the gun back at x = 0, so that half weight has a distance to cover: half way to the
        // target's x = 1 is 0.5.
        gun.Transform.Position = Vector3.Zero;
        Frames(1);
        Assert.Equal(0.5f, gun.Transform.Position.X, 3);
    }

    /// <summary>
    /// The weight scales the 90 degree turn and the limit caps it: 90 × 0.5 = 45 is under its limit
    /// of 90, while a full 90 is cut to 70.
    /// </summary>
    [Theory]
    [InlineData(90f, 0.5f, 45f)]
    [InlineData(70f, 1f, 70f)]
    public void The_look_at_bone_turns_toward_the_point_by_its_weight_within_its_limit(
        float limit,
        float weight,
        float degrees
    )
    {
        var animator = Body.Add(
            new Animator
            {
                Controller = OneLayer([new AnimatorState("Idle") { Clip = Hold("Idle", 0f) }]),
                LookAtBone = "Hips/Head",
                LookAtLimit = limit,
            }
        );

        animator.SetLookAt(new Vector3(10, 1, 0), weight);
        Frames(1);

        Assert.Equal(degrees, Rotation.Angle(Quaternion.Identity, Head.Rotation), 1);
    }

    [Fact]
    public void A_weighted_look_turns_the_body_then_the_head_the_rest_within_the_clamped_limit()
    {
        var animator = Body.Add(
            new Animator
            {
                Controller = OneLayer([new AnimatorState("Idle") { Clip = Hold("Idle", 0f) }]),
                LookAtBodyBone = "Hips",
                LookAtBone = "Hips/Head",
                LookAtLimit = 120f,
            }
        );
        animator.SetLookAtPosition(new Vector3(10, 1, 0));
        // A clamp weight of 0.5 brings the limit of 120 down to 60. The head could not make the 90
        // degree turn alone within that, so it reaches the point only because the hips carry 45 of
        // it.
        animator.SetLookAtWeight(1f, bodyWeight: 0.5f, headWeight: 1f, clampWeight: 0.5f);

        // No clip turns these bones, so each step must start again from their own pose.
        Frames(5);

        // The hips take half of the quarter turn and the head the rest, each within the 60 degrees
        // the clamp leaves; the head then faces the point.
        Assert.InRange(Rotation.Angle(Quaternion.Identity, Hips.Rotation), 44f, 46f);
        // Measured against the hips, not the world, this is the head's own share: 90 - 45 = 45.
        Assert.InRange(Rotation.Angle(Hips.Rotation, Head.Rotation), 44f, 46f);
        var toPoint = Vector3.Normalize(new Vector3(10, 1, 0) - Head.Position);
        // A dot product above 0.9999 means the head points within about 0.8 degrees of the target.
        Assert.True(Vector3.Dot(Head.Forward, toPoint) > 0.9999f);
    }

    [Fact]
    public void A_listener_beside_the_animator_sets_the_look_for_the_pose_of_that_same_step()
    {
        var animator = Body.Add(
            new Animator
            {
                Controller = OneLayer([new AnimatorState("Idle") { Clip = Hold("Idle", 0f) }]),
                LookAtBone = "Hips/Head",
                LookAtLimit = 90f,
            }
        );
        var looker = Body.Add(new LookAtRight());

        Frames(1);

        // One step with one layer gives one call, and the full turn after that same step shows
        // that the look was set before the pose was finished.
        Assert.Equal(1, looker.Passes);
        Assert.Equal(90f, Rotation.Angle(Quaternion.Identity, Head.Rotation), 1);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Sets its look from inside the animator's callback. The clamp weight of 0 leaves the limit of
    /// 90 whole, which is just enough for the quarter turn.
    /// </summary>
    private sealed class LookAtRight : Component, IAnimatorIKListener
    {
        public int Passes { get; private set; }

        public void OnAnimatorIK(Animator animator)
        {
            Passes++;
            animator.SetLookAtPosition(new Vector3(10, 1, 0));
            animator.SetLookAtWeight(1f, headWeight: 1f, clampWeight: 0f);
        }
    }
}
