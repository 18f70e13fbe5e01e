using _project.Damage;
using Cordon.Engine.Objects;
using Tarvik.DevicePower;

namespace _project.Enemies.Decals;

/// <summary>Which devices paint blood on zombies, and which kinds of hit do. The defaults paint nothing.</summary>
public sealed class DecalsPainterConfig : DataAsset
{
    /// <summary>NONE: never.</summary>
    public EDevicePower MinDevicePowerToActivate { get; init; } = EDevicePower.NONE;

    /// <summary>None: no hit paints.</summary>
    public EDamageType DamageType { get; init; } = EDamageType.None;
}
