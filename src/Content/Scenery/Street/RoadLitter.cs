using System.Numerics;
using Cordon.Engine.Maths;

namespace Cordon.Content.Scenery;

/// <summary>
/// What lies flat in a fought-over road: paper blown across it, glass from the shop windows and
/// the cars, chips of concrete kicked from the heaps. All of it flat or ankle-high, so it may lie
/// anywhere, the middle too, and hides no zombie's feet; merged into the block, it costs no draw.
/// </summary>
public static class RoadLitter
{
    private static readonly Vector3 Paper = new(0.78f, 0.75f, 0.68f);

    // Pale and a little lit of itself: what makes glass read on a dusk road is its glint.
    private static readonly Vector3 Shard = new(0.7f, 0.82f, 0.9f);

    public static void Scatter(
        SceneryMesh mesh,
        float from,
        float to,
        float halfWidth,
        Vector3 rubble,
        Vector3 brick,
        int seed
    )
    {
        var dice = new RandomSource((ulong)seed * 61 + 7);
        for (var z = from; z < to; z += dice.Range(0.35f, 0.7f))
        {
            // Out in the open road, where the parked cars and the drums by the kerbs leave it in
            // view, and near the stop within the narrow wedge of road it sees past the gun.
            var reach = MathF.Min(halfWidth - 1.2f, 0.5f * (z - from + 2.5f));
            var at = new Vector3(dice.Range(-reach, reach), 0f, z);
            var pick = dice.Value;
            if (pick < 0.4f)
                Sheet(mesh, at, dice);
            else if (pick < 0.65f)
                Glass(mesh, at, dice);
            else
                Chips(mesh, at, pick < 0.85f ? rubble : brick, dice);
        }
    }

    /// <summary>A sheet of paper or card, one edge curled up off the road.</summary>
    private static void Sheet(SceneryMesh mesh, Vector3 at, RandomSource dice)
    {
        var turn = dice.Range(0f, MathF.PI);
        var across = new Vector3(MathF.Cos(turn), 0, MathF.Sin(turn));
        var along = new Vector3(-across.Z, 0, across.X);
        var w = dice.Range(0.15f, 0.28f);
        var l = w * dice.Range(1.1f, 1.5f);
        var lift = new Vector3(0, 0.012f, 0);
        var curl = new Vector3(0, dice.Range(0.01f, 0.05f), 0);
        mesh.Quad(
            SceneryLayer.Grain,
            at + lift - across * w - along * l,
            at + lift + curl - across * w + along * l,
            at + lift + curl + across * w + along * l,
            at + lift + across * w - along * l,
            Paper * dice.Range(0.7f, 1.05f),
            cell: 5f
        );
    }

    /// <summary>Broken glass: a spray of slivers lying flat, bigger at the spray's heart.</summary>
    private static void Glass(SceneryMesh mesh, Vector3 at, RandomSource dice)
    {
        var count = 3 + (int)(dice.Value * 3f);
        Span<int> corners = stackalloc int[3];
        for (var i = 0; i < count; i++)
        {
            var spread = 0.15f + i * 0.07f;
            var centre =
                at + new Vector3(dice.Range(-spread, spread), 0.014f, dice.Range(-spread, spread));
            var size = dice.Range(0.04f, 0.11f) * (i < 2 ? 1.6f : 1f);
            var turn = dice.Range(0f, MathF.Tau);
            var tint = Shard * dice.Range(0.75f, 1.1f);
            for (var k = 0; k < 3; k++)
            {
                // Clockwise seen from above, so the sliver faces up.
                var angle = turn - k * MathF.Tau / 3f + dice.Range(-0.5f, 0.5f);
                var reach = size * (k == 0 ? 1.6f : dice.Range(0.5f, 1f));
                corners[k] = mesh.Vertex(
                    SceneryLayer.Grain,
                    centre + new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * reach,
                    Vector3.UnitY,
                    tint,
                    selfLight: 0.8f
                );
            }
            mesh.Triangle(SceneryLayer.Grain, corners[0], corners[1], corners[2]);
        }
    }

    /// <summary>
    /// Chips of concrete or brick, a few together where a heap was kicked about: each a low three-sided
    /// point, which at a few paces reads as well as a box at a quarter of its faces.
    /// </summary>
    private static void Chips(SceneryMesh mesh, Vector3 at, Vector3 rubble, RandomSource dice)
    {
        var count = 1 + (int)(dice.Value * 3f);
        Span<Vector3> foot = stackalloc Vector3[3];
        for (var i = 0; i < count; i++)
        {
            var centre = at + new Vector3(dice.Range(-0.4f, 0.4f), 0, dice.Range(-0.4f, 0.4f));
            var size = dice.Range(0.06f, 0.14f);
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
                    size * dice.Range(0.5f, 0.9f),
                    dice.Range(-0.3f, 0.3f) * size
                );
            var tint = rubble * dice.Range(0.95f, 1.25f);
            for (var k = 0; k < 3; k++)
            {
                // Round the foot the way the angles climb, so each face looks out.
                var left = foot[k];
                var right = foot[(k + 1) % 3];
                var normal = Vector3.Normalize(Vector3.Cross(top - left, right - left));
                // So small, the ground beside them darkens their faces to black in the bake.
                var a = mesh.Vertex(SceneryLayer.Grain, left, normal, tint, selfLight: 0.45f);
                var b = mesh.Vertex(SceneryLayer.Grain, top, normal, tint, selfLight: 0.45f);
                var c = mesh.Vertex(SceneryLayer.Grain, right, normal, tint, selfLight: 0.45f);
                mesh.Triangle(SceneryLayer.Grain, a, b, c);
            }
        }
    }
}
