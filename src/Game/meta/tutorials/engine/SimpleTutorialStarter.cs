namespace Tarvibase.Tutorials;

/// <summary>Starts its tutorial once, when nothing else runs; always answers its caller.</summary>
public sealed class SimpleTutorialStarter(
    SimpleTutorialStarterConfig config,
    TutorialSystem tutorialSystem
)
{
    public void TryStart(Action? completed, string placement)
    {
        if (
            !tutorialSystem.IsTutorialActive()
            && !tutorialSystem.IsTutorialFinished(config.TutorialId)
            && config.IsEnabled
        )
            tutorialSystem.TryStart(config.TutorialId);
        completed?.Invoke();
    }
}
