using Cordon.Engine.Rendering.Meshes;

namespace Cordon.Engine.Rendering.Renderers;

/// <summary>A mesh that moves only with its object: scenery, props, the gun's rigid parts.</summary>
public sealed class MeshRenderer : Renderer
{
    public required Mesh SharedMesh { get; set; }

    public override Mesh? Mesh => SharedMesh;

    public override Bounds WorldBounds => SharedMesh.Bounds.Transform(Transform.LocalToWorld);
}
