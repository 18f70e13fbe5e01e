using _project.Damage;
using _project.Damage.Effects;
using Cordon.Engine.Objects;

namespace _project.Enemies.Parts;

/// <summary>One kind of body part, shared by every zombie whose template points to it.</summary>
public sealed class DedidiPartConfig : DataAsset
{
    public EPartType Type { get; init; } = EPartType.None;

    /// <summary>The zombie cannot outlive the last living part of this type.</summary>
    public bool IsNecessaryToLive { get; init; }

    /// <summary>Range of hits on the intact part.</summary>
    public DamageMultiplierData DamageMultiplier { get; init; } = new();

    /// <summary>Range of hits once the part is destroyed.</summary>
    public DamageMultiplierData SeparationDamageMultiplier { get; init; } = new();

    public IHitEffect? HitEffect { get; init; }

    public bool CanBeDestroy { get; init; }

    public EDamageType CanBeDestroyByDamage { get; init; } = EDamageType.None;

    public string? DestroySound { get; init; }

    public EEffectType DestroyEffect { get; init; } = EEffectType.None;

    public EPartDestroyType DestroyType { get; init; } = EPartDestroyType.Disable;

    public EDamageType CanBeSeparateByDamage { get; init; } = EDamageType.None;

    /// <summary>The limb that replaces the part when it is torn off; its root carries a separated part.</summary>
    public Template? Template { get; init; }

    /// <summary>Scales every push given to the part's bodies.</summary>
    public float ImpactCoefficient { get; init; } = 1f;

    public bool CanBeSeparated => Template is not null;
}
