using Cordon.Engine.Objects;

namespace _project.Enemies.Hover;

public sealed class HoverDetectorConfig : DataAsset
{
    /// <summary>Game seconds between two looks under the aim.</summary>
    public float DetectHoverInterval { get; init; }

    /// <summary>Layers whose first hit counts as a zombie under the aim.</summary>
    public LayerMask DetectLayerMask { get; init; }

    /// <summary>Layers the look passes through, such as glass.</summary>
    public LayerMask IgnoreHitMask { get; init; }

    /// <summary>Passes through whatever cannot be hit.</summary>
    public bool UseOnlyDamageables { get; init; }
}
