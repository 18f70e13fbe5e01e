using System.Numerics;
using Cordon.Engine.Objects;
using Tarvibase.Sounds;

namespace _project.Damage.Effects;

/// <summary>
/// Plays the hit's sound itself, so a kind without a catalogue entry still sounds, then asks the
/// catalogue for the effect. The parent is not used: hit effects stay where they landed.
/// </summary>
public sealed class EffectsSpawner(SFXManager sfxManager, FXManager fxManager) : IEffectsSpawner
{
    public void SpawnEffect(
        EEffectType effectType,
        Vector3 position,
        Quaternion rotation,
        string? soundGroup,
        Transform? parent
    )
    {
        var played = sfxManager.TryPlaySound3DAtVector3AndForget(soundGroup, position);
        fxManager.TrySpawnEffect(effectType, position, rotation, null, played, null);
    }
}
