using System.Numerics;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering.Materials;
using Cordon.Engine.Rendering.Meshes;

namespace Cordon.Engine.Rendering.Renderers;

/// <summary>
/// Draws a mesh with one material a part. It is in the render world while it is active and enabled,
/// so switching <see cref="Component.Enabled"/> shows or hides it.
/// </summary>
public abstract class Renderer : Component
{
    private Material?[] materials = [];

    public abstract Mesh? Mesh { get; }

    /// <summary>
    /// The mesh drawn when the renderer looks this far away (see
    /// <see cref="Frames.DetailLevel"/>): its own, unless it keeps a cheaper one for the distance.
    /// </summary>
    public virtual Mesh? MeshAt(float apparentDistance) => Mesh;

    /// <summary>Shared materials, one a part of the mesh; the last one also covers any parts beyond.</summary>
    public Material?[] Materials
    {
        get => materials;
        set => materials = value ?? [];
    }

    /// <summary>The first material, for meshes of one part.</summary>
    public Material? Material
    {
        get => materials.Length > 0 ? materials[0] : null;
        set => materials = [value];
    }

    /// <summary>Values of this renderer's own, laid over every one of its materials.</summary>
    public PropertyBlock? PropertyBlock { get; set; }

    /// <summary>Which baked light map it reads; -1 for none.</summary>
    public int LightmapIndex { get; set; } = -1;

    /// <summary>Where in its light map it lies: scale x, scale y, offset x, offset y.</summary>
    public Vector4 LightmapScaleOffset { get; set; } = new(1f, 1f, 0f, 0f);

    /// <summary>Where it lies in the world this frame, for culling and sorting.</summary>
    public abstract Bounds WorldBounds { get; }

    public Material? MaterialFor(int subMesh) =>
        materials.Length == 0 ? null : materials[Math.Min(subMesh, materials.Length - 1)];

    public MaterialValues ValuesFor(Material material) =>
        PropertyBlock is { IsEmpty: false } block ? block.Apply(material.Values) : material.Values;

    protected override void OnEnable() => RenderWorld.Of(Runtime).Add(this);

    protected override void OnDisable() => RenderWorld.Of(Runtime).Remove(this);
}
