using System.Numerics;
using Cordon.Engine.Objects;

namespace _project.Damage.Effects;

/// <summary>The game's entry to hit effects: a sound and a pooled effect at a pose, or a level effect.</summary>
public interface IEffectsSpawner
{
    void SpawnEffect(
        EEffectType effectType,
        Vector3 position,
        Quaternion rotation,
        string? soundGroup,
        Transform? parent
    );

    /// <summary>A pooled spawn that goes back with the level's other effects when the segment unloads.</summary>
    void SpawnLevelEffect(
        Template? template,
        Vector3 position,
        Quaternion rotation,
        Transform? parent
    );
}
