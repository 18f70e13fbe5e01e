using System.Numerics;
using Cordon.Engine.Objects;
using Tarvibase.Sounds;

namespace _project.Damage.Effects;

/// <summary>
/// Plays the hit's sound itself, so a kind without a catalogue entry still sounds, then asks the
/// catalogue for the effect, whose own sound plays only when the given one did. The parent is not
/// used: hit effects stay where they landed.
/// </summary>
public sealed class EffectsSpawner(FXManager fxManager, SFXManager sfxManager) : IEffectsSpawner
{
    private readonly FXManager _fxManager = fxManager;
    private readonly SFXManager _sfxManager = sfxManager;

    public void SpawnEffect(
        EEffectType effectType,
        Vector3 position,
        Quaternion rotation,
        string? soundGroup,
        Transform? parent
    )
    {
        var played = TryPlaySound(soundGroup, position);
        _fxManager.TrySpawnEffect(effectType, position, rotation, null, played, null);
    }

    public void SpawnLevelEffect(
        Template? template,
        Vector3 position,
        Quaternion rotation,
        Transform? parent
    )
    {
        if (template is null)
            return;
        _fxManager.SpawnLevelEffect(template, position, rotation, parent);
    }

    public bool TryPlaySound(string? soundGroup, Vector3 position) =>
        _sfxManager.TryPlaySound3DAtVector3AndForget(soundGroup, position);
}
