/*
 * Recomputes a badge from the quest and reward lists whenever one of three events reports a
 * change. Construct supplies the sources and has to run before OnCreate, which subscribes and sets
 * the first state. OnDestroy undoes the same three subscriptions.
 */
using Cordon.Engine.Objects;
using Cordon.Engine.UI;

namespace Tarvibase.Quests;

/// <summary>The menu's badge: up while a quest waits to be collected or a reward to be claimed.</summary>
public sealed class UIQuestNotificationController : UIComponent
{
    private QuestsContainer? _quests;
    private TrophyRoadSystem? _trophyRoad;
    private TrophyRoadRewardsContainer? _rewards;
    private QuestsStateUpdater? _stateUpdater;

    public required SceneObject NotificationIcon { get; init; }

    public void Construct(
        QuestsContainer quests,
        TrophyRoadSystem trophyRoad,
        TrophyRoadRewardsContainer rewards,
        QuestsStateUpdater stateUpdater
    )
    {
        _quests = quests;
        _trophyRoad = trophyRoad;
        _rewards = rewards;
        _stateUpdater = stateUpdater;
    }

    protected override void OnCreate()
    {
        // Construct sets the four sources together, so this one test stands for all of them.
        // Without them the badge is hidden and nothing is subscribed.
        if (_stateUpdater is null)
        {
            NotificationIcon.SetActive(false);
            return;
        }
        _stateUpdater.QuestStateChanged += OnQuestStateChanged;
        _trophyRoad!.RewardStateChanged += OnRewardStateChanged;
        _trophyRoad.TrophyRewardWrappersFilled += UpdateIcon;
        // The events only report later changes, so the state at creation has to be read once here.
        UpdateIcon();
    }

    protected override void OnDestroy()
    {
        if (_stateUpdater is null)
            return;
        _stateUpdater.QuestStateChanged -= OnQuestStateChanged;
        _trophyRoad!.RewardStateChanged -= OnRewardStateChanged;
        _trophyRoad.TrophyRewardWrappersFilled -= UpdateIcon;
    }

    private void OnQuestStateChanged(QuestWrapper _) => UpdateIcon();

    private void OnRewardStateChanged(TrophyRoadRewardWrapper _) => UpdateIcon();

    /// <summary>
    /// Reads both lists afresh instead of counting events, so repeated or out-of-order events
    /// cannot make the badge drift.
    /// </summary>
    private void UpdateIcon() =>
        NotificationIcon.SetActive(
            _quests!.QuestWrappers.Any(q => q.QuestState == EQuestState.COMPLETED)
                || _rewards!.RewardWrappers.Any(r => r.State == ETrophyRewardState.AVAILABLE)
        );
}
