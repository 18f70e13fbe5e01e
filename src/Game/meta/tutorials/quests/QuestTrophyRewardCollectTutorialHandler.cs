/*
 * Reports claimed road rewards to the tutorial steps. While subscribed, the handler filters the
 * trophy road's state events down to claims and passes the reward's identifier, with its own
 * trigger key, to the inherited ProceedIfStepEndsOn.
 */
using Tarvibase.Quests;
using Tarvibase.Tutorials;

namespace _project.Tutorials;

/// <summary>Ends a step when the named road reward is claimed.</summary>
public sealed class QuestTrophyRewardCollectTutorialHandler(
    TutorialSystem tutorialSystem,
    TutorialStepSystem stepSystem,
    TrophyRoadSystem trophyRoadSystem
) : BaseTutorialHandler(tutorialSystem, stepSystem)
{
    public static class TriggerKeys
    {
        public const string QUEST_TROPHY_REWARD_COLLECT = "QUEST_TROPHY_REWARD_COLLECT";
    }

    private bool _isSubscribed;

    protected override void SubscribeToTutorialEvents()
    {
        // Keeps repeated calls from attaching the handler twice and reporting one claim twice.
        if (_isSubscribed)
            return;
        trophyRoadSystem.RewardStateChanged += OnRewardStateChanged;
        _isSubscribed = true;
    }

    protected override void UnsubscribeFromTutorialEvents()
    {
        trophyRoadSystem.RewardStateChanged -= OnRewardStateChanged;
        _isSubscribed = false;
    }

    private void OnRewardStateChanged(TrophyRoadRewardWrapper reward)
    {
        // The event also carries other states, which must not end the step.
        if (reward.State == ETrophyRewardState.CLAIMED)
            ProceedIfStepEndsOn(TriggerKeys.QUEST_TROPHY_REWARD_COLLECT, reward.Id);
    }
}
