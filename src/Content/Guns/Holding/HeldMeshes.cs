using Cordon.Engine.Rendering.Meshes;

namespace Cordon.Content.Guns;

/// <summary>The engine's meshes for a gun and the arms that hold it, made once and shared by every copy.</summary>
public sealed record HeldMeshes(
    GunObject.Meshes Gun,
    ArmsMeshes Arms,
    Mesh RightArm,
    Mesh LeftArm,
    ViewModelAnimations Animations
)
{
    public static HeldMeshes From(GunMeshes gun, ArmsMeshes arms) =>
        new(
            GunObject.Meshes.From(gun),
            arms,
            arms.Right.ToMesh("right arm"),
            arms.Left.ToMesh($"left arm {arms.Model.Style}"),
            new ViewModelAnimations(gun.Shapes)
        );

    public int TriangleCount => Gun.Source.TriangleCount + Arms.TriangleCount;
}
