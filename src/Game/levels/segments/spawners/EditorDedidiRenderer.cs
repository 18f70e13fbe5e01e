using _project.Enemies;
using Cordon.Engine.Objects;

namespace _project.Levels.Segments;

/// <summary>Names the kind of zombie that stands at the place beside it.</summary>
public sealed class EditorDedidiRenderer : Component
{
    public DedidiConfig? DedidiConfig { get; init; }
}
