/*
 * Pins down the order of events and the stored state of the tutorial engine, without the game's
 * scene or its handlers. The constructor wires the tutorial system to a step system and writes
 * each event they raise into one list, so a test can compare the whole sequence across both. Tests
 * move forward by ending the current step by hand, which stands in for a trigger. Finishing the
 * last step makes the tutorial system raise its finish and then store the flag.
 */
using Cordon.Engine.Hosting;
using Cordon.Game.Tests.foundation;
using Tarvibase.Tutorials;
using static Tarvibase.Tutorials.TutorialConfig;

namespace Cordon.Game.Tests.Meta.Tutorials;

/// <summary>The engine on two tutorials of three and one steps, with every event it raises written down.</summary>
public sealed class TutorialEngineTests : IDisposable
{
    private readonly HeadlessHost host = FoundationHost.Start();
    private readonly List<string> heard = [];
    private readonly TutorialStepSystem steps = new();
    private readonly TutorialSystem tutorials;

    public TutorialEngineTests()
    {
        tutorials = new TutorialSystem(
            new TutorialsConfigs
            {
                Configs = [Tutorial("Lesson", "a", "b", "c"), Tutorial("other", "x")],
            },
            steps
        );
        // These listeners are added before any that a test adds, so an event is already in the
        // list when the test's own listener runs.
        tutorials.TutorialStarted += c => heard.Add("start " + c.Id);
        tutorials.TutorialFinished += c => heard.Add("finish " + c.Id);
        tutorials.TutorialStartFailed += (failed, running) =>
            heard.Add($"failed {failed} over {running}");
        steps.StepStarted += (_, step, i) => heard.Add($"step {step.Id} {i}");
        steps.StepFinished += (_, step, i) => heard.Add($"end {step.Id} {i}");
    }

    public void Dispose() => host.Dispose();

    private static TutorialConfig Tutorial(string id, params string[] stepIds) =>
        new()
        {
            Id = id,
            TutorialSteps =
            [
                .. stepIds.Select(s => new TutorialStep { Id = s, EndTrigger = new("UI_NODE", s) }),
            ],
        };

    /// <summary>
    /// Ends the current step whatever its trigger is; on the last step this finishes the tutorial
    /// as well.
    /// </summary>
    private void Proceed() => steps.ProceedNextStep(steps.GetCurrentStep());

    [Fact]
    public void A_tutorial_runs_its_steps_in_order_and_is_stored_finished_only_after_its_listeners()
    {
        // Starts as true, so the false expected below can come only from the listener having run
        // and found the flag not yet stored.
        var finishedSeenInside = true;
        tutorials.TutorialFinished += _ =>
            finishedSeenInside = tutorials.IsTutorialFinished("Lesson");

        Assert.True(tutorials.TryStart("Lesson"));
        Proceed();
        Proceed();
        Proceed();

        Assert.Equal(
            [
                "start Lesson",
                "step a 0",
                "end a 0",
                "step b 1",
                "end b 1",
                "step c 2",
                "end c 2",
                "finish Lesson",
            ],
            heard
        );
        Assert.False(finishedSeenInside);
        Assert.True(tutorials.IsTutorialFinished("Lesson"));
        Assert.False(tutorials.IsTutorialActive());
        // The step system keeps the last step until the next start.
        Assert.True(steps.IsTutorialActive);
        Assert.Equal(2, steps.CurrentStepIndex);
    }

    [Fact]
    public void The_config_is_found_ignoring_case_but_the_flag_is_kept_under_the_id_as_asked()
    {
        // The config is named Lesson, yet the finished flag follows the spelling given to the
        // start, so a caller has to ask with the same spelling it started with.
        Assert.True(tutorials.TryStart("LESSON"));
        Proceed();
        Proceed();
        Proceed();

        Assert.True(tutorials.IsTutorialFinished("LESSON"));
        Assert.False(tutorials.IsTutorialFinished("Lesson"));
    }

    [Fact]
    public void A_stop_ends_the_current_step_stores_nothing_and_the_tutorial_starts_again_from_its_first_step()
    {
        tutorials.TryStart("Lesson");
        Proceed();
        // Drops the events of the start and of step a, leaving only what the stop raises.
        heard.Clear();

        tutorials.StopTutorial();

        // A stop raises the same finish event as a completed tutorial, so a listener has to look
        // at the stored flag to tell the two apart.
        Assert.Equal(["end b 1", "finish Lesson"], heard);
        Assert.False(tutorials.IsTutorialFinished("Lesson"));
        // Unlike a normal finish, which leaves the step system on its last step, a stop clears it
        // and puts the index back to 0.
        Assert.False(steps.IsTutorialActive);
        Assert.Equal(0, steps.CurrentStepIndex);
        Assert.True(tutorials.TryStart("Lesson"));
        Assert.Equal("a", steps.GetCurrentStep().Id);
    }

    [Fact]
    public void A_start_while_one_runs_fails_even_from_the_finishing_listener()
    {
        // Starts as true, so the false expected below proves that the start inside the listener
        // was tried and refused.
        var startedInside = true;
        tutorials.TutorialFinished += c =>
        {
            if (c.Id == "other")
                startedInside = tutorials.TryStart("Lesson");
        };
        tutorials.TryStart("other");

        Assert.False(tutorials.TryStart("Lesson"));
        // Ends the only step of the running tutorial. It still counts as running while its finish
        // is being raised, which gives the second failure in the list.
        Proceed();

        Assert.False(startedInside);
        Assert.Equal(
            [
                "start other",
                "step x 0",
                "failed Lesson over other",
                "end x 0",
                "finish other",
                "failed Lesson over other",
            ],
            heard
        );
    }

    [Fact]
    public void An_unknown_id_throws_and_changes_nothing()
    {
        var error = Assert.Throws<ArgumentException>(() => tutorials.TryStart("missing"));

        // The message is the bare id, with no parameter name added to it.
        Assert.Equal("missing", error.Message);
        Assert.Empty(heard);
        Assert.False(tutorials.IsTutorialActive());
        // A start that threw leaves nothing half running, so the next one succeeds.
        Assert.True(tutorials.TryStart("other"));
    }

    [Fact]
    public void Another_tutorials_finish_and_a_stop_with_nothing_running_do_nothing()
    {
        tutorials.StopTutorial();
        tutorials.TryStart("Lesson");

        // Lesson is the one running, so finishing the other is refused, and its flag stays unset
        // even though completion was asked for.
        Assert.False(tutorials.TryFinish("other", markAsCompleted: true));
        Assert.True(tutorials.IsTutorialActive());
        Assert.False(tutorials.IsTutorialFinished("other"));
    }
}
