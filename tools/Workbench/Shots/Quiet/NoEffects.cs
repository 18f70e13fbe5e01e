using System.Numerics;
using _project.Damage.Effects;
using Cordon.Engine.Objects;

namespace Cordon.Workbench.Shots;

/// <summary>Spawns nothing: for pictures whose subject is not the sparks and blood of a hit.</summary>
internal sealed class NoEffects : IEffectsSpawner
{
    public void SpawnEffect(
        EEffectType effectType,
        Vector3 position,
        Quaternion rotation,
        string? soundGroup,
        Transform? parent
    ) { }

    public void SpawnLevelEffect(
        Template? template,
        Vector3 position,
        Quaternion rotation,
        Transform? parent
    ) { }
}
