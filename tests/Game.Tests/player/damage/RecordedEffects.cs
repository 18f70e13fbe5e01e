/*
 * Stands in for the effects spawner in the damage tests: SpawnEffect adds the requested kind to
 * Spawned in call order, repeats included, while level effects are ignored and nothing is created
 * in the scene.
 */
using System.Numerics;
using _project.Damage.Effects;
using Cordon.Engine.Objects;

namespace Cordon.Game.Tests.Player.DamageModel;

/// <summary>An effects spawner that only notes the kinds it was asked for.</summary>
internal sealed class RecordedEffects : IEffectsSpawner
{
    public List<EEffectType> Spawned { get; } = [];

    public void SpawnEffect(
        EEffectType effectType,
        Vector3 position,
        Quaternion rotation,
        string? soundGroup,
        Transform? parent
    ) => Spawned.Add(effectType);

    public void SpawnLevelEffect(
        Template? template,
        Vector3 position,
        Quaternion rotation,
        Transform? parent
    ) { }
}
