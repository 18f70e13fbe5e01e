using System.Numerics;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;

namespace Tarvibase.Quests;

/// <summary>Places the rewards along the track at distances proportional to their thresholds.</summary>
public sealed class UITrophyRoadItemsSpawner : UIComponent
{
    private TrophyRoadRewardEntitiesContainer? _entities;
    private TrophyRoadItemSpawner? _spawner;

    public required RectTransform ContentPanel { get; init; }

    public required Template RewardTemplate { get; init; }

    public required Template FinalRewardTemplate { get; init; }

    /// <summary>The track's width; entities are anchored at its left edge.</summary>
    public required float ContentPanelWidth { get; init; }

    public void Construct(TrophyRoadRewardEntitiesContainer entities, TrophyRoadItemSpawner spawner)
    {
        _entities = entities;
        _spawner = spawner;
    }

    public void SpawnItems(IReadOnlyList<TrophyRoadRewardWrapper> wrappers)
    {
        if (_entities is null || wrappers.Count == 0)
            return;
        // OrderBy is stable: equal thresholds keep their config order.
        var sorted = wrappers.OrderBy(w => w.PointsToClaim).ToArray();
        var maxPoints = sorted[^1].PointsToClaim;
        for (var i = 0; i < sorted.Length; i++)
        {
            var wrapper = sorted[i];
            var template = i == sorted.Length - 1 ? FinalRewardTemplate : RewardTemplate;
            var entity = _spawner!.Spawn(template, ContentPanel);
            entity.RectTransform.AnchoredPosition = new Vector2(
                X(wrapper.PointsToClaim, maxPoints),
                0
            );
            entity.Setup(wrapper.Id, wrapper.State, wrapper.PointsToClaim);
            _entities.Add(wrapper, entity);
        }
    }

    /// <summary>A road whose top is 0 points puts everything at its start rather than at NaN.</summary>
    public float X(int points, int maxPoints) =>
        maxPoints <= 0 ? 0 : ContentPanelWidth / maxPoints * points;

    public void DespawnItems()
    {
        if (_entities is null)
            return;
        foreach (var entity in _entities.RewardEntities.ToArray())
            _spawner!.Despawn(entity);
        _entities.RemoveAll();
    }
}
