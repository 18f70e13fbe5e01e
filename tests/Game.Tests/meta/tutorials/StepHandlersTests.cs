/*
 * Drives a mode handler and a popup handler against a tutorial built in memory, to show which game
 * events end a step and which leave it alone. Each test builds a tutorial from a list of end
 * triggers, initializes the handler, starts the tutorial and then changes the mode or shows and
 * hides popups. The step system is shared by the tutorial system and the handler, so its current
 * step tells whether the handler reacted.
 */
using _project.Game;
using _project.Tutorials;
using Cordon.Engine.Hosting;
using Cordon.Engine.Injection;
using Cordon.Engine.UI.Framework;
using Cordon.Game.Tests.foundation;
using Tarvibase.Tutorials;
using Tarvibase.UI.Popups;
using static Tarvibase.Tutorials.TutorialConfig;

namespace Cordon.Game.Tests.Meta.Tutorials;

/// <summary>Step handlers ending the steps of one running tutorial on the game's own events.</summary>
public sealed class StepHandlersTests : IDisposable
{
    private readonly HeadlessHost host = FoundationHost.Start();
    private readonly TutorialStepSystem steps = new();
    private readonly GameTypeController gameType = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Builds the system without starting it, so a handler can be initialized before the first step
    /// begins. Steps are named by position: three triggers give s0, s1 and s2.
    /// </summary>
    private TutorialSystem Run(params TutorialTrigger[] triggers)
    {
        var config = new TutorialConfig
        {
            Id = "lesson",
            TutorialSteps =
            [
                .. triggers.Select((t, i) => new TutorialStep { Id = "s" + i, EndTrigger = t }),
            ],
        };
        return new TutorialSystem(new TutorialsConfigs { Configs = [config] }, steps);
    }

    [Theory]
    [InlineData("raid", true)]
    [InlineData("Raid", false)]
    [InlineData("sniper", false)]
    public void A_mode_step_ends_only_on_its_mode_named_in_lower_case(string parameter, bool ends)
    {
        // Another mode is chosen first, so the switch to Raid below is a real change made while
        // the step runs.
        gameType.SetCurrentGameType(EGameType.Campaign);
        // The second step waits on a node that the test never opens, so the index stops at 1 when
        // the first step ends.
        var tutorials = Run(new("GAME_MODE_SELECT", parameter), new("UI_NODE", "UIMenu"));
        var handler = new GameModeSelectTutorialHandler(tutorials, steps, gameType);
        handler.Initialize();
        tutorials.TryStart("lesson");

        gameType.SetCurrentGameType(EGameType.Raid);

        Assert.Equal(ends ? 1 : 0, steps.CurrentStepIndex);
    }

    [Fact]
    public void A_mode_step_asking_for_the_mode_already_chosen_ends_as_it_starts()
    {
        gameType.SetCurrentGameType(EGameType.Raid);
        var tutorials = Run(
            new("UI_NODE", "UIMenu"),
            new("GAME_MODE_SELECT", "raid"),
            new("UI_NODE", "UILoading")
        );
        var handler = new GameModeSelectTutorialHandler(tutorials, steps, gameType);
        handler.Initialize();
        tutorials.TryStart("lesson");
        // Raid is already chosen, but the running step asks for something else, so nothing has
        // ended yet.
        Assert.Equal(0, steps.CurrentStepIndex);

        // One call moves two steps: s0 is ended by hand, then s1 finds its mode already chosen and
        // ends at once, leaving s2.
        steps.ProceedNextStep(steps.GetCurrentStep());

        Assert.Equal("s2", steps.GetCurrentStep().Id);
    }

    [Fact]
    public void A_popup_replaced_by_another_is_let_go_so_its_hide_does_not_end_the_new_ones_step()
    {
        var popups = UIPopups.Of(host.Runtime);
        popups.Register("First", _ => { });
        popups.Register("Second", _ => { });
        var factory = new PopupsFactory(new Container());
        var tutorials = Run(
            new("POPUP_OPEN", "Second"),
            new("POPUP_CLOSE", "Second"),
            new("UI_NODE", "UIMenu")
        );
        var handler = new PopupOpenCloseTutorialHandler(tutorials, steps, factory);
        handler.Initialize();
        tutorials.TryStart("lesson");
        // Getting First leaves s0 waiting, because its trigger names Second; getting Second then
        // ends s0.
        var first = factory.GetPopup<UIPopup>("First");
        var second = factory.GetPopup<UIPopup>("Second");
        Assert.Equal("s1", steps.GetCurrentStep().Id);

        first.Hide();
        Assert.Equal("s1", steps.GetCurrentStep().Id);

        second.Hide();
        Assert.Equal("s2", steps.GetCurrentStep().Id);
    }
}
