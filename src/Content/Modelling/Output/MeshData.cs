using System.Numerics;
using System.Runtime.CompilerServices;

namespace Cordon.Content.Modelling;

/// <summary>
/// A finished model, ready for any renderer. Every triangle's corners run so that
/// cross(b - a, c - a) points out of the surface. A colour's alpha carries glow (0 none, 255 full), or gloss where nothing glows.
/// `Submeshes[i]` lists the triangles drawn with material slot i, three indices each.
/// </summary>
public sealed record MeshData
{
    public required Vector3[] Positions { get; init; }
    public required Vector3[] Normals { get; init; }
    public required Vector2[] Uvs { get; init; }
    public required Rgba[] Colours { get; init; }
    public required int[][] Submeshes { get; init; }

    /// <summary>Up to three bones a vertex, or none for a rigid model.</summary>
    public Skin? Skin { get; init; }

    /// <summary>One shape the surface can lean towards (a boss's swelling, a breath).</summary>
    public BlendShape? BlendShape { get; init; }

    /// <summary>
    /// A figure's corners' paint as its bake laid it, before any light, for a detail map to
    /// read its ratios against; corners laid on after the bake (teeth, nails, a tie) have none.
    /// </summary>
    public Vector3[]? Paints { get; init; }

    /// <summary>Each corner's place in <see cref="Detail"/>, for a near figure that has one.</summary>
    public Vector2[]? DetailUvs { get; init; }

    /// <summary>A near figure's detail map (see <see cref="DetailMap"/>).</summary>
    public TextureData? Detail { get; init; }

    /// <summary>
    /// A model of `sources`' vertices in that order, every array of a vertex taken along, with
    /// these triangles.
    /// </summary>
    public MeshData Remapped(int[] sources, int[][] submeshes)
    {
        T[] Take<T>(T[] values) => [.. sources.Select(v => values[v])];
        T[] TakeSlots<T>(T[] values)
        {
            var taken = new T[sources.Length * Skin.Slots];
            for (var v = 0; v < sources.Length; v++)
                Array.Copy(values, sources[v] * Skin.Slots, taken, v * Skin.Slots, Skin.Slots);
            return taken;
        }
        return this with
        {
            Positions = Take(Positions),
            Normals = Take(Normals),
            Uvs = Take(Uvs),
            Colours = Take(Colours),
            Submeshes = submeshes,
            Skin = Skin is { } skin
                ? new Skin(TakeSlots(skin.Bones), TakeSlots(skin.Weights))
                : null,
            BlendShape = BlendShape is { } shape
                ? shape with
                {
                    PositionDeltas = Take(shape.PositionDeltas),
                    NormalDeltas = Take(shape.NormalDeltas),
                }
                : null,
            DetailUvs = DetailUvs is { } detail ? Take(detail) : null,
            Paints = null,
        };
    }

    private static readonly ConditionalWeakTable<
        MeshData,
        WeakReference<Engine.Rendering.Meshes.Mesh>
    > Made = [];

    public int VertexCount => Positions.Length;

    /// <summary>
    /// The engine's mesh of this model, drawn by every figure built from it while any of them
    /// stands: a crowd of one kind holds and uploads one copy of its body, not one a zombie, and
    /// a clone made in a fight skips the copy. Held only by those figures, so once a kind's last
    /// clone is let go its meshes go too, and the next clone makes them again from this model.
    /// Nothing changes an engine mesh after it is made, so sharing is safe.
    /// </summary>
    public Engine.Rendering.Meshes.Mesh Shared(string name)
    {
        lock (Made)
        {
            if (Made.TryGetValue(this, out var held) && held.TryGetTarget(out var mesh))
                return mesh;
            mesh = ToMesh(name);
            Made.AddOrUpdate(this, new WeakReference<Engine.Rendering.Meshes.Mesh>(mesh));
            return mesh;
        }
    }

    public int TriangleCount => Submeshes.Sum(indices => indices.Length) / 3;

    /// <summary>
    /// The engine's mesh of this model. Glow stays behind, so glowing parts keep their own submesh
    /// and its material carries the emission; the alpha goes over as how matte each vertex is
    /// (1 less the gloss), which is what lit shading reads it as.
    /// </summary>
    public Engine.Rendering.Meshes.Mesh ToMesh(string name)
    {
        var indices = new ushort[Submeshes.Sum(part => part.Length)];
        var parts = new Engine.Rendering.Meshes.SubMesh[Submeshes.Length];
        var at = 0;
        for (var s = 0; s < Submeshes.Length; s++)
        {
            parts[s] = new(at, Submeshes[s].Length);
            foreach (var index in Submeshes[s])
                indices[at++] = checked((ushort)index);
        }
        byte[]? bones = null;
        Vector4[]? weights = null;
        if (Skin is { } skin)
        {
            bones = new byte[VertexCount * Engine.Rendering.Meshes.Mesh.BonesPerVertex];
            weights = new Vector4[VertexCount];
            for (var v = 0; v < VertexCount; v++)
            {
                for (var slot = 0; slot < Skin.Slots; slot++)
                    bones[v * Engine.Rendering.Meshes.Mesh.BonesPerVertex + slot] = skin.Bones[
                        v * Skin.Slots + slot
                    ];
                bones[v * Engine.Rendering.Meshes.Mesh.BonesPerVertex + Skin.Slots] = skin.Bones[
                    v * Skin.Slots
                ];
                weights[v] = new Vector4(
                    skin.Weights[v * 3],
                    skin.Weights[v * 3 + 1],
                    skin.Weights[v * 3 + 2],
                    0f
                );
            }
        }
        return new Engine.Rendering.Meshes.Mesh
        {
            Name = name,
            Positions = Positions,
            Normals = Normals,
            Uvs = Uvs,
            Colors =
            [
                .. Colours.Select(c => new Engine.Rendering.Color(
                    c.R / 255f,
                    c.G / 255f,
                    c.B / 255f,
                    1f - c.A / 255f
                )),
            ],
            Indices = indices,
            SubMeshes = parts,
            BoneIndices = bones,
            BoneWeights = weights,
            Shape = BlendShape is { } shape
                ? new(shape.Name, shape.PositionDeltas, shape.NormalDeltas)
                : null,
            DetailUvs = Detail is null ? null : DetailUvs,
            Detail = Detail is { } map && DetailUvs is not null ? DetailTexture(map, name) : null,
        }.Validate();
    }

    // A body's pieces and stumps are cut from it with its map: they share its one texture.
    private static readonly ConditionalWeakTable<
        TextureData,
        Engine.Rendering.Textures.Texture
    > DetailTextures = [];

    private static Engine.Rendering.Textures.Texture DetailTexture(TextureData map, string name)
    {
        lock (DetailTextures)
            return DetailTextures.GetValue(map, _ => MadeDetailTexture(map, name));
    }

    private static Engine.Rendering.Textures.Texture MadeDetailTexture(TextureData map, string name)
    {
        var texture = new Engine.Rendering.Textures.Texture(
            map.Width,
            map.Height,
            map.Pixels,
            name + " detail"
        )
        {
            // Its two halves lie side by side; a repeat would read one's far edge into the other.
            Wrap = Engine.Rendering.Textures.TextureWrap.Clamp,
        };
        texture.Apply();
        return texture;
    }

    public Bounds Bounds
    {
        get
        {
            var bounds = Bounds.Nothing;
            foreach (var position in Positions)
                bounds = bounds.Union(new Bounds(position, position));
            return bounds;
        }
    }
}
