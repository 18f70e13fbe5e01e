using Cordon.Engine.Rendering.Meshes;

namespace Cordon.Engine.Rendering.Renderers;

/// <summary>A mesh that moves only with its object: scenery, props, the gun's rigid parts.</summary>
public sealed class MeshRenderer : Renderer
{
    public required Mesh SharedMesh { get; set; }

    public override Mesh? Mesh => SharedMesh;

    /// <summary>
    /// A thinner mesh of the same thing, with the same submeshes in the same order and within its
    /// bounds, drawn from <see cref="FarFrom"/> on.
    /// </summary>
    public Mesh? FarMesh { get; init; }

    /// <summary>The apparent distance in metres from which <see cref="FarMesh"/> is drawn.</summary>
    public float FarFrom { get; init; } = float.PositiveInfinity;

    public override Mesh? MeshAt(float apparentDistance) =>
        FarMesh is { } far && apparentDistance >= FarFrom ? far : SharedMesh;

    public override Bounds WorldBounds => SharedMesh.Bounds.Transform(Transform.LocalToWorld);
}
