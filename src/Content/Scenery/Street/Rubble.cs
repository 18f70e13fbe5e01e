using System.Numerics;
using Cordon.Engine.Maths;
using Cordon.Engine.Rendering.Meshes;

namespace Cordon.Content.Scenery;

/// <summary>
/// Broken pieces of concrete and brick lying in the road. A piece is a unit box whose corners are
/// knocked in and out, each face a fan of facets round a point raised or sunk off its plane, so
/// the bake lights a broken face in shards rather than as one flat pane. A fractured face shows
/// fresh, paler material in patches; a cast or fired face keeps the weathered skin.
/// </summary>
public static class Rubble
{
    // The grain picture laid small on a piece, so its blotches read as the speckle of aggregate
    // on concrete and the mottling of a brick's fired skin.
    private const float GrainRepeat = 0.3f;

    // Pieces this small sit in the shadow the ground round them casts in the bake, which took
    // their faces to one dark lump; a little of their own light keeps the breaks apart.
    private const float SelfLight = 0.12f;

    // The pale grey of old lime mortar, still stuck to a brick's bed.
    private static readonly Vector3 Mortar = new(0.66f, 0.64f, 0.6f);

    /// <summary>A lump of concrete, torn from a slab: its top the slab's weathered face, the rest broken.</summary>
    public static void Concrete(
        SceneryMesh mesh,
        Matrix4x4 placement,
        Vector3 tint,
        RandomSource dice,
        bool large = false
    )
    {
        var corners = Knocked(dice, top: 0.22f, foot: 0.1f, sag: 0.4f);
        foreach (var n in Faces)
        {
            var cast = n.Y > 0;
            Face(
                mesh,
                corners,
                n,
                placement,
                dice,
                skin: tint * (cast ? 0.82f : 1.05f),
                broken: cast ? tint * 1.25f : tint * 1.5f,
                rough: cast ? 0.18f : 0.28f,
                ring: large ? 8 : 4
            );
        }
    }

    /// <summary>
    /// A brick or a piece of one: one end snapped off in a paler, rough break, its arrises
    /// chipped, and now and then a crust of mortar left on its bed.
    /// </summary>
    public static void Brick(SceneryMesh mesh, Matrix4x4 placement, Vector3 tint, RandomSource dice)
    {
        var corners = Knocked(dice, top: 0.06f, foot: 0.04f, sag: 0.12f);
        var snapped = dice.Value < 0.5f ? Vector3.UnitX : -Vector3.UnitX;
        var crusted = dice.Value < 0.5f;
        foreach (var n in Faces)
        {
            var snap = n == snapped;
            var bed = n.Y > 0 && crusted;
            Face(
                mesh,
                corners,
                n,
                placement,
                dice,
                skin: tint,
                broken: snap ? tint * 1.35f
                    : bed ? Mortar
                    : tint * 0.9f,
                rough: snap ? 0.2f : 0.05f,
                ring: 4
            );
        }
    }

    // Every face but the one lying on the road.
    private static readonly Vector3[] Faces =
    [
        Vector3.UnitX,
        -Vector3.UnitX,
        Vector3.UnitY,
        Vector3.UnitZ,
        -Vector3.UnitZ,
    ];

    /// <summary>The unit box's corners, the top ones knocked furthest and sagging, so no two pieces share a cast block's square edges.</summary>
    private static Vector3[] Knocked(RandomSource dice, float top, float foot, float sag)
    {
        var corners = new Vector3[8];
        for (var i = 0; i < 8; i++)
        {
            var high = (i & 2) != 0;
            var sign = new Vector3(
                (i & 1) != 0 ? 0.5f : -0.5f,
                high ? 0.5f : -0.5f,
                (i & 4) != 0 ? 0.5f : -0.5f
            );
            var knock = high ? top : foot;
            corners[i] =
                sign
                + new Vector3(
                    dice.Range(-knock, knock),
                    high ? dice.Range(-sag, sag * 0.25f) : 0f,
                    dice.Range(-knock, knock)
                );
        }
        return corners;
    }

    /// <summary>
    /// One face as a fan of facets: its corners (and, with a ring of eight, the middle of each
    /// edge, which the face beyond shares) round a middle raised or sunk by up to
    /// <paramref name="rough"/> of the piece. The corners keep the skin's colour; the middle and
    /// the edge points take the broken colour, so a break shows paler towards its heart.
    /// </summary>
    private static void Face(
        SceneryMesh mesh,
        Vector3[] corners,
        Vector3 n,
        Matrix4x4 placement,
        RandomSource dice,
        Vector3 skin,
        Vector3 broken,
        float rough,
        int ring
    )
    {
        var (right, up) = MeshBuilder.FaceAxes(n);
        var c = n * 0.5f;
        var r = right * 0.5f;
        var u = up * 0.5f;
        Vector3 Corner(Vector3 unit)
        {
            var i = (unit.X > 0 ? 1 : 0) | (unit.Y > 0 ? 2 : 0) | (unit.Z > 0 ? 4 : 0);
            return corners[i];
        }
        // Round the face as a quad runs: bottom left, top left, top right, bottom right.
        Span<Vector3> quad =
        [
            Corner(c - r - u),
            Corner(c - r + u),
            Corner(c + r + u),
            Corner(c + r - u),
        ];
        Span<Vector3> points = stackalloc Vector3[8];
        Span<Vector3> tints = stackalloc Vector3[8];
        var count = 0;
        for (var k = 0; k < 4; k++)
        {
            points[count] = quad[k];
            tints[count++] = skin * dice.Range(0.85f, 1.08f);
            if (ring < 8)
                continue;
            // On the edge itself, so the face beyond stays closed against it.
            points[count] = Vector3.Lerp(quad[k], quad[(k + 1) % 4], 0.5f);
            tints[count++] = broken * dice.Range(0.85f, 1.08f);
        }
        var middle = (quad[0] + quad[1] + quad[2] + quad[3]) * 0.25f;
        middle +=
            n * dice.Range(-rough, rough)
            + (right * dice.Range(-0.12f, 0.12f))
            + (up * dice.Range(-0.12f, 0.12f));
        var middleTint = broken * dice.Range(0.92f, 1.1f);
        var centre = Vector3.Transform(middle, placement);
        for (var k = 0; k < count; k++)
        {
            var a = Vector3.Transform(points[k], placement);
            var b = Vector3.Transform(points[(k + 1) % count], placement);
            var normal = Vector3.Cross(b - a, centre - a);
            if (normal.LengthSquared() < 1e-12f)
                continue;
            normal = Vector3.Normalize(normal);
            mesh.Triangle(
                SceneryLayer.Grain,
                Vertex(mesh, a, normal, tints[k]),
                Vertex(mesh, b, normal, tints[(k + 1) % count]),
                Vertex(mesh, centre, normal, middleTint)
            );
        }
    }

    private static int Vertex(SceneryMesh mesh, Vector3 at, Vector3 normal, Vector3 tint)
    {
        var n = Vector3.Abs(normal);
        var flat =
            n.X >= n.Y && n.X >= n.Z ? new Vector2(at.Z, -at.Y)
            : n.Y >= n.Z ? new Vector2(at.X, at.Z)
            : new Vector2(at.X, -at.Y);
        return mesh.Vertex(SceneryLayer.Grain, at, normal, tint, flat / GrainRepeat, SelfLight);
    }
}
