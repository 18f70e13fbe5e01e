/*
 * Checks where the travel of a walking clip ends up: in the object, in a listener or in the bone
 * itself. The clip takes the hips 2 units along z each second and loops. All three tests name the
 * hips as root motion bone; what differs is whether ApplyRootMotion is set or a listener sits on
 * the object, and with neither the bone keeps its travel.
 */
using System.Numerics;
using Cordon.Engine.Animation;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;

namespace Cordon.Engine.Tests.Animation;

public sealed class RootMotionTests : RigFixture
{
    private sealed class Mover : Component, IRootMotionListener
    {
        public Vector3 Travel { get; private set; }

        /// <summary>
        /// DeltaPosition covers one evaluation, so the steps have to be summed to give the whole
        /// way.
        /// </summary>
        public void OnRootMotion(Animator animator) => Travel += animator.DeltaPosition;
    }

    private Animator Walker() =>
        Animate(OneLayer([new AnimatorState("Walk") { Clip = Stride("Walk", 2f) }]), "Hips");

    [Fact]
    public void The_root_bones_travel_moves_the_object_across_a_loop_and_the_bone_stays_over_it()
    {
        Body.Transform.Rotation = Rotation.Euler(0, 90, 0);
        var animator = Walker();
        animator.ApplyRootMotion = true;

        // 1.5 seconds at 2 units a second is 3 units, along +x because the body is turned by 90
        // degrees. The clip jumps from z = 2 back to 0 after one second, and that jump must not
        // count as travel.
        for (var i = 0; i < 15; i++)
            animator.Evaluate(0.1f);

        Assert.Equal(3f, Body.Transform.Position.X, 3);
        Assert.Equal(0f, Body.Transform.Position.Z, 3);
        Assert.Equal(0f, Hips.LocalPosition.Z, 4);
    }

    [Fact]
    public void A_listener_takes_the_travel_instead_of_the_object()
    {
        var animator = Walker();
        var mover = Body.Add(new Mover());

        for (var i = 0; i < 5; i++)
            animator.Evaluate(0.1f);

        // Five steps of 0.1 seconds at 2 units a second add up to 1. The travel still leaves the
        // bone, though the object does not move.
        Assert.Equal(1f, mover.Travel.Z, 3);
        Assert.Equal(Vector3.Zero, Body.Transform.Position);
        Assert.Equal(0f, Hips.LocalPosition.Z, 4);
    }

    [Fact]
    public void Without_root_motion_the_bone_walks_off_and_the_object_stays()
    {
        var animator = Walker();

        animator.Evaluate(0.25f);

        Assert.Equal(0.5f, Hips.LocalPosition.Z, 3);
        Assert.Equal(Vector3.Zero, Body.Transform.Position);
        Assert.Equal(Vector3.Zero, animator.DeltaPosition);
    }
}
