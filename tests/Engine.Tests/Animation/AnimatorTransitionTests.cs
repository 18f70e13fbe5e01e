/*
 * Checks how an animator moves between two states on one layer: by trigger, by float threshold, by
 * exit time and by a direct jump. A test builds a controller around the transition it is about,
 * puts it on the fixture's Body and calls Evaluate with chosen seconds, so the runtime's own step
 * plays no part in the timing. Results are read from the state of layer 0 and, for the cross-fade,
 * from the position of the Hips bone.
 */
using Cordon.Engine.Animation;

namespace Cordon.Engine.Tests.Animation;

public sealed class AnimatorTransitionTests : RigFixture
{
    /// <summary>
    /// Idle holds the hips at x = 0 and Attack at x = 10, so during a cross-fade x is ten times
    /// Attack's share. Idle loops over one second; Attack lasts 0.5 seconds and does not loop. Idle
    /// stands first and is the state the tests start from. Without a back transition, Attack has no
    /// way out.
    /// </summary>
    private AnimatorController IdleAndAttack(
        AnimatorTransition toAttack,
        AnimatorTransition? back = null
    ) =>
        OneLayer(
            [
                new AnimatorState("Idle")
                {
                    Clip = Hold("Idle", 0f, loop: true),
                    Transitions = [toAttack],
                },
                new AnimatorState("Attack")
                {
                    Clip = Hold("Attack", 10f, length: 0.5f),
                    Transitions = back is null ? [] : [back],
                },
            ],
            new AnimatorParameter("Attack", ParameterKind.Trigger),
            new AnimatorParameter("Rage", ParameterKind.Float)
        );

    [Fact]
    public void A_trigger_cross_fades_the_pose_by_the_share_of_the_transition_and_is_used_up()
    {
        var animator = Animate(
            IdleAndAttack(
                new AnimatorTransition("Attack")
                {
                    When = [TransitionCondition.If("Attack")],
                    Duration = 0.2f,
                }
            )
        );
        animator.Evaluate(0f);
        animator.SetTrigger("Attack");

        // A step of zero seconds starts the fade at share 0 and spends the trigger, so the steps
        // below measure from its very beginning.
        animator.Evaluate(0f);
        Assert.True(animator.IsInTransition(0));
        Assert.False(animator.GetBool("Attack"));

        animator.Evaluate(0.05f);
        Assert.Equal(2.5f, Hips.LocalPosition.X, 3);
        // 0.05 + 0.1 = 0.15 of the 0.2 seconds is a share of 0.75, hence 7.5; the step before
        // stood at 0.25 and 2.5.
        animator.Evaluate(0.1f);
        Assert.Equal(7.5f, Hips.LocalPosition.X, 3);
        Assert.Equal("Attack", animator.GetNextState(0).Name);

        // The last 0.05 fills the 0.2 seconds, and Attack turns from the next state into the
        // current one.
        animator.Evaluate(0.05f);
        Assert.False(animator.IsInTransition(0));
        Assert.True(animator.GetCurrentState(0).IsName("Attack"));
        Assert.Equal(10f, Hips.LocalPosition.X, 3);
    }

    [Theory]
    [InlineData(0.4f, false)]
    [InlineData(0.6f, true)]
    public void A_float_condition_lets_the_transition_through_only_above_its_threshold(
        float rage,
        bool attacks
    )
    {
        var animator = Animate(
            IdleAndAttack(
                new AnimatorTransition("Attack")
                {
                    When = [TransitionCondition.Greater("Rage", 0.5f)],
                    Duration = 0f,
                }
            )
        );
        animator.SetFloat("Rage", rage);
        animator.Evaluate(0.02f);
        animator.Evaluate(0.02f);

        Assert.Equal(attacks ? "Attack" : "Idle", animator.GetCurrentState(0).Name);
    }

    [Fact]
    public void A_state_that_does_not_loop_leaves_at_its_exit_time_and_its_length_counts_its_speed()
    {
        var animator = Animate(
            IdleAndAttack(
                new AnimatorTransition("Attack")
                {
                    When = [TransitionCondition.If("Attack")],
                    Duration = 0f,
                },
                new AnimatorTransition("Idle")
                {
                    HasExitTime = true,
                    ExitTime = 1f,
                    Duration = 0f,
                }
            )
        );
        animator.SetTrigger("Attack");
        // With a Duration of 0 Attack becomes current within this empty step, so its time starts
        // at 0 and the steps below count from there.
        animator.Evaluate(0f);
        Assert.Equal(0.5f, animator.GetCurrentState(0).Length, 4);

        animator.Evaluate(0.4f);
        Assert.Equal("Attack", animator.GetCurrentState(0).Name);
        Assert.Equal(0.8f, animator.GetCurrentState(0).NormalizedTime, 3);
        // 0.4 + 0.2 = 0.6 seconds is 1.2 lengths of the 0.5 second clip, past the exit time of 1.
        // The way back has no condition, so time alone opens it.
        animator.Evaluate(0.2f);
        Assert.Equal("Idle", animator.GetCurrentState(0).Name);
    }

    [Fact]
    public void An_exit_time_below_one_on_a_looping_state_comes_round_each_loop()
    {
        var looping = new AnimatorTransition("Attack")
        {
            When = [TransitionCondition.If("Attack")],
            HasExitTime = true,
            ExitTime = 0.5f,
            Duration = 0f,
        };
        var animator = Animate(IdleAndAttack(looping));
        // At 0.7 the first exit point, 0.5, has gone by with the trigger unset, so the transition
        // must wait for the next loop.
        animator.Evaluate(0.7f);
        animator.SetTrigger("Attack");

        // 0.7 + 0.5 = 1.2 is in the second loop but short of its exit point at 1.5, so the trigger
        // stays pending.
        animator.Evaluate(0.5f);
        Assert.Equal("Idle", animator.GetCurrentState(0).Name);
        // 1.6 passes 1.5, and the trigger that was kept waiting now takes effect.
        animator.Evaluate(0.4f);
        Assert.Equal("Attack", animator.GetCurrentState(0).Name);
    }

    [Fact]
    public void Play_jumps_to_a_state_at_a_normalised_time_and_an_unknown_state_only_warns()
    {
        var animator = Animate(
            IdleAndAttack(
                new AnimatorTransition("Attack") { When = [TransitionCondition.If("Attack")] }
            )
        );

        // The jump shows at once, with no Evaluate in between.
        Assert.True(animator.Play("Attack", normalizedTime: 0.5f));
        Assert.Equal(0.5f, animator.GetCurrentState(0).NormalizedTime, 4);
        Assert.False(animator.Play("Dance"));
        Assert.Contains(Logs, e => e.Message.Contains("no state 'Dance'"));
    }
}
