using _project.Damage.Effects;

namespace _project.Damage;

/// <summary>What a target shows and plays when a hit of a listed kind lands.</summary>
public interface IHitEffect
{
    EEffectType HitEffectType { get; }

    string HitSoundGroup { get; }

    /// <summary>Kinds of hit that show the effect.</summary>
    EDamageType HitDamageSourceType { get; }
}
