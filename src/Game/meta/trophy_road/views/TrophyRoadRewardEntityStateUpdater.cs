/*
 * Redraws shown rewards on three signals: a change of the shown points, a newly added entity and a
 * real state change. The first two can only put on the available look, through
 * TryUpdateRewardEntityState; the third draws whatever state the reward now has. Rewards without a
 * shown entity are skipped.
 */
using Cordon.Engine.Injection;

namespace Tarvibase.Quests;

/// <summary>
/// Keeps each shown reward's look: its real state, and the available look as soon as the climbing
/// shown points reach it (the look only; the state decides a press).
/// </summary>
public sealed class TrophyRoadRewardEntityStateUpdater(
    TrophyRoadSystem trophyRoadSystem,
    TrophyRoadPointsService pointsService,
    TrophyRoadRewardEntitiesContainer entities
) : IInitializable, IDisposable
{
    public void Initialize()
    {
        pointsService.FakePointsAmountChanged += OnFakePointsChanged;
        entities.Spawned += OnSpawned;
        trophyRoadSystem.RewardStateChanged += OnRewardStateChanged;
    }

    public void Dispose()
    {
        pointsService.FakePointsAmountChanged -= OnFakePointsChanged;
        entities.Spawned -= OnSpawned;
        trophyRoadSystem.RewardStateChanged -= OnRewardStateChanged;
    }

    public void TryUpdateRewardEntityState(TrophyRoadRewardWrapper wrapper, int points)
    {
        // Reaching the threshold exactly is enough: for a threshold of 50, 49 points change
        // nothing and 50 show it as available. A claimed reward never goes back to that look.
        if (
            wrapper.State == ETrophyRewardState.CLAIMED
            || !entities.TryGetUIEntity(wrapper, out var entity)
            || points < wrapper.PointsToClaim
        )
            return;
        entity!.Setup(wrapper.Id, ETrophyRewardState.AVAILABLE, wrapper.PointsToClaim);
    }

    private void OnFakePointsChanged(int points)
    {
        // Walks a copy, as Setup raises an event whose handlers could change the container during
        // the loop.
        foreach (var wrapper in entities.RewardWrappers.ToArray())
            TryUpdateRewardEntityState(wrapper, points);
    }

    /// <summary>
    /// The entity was already drawn with its real state before it was added, so this only lays the
    /// available look over it.
    /// </summary>
    private void OnSpawned(UITrophyRoadRewardEntity entity, TrophyRoadRewardWrapper wrapper) =>
        TryUpdateRewardEntityState(wrapper, pointsService.FakePoints);

    private void OnRewardStateChanged(TrophyRoadRewardWrapper wrapper)
    {
        if (entities.TryGetUIEntity(wrapper, out var entity))
            entity!.Setup(wrapper.Id, wrapper.State, wrapper.PointsToClaim);
    }
}
