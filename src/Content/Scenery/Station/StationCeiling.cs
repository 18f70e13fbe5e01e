using System.Numerics;
using Cordon.Engine.Maths;

namespace Cordon.Content.Scenery;

/// <summary>
/// Where the station's ceiling has given way: a panel fallen from its grid, the dark of the void
/// above showing through, the panel hanging from one edge and cables down out of the hole. Laid
/// in the grid's own 1.5 m squares, clear of the tubes, the girders and the boards' rods.
/// </summary>
public sealed class StationCeiling(SceneryMesh mesh, Place place)
{
    private const float Panel = 1.5f;

    // Squares across the hall clear of the tubes' rows, the cable tray and the pipes by the wall.
    private static readonly float[] Across = [-1.5f, 1.5f];

    public void Break(float length, int seed)
    {
        var dice = new RandomSource((ulong)seed * 13 + 7);
        var tile = place.Palette.Walls[0].ToVector() * 0.6f;
        var metal = place.Palette.Metal.ToVector();
        for (var z = 12f; z + 6f < length; z += 18f)
        {
            // Between two girders, a square off the one each side.
            var z0 = z + Panel * (1 + (int)dice.Range(0f, 1.99f));
            var x0 = Across[(int)dice.Range(0f, 1.99f)];
            var (x1, z1) = (x0 + Panel, z0 + Panel);
            const float Top = StationHall.CeilingY - 0.004f;
            mesh.Quad(
                SceneryLayer.Grain,
                new(x0, Top, z1),
                new(x0, Top, z0),
                new(x1, Top, z0),
                new(x1, Top, z1),
                new Vector3(0.015f, 0.016f, 0.018f),
                cell: 5f
            );
            // Hanging from its far edge, its near edge dropped towards the platform.
            var drop = dice.Range(0.7f, 1.1f);
            var hinge = StationHall.CeilingY - 0.01f;
            var free = new Vector2(hinge - Panel * MathF.Sin(drop), z1 - Panel * MathF.Cos(drop));
            foreach (
                var (a, b) in (ReadOnlySpan<(float, float)>)
                    [(x0 + 0.02f, x1 - 0.02f), (x1 - 0.02f, x0 + 0.02f)]
            )
                mesh.Quad(
                    SceneryLayer.Grain,
                    new(a, free.X, free.Y),
                    new(a, hinge, z1),
                    new(b, hinge, z1),
                    new(b, free.X, free.Y),
                    tile,
                    cell: 5f
                );
            for (var c = 0; c < 2; c++)
            {
                var from = new Vector3(
                    dice.Range(x0 + 0.2f, x1 - 0.2f),
                    StationHall.CeilingY,
                    dice.Range(z0 + 0.2f, z1 - 0.4f)
                );
                var to =
                    from
                    + new Vector3(
                        dice.Range(-0.3f, 0.3f),
                        -dice.Range(0.6f, 1.5f),
                        dice.Range(-0.2f, 0.2f)
                    );
                mesh.Strand(
                    from,
                    to,
                    0.03f,
                    c == 0 ? metal * 0.4f : new Vector3(0.35f, 0.1f, 0.08f)
                );
            }
        }
    }
}
