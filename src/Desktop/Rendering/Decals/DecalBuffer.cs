using System.Numerics;
using Cordon.Engine.Rendering.Decals;
using Cordon.Engine.Rendering.Materials;
using Raylib_cs;
using Mesh = Cordon.Engine.Rendering.Meshes.Mesh;

namespace Cordon.Desktop.Rendering.Decals;

/// <summary>
/// Decals that draw alike, placed in the world on the CPU and drawn in one go: a fight leaves
/// dozens of stains, pools and runs, and one draw each would cost more than the zombies. Each
/// corner's colour carries its decal's own animated values, so pools that have spread apart
/// still share a draw. Made once at its largest, so a frame allocates nothing.
/// </summary>
internal sealed unsafe class DecalBuffer : IDisposable
{
    public const int MaxQuads = 512;

    private readonly Vector3[] corners = new Vector3[4];
    private readonly Vector2[] uvs = new Vector2[4];
    private readonly DecalVertex[] vertices = new DecalVertex[MaxQuads * 4];
    private readonly uint vao;
    private readonly uint vbo;
    private readonly uint ibo;

    /// <param name="quad">The unit quad every decal is drawn as: its corners, their uvs and their order.</param>
    public DecalBuffer(Mesh quad)
    {
        for (var i = 0; i < 4; i++)
        {
            corners[i] = quad.Positions[i];
            uvs[i] = quad.Uvs![i];
        }
        var indices = new ushort[MaxQuads * 6];
        for (var q = 0; q < MaxQuads; q++)
        for (var k = 0; k < 6; k++)
            indices[q * 6 + k] = (ushort)(q * 4 + quad.Indices[k]);

        vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vao);
        var stride = sizeof(DecalVertex);
        vbo = Rlgl.LoadVertexBuffer(null, vertices.Length * stride, true);
        Attribute(0, 3, stride, DecalVertex.PositionOffset);
        Attribute(1, 3, stride, DecalVertex.NormalOffset);
        Attribute(2, 2, stride, DecalVertex.UvOffset);
        Attribute(3, 4, stride, DecalVertex.ColorOffset);
        fixed (ushort* first = indices)
            ibo = Rlgl.LoadVertexBufferElement(first, indices.Length * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
    }

    public int Count { get; private set; }

    public bool IsFull => Count == MaxQuads;

    public void Add(Decal decal)
    {
        var toWorld = decal.QuadToWorld;
        var normal = Vector3.Normalize(Vector3.TransformNormal(-Vector3.UnitZ, toWorld));
        var values = ValuesOf(decal);
        var at = Count * 4;
        for (var i = 0; i < 4; i++)
            vertices[at + i] = new DecalVertex(
                Vector3.Transform(corners[i], toWorld),
                normal,
                uvs[i],
                values
            );
        Count++;
    }

    /// <summary>Draws what was added and empties the buffer; gives the triangles drawn.</summary>
    public int Draw()
    {
        if (Count == 0)
            return 0;
        fixed (DecalVertex* first = vertices)
            Rlgl.UpdateVertexBuffer(vbo, first, Count * 4 * sizeof(DecalVertex), 0);
        Rlgl.EnableVertexArray(vao);
        Rlgl.DrawVertexArrayElements(0, Count * 6, null);
        Rlgl.DisableVertexArray();
        var triangles = Count * 2;
        Count = 0;
        return triangles;
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexBuffer(vbo);
        Rlgl.UnloadVertexBuffer(ibo);
        Rlgl.UnloadVertexArray(vao);
    }

    // What the shader of each look reads from the corner colour; a flat decal is plain white.
    private static Vector4 ValuesOf(Decal decal)
    {
        var material = decal.Material;
        return decal.Look switch
        {
            DecalLook.Spreading => new Vector4(
                material.GetFloat(ShaderProperties.MeshScale),
                material.GetFloat(ShaderProperties.Depth1),
                material.GetFloat(ShaderProperties.Depth2),
                material.GetFloat(ShaderProperties.Fade)
            ),
            DecalLook.Running => new Vector4(
                material.GetFloat(ShaderProperties.YOffset),
                material.GetFloat(ShaderProperties.BloodDrying),
                material.GetFloat(ShaderProperties.Fade),
                0f
            ),
            _ => Vector4.One,
        };
    }

    private static void Attribute(uint location, int components, int stride, int offset)
    {
        Rlgl.SetVertexAttribute(location, components, Rlgl.FLOAT, false, stride, offset);
        Rlgl.EnableVertexAttribute(location);
    }
}
