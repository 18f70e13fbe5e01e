using System.Numerics;
using Cordon.Engine.Maths;

namespace Cordon.Content.Scenery;

/// <summary>
/// What lies in a fought-over road: newspaper and card blown across it, cans, dead leaves, glass
/// from the shop windows and the cars, chips of concrete kicked from the heaps. All of it flat or
/// ankle-high, so it may lie anywhere, the middle too, and hides no zombie's feet; merged into
/// the block, it costs no draw.
/// </summary>
public static class RoadLitter
{
    // Everything takes the road's own light: the dusk leaves a pale sheet no brighter than the
    // worn asphalt round it, and anything paler, or lit of itself, read as a hole in the road.
    private static readonly Vector3 Newsprint = new(0.56f, 0.55f, 0.5f);
    private static readonly Vector3 Card = new(0.46f, 0.35f, 0.23f);
    private static readonly Vector3 Print = new(0.2f, 0.2f, 0.22f);
    private static readonly Vector3 Tin = new(0.62f, 0.62f, 0.6f);

    // Dark, a little blue: what makes glass read on a dusk road is a faint glint, not a glow.
    private static readonly Vector3 Shard = new(0.36f, 0.43f, 0.5f);

    private static readonly Vector3[] Leaves =
    [
        new(0.36f, 0.24f, 0.13f),
        new(0.46f, 0.35f, 0.15f),
        new(0.28f, 0.21f, 0.12f),
    ];

    // High enough over the road's picture not to fight it at the far end of the view.
    private const float Lift = 0.008f;

    public static void Scatter(
        SceneryMesh mesh,
        float from,
        float to,
        float halfWidth,
        Vector3 rubble,
        Vector3 brick,
        Vector3[] accents,
        int seed
    )
    {
        var dice = new RandomSource((ulong)seed * 61 + 7);
        for (var z = from; z < to; z += dice.Range(0.4f, 0.75f))
        {
            // Out in the open road, where the parked cars and the drums by the kerbs leave it in
            // view, and near the stop within the narrow wedge of road it sees past the gun.
            var reach = MathF.Min(halfWidth - 1.2f, 0.5f * (z - from + 2.5f));
            var at = new Vector3(dice.Range(-reach, reach), 0f, z);
            var pick = dice.Value;
            if (pick < 0.3f)
            {
                var page = dice.Value < 0.65f;
                Sheet(
                    mesh,
                    at,
                    (page ? Newsprint : Card) * dice.Range(0.85f, 1.05f),
                    page && dice.Value < 0.5f,
                    dice
                );
            }
            else if (pick < 0.42f)
                Can(mesh, at, accents[(int)(dice.Value * accents.Length)], dice);
            else if (pick < 0.62f)
                Leaf(mesh, at, dice);
            else if (pick < 0.75f)
                Glass(mesh, at, dice);
            else
                Chips(mesh, at, pick < 0.9f ? rubble : brick, dice);
        }
    }

    /// <summary>A face lying on the road, its corners clockwise seen from above.</summary>
    private static void Flat(
        SceneryMesh mesh,
        ReadOnlySpan<Vector3> corners,
        Vector3 tint,
        float selfLight = 0f
    )
    {
        var first = mesh.Vertex(
            SceneryLayer.Grain,
            corners[0],
            Vector3.UnitY,
            tint,
            selfLight: selfLight
        );
        var last = mesh.Vertex(
            SceneryLayer.Grain,
            corners[1],
            Vector3.UnitY,
            tint,
            selfLight: selfLight
        );
        for (var k = 2; k < corners.Length; k++)
        {
            var next = mesh.Vertex(
                SceneryLayer.Grain,
                corners[k],
                Vector3.UnitY,
                tint,
                selfLight: selfLight
            );
            mesh.Triangle(SceneryLayer.Grain, first, last, next);
            last = next;
        }
    }

