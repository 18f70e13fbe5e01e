/*
 * Turns presses on reward entities into claims. It attaches to an entity when the container
 * announces it and detaches when it is removed; a press is mapped back to its reward there,
 * announced, then passed to TrophyRoadSystem.
 */
using Cordon.Engine.Injection;

namespace Tarvibase.Quests;

/// <summary>A press on a shown reward: announced, then claimed when the reward itself is available.</summary>
public sealed class TrophyRoadRewardClickController(
    TrophyRoadSystem trophyRoadSystem,
    TrophyRoadRewardEntitiesContainer entities
) : IInitializable, IDisposable
{
    public event Action<UITrophyRoadRewardEntity, TrophyRoadRewardWrapper>? Clicked;

    public void Initialize()
    {
        entities.Spawned += OnSpawned;
        entities.Despawned += OnDespawned;
    }

    public void Dispose()
    {
        entities.Spawned -= OnSpawned;
        entities.Despawned -= OnDespawned;
        // Entities still shown would otherwise keep calling this controller, since their removal
        // is no longer heard.
        foreach (var entity in entities.RewardEntities)
            entity.Clicked -= OnTrophyRoadRewardClicked;
    }

    private void OnSpawned(UITrophyRoadRewardEntity entity, TrophyRoadRewardWrapper _)
    {
        // Removing first leaves one handler even if the entity was already attached, so one press
        // cannot claim twice.
        entity.Clicked -= OnTrophyRoadRewardClicked;
        entity.Clicked += OnTrophyRoadRewardClicked;
    }

    private void OnDespawned(UITrophyRoadRewardEntity entity, TrophyRoadRewardWrapper _) =>
        entity.Clicked -= OnTrophyRoadRewardClicked;

    private void OnTrophyRoadRewardClicked(UITrophyRoadRewardEntity entity)
    {
        if (!entities.TryGetRewardConfig(entity, out var wrapper))
            return;
        Clicked?.Invoke(entity, wrapper!);
        // The reward's own state is tested because the entity may already look available while the
        // reward is still LOCKED.
        if (wrapper!.State == ETrophyRewardState.AVAILABLE)
            trophyRoadSystem.TryClaimReward(wrapper);
    }
}
