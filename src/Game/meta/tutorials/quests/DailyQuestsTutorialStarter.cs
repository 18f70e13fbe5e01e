using _project.Game.Menus.WindowsQueue;
using _project.Quests;
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Injection;
using Tarvibase.Quests;
using Tarvibase.Tutorials;

namespace _project.Tutorials;

/// <summary>
/// A menu window that, once the quests are open and the login quest is done, shows the player
/// where quests are collected, holding the menu's queue until the tutorial ends.
/// </summary>
public sealed class DailyQuestsTutorialStarter(
    DailyQuestsTutorialStarterConfig config,
    TutorialSystem tutorialSystem,
    QuestsContainer questsContainer,
    QuestsUnlockLevelController questsUnlockLevelController
) : IOrderedShowWindow, IInitializable, IDisposable
{
    private readonly TutorialWindowHold _requestShowWindowCallback = new(
        tutorialSystem,
        config.TutorialId
    );

    public string WindowOrderId => "DailyQuestsTutorial";

    public void Initialize() => _requestShowWindowCallback.Listen();

    public void Dispose() => _requestShowWindowCallback.Dispose();

    public void RequestShowWindow(Action completed, string placement)
    {
        if (
            !tutorialSystem.IsTutorialActive()
            && !tutorialSystem.IsTutorialFinished(config.TutorialId)
            && IsStartTestHeld()
            && tutorialSystem.TryStartKnown(config.TutorialId, nameof(DailyQuestsTutorialStarter))
        )
        {
            _requestShowWindowCallback.Hold(completed);
            return;
        }
        completed();
    }

    // A quest that is not there cannot be waited for: the window says so and lets the queue go on.
    private bool IsStartTestHeld()
    {
        var login = questsContainer.QuestWrappers.FirstOrDefault(q => q.Id == config.LoginQuestId);
        if (login is null)
        {
            Log.Warning(
                "DailyQuestsTutorialStarter->RequestShowWindow: no quest is named "
                    + config.LoginQuestId
            );
            return false;
        }
        return login.QuestState == EQuestState.COMPLETED
            && config.IsEnabled
            && questsUnlockLevelController.AreQuestsUnlocked;
    }
}