    /// <summary>
    /// A page of newspaper, a flyer or a flattened box, its corners trodden out of true and one of
    /// them folded back over it; a <paramref name="printed"/> page shows a column of print.
    /// </summary>
    public static void Sheet(
        SceneryMesh mesh,
        Vector3 at,
        Vector3 tint,
        bool printed,
        RandomSource dice
    )
    {
        var turn = dice.Range(0f, MathF.PI);
        var across = new Vector3(MathF.Cos(turn), 0, MathF.Sin(turn));
        var along = new Vector3(-across.Z, 0, across.X);
        var w = dice.Range(0.14f, 0.24f);
        var l = w * dice.Range(1.2f, 1.5f);
        Vector3 On(float x, float z, float lift) =>
            at
            + across * (x * w + dice.Range(-0.02f, 0.02f))
            + along * (z * l + dice.Range(-0.02f, 0.02f))
            + new Vector3(0, lift, 0);
        // The fold: the corner at far right turned back along the line from mid-edge to mid-edge.
        var foldAlong = On(1f, 0.45f, Lift);
        var foldAcross = On(0.35f, 1f, Lift);
        Flat(
            mesh,
            [On(-1, -1, Lift), On(-1, 1, Lift), foldAcross, foldAlong, On(1, -1, Lift)],
            tint
        );
        var corner = (foldAlong + foldAcross) * 0.5f;
        var back = Vector3.Lerp(corner, at, 0.55f) with { Y = Lift + 0.006f };
        // The underside of the turned corner, in the sheet's own shade.
        Flat(mesh, [foldAcross, foldAlong, back], tint * 0.75f);
        if (printed)
            Flat(
                mesh,
                [
                    On(-0.75f, -0.8f, Lift + 0.002f),
                    On(-0.75f, 0.55f, Lift + 0.002f),
                    On(-0.1f, 0.55f, Lift + 0.002f),
                    On(-0.1f, -0.8f, Lift + 0.002f),
                ],
                Print * dice.Range(1f, 1.6f)
            );
    }

    /// <summary>A drinks can on its side: six flats in its maker's colour, one end tin.</summary>
    private static void Can(SceneryMesh mesh, Vector3 at, Vector3 paint, RandomSource dice)
    {
        const int Sides = 6;
        const float Radius = 0.033f;
        var turn = dice.Range(0f, MathF.Tau);
        var axis = new Vector3(MathF.Cos(turn), 0, MathF.Sin(turn));
        var side = Vector3.Cross(Vector3.UnitY, axis);
        var half = axis * 0.06f;
        // A flat down, so it rests on the road and not on an edge above it.
        var centre = at + new Vector3(0, Radius * MathF.Cos(MathF.PI / Sides), 0);
        Span<Vector3> rim = stackalloc Vector3[Sides];
        for (var k = 0; k < Sides; k++)
        {
            var angle = k * MathF.Tau / Sides;
            rim[k] = centre + (side * MathF.Cos(angle) - Vector3.UnitY * MathF.Sin(angle)) * Radius;
        }
        var tint = paint * 0.85f;
        for (var k = 0; k < Sides; k++)
        {
            var a = rim[k];
            var b = rim[(k + 1) % Sides];
            var normal = Vector3.Normalize(Vector3.Cross(axis, b - a));
            if (normal.Y < -0.5f)
                continue; // the flat it lies on
            var shade = tint * (normal.Y > 0.5f ? 1.1f : 0.9f);
            var q0 = mesh.Vertex(SceneryLayer.Grain, a - half, normal, shade);
            var q1 = mesh.Vertex(SceneryLayer.Grain, a + half, normal, shade);
            var q2 = mesh.Vertex(SceneryLayer.Grain, b + half, normal, shade);
            var q3 = mesh.Vertex(SceneryLayer.Grain, b - half, normal, shade);
            mesh.Triangle(SceneryLayer.Grain, q0, q1, q2);
            mesh.Triangle(SceneryLayer.Grain, q0, q2, q3);
        }
        var end = new int[Sides];
        for (var k = 0; k < Sides; k++)
            end[k] = mesh.Vertex(SceneryLayer.Grain, rim[k] + half, axis, Tin);
        for (var k = 1; k < Sides - 1; k++)
            mesh.Triangle(SceneryLayer.Grain, end[0], end[k + 1], end[k]);
    }

