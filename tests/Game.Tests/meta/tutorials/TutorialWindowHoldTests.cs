/*
 * Checks when a window's hold on the menu queue is released, and how a start with an unknown id is
 * reported. A hold is tied to one tutorial id; it listens to the tutorial system, keeps the
 * callback it is given, and calls it when that tutorial ends. Two tutorials of one step each are
 * enough to tell the hold's own tutorial from another.
 */
using _project.Tutorials;
using Cordon.Engine.Hosting;
using Cordon.Game.Tests.foundation;
using Tarvibase.Tutorials;
using static Tarvibase.Tutorials.TutorialConfig;

namespace Cordon.Game.Tests.Meta.Tutorials;

/// <summary>A menu window's hold on the queue while its tutorial runs, and a start of a tutorial no config has.</summary>
public sealed class TutorialWindowHoldTests : IDisposable
{
    private readonly HeadlessHost host = FoundationHost.Start();
    private readonly TutorialStepSystem steps = new();
    private readonly TutorialSystem tutorials;

    public TutorialWindowHoldTests() =>
        tutorials = new TutorialSystem(
            new TutorialsConfigs
            {
                Configs =
                [
                    new TutorialConfig
                    {
                        // Spelled with capitals on purpose: the tests ask for daily_quests, so the
                        // hold has to match the ids ignoring case.
                        Id = "Daily_Quests",
                        TutorialSteps =
                        [
                            new TutorialStep { Id = "open", EndTrigger = new("UI_NODE", "UIMenu") },
                        ],
                    },
                    new TutorialConfig
                    {
                        Id = "other",
                        TutorialSteps =
                        [
                            new TutorialStep { Id = "x", EndTrigger = new("UI_NODE", "UIMenu") },
                        ],
                    },
                ],
            },
            steps
        );

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_window_whose_id_differs_in_case_lets_the_queue_go_on_when_its_tutorial_ends(
        bool completes
    )
    {
        using var hold = new TutorialWindowHold(tutorials, "daily_quests");
        // Listening begins before the tutorial starts, and the callback is handed over only once
        // it runs.
        hold.Listen();
        var released = 0;
        Assert.True(tutorials.TryStartKnown("daily_quests", "Window"));
        hold.Hold(() => released++);

        // Completing and stopping both raise the finish event, so either has to release the queue;
        // otherwise a stopped lesson would leave the menu waiting.
        if (completes)
            steps.ProceedNextStep(steps.GetCurrentStep());
        else
            tutorials.StopTutorial();

        // The count shows that the callback ran exactly once, not merely that it ran.
        Assert.Equal(1, released);
        Assert.False(hold.IsHolding);
    }

    [Fact]
    public void Another_tutorials_end_keeps_the_hold()
    {
        using var hold = new TutorialWindowHold(tutorials, "daily_quests");
        hold.Listen();
        var released = 0;
        // The hold is taken although its own tutorial never runs here, so only the other's end
        // could release it.
        hold.Hold(() => released++);
        tutorials.TryStart("other");

        tutorials.StopTutorial();

        Assert.Equal(0, released);
        Assert.True(hold.IsHolding);
    }

    [Fact]
    public void A_tutorial_no_config_has_is_logged_and_not_started()
    {
        var started = 0;
        tutorials.TutorialStarted += _ => started++;

        // Unlike a plain start, which throws on an unknown id, this one returns false and logs the
        // caller's name, here Window, with the missing id.
        Assert.False(tutorials.TryStartKnown("missing", "Window"));

        Assert.Equal(0, started);
        Assert.False(tutorials.IsTutorialActive());
        Assert.Contains(
            host.Logged.Entries,
            e => e.Message == "Window->TryStart: no tutorial is named missing"
        );
    }
}
