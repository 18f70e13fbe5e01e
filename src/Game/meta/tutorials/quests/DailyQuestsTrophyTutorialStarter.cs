using _project.Quests;
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Injection;
using Tarvibase.Quests;
using Tarvibase.Tutorials;

namespace _project.Tutorials;

/// <summary>Shows the player how to claim a road reward, the first time one waits in the quests popup.</summary>
public sealed class DailyQuestsTrophyTutorialStarter(
    DailyQuestsTrophyTutorialStarterConfig config,
    TutorialSystem tutorialSystem,
    TrophyRoadSystem trophyRoadSystem,
    QuestViewController questViewController,
    TrophyRoadRewardsContainer rewardsContainer,
    QuestsUnlockLevelController questsUnlockLevelController
) : IInitializable, IDisposable
{
    public void Initialize()
    {
        questViewController.PopupShowStarted += OnPopupShowStarted;
        trophyRoadSystem.RewardStateChanged += OnRewardStateChanged;
    }

    public void Dispose()
    {
        questViewController.PopupShowStarted -= OnPopupShowStarted;
        trophyRoadSystem.RewardStateChanged -= OnRewardStateChanged;
    }

    private void OnPopupShowStarted()
    {
        var reward = rewardsContainer.RewardWrappers.FirstOrDefault(r =>
            r.Id == config.TrophyRoadRewardId
        );
        if (reward is null)
        {
            Log.Warning(
                "DailyQuestsTrophyTutorialStarter->OnPopupShowStarted: no road reward is named "
                    + config.TrophyRoadRewardId
            );
            return;
        }
        TryStart(reward);
    }

    // Its step takes only the reward's own button, so a reward locked again under it (the day
    // turned while the popup was open) must end the lesson, or nothing could be tapped.
    private void OnRewardStateChanged(TrophyRoadRewardWrapper reward)
    {
        if (reward.Id != config.TrophyRoadRewardId)
            return;
        if (reward.State == ETrophyRewardState.LOCKED && IsRunning())
        {
            tutorialSystem.StopTutorial();
            return;
        }
        TryStart(reward);
    }

    private bool IsRunning() =>
        tutorialSystem.CurrentTutorial is { } running
        && string.Equals(running.Id, config.TutorialId, StringComparison.OrdinalIgnoreCase);

    private void TryStart(TrophyRoadRewardWrapper reward)
    {
        if (
            !tutorialSystem.IsTutorialActive()
            && !tutorialSystem.IsTutorialFinished(config.TutorialId)
            && reward.State == ETrophyRewardState.AVAILABLE
            && config.IsEnabled
            && questsUnlockLevelController.AreQuestsUnlocked
        )
            tutorialSystem.TryStartKnown(
                config.TutorialId,
                nameof(DailyQuestsTrophyTutorialStarter)
            );
    }
}
