using System.Numerics;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;

namespace _project.Enemies.Decals;

/// <summary>
/// Paints its decals onto a paintable mesh at a hit's pose. Splats are round, so the pose's
/// rotation does not change their shape; the seed gives each paint its own sizes.
/// </summary>
public sealed class MeshDecalsPainter : Component
{
    // Reseeded for each paint, so painting allocates nothing.
    private readonly RandomSource _random = new(0);

    public required MeshPaintable Paintable { get; init; }

    public IReadOnlyList<MeshDecal> Decals { get; init; } = [];

    public void Paint(Vector3 position, Quaternion rotation, int seed)
    {
        _random.Reseed((ulong)(uint)seed);
        // Indexed: a foreach over the list's interface would box an enumerator for every hit.
        var decals = Decals;
        for (var i = 0; i < decals.Count; i++)
        {
            var decal = decals[i];
            var jitter = decal.SizeJitter * (_random.Value * 2f - 1f);
            Paintable.Paint(position, decal.Radius * (1f + jitter), decal.Color);
        }
    }
}
