/*
 * Pairs shown entities with their rewards, looked up from either side. Two dictionaries serve the
 * lookups and two lists keep the order of adding; Add and Remove change all four together before
 * raising their event. The spawner fills and empties it, while the click controller and the state
 * updater follow its events.
 */
namespace Tarvibase.Quests;

/// <summary>Which shown entity stands for which reward, while the popup is open.</summary>
public sealed class TrophyRoadRewardEntitiesContainer
{
    private readonly Dictionary<TrophyRoadRewardWrapper, UITrophyRoadRewardEntity> _entities = [];
    private readonly Dictionary<UITrophyRoadRewardEntity, TrophyRoadRewardWrapper> _wrappers = [];
    private readonly List<TrophyRoadRewardWrapper> _rewardWrappers = [];
    private readonly List<UITrophyRoadRewardEntity> _rewardEntities = [];

    public IReadOnlyList<TrophyRoadRewardWrapper> RewardWrappers => _rewardWrappers;

    public IReadOnlyList<UITrophyRoadRewardEntity> RewardEntities => _rewardEntities;

    public event Action<UITrophyRoadRewardEntity, TrophyRoadRewardWrapper>? Spawned;

    public event Action<UITrophyRoadRewardEntity, TrophyRoadRewardWrapper>? Despawned;

    /// <summary>
    /// Add a pair only once: the dictionaries overwrite an existing key, but the lists would gain a
    /// duplicate.
    /// </summary>
    public void Add(TrophyRoadRewardWrapper wrapper, UITrophyRoadRewardEntity entity)
    {
        _entities[wrapper] = entity;
        _wrappers[entity] = wrapper;
        _rewardWrappers.Add(wrapper);
        _rewardEntities.Add(entity);
        // Raised last, because handlers look the new pair up at once.
        Spawned?.Invoke(entity, wrapper);
    }

    public void Remove(UITrophyRoadRewardEntity entity)
    {
        // An unknown or already removed entity is ignored and raises no event.
        if (!_wrappers.Remove(entity, out var wrapper))
            return;
        _entities.Remove(wrapper);
        _rewardWrappers.Remove(wrapper);
        _rewardEntities.Remove(entity);
        Despawned?.Invoke(entity, wrapper);
    }

    public void RemoveAll()
    {
        // Runs backwards because Remove shortens this list at each step.
        for (var i = _rewardEntities.Count - 1; i >= 0; i--)
            Remove(_rewardEntities[i]);
    }

    public bool TryGetRewardConfig(
        UITrophyRoadRewardEntity entity,
        out TrophyRoadRewardWrapper? wrapper
    ) => _wrappers.TryGetValue(entity, out wrapper);

    /// <summary>
    /// Throws KeyNotFoundException for an entity that is not shown; TryGetRewardConfig returns
    /// false instead.
    /// </summary>
    public TrophyRoadRewardWrapper GetRewardConfig(UITrophyRoadRewardEntity entity) =>
        _wrappers[entity];

    public bool TryGetUIEntity(
        TrophyRoadRewardWrapper wrapper,
        out UITrophyRoadRewardEntity? entity
    ) => _entities.TryGetValue(wrapper, out entity);

    public UITrophyRoadRewardEntity GetUIEntity(TrophyRoadRewardWrapper wrapper) =>
        _entities[wrapper];
}
