using Cordon.Engine.Objects;
using Cordon.Engine.Physics;

namespace _project.Damage.Explosions;

/// <summary>How far an explosion reaches, whom it hurts, how hard, and how it pushes bodies.</summary>
public class BaseExplosionConfig : DataAsset
{
    public float ImpactRadius { get; init; } = 1f;

    public LayerMask ImpactLayerMask { get; init; } = LayerMask.None;

    public bool IsScaleDamageByDistance { get; init; } = true;

    public DamageAmountData DamageAmountData { get; init; } = new();

    public ForceMode ImpactForceMode { get; init; } = ForceMode.Impulse;

    public float ImpactForceRadius { get; init; } = 1f;

    public float ImpactForce { get; init; } = 1f;

    /// <summary>Per-layer push strengths that replace <see cref="ImpactForce"/>, not multiply it.</summary>
    public IReadOnlyList<ValueByLayerMask> ImpactMultipliers { get; init; } = [];

    public float GetImpactForce(int layer) =>
        ValueByLayerMask.TryFind(ImpactMultipliers, layer, out var value) ? value : ImpactForce;

    public float GetImpactDamage(int layer) => DamageAmountData.GetImpactDamage(layer);

    public bool IsUseDamageMultiplierByLayer(int layer) =>
        DamageAmountData.IsUseDamageMultiplierByLevel(layer);
}
