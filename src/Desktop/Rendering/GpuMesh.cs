using System.Numerics;
using Cordon.Engine.Rendering.Meshes;
using Raylib_cs;
using Color = Cordon.Engine.Rendering.Color;
using Mesh = Cordon.Engine.Rendering.Meshes.Mesh;

namespace Cordon.Desktop.Rendering;

/// <summary>
/// A mesh's vertex array on the GPU: one buffer an attribute at the locations the world shader
/// names, and its 16-bit index buffer. Attributes a mesh lacks are filled with neutral values.
/// </summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private readonly List<uint> buffers = [];

    public GpuMesh(Mesh mesh)
    {
        Version = mesh.Version;
        var n = mesh.VertexCount;
        Vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(Vao);
        Upload<Vector3>(0, 3, mesh.Positions);
        Upload(1, 3, mesh.Normals ?? Filled(n, Vector3.UnitY));
        Upload(2, 2, mesh.Uvs ?? new Vector2[n]);
        Upload(3, 4, mesh.Colors ?? Filled(n, Color.White));
        UploadBytes(4, mesh.BoneIndices ?? new byte[n * 4]);
        Upload(5, 4, mesh.BoneWeights ?? Filled(n, Vector4.UnitX));
        Upload(6, 3, mesh.Shape?.PositionDeltas ?? new Vector3[n]);
        Upload(7, 3, mesh.Shape?.NormalDeltas ?? new Vector3[n]);
        fixed (ushort* indices = mesh.Indices)
            IndexBuffer = Rlgl.LoadVertexBufferElement(
                indices,
                mesh.Indices.Length * sizeof(ushort),
                false
            );
        Rlgl.DisableVertexArray();
    }

    public uint Vao { get; }

    public uint IndexBuffer { get; }

    public int Version { get; }

    public void Draw(SubMesh part)
    {
        Rlgl.EnableVertexArray(Vao);
        Rlgl.DrawVertexArrayElements(part.IndexStart, part.IndexCount, null);
    }

    public void Dispose()
    {
        foreach (var buffer in buffers)
            Rlgl.UnloadVertexBuffer(buffer);
        Rlgl.UnloadVertexBuffer(IndexBuffer);
        Rlgl.UnloadVertexArray(Vao);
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

    private static T[] Filled<T>(int count, T value)
    {
        var array = new T[count];
        Array.Fill(array, value);
        return array;
    }
}
