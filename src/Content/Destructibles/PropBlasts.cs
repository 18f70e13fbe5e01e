using _project.Levels.Destructibles;
using Cordon.Content.Effects;
using Cordon.Content.Guns;
using Cordon.Engine.Objects;
using Cordon.Engine.Physics;

namespace Cordon.Content.Destructibles;

/// <summary>The red barrel's blast: what it reaches and how hard, and the fireball it leaves.</summary>
public static class PropBlasts
{
    /// <summary>
    /// Five metres of reach that fall off to nothing at the edge: a zombie beside the barrel dies
    /// whole, one at the edge loses little. Props are pushed gently, or their pieces would leave the street.
    /// </summary>
    public static PropsExplosionConfig Barrel { get; } =
        new()
        {
            ImpactRadius = 5f,
            ImpactLayerMask = LayerMask.Of(GunConfigs.DedidiLayer, GunConfigs.PropsLayer),
            IsScaleDamageByDistance = true,
            DamageAmountData = new() { BaseAmount = 240f },
            ImpactForceMode = ForceMode.Impulse,
            ImpactForceRadius = 6f,
            ImpactForce = 18f,
            ImpactMultipliers = [new(LayerMask.Of(GunConfigs.PropsLayer), 2.5f)],
        };

    /// <summary>The blast itself: its flash, fireball, sparks, debris, smoke and light.</summary>
    public static Template Fireball { get; } = new("BarrelFireball", BarrelBlast.Build);
}
