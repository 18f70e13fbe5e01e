using System.Numerics;
using Cordon.Engine.Objects;
using Cordon.Engine.Pools;
using Cordon.Engine.UI;

namespace Tarvibase.Quests;

/// <summary>
/// Flies a collected quest's points from its row to the road's counter. Each flight reports
/// exactly its quest's points: a particle each, and the rest when the last one lands.
/// </summary>
public sealed class UIQuestFXCurrencySpawner : UIComponent
{
    private readonly List<UIQuestFXEntity> _fxEntities = [];

    public required RectTransform PanelTransform { get; init; }

    public required RectTransform TargetTransform { get; init; }

    public required Template FlightTemplate { get; init; }

    public IReadOnlyList<UIQuestFXEntity> Flights => _fxEntities;

    public event Action<int>? CurrencyCollected;

    public event Action<QuestWrapper>? Completed;

    public void SpawnFor(UIQuestItem item, QuestWrapper quest)
    {
        var obj =
            ObjectPools.Current.Spawn(
                FlightTemplate,
                Vector3.Zero,
                Quaternion.Identity,
                PanelTransform
            )
            ?? throw new InvalidOperationException(
                "UIQuestFXCurrencySpawner->SpawnFor: the flights' pool is full"
            );
        var entity = obj.GetComponent<UIQuestFXEntity>()!;
        _fxEntities.Add(entity);
        var flight = new Flight(this, quest, entity, quest.TrophyRewardAmount);
        entity.ParticleCompleted += flight.OnParticleCompleted;
        entity.Completed += flight.OnCompleted;
        var rect = entity.RectTransform;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f);
        rect.AnchoredPosition = UIQuestFXEntity.PlaceIn(
            PanelTransform,
            item.CurrencyIconTransform.LocalToWorld.Translation
        );
        // Nothing to fly: the emitter would wait for a frame that tells nothing, so land at once.
        if (flight.Remaining <= 0)
        {
            flight.OnCompleted();
            return;
        }
        entity.Show(TargetTransform.LocalToWorld.Translation, flight.Remaining);
    }

    /// <summary>Drops every running flight without its end notices, and the flights' pool with them.</summary>
    public void Clear()
    {
        foreach (var entity in _fxEntities)
        {
            entity.Clear();
            ObjectPools.Current.Despawn(entity.Owner);
        }
        _fxEntities.Clear();
        // Cleared as the quests close, often for minutes: the pool would keep as many flights as
        // ever flew at once, and grow each time more quests than before were collected together.
        ObjectPools.Current.Release(FlightTemplate);
    }

    private sealed class Flight(
        UIQuestFXCurrencySpawner spawner,
        QuestWrapper quest,
        UIQuestFXEntity entity,
        int remaining
    )
    {
        private readonly Lock _lock = new();

        public int Remaining => remaining;

        public void OnParticleCompleted()
        {
            lock (_lock)
            {
                if (remaining <= 0)
                    return;
                remaining--;
                spawner.CurrencyCollected?.Invoke(1);
            }
        }

        public void OnCompleted()
        {
            lock (_lock)
            {
                if (remaining > 0)
                {
                    spawner.CurrencyCollected?.Invoke(remaining);
                    remaining = 0;
                }
            }
            entity.Completed -= OnCompleted;
            entity.ParticleCompleted -= OnParticleCompleted;
            spawner._fxEntities.Remove(entity);
            ObjectPools.Current.Despawn(entity.Owner);
            spawner.Completed?.Invoke(quest);
        }
    }
}
