using System.Numerics;

namespace Cordon.Engine.Rendering.Meshes;

/// <summary>
/// Gathers vertices and triangles into a <see cref="Mesh"/>. Every shape is wound clockwise as
/// seen from outside, the front-face rule of the game's left-handed space.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<Color> colors = [];
    private readonly List<byte> boneIndices = [];
    private readonly List<Vector4> boneWeights = [];
    private readonly List<ushort> indices = [];
    private readonly List<SubMesh> parts = [];
    private int partStart;

    public int VertexCount => positions.Count;

    /// <summary>Adds a vertex bound wholly to bone 0; returns its number.</summary>
    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv, Color color)
    {
        if (positions.Count >= Mesh.MaxVertices)
            throw new InvalidOperationException(
                $"MeshBuilder->AddVertex: more than {Mesh.MaxVertices} vertices need a second mesh"
            );
        positions.Add(position);
        normals.Add(normal);
        uvs.Add(uv);
        colors.Add(color);
        boneIndices.AddRange([0, 0, 0, 0]);
        boneWeights.Add(new Vector4(1, 0, 0, 0));
        return positions.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        indices.Add((ushort)a);
        indices.Add((ushort)b);
        indices.Add((ushort)c);
    }

    /// <summary>Corners in the order bottom left, top left, top right, bottom right as seen from the front.</summary>
    public void AddQuad(
        Vector3 bottomLeft,
        Vector3 topLeft,
        Vector3 topRight,
        Vector3 bottomRight,
        Color color,
        Vector2 uvMin = default,
        Vector2? uvMax = null
    )
    {
        var max = uvMax ?? Vector2.One;
        var normal = Vector3.Normalize(
            Vector3.Cross(topLeft - bottomLeft, bottomRight - bottomLeft)
        );
        var a = AddVertex(bottomLeft, normal, new Vector2(uvMin.X, max.Y), color);
        var b = AddVertex(topLeft, normal, new Vector2(uvMin.X, uvMin.Y), color);
        var c = AddVertex(topRight, normal, new Vector2(max.X, uvMin.Y), color);
        var d = AddVertex(bottomRight, normal, new Vector2(max.X, max.Y), color);
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    /// <summary>A quad facing <paramref name="normal"/>, centred on <paramref name="center"/>; uv (0,0) is its top left.</summary>
    public void AddFacingQuad(Vector3 center, Vector3 normal, Vector2 size, Color color)
    {
        var (right, up) = FaceAxes(normal);
        var r = right * (size.X * 0.5f);
        var u = up * (size.Y * 0.5f);
        AddQuad(center - r - u, center - r + u, center + r + u, center + r - u, color);
    }

    public void AddBox(Vector3 center, Vector3 size, Color color) =>
        AddBox(Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(center), color);

    /// <summary>A unit box (-0.5..0.5) placed by <paramref name="placement"/>.</summary>
    public void AddBox(Matrix4x4 placement, Color color)
    {
        ReadOnlySpan<Vector3> faces =
        [
            Vector3.UnitX,
            -Vector3.UnitX,
            Vector3.UnitY,
            -Vector3.UnitY,
            Vector3.UnitZ,
            -Vector3.UnitZ,
        ];
        foreach (var n in faces)
        {
            var (right, up) = FaceAxes(n);
            var c = n * 0.5f;
            var r = right * 0.5f;
            var u = up * 0.5f;
            AddQuad(
                Vector3.Transform(c - r - u, placement),
                Vector3.Transform(c - r + u, placement),
                Vector3.Transform(c + r + u, placement),
                Vector3.Transform(c + r - u, placement),
                color
            );
        }
    }

    /// <summary>
    /// A capped tube from <paramref name="bottom"/> to <paramref name="top"/>. Rings are spread
    /// evenly, so a skinned limb bends smoothly where weights change along it.
    /// </summary>
    public void AddTube(
        Vector3 bottom,
        Vector3 top,
        float radius,
        int sides,
        int rings,
        Color color
    )
    {
        var axis = top - bottom;
        var up = Vector3.Normalize(axis);
        var side = Vector3.Normalize(
            Vector3.Cross(MathF.Abs(up.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX, up)
        );
        var other = Vector3.Cross(up, side);
        var first = VertexCount;
        for (var ring = 0; ring <= rings; ring++)
        {
            var t = ring / (float)rings;
            for (var s = 0; s <= sides; s++)
            {
                var angle = s / (float)sides * MathF.Tau;
                var n = side * MathF.Cos(angle) + other * MathF.Sin(angle);
                AddVertex(
                    bottom + axis * t + n * radius,
                    n,
                    new Vector2(s / (float)sides, 1 - t),
                    color
                );
            }
        }
        var stride = sides + 1;
        for (var ring = 0; ring < rings; ring++)
        {
            for (var s = 0; s < sides; s++)
            {
                var a = first + ring * stride + s;
                var b = a + stride;
                AddTriangle(a, b + 1, b);
                AddTriangle(a, a + 1, b + 1);
            }
        }
        AddDisc(top, up, side, other, radius, sides, color);
        AddDisc(bottom, -up, other, side, radius, sides, color);
    }

    private void AddDisc(
        Vector3 center,
        Vector3 normal,
        Vector3 a,
        Vector3 b,
        float radius,
        int sides,
        Color color
    )
    {
        var middle = AddVertex(center, normal, new Vector2(0.5f, 0.5f), color);
        var first = VertexCount;
        for (var s = 0; s <= sides; s++)
        {
            var angle = s / (float)sides * MathF.Tau;
            var d = a * MathF.Cos(angle) + b * MathF.Sin(angle);
            AddVertex(
                center + d * radius,
                normal,
                new Vector2(0.5f, 0.5f) + new Vector2(d.X, d.Z) * 0.5f,
                color
            );
        }
        for (var s = 0; s < sides; s++)
            AddTriangle(middle, first + s, first + s + 1);
    }

    /// <summary>Binds every vertex from <paramref name="firstVertex"/> on by <paramref name="weigh"/> (position to two bones and the second's weight).</summary>
    public void Weigh(
        int firstVertex,
        Func<Vector3, (byte First, byte Second, float SecondWeight)> weigh
    )
    {
        for (var v = firstVertex; v < positions.Count; v++)
        {
            var (first, second, w) = weigh(positions[v]);
            boneIndices[v * 4] = first;
            boneIndices[v * 4 + 1] = second;
            boneWeights[v] = new Vector4(1 - w, w, 0, 0);
        }
    }

    /// <summary>Sets every vertex colour from its place and normal: baked light and occlusion.</summary>
    public void Bake(Func<Vector3, Vector3, Color, Color> light)
    {
        for (var v = 0; v < positions.Count; v++)
            colors[v] = light(positions[v], normals[v], colors[v]);
    }

    /// <summary>Ends the current part; later triangles go to the next material.</summary>
    public void EndSubMesh()
    {
        parts.Add(new SubMesh(partStart, indices.Count - partStart));
        partStart = indices.Count;
    }

    public Mesh Build(string name, bool skinned = false)
    {
        if (parts.Count > 0 && partStart < indices.Count)
            EndSubMesh();
        return new Mesh
        {
            Name = name,
            Positions = [.. positions],
            Normals = [.. normals],
            Uvs = [.. uvs],
            Colors = [.. colors],
            Indices = [.. indices],
            SubMeshes = [.. parts],
            BoneIndices = skinned ? [.. boneIndices] : null,
            BoneWeights = skinned ? [.. boneWeights] : null,
        }.Validate();
    }

    /// <summary>Right and up of a face seen from the front, in the left-handed space (right = up × forward).</summary>
    public static (Vector3 Right, Vector3 Up) FaceAxes(Vector3 normal)
    {
        var n = Vector3.Normalize(normal);
        var up = MathF.Abs(n.Y) > 0.99f ? new Vector3(0, 0, n.Y > 0 ? 1 : -1) : Vector3.UnitY;
        var forward = -n;
        var right = Vector3.Normalize(Vector3.Cross(up, forward));
        return (right, Vector3.Cross(forward, right));
    }
}
