using System.Numerics;
using Cordon.Engine.Rendering.Meshes;

namespace Cordon.Content.Scenery;

/// <summary>
/// A traffic cone: a square black foot, a smooth orange cone round its two white reflective bands
/// and a blunt top. Built once, foot at the origin and point up, and set down where each stands
/// or lies: stacked boxes read as a stepped pyramid.
/// </summary>
public static class TrafficCone
{
    private const int Sides = 10;
    private const float FootHalf = 0.21f;
    private const float FootHeight = 0.04f;
    private const float Top = 0.7f;

    // Tipped over, it rests on its foot's edge and its point, dipping towards the point.
    private static readonly float Dip = MathF.Atan2(FootHalf - 0.035f, Top);

    private static readonly Vector3 Orange = new(0.92f, 0.38f, 0.08f);
    private static readonly Vector3 White = new(0.85f, 0.84f, 0.8f);
    private static readonly Vector3 Rubber = new(0.05f, 0.05f, 0.06f);

    /// <summary>The cone in its own frame, for <see cref="SceneryMesh.Append"/>.</summary>
    public static SceneryPart Model { get; } = Build();

    /// <summary>
    /// Where a cone stands on <paramref name="foot"/>, turned a little its own way, or lies on its
    /// side with its point along <paramref name="lying"/> degrees.
    /// </summary>
    public static Matrix4x4 Placement(Vector3 foot, float? lying)
    {
        if (lying is not { } yaw)
            return Matrix4x4.CreateRotationY(MathF.Sin(foot.X * 12.9898f + foot.Z * 78.233f))
                * Matrix4x4.CreateTranslation(foot);
        return Matrix4x4.CreateRotationX(MathF.PI / 2f + Dip)
            * Matrix4x4.CreateRotationY(yaw * MathF.PI / 180f)
            * Matrix4x4.CreateTranslation(foot + new Vector3(0, FootHalf, 0));
    }

    private static SceneryPart Build()
    {
        var part = new SceneryPart();
        // The foot: a square slab, its top and sides; it stands on the road or faces it.
        var half = new Vector3(FootHalf, FootHeight / 2f, FootHalf);
        var middle = new Vector3(0, FootHeight / 2f, 0);
        foreach (
            var normal in (ReadOnlySpan<Vector3>)
                [Vector3.UnitY, Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ]
        )
        {
            var (right, up) = MeshBuilder.FaceAxes(normal);
            var c = middle + normal * half;
            var (r, u) = (right * half, up * half);
            var first = part.VertexCount;
            foreach (
                var corner in (ReadOnlySpan<Vector3>)[c - r - u, c - r + u, c + r + u, c + r - u]
            )
                Add(part, corner, normal, Rubber);
            Wind(part, first, first + 1, first + 2, normal);
            Wind(part, first, first + 2, first + 3, normal);
        }
        // The cone's flank in runs between colour changes, each a ring at its foot and its top.
        (float From, float To, Vector3 Colour)[] runs =
        [
            (FootHeight, 0.3f, Orange),
            (0.3f, 0.42f, White),
            (0.42f, 0.5f, Orange),
            (0.5f, 0.58f, White),
            (0.58f, Top, Orange),
        ];
        var slope = (Radius(FootHeight) - Radius(Top)) / (Top - FootHeight);
        foreach (var (from, to, colour) in runs)
        {
            var first = part.VertexCount;
            for (var i = 0; i < Sides; i++)
            {
                var round = Round(i);
                var normal = Vector3.Normalize(round + Vector3.UnitY * slope);
                Add(part, round * Radius(from) + Vector3.UnitY * from, normal, colour);
                Add(part, round * Radius(to) + Vector3.UnitY * to, normal, colour);
            }
            for (var i = 0; i < Sides; i++)
            {
                var (a, b) = (first + 2 * i, first + 2 * ((i + 1) % Sides));
                var outward = Round(i) + Round(i + 1);
                Wind(part, a, b, a + 1, outward);
                Wind(part, b, b + 1, a + 1, outward);
            }
        }
        // The blunt top, rounded over so it does not end in a flat lid.
        var tip = Add(part, Vector3.UnitY * (Top + 0.012f), Vector3.UnitY, Orange);
        var rim = part.VertexCount;
        for (var i = 0; i < Sides; i++)
            Add(
                part,
                Round(i) * Radius(Top) + Vector3.UnitY * Top,
                Vector3.Normalize(Round(i) + Vector3.UnitY),
                Orange
            );
        for (var i = 0; i < Sides; i++)
            Wind(part, tip, rim + i, rim + (i + 1) % Sides, Vector3.UnitY);
        return part;
    }

    private static float Radius(float height) =>
        float.Lerp(0.165f, 0.035f, (height - FootHeight) / (Top - FootHeight));

    private static Vector3 Round(int i)
    {
        var angle = i * MathF.Tau / Sides;
        return new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle));
    }

    private static int Add(SceneryPart part, Vector3 position, Vector3 normal, Vector3 tint)
    {
        part.Positions.Add(position);
        part.Normals.Add(normal);
        part.Uvs.Add(new Vector2(position.X + position.Z, position.Y) / SceneryMesh.GrainScale);
        part.Tints.Add(tint);
        part.SelfLight.Add(0f);
        part.Groups.Add(0);
        return part.VertexCount - 1;
    }

    // Wound to face the way given, whichever way its corners came.
    private static void Wind(SceneryPart part, int a, int b, int c, Vector3 facing)
    {
        var (pa, pb, pc) = (part.Positions[a], part.Positions[b], part.Positions[c]);
        var face = Vector3.Cross(pb - pa, pc - pa);
        if (Vector3.Dot(face, facing) < 0f)
            (b, c) = (c, b);
        part.Indices.AddRange([a, b, c]);
    }
}
