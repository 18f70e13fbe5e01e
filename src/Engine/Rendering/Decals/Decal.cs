using System.Numerics;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering.Materials;
using Cordon.Engine.Rendering.Meshes;

namespace Cordon.Engine.Rendering.Decals;

/// <summary>
/// A picture laid on a wall or floor: a quad at the object's place facing back along its +z, so
/// point the object into the surface as a projector would. Drawn over the opaque world and under
/// everything transparent, nudged towards the camera so it never flickers into the surface.
/// </summary>
public sealed class Decal : Component
{
    public required Material Material { get; set; }

    /// <summary>Width and height in metres, before the object's scale.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    public DecalLook Look { get; init; } = DecalLook.Flat;

    public Matrix4x4 QuadToWorld =>
        Matrix4x4.CreateScale(Size.X, Size.Y, 1f) * Transform.LocalToWorld;

    public Bounds WorldBounds =>
        new Bounds(Vector3.Zero, new Vector3(0.5f, 0.5f, 0.01f)).Transform(QuadToWorld);

    protected override void OnEnable() => RenderWorld.Of(Runtime).Add(this);

    protected override void OnDisable() => RenderWorld.Of(Runtime).Remove(this);
}
