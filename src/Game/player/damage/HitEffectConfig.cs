/*
 * Stores a hit effect's type, sound group and damage kinds as asset data, which the IHitEffect
 * members forward unchanged.
 */
using _project.Damage.Effects;
using Cordon.Engine.Objects;

namespace _project.Damage;

public sealed class HitEffectConfig : DataAsset, IHitEffect
{
    public override string Name => "HitEffectConfig";

    public EEffectType Type { get; init; } = EEffectType.None;

    public string SoundGroup { get; init; } = "";

    /// <summary>
    /// All is -1, every bit set, so an unset mask includes Explosion (8) and each other kind.
    /// </summary>
    public EDamageType DamageSourceType { get; init; } = EDamageType.All;

    public EEffectType HitEffectType => Type;

    public string HitSoundGroup => SoundGroup;

    public EDamageType HitDamageSourceType => DamageSourceType;
}
