using Cordon.Engine.Objects;
using Tarvik.DevicePower;

namespace _project.Game.Shadows;

/// <summary>The blob shadows of the whole game: which devices get them, the floor, the default look and the view.</summary>
public sealed class ShadowsConfigs : DataAsset
{
    public override string Name => "ShadowsConfigs";

    /// <summary>NONE switches them off everywhere.</summary>
    public EDevicePower MinDevicePower { get; init; } = EDevicePower.MEDIUM;

    public float FromFloorUpShift { get; init; } = 0.005f;

    public float FloorHeight { get; init; }

    public required ShadowConfig DefaultShadowConfig { get; init; }

    /// <summary>Its root carries a <see cref="BaseShadowView"/>.</summary>
    public required Template ShadowViewTemplate { get; init; }
}
