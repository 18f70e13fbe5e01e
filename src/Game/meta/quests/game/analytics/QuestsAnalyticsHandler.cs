/*
 * Listens to the quests, the requirements, the road and the reset timer, and turns what it hears
 * into analytics events. It changes no quest or road state, but reads it after the engine's
 * handlers have run, so the order of subscription matters: a count is judged by the state it led
 * to, and a reset by the states computed after it. Times are counted from the last reset.
 */
using _project.Analytics;
using Cordon.Engine.Injection;
using Cordon.Engine.Loop;
using Tarvibase.Quests;
using Tarvik.Currency;

namespace _project.Quests;

/// <summary>
/// Decides what the quests and the road report. Bound after the engine's own handlers, so a count
/// it hears has already been applied and a count that completed its quest sends no plain update.
/// </summary>
public sealed class QuestsAnalyticsHandler(
    TrophyRoadPointsService pointsService,
    QuestsStateUpdater stateUpdater,
    TrophyRoadSystem trophyRoadSystem,
    QuestResetTimer resetTimer,
    QuestsContainer questsContainer,
    CurrenciesController currencies,
    QuestsRequirementsSystem requirementsSystem,
    TrophyRoadConfig trophyRoadConfig
) : IInitializable, IDisposable
{
    public static class ItemReceiveAnalyticsKeys
    {
        public const string PLACEMENT = "daily_quest";
        public const string TYPE = "daily_quest_trophy_reward";
    }

    public static class CurrenciesKeys
    {
        public const string SOFT = "Soft";
    }

    /// <summary>
    /// Looked up once at construction; it may be null, and the amount is then reported as 0.
    /// </summary>
    private readonly CurrencyController? _soft = currencies.GetCurrency(CurrenciesKeys.SOFT, true);
    /// <summary>
    /// Taken from the config in Initialize and used as the 100 percent mark for the road.
    /// </summary>
    private int _maxPointsAmount;

    public void Initialize()
    {
        stateUpdater.QuestStateChanged += OnQuestStateChanged;
        trophyRoadSystem.RewardStateChanged += OnRewardStateChanged;
        resetTimer.Reset += OnReset;
        requirementsSystem.RepeatCountIncreased += OnRepeatCountIncreased;
        pointsService.PointsAmountChanged += OnPointsAmountChanged;
        _maxPointsAmount = trophyRoadConfig.MaxPoints;
    }

    public void Dispose()
    {
        stateUpdater.QuestStateChanged -= OnQuestStateChanged;
        trophyRoadSystem.RewardStateChanged -= OnRewardStateChanged;
        resetTimer.Reset -= OnReset;
        requirementsSystem.RepeatCountIncreased -= OnRepeatCountIncreased;
        pointsService.PointsAmountChanged -= OnPointsAmountChanged;
    }

    /// <summary>
    /// Whole seconds since the last reset, cut down: 90.7 gives 90. A clock set back before the
    /// reset gives 0, not a negative time.
    /// </summary>
    private int Elapsed() => Math.Max(0, (int)(Time.Now - resetTimer.LastResetTime).TotalSeconds);

    private void OnQuestStateChanged(QuestWrapper quest)
    {
        switch (quest.QuestState)
        {
            case EQuestState.COMPLETED:
                // The 100 percent update is sent here because OnRepeatCountIncreased stays silent
                // for the count that completes a quest. It goes before the completion.
                QuestsAnalytics.TrackUpdateQuestMetaProgressionEvent(quest.Id, 100, Elapsed());
                QuestsAnalytics.TrackCompleteQuestMetaProgressionEvent(quest.Id, Elapsed());
                break;
            case EQuestState.COLLECTED:
                QuestsAnalytics.TrackClaimQuestMetaProgressionEvent(quest.Id, Elapsed());
                break;
        }
    }

    private void OnRepeatCountIncreased(QuestWrapper quest, QuestRequirementWrapper requirement)
    {
        if (
            quest.QuestState != EQuestState.AVAILABLE
            || requirement.BaseRequirementData is QuestRequirementPlayerLevelData
        )
            return;
        QuestsAnalytics.TrackUpdateQuestMetaProgressionEvent(
            quest.Id,
            QuestsAnalytics.Progress(requirement.CurrentRepeatCount, requirement.TargetRepeatCount),
            Elapsed()
        );
    }

    private void OnPointsAmountChanged(int points)
    {
        var progress = QuestsAnalytics.Progress(points, _maxPointsAmount);
        QuestsAnalytics.TrackUpdateTrophyRoadMetaProgressionEvent(progress, Elapsed());
        // Progress cuts fractions off, so 199 of 200 points is 99 and sends only the update; 200
        // of 200 sends the completion too.
        if (progress == 100)
            QuestsAnalytics.TrackCompleteTrophyRoadMetaProgressionEvent(Elapsed());
    }

    private void OnRewardStateChanged(TrophyRoadRewardWrapper reward)
    {
        // Other changes of a reward's state are not claims and send nothing.
        if (reward.State != ETrophyRewardState.CLAIMED)
            return;
        QuestsAnalytics.TrackClaimTrophyRoadMetaProgressionEvent(
            QuestsAnalytics.Progress(pointsService.Points, _maxPointsAmount),
            Elapsed()
        );
        // The soft currency amount is rounded up to a whole number: 12.2 is sent as 13.
        CollectorAnalytics.TrackItemReceive(
            reward.Id,
            ItemReceiveAnalyticsKeys.TYPE,
            reward.PointsToClaim,
            ECostType.DAILY_QUEST_SCORE,
            ItemReceiveAnalyticsKeys.PLACEMENT,
            (int)MathF.Ceiling(_soft?.Amount ?? 0)
        );
    }

    private void OnReset()
    {
        QuestsAnalytics.TrackStartTrophyRoadMetaProgressionEvent();
        QuestsAnalytics.TrackUpdateTrophyRoadMetaProgressionEvent(0, Elapsed());
        foreach (var quest in questsContainer.QuestWrappers)
        {
            // A quest can be COMPLETED right after a reset, for instance with nothing to complete.
            // Its state change has already reported 100, so a start at 0 must not follow.
            if (quest.QuestState is EQuestState.COMPLETED or EQuestState.COLLECTED)
                continue;
            QuestsAnalytics.TrackStartQuestMetaProgressionEvent(quest.Id);
            QuestsAnalytics.TrackUpdateQuestMetaProgressionEvent(quest.Id, 0, Elapsed());
        }
    }
}
