using System.Numerics;
using Cordon.Engine.Physics;

namespace Cordon.Engine.Navigation;

/// <summary>
/// The nodes of one grid and which of them are walkable. The grid can be fitted to another place and
/// size, and restored to its authored settings, which also forgets the scan.
/// </summary>
public sealed class GridGraph(GridGraphSettings settings)
{
    private bool[] walkable = [];

    public GridGraphSettings Authored { get; } = settings;

    public Vector3 Center { get; private set; } = settings.Center;

    /// <summary>Euler degrees, each in 0..360.</summary>
    public Vector3 Rotation { get; private set; } = Wrap(settings.Rotation);

    public float NodeSize { get; } = MathF.Max(settings.NodeSize, 1e-3f);

    public int Width { get; private set; } = Math.Max(settings.Width, 1);

    public int Depth { get; private set; } = Math.Max(settings.Depth, 1);

    public int NodeCount => Width * Depth;

    /// <summary>True once a scan has run to its end for the current fit.</summary>
    public bool IsScanned { get; internal set; }

    private Quaternion Turn => Maths.Rotation.Euler(Rotation);

    /// <summary>Moves and sizes the grid; the old scan no longer holds.</summary>
    public void Fit(Vector3 center, Vector3 rotation, int width, int depth)
    {
        Center = center;
        Rotation = Wrap(rotation);
        Width = Math.Max(width, 1);
        Depth = Math.Max(depth, 1);
        Forget();
    }

    /// <summary>Back to the authored place and size, unscanned.</summary>
    public void Restore() =>
        Fit(Authored.Center, Authored.Rotation, Authored.Width, Authored.Depth);

    internal void Forget()
    {
        IsScanned = false;
        walkable = [];
    }

    public bool IsWalkable(int x, int z) =>
        IsScanned && x >= 0 && z >= 0 && x < Width && z < Depth && walkable[z * Width + x];

    public Vector3 NodePosition(int x, int z) =>
        Center
        + Vector3.Transform(
            new Vector3((x + 0.5f - Width / 2f) * NodeSize, 0, (z + 0.5f - Depth / 2f) * NodeSize),
            Turn
        );

    /// <summary>The node under a world point, or false when the point lies outside the grid.</summary>
    public bool TryGetNode(Vector3 position, out int x, out int z)
    {
        var local = Vector3.Transform(position - Center, Quaternion.Inverse(Turn));
        var fx = local.X / NodeSize + Width / 2f;
        var fz = local.Z / NodeSize + Depth / 2f;
        x = (int)MathF.Floor(fx);
        z = (int)MathF.Floor(fz);
        return x >= 0 && z >= 0 && x < Width && z < Depth;
    }

    /// <summary>
    /// Tests the nodes in rows, yielding the share done after each batch of
    /// <see cref="GridGraphSettings.NodesPerFrame"/> nodes, so a caller can spread it over frames.
    /// Colliders moved since the last physics step are taken in first, and again before each batch.
    /// </summary>
    public IEnumerator<float> Scan(PhysicsWorld physics)
    {
        IsScanned = false;
        var cells = new bool[NodeCount];
        var turn = Turn;
        var half = new Vector3(
            NodeSize * Authored.CollisionDiameter / 2f,
            Authored.CollisionHeight / 2f,
            NodeSize * Authored.CollisionDiameter / 2f
        );
        var lift = Vector3.Transform(new Vector3(0, Authored.CollisionOffset + half.Y, 0), turn);
        var perBatch = Math.Max(Authored.NodesPerFrame, 1);
        var done = 0;
        physics.SyncTransforms();
        for (var z = 0; z < Depth; z++)
        {
            for (var x = 0; x < Width; x++)
            {
                var centre = NodePosition(x, z) + lift;
                cells[z * Width + x] = !physics.Queries.CheckBox(
                    centre,
                    half,
                    turn,
                    Authored.ObstacleLayers
                );
                if (++done % perBatch == 0 && done < cells.Length)
                {
                    yield return done / (float)cells.Length;
                    physics.SyncTransforms();
                }
            }
        }
        walkable = cells;
        IsScanned = true;
        yield return 1f;
    }

    private static Vector3 Wrap(Vector3 euler) =>
        new(
            Maths.Rotation.Wrap360(euler.X),
            Maths.Rotation.Wrap360(euler.Y),
            Maths.Rotation.Wrap360(euler.Z)
        );
}
