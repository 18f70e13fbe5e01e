using System.Numerics;

namespace Cordon.Content.Scenery;

/// <summary>The vertices and triangles of one layer of a scenery mesh, before and after its bake.</summary>
public sealed class SceneryPart
{
    public List<Vector3> Positions { get; } = [];
    public List<Vector3> Normals { get; } = [];
    public List<Vector2> Uvs { get; } = [];

    /// <summary>The albedo, as the palette gives it; the bake multiplies its light in.</summary>
    public List<Vector3> Tints { get; } = [];

    /// <summary>Light a surface gives of itself (a lit window), 0..1, added after the bake.</summary>
    public List<float> SelfLight { get; } = [];

    /// <summary>The occluder group a vertex belongs to, so a thing never shadows its own skin.</summary>
    public List<int> Groups { get; } = [];

    public List<int> Indices { get; } = [];

    /// <summary>Filled by the bake: the final colour of every vertex.</summary>
    public Vector3[] Colours { get; set; } = [];

    public int VertexCount => Positions.Count;

    /// <summary>Empties the part for another block, keeping the room its lists grew to.</summary>
    public void Clear()
    {
        Positions.Clear();
        Normals.Clear();
        Uvs.Clear();
        Tints.Clear();
        SelfLight.Clear();
        Groups.Clear();
        Indices.Clear();
        Colours = [];
    }
}
