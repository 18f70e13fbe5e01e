using Cordon.Engine.Objects;

namespace Cordon.Workbench.Bench.CoreFrame;

/// <summary>A component with no per-frame callback: it must cost a frame nothing.</summary>
public sealed class Marker : Component
{
    public int Value { get; init; }
}
