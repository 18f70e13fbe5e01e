/*
 * Checks where a state's clip begins when the animator has a cycle offset. Both tests share one
 * controller, in which a trigger leads from Idle to a looping walk or a one-shot strike. Time is
 * only ever advanced by zero, so the head's z comes from the starting point alone and reads
 * directly as the clip's time.
 */
using Cordon.Engine.Animation;
using Cordon.Engine.Maths;

namespace Cordon.Engine.Tests.Animation;

public sealed class AnimatorCycleOffsetTests : RigFixture
{
    // Idle, then a looping walk or a one-shot strike, each running the head from 0 to 1 along z.
    private AnimatorController WalkOrStrike() =>
        OneLayer(
            [
                new AnimatorState("Idle")
                {
                    Clip = Hold("Idle", 0f, loop: true),
                    Transitions =
                    [
                        new AnimatorTransition("Walk")
                        {
                            // With no blend time the pose after the switch is the new state's
                            // alone, not a mix with Idle.
                            When = [TransitionCondition.If("Walk")],
                            Duration = 0f,
                        },
                        new AnimatorTransition("Strike")
                        {
                            When = [TransitionCondition.If("Strike")],
                            Duration = 0f,
                        },
                    ],
                },
                new AnimatorState("Walk") { Clip = Stride("Walk", 1f, path: "Hips/Head") },
                new AnimatorState("Strike")
                {
                    Clip = new AnimationClip("Strike", 1f).Position(
                        "Hips/Head",
                        Curve.Constant(0f, 1f, 0),
                        Curve.Constant(0f, 1f, 0),
                        Curve.Linear(0, 0, 1f, 1f)
                    ),
                },
            ],
            new AnimatorParameter("Walk", ParameterKind.Trigger),
            new AnimatorParameter("Strike", ParameterKind.Trigger)
        );

    [Theory]
    [InlineData("Walk", 0.3f, 0.3f)]
    [InlineData("Walk", 0.8f, 0.8f)]
    [InlineData("Strike", 0.3f, 0f)]
    public void Looping_states_begin_at_the_cycle_offset_and_one_shots_at_their_start(
        string state,
        float offset,
        float headZ
    )
    {
        var animator = Animate(WalkOrStrike());
        animator.CycleOffset = offset;
        // Lets Idle become the running state before the trigger is set, so the target is entered
        // through its transition.
        animator.Evaluate(0f);
        animator.SetTrigger(state);
        animator.Evaluate(0f);
        animator.Evaluate(0f);

        Assert.Equal(state, animator.GetCurrentState(0).Name);
        Assert.Equal(headZ, Head.LocalPosition.Z, 3);
    }

    [Fact]
    public void A_new_controller_keeps_the_offset_for_its_walks()
    {
        var animator = Animate(WalkOrStrike());
        // More than one whole loop: the setter is expected to keep only the fraction, 0.4. The
        // offset is set before the controller is swapped, so it must belong to the animator and
        // outlive the change.
        animator.CycleOffset = 1.4f;
        animator.Controller = WalkOrStrike();
        animator.SetTrigger("Walk");
        animator.Evaluate(0f);
        animator.Evaluate(0f);

        Assert.Equal(0.4f, animator.CycleOffset, 4);
        Assert.Equal(0.4f, Head.LocalPosition.Z, 3);
    }
}
