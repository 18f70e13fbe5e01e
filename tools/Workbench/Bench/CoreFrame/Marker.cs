using Cordon.Engine.Objects;

namespace Cordon.Workbench.Bench.CoreFrame;

/// <summary>A component with no per-frame callback: it must cost a frame nothing.</summary>
public sealed class Marker : Component
{
    public int Value { get; init; }

    /// <summary>Driven by a value tween, as a shader value or a glow would be.</summary>
    public float Level { get; set; }
}
