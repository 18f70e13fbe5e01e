using Cordon.Engine.Injection;

namespace Tarvibase.Quests;

/// <summary>
/// Pays collected quests into the day's points, opens rewards at their thresholds, grants claims
/// and locks the road at the daily reset.
/// </summary>
/// <remarks>
/// Bind it after the quest engine: the quests made at start-up announce their states before this
/// subscribes, so a quest collected on an earlier start is not paid again.
/// </remarks>
public sealed class TrophyRoadSystem(
    TrophyRoadConfig trophyRoadConfig,
    TrophyRoadPointsService pointsService,
    QuestResetTimer questResetTimer,
    QuestsStateUpdater questsStateUpdater,
    TrophyRoadRewardsFactory factory,
    TrophyRoadRewardsContainer container,
    ITrophyRewardCollect[] collectors
) : IInitializable, IDisposable
{
    public event Action<TrophyRoadRewardWrapper>? RewardStateChanged;

    public event Action? TrophyRewardWrappersFilled;

    public void Initialize()
    {
        SpawnRewardWrappers();
        questsStateUpdater.QuestStateChanged += OnQuestStateChanged;
        questResetTimer.Reset += OnQuestTimerReset;
    }

    public void Dispose()
    {
        questsStateUpdater.QuestStateChanged -= OnQuestStateChanged;
        questResetTimer.Reset -= OnQuestTimerReset;
    }

    /// <summary>Callers claim only AVAILABLE rewards; the state is not checked here.</summary>
    public void TryClaimReward(TrophyRoadRewardWrapper wrapper)
    {
        wrapper.ChangeState(ETrophyRewardState.CLAIMED);
        foreach (var data in wrapper.Rewards)
        foreach (var collector in collectors)
            collector.TryCollect(data);
        RewardStateChanged?.Invoke(wrapper);
    }

    private void SpawnRewardWrappers()
    {
        foreach (var config in trophyRoadConfig.Rewards)
            container.Add(factory.Create(config));
        TrophyRewardWrappersFilled?.Invoke();
    }

    private void OnQuestStateChanged(QuestWrapper quest)
    {
        if (quest.QuestState != EQuestState.COLLECTED)
            return;
        pointsService.AddPoints(quest.TrophyRewardAmount);
        TryMarkRewardsAsAvailable();
    }

    private void TryMarkRewardsAsAvailable()
    {
        foreach (var wrapper in container.RewardWrappers)
        {
            if (
                wrapper.State != ETrophyRewardState.LOCKED
                || wrapper.PointsToClaim > pointsService.Points
            )
                continue;
            wrapper.ChangeState(ETrophyRewardState.AVAILABLE);
            RewardStateChanged?.Invoke(wrapper);
        }
    }

    private void OnQuestTimerReset()
    {
        foreach (var wrapper in container.RewardWrappers)
        {
            wrapper.ChangeState(ETrophyRewardState.LOCKED);
            RewardStateChanged?.Invoke(wrapper);
        }
    }
}
