using System.Numerics;
using Cordon.Engine.Objects;

namespace _project.Damage.Effects;

/// <summary>The game's entry to hit effects: a sound and a pooled effect at a pose.</summary>
public interface IEffectsSpawner
{
    void SpawnEffect(
        EEffectType effectType,
        Vector3 position,
        Quaternion rotation,
        string? soundGroup,
        Transform? parent
    );
}
