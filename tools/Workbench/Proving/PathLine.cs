using System.Numerics;
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Mannequin;
using Cordon.Engine.Navigation;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering;
using Cordon.Engine.Rendering.Materials;
using Cordon.Engine.Rendering.Meshes;
using Cordon.Engine.Rendering.Renderers;
using Material = Cordon.Engine.Rendering.Materials.Material;

namespace Cordon.Workbench.Proving;

/// <summary>
/// Asks the grid path finder for a way from the walker to <see cref="Goal"/>, paints the answer
/// as a line on the ground and sends the walker along it.
/// </summary>
public sealed class PathLine : Component
{
    // Wide enough to stay a line, not a dotted one, seen flat along the street from eye height.
    private const float Width = 0.28f;

    /// <summary>Above the road by more than its depth can tell apart from far off.</summary>
    private const float Lift = 0.02f;

    public required PathFinder Finder { get; init; }

    public required MannequinWalker Walker { get; init; }

    public required Vector3 Goal { get; init; }

    public Color Color { get; init; } = Color.FromHex("#52E8B4");

    protected override void OnStart() => Finder.StartPath(Walker.Transform.Position, Goal, OnPath);

    private void OnPath(PathResult path)
    {
        if (path.HasError)
        {
            Log.Warning($"PathLine->OnPath: no way to {Goal}: {path.Error}");
            return;
        }
        var line = new MeshBuilder();
        var points = path.Points;
        for (var i = 0; i + 1 < points.Count; i++)
        {
            var from = points[i] with { Y = Lift };
            var to = points[i + 1] with { Y = Lift };
            var along = to - from;
            if (along.LengthSquared() < 1e-8f)
                continue;
            // Square to the segment on the ground; each end overlaps the next so corners close.
            var side = Vector3.Normalize(new Vector3(along.Z, 0, -along.X)) * (Width * 0.5f);
            var reach = Vector3.Normalize(along) * (Width * 0.5f);
            line.AddQuad(
                from - reach - side,
                from - reach + side,
                to + reach + side,
                to + reach - side,
                Color
            );
        }
        Owner.Add(
            new MeshRenderer
            {
                SharedMesh = line.Build("Path line"),
                Material = new Material("Path line")
                {
                    Shading = Shading.Unlit,
                    DoubleSided = true,
                },
            }
        );
        Walker.Follow(points);
    }
}
