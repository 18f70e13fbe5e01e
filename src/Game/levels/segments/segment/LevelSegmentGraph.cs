using System.Numerics;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering;

namespace _project.Levels.Segments;

/// <summary>The walkable ground of a segment, which the zombies' path grid is fitted to.</summary>
public sealed class LevelSegmentGraph : Component
{
    public Color Color { get; init; } = new(0f, 1f, 1f);

    /// <summary>Width and depth in world units.</summary>
    public Vector2 Dimensions { get; init; }

    public Vector3 Position => Transform.Position;

    public Quaternion Rotation => Transform.Rotation;

    public Vector2 Size => Dimensions;
}