    /// <summary>A few dead leaves blown together, each curled up a little along its rib.</summary>
    private static void Leaf(SceneryMesh mesh, Vector3 at, RandomSource dice)
    {
        var count = 2 + (int)(dice.Value * 2f);
        for (var i = 0; i < count; i++)
        {
            var turn = dice.Range(0f, MathF.Tau);
            var along = new Vector3(MathF.Cos(turn), 0, MathF.Sin(turn));
            var across = new Vector3(along.Z, 0, -along.X);
            var centre =
                at + new Vector3(dice.Range(-0.25f, 0.25f), Lift, dice.Range(-0.25f, 0.25f));
            var size = dice.Range(0.035f, 0.06f);
            var tint = Leaves[i % Leaves.Length] * dice.Range(0.85f, 1.1f);
            var rib = new Vector3(0, size * 0.25f, 0);
            // Split down the rib, so each half keeps its own slope and the leaf shows its curl.
            Flat(
                mesh,
                [
                    centre - along * size * 1.6f + rib * 0.3f,
                    centre - across * size,
                    centre + along * size * 1.6f + rib,
                ],
                tint
            );
            Flat(
                mesh,
                [
                    centre - along * size * 1.6f + rib * 0.3f,
                    centre + along * size * 1.6f + rib,
                    centre + across * size,
                ],
                tint * 0.8f
            );
        }
    }

    /// <summary>Broken glass: a spray of slivers lying flat, bigger at the spray's heart.</summary>
    private static void Glass(SceneryMesh mesh, Vector3 at, RandomSource dice)
    {
        var count = 2 + (int)(dice.Value * 2.5f);
        Span<Vector3> corners = stackalloc Vector3[3];
        for (var i = 0; i < count; i++)
        {
            var spread = 0.15f + i * 0.07f;
            var centre =
                at + new Vector3(dice.Range(-spread, spread), Lift, dice.Range(-spread, spread));
            var size = dice.Range(0.03f, 0.07f) * (i < 2 ? 1.5f : 1f);
            var turn = dice.Range(0f, MathF.Tau);
            for (var k = 0; k < 3; k++)
            {
                // Clockwise seen from above, so the sliver faces up.
                var angle = turn - k * MathF.Tau / 3f + dice.Range(-0.5f, 0.5f);
                var reach = size * (k == 0 ? 1.6f : dice.Range(0.5f, 1f));
                corners[k] = centre + new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * reach;
            }
            Flat(mesh, corners, Shard * dice.Range(0.8f, 1.1f), selfLight: 0.15f);
        }
    }

    /// <summary>
    /// Chips of concrete or brick, a few together where a heap was kicked about: each a low three-sided
    /// point, which at a few paces reads as well as a box at a quarter of its faces.
    /// </summary>
    private static void Chips(SceneryMesh mesh, Vector3 at, Vector3 rubble, RandomSource dice)
    {
        var count = 1 + (int)(dice.Value * 2f);
        Span<Vector3> foot = stackalloc Vector3[3];
        for (var i = 0; i < count; i++)
        {
            var centre = at + new Vector3(dice.Range(-0.4f, 0.4f), 0, dice.Range(-0.4f, 0.4f));
            var size = dice.Range(0.05f, 0.1f);
            var turn = dice.Range(0f, MathF.Tau);
            for (var k = 0; k < 3; k++)
            {
                var angle = turn + k * MathF.Tau / 3f + dice.Range(-0.3f, 0.3f);
                foot[k] =
                    centre
                    + new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle))
                        * (size * dice.Range(0.7f, 1.2f));
            }
            var top =
                centre
                + new Vector3(
                    dice.Range(-0.3f, 0.3f) * size,
                    size * dice.Range(0.4f, 0.7f),
                    dice.Range(-0.3f, 0.3f) * size
                );
            var tint = rubble * dice.Range(0.75f, 0.95f);
            for (var k = 0; k < 3; k++)
            {
                // Round the foot the way the angles climb, so each face looks out.
                var left = foot[k];
                var right = foot[(k + 1) % 3];
                var normal = Vector3.Normalize(Vector3.Cross(top - left, right - left));
                // So small, the ground beside them darkens their faces to black in the bake.
                var a = mesh.Vertex(SceneryLayer.Grain, left, normal, tint, selfLight: 0.2f);
                var b = mesh.Vertex(SceneryLayer.Grain, top, normal, tint, selfLight: 0.2f);
                var c = mesh.Vertex(SceneryLayer.Grain, right, normal, tint, selfLight: 0.2f);
                mesh.Triangle(SceneryLayer.Grain, a, b, c);
            }
        }
    }
}
