using System.Numerics;
using Cordon.Engine.Objects;

namespace _project.Game.Shadows;

/// <summary>One look of a blob shadow: its scale range, the height it vanishes at, and how it fades on removal.</summary>
public sealed class ShadowConfig : DataAsset
{
    public override string Name => "ShadowConfig";

    /// <summary>Scale factors at the highest point, relative to the target's start scale.</summary>
    public Vector3 MinScale { get; init; } = Vector3.Zero;

    /// <summary>Scale factors on the floor, relative to the target's start scale.</summary>
    public Vector3 MaxScale { get; init; } = Vector3.One;

    public float MaxFromFloorDistance { get; init; }

    public bool AnimatedHide { get; init; }

    public float HideDelay { get; init; }

    public float HideDuration { get; init; }
}
