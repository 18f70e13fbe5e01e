using System.Numerics;
using Cordon.Engine.Rendering.Meshes;

namespace Cordon.Content.Scenery;

/// <summary>A solid part of a block that bullets hit, and what it is made of.</summary>
public readonly record struct SolidBox(Vector3 Centre, Vector3 Size, SurfaceKind Surface);

/// <summary>
/// A generated block, ready to stand in a level: its scenery merged into a few meshes cut along
/// the street (so the camera culls what lies behind it), its lamps, its solids and its props.
/// </summary>
public sealed record BlockModel
{
    public required BlockPlan Plan { get; init; }
    public required PlaceLook Look { get; init; }

    /// <summary>Near to far along the block; each has up to one part a <see cref="SceneryLayer"/>.</summary>
    public required IReadOnlyList<(Mesh Mesh, SceneryLayer[] Layers)> Chunks { get; init; }

    /// <summary>Each chunk's thinned copy for the distance (see <see cref="FarChunk"/>), in the same order.</summary>
    public required IReadOnlyList<Mesh> FarChunks { get; init; }

    public required IReadOnlyList<Lamp> Lamps { get; init; }
    public required IReadOnlyList<SolidBox> Solids { get; init; }

    public int TriangleCount => Chunks.Sum(chunk => chunk.Mesh.TriangleCount);
}
