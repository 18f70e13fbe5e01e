using System.Numerics;
using Cordon.Engine.Rendering;
using Cordon.Engine.Rendering.Cameras;
using Cordon.Engine.Rendering.Meshes;
using Raylib_cs;
using Color = Cordon.Engine.Rendering.Color;
using Mesh = Cordon.Engine.Rendering.Meshes.Mesh;

namespace Cordon.Desktop.Rendering;

/// <summary>
/// A mesh's vertex array on the GPU: one buffer an attribute at the locations the world shader
/// names, and its 16-bit index buffer. Normals and colours a mesh lacks are filled with neutral
/// values; the texture coordinates, bones and shape deltas it lacks get no buffer at all, and the
/// shader reads the neutral values every vertex shares instead. Most meshes are still scenery with
/// neither bones nor a shape, and on a software rasteriser their buffers live in the process's own
/// memory: half of each vertex would be zeros.
/// </summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    // A still mesh's submesh is drawn in runs of this many triangles, each with its own bounds, so
    // a draw leaves out the runs wholly outside the view: the block of street the eye stands in
    // reaches behind it and far to its sides, and a software rasteriser shades every corner and
    // sets up every triangle it is handed, seen or not. The runs keep the mesh's own order, which
    // its modelling left in pieces that lie together, so what is drawn is drawn as before.
    private const int RunTriangles = 64;

    // A submesh of fewer runs is drawn whole: what its tests could leave out is too little.
    private const int MinimumRuns = 4;

    private const int UvLocation = 2;
    private const int BonesLocation = 4;
    private const int WeightsLocation = 5;
    private const int ShapePositionLocation = 6;
    private const int ShapeNormalLocation = 7;
    private const int DetailUvLocation = 8;

    private readonly List<uint> buffers = [];

    // Each submesh's runs' bounds in the mesh's own space; null where it is drawn whole.
    private readonly Bounds[]?[] runs;

    public GpuMesh(Mesh mesh)
    {
        Version = mesh.Version;
        var n = mesh.VertexCount;
        ShareNeutralAttributes();
        Vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(Vao);
        Upload<Vector3>(0, 3, mesh.Positions);
        Upload(1, 3, mesh.Normals ?? Filled(n, Vector3.UnitY));
        if (mesh.Uvs is { } uvs)
            Upload(UvLocation, 2, uvs);
        Upload(3, 4, mesh.Colors ?? Filled(n, Color.White));
        if (mesh.BoneIndices is { } bones)
            UploadBytes(BonesLocation, bones);
        if (mesh.BoneWeights is { } weights)
            Upload(WeightsLocation, 4, weights);
        if (mesh.Shape is { } shape)
        {
            Upload(ShapePositionLocation, 3, shape.PositionDeltas);
            Upload(ShapeNormalLocation, 3, shape.NormalDeltas);
        }
        // Only the detail programs read it, and only meshes with a map are drawn with them.
        if (mesh is { HasDetail: true, DetailUvs: { } detailUvs })
            Upload(DetailUvLocation, 2, detailUvs);
        fixed (ushort* indices = mesh.Indices)
            IndexBuffer = Rlgl.LoadVertexBufferElement(
                indices,
                mesh.Indices.Length * sizeof(ushort),
                false
            );
        Rlgl.DisableVertexArray();
        runs = new Bounds[]?[mesh.SubMeshCount];
        // A figure's corners move with its bones, away from any bounds taken here.
        if (!mesh.IsSkinned)
            for (var s = 0; s < runs.Length; s++)
                runs[s] = RunBounds(mesh, mesh.GetSubMesh(s));
    }

    public uint Vao { get; }

    public uint IndexBuffer { get; }

    public int Version { get; }

    public void Draw(SubMesh part)
    {
        Rlgl.EnableVertexArray(Vao);
        Rlgl.DrawVertexArrayElements(part.IndexStart, part.IndexCount, null);
    }

    /// <summary>
    /// Draws the runs of submesh <paramref name="index"/> that <paramref name="view"/> may see,
    /// placed by <paramref name="localToWorld"/>, the runs in a row as one draw, and counts each.
    /// </summary>
    public void Draw(
        int index,
        SubMesh part,
        in Matrix4x4 localToWorld,
        in Frustum view,
        RenderStats stats
    )
    {
        if (runs[index] is not { } bounds)
        {
            Draw(part);
            stats.CountDraw(part.TriangleCount);
            return;
        }
        Rlgl.EnableVertexArray(Vao);
        var first = -1;
        for (var r = 0; r <= bounds.Length; r++)
        {
            if (r < bounds.Length && view.Intersects(bounds[r].Transform(localToWorld)))
            {
                if (first < 0)
                    first = r;
                continue;
            }
            if (first < 0)
                continue;
            var start = part.IndexStart + first * RunTriangles * 3;
            var end = Math.Min(
                part.IndexStart + r * RunTriangles * 3,
                part.IndexStart + part.IndexCount
            );
            Rlgl.DrawVertexArrayElements(start, end - start, null);
            stats.CountDraw((end - start) / 3);
            first = -1;
        }
    }

    public void Dispose()
    {
        foreach (var buffer in buffers)
            Rlgl.UnloadVertexBuffer(buffer);
        Rlgl.UnloadVertexBuffer(IndexBuffer);
        Rlgl.UnloadVertexArray(Vao);
    }

    // What a vertex without its own buffer for an attribute reads: no texture offset, the whole
    // weight on the first bone, no shape. These values belong to the context, not to a vertex
    // array, and nothing else sets them; they are set again with every mesh all the same.
    private static void ShareNeutralAttributes()
    {
        var zero = Vector4.Zero;
        var firstBone = Vector4.UnitX;
        Rlgl.SetVertexAttributeDefault(UvLocation, &zero, (int)ShaderAttributeDataType.Vec2, 2);
        Rlgl.SetVertexAttributeDefault(BonesLocation, &zero, (int)ShaderAttributeDataType.Vec4, 4);
        Rlgl.SetVertexAttributeDefault(
            WeightsLocation,
            &firstBone,
            (int)ShaderAttributeDataType.Vec4,
            4
        );
        Rlgl.SetVertexAttributeDefault(
            ShapePositionLocation,
            &zero,
            (int)ShaderAttributeDataType.Vec3,
            3
        );
        Rlgl.SetVertexAttributeDefault(
            ShapeNormalLocation,
            &zero,
            (int)ShaderAttributeDataType.Vec3,
            3
        );
        Rlgl.SetVertexAttributeDefault(
            DetailUvLocation,
            &zero,
            (int)ShaderAttributeDataType.Vec2,
            2
        );
    }

    private void Upload<T>(uint location, int components, T[] data)
        where T : unmanaged
    {
        fixed (T* first = data)
            buffers.Add(Rlgl.LoadVertexBuffer(first, data.Length * sizeof(T), false));
        Rlgl.SetVertexAttribute(location, components, Rlgl.FLOAT, false, 0, 0);
        Rlgl.EnableVertexAttribute(location);
    }

    private void UploadBytes(uint location, byte[] data)
    {
        fixed (byte* first = data)
            buffers.Add(Rlgl.LoadVertexBuffer(first, data.Length, false));
        // Bone numbers arrive as plain floats (not normalised): the shader rounds them back.
        Rlgl.SetVertexAttribute(location, 4, Rlgl.UNSIGNED_BYTE, false, 0, 0);
        Rlgl.EnableVertexAttribute(location);
    }

    private static Bounds[]? RunBounds(Mesh mesh, SubMesh part)
    {
        var count = (part.TriangleCount + RunTriangles - 1) / RunTriangles;
        if (count < MinimumRuns)
            return null;
        var bounds = new Bounds[count];
        var positions = mesh.Positions;
        var indices = mesh.Indices;
        var end = part.IndexStart + part.IndexCount;
        for (var r = 0; r < count; r++)
        {
            var from = part.IndexStart + r * RunTriangles * 3;
            var to = Math.Min(from + RunTriangles * 3, end);
            var min = positions[indices[from]];
            var max = min;
            for (var i = from + 1; i < to; i++)
            {
                min = Vector3.Min(min, positions[indices[i]]);
                max = Vector3.Max(max, positions[indices[i]]);
            }
            bounds[r] = Bounds.FromMinMax(min, max);
        }
        return bounds;
    }

    private static T[] Filled<T>(int count, T value)
    {
        var array = new T[count];
        Array.Fill(array, value);
        return array;
    }
}
