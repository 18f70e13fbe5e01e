using _project.Game;
using Tarvibase.Tutorials;

namespace _project.Tutorials;

/// <summary>Ends a step when the game type of the next run becomes the named one, in lower case ("raid").</summary>
public sealed class GameModeSelectTutorialHandler(
    TutorialSystem tutorialSystem,
    TutorialStepSystem stepSystem,
    GameTypeController gameTypeController
) : BaseTutorialHandler(tutorialSystem, stepSystem)
{
    public static class TriggerKeys
    {
        public const string GAME_MODE_SELECT = "GAME_MODE_SELECT";
    }

    private bool _isSubscribed;

    protected override void SubscribeToTutorialEvents()
    {
        if (_isSubscribed)
            return;
        gameTypeController.CurrentGameTypeChanged += OnGameTypeChanged;
        TutorialStepSystem.StepStarted += OnStepStarted;
        _isSubscribed = true;
    }

    protected override void UnsubscribeFromTutorialEvents()
    {
        gameTypeController.CurrentGameTypeChanged -= OnGameTypeChanged;
        TutorialStepSystem.StepStarted -= OnStepStarted;
        _isSubscribed = false;
    }

    // A step that asks for the mode already chosen would wait for a change that never comes, so it
    // ends as it starts; the first step starts after the tutorial does, so it is heard too.
    private void OnStepStarted(string tutorialId, TutorialConfig.TutorialStep step, int index) =>
        OnGameTypeChanged(gameTypeController.CurrentGameType);

    private void OnGameTypeChanged(EGameType type) =>
        ProceedIfStepEndsOn(TriggerKeys.GAME_MODE_SELECT, NameOf(type));

    public static string NameOf(EGameType type) => type.ToString().ToLowerInvariant();
}
