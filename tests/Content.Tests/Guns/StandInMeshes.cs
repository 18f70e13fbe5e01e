using System.Numerics;
using Cordon.Content.Guns;
using Cordon.Content.Modelling;

namespace Cordon.Content.Tests.Guns;

/// <summary>
/// A held gun with a single triangle for every mesh: the real objects, bones, clips and controller,
/// without the seconds of meshing, for tests of motion alone.
/// </summary>
internal static class StandInMeshes
{
    public static HeldMeshes For(GunDesign design)
    {
        var shapes = GunSculptor.Sculpt(design);
        var gun = new GunMeshes(
            shapes,
            Triangle(),
            shapes.Parts.ToDictionary(part => part.Name, _ => Triangle()),
            Triangle(),
            Triangle()
        );
        var model = new ArmsModel(ArmsModel.StyleFor(design));
        return HeldMeshes.From(
            gun,
            new ArmsMeshes(model, Triangle(skinned: true), Triangle(skinned: true))
        );
    }

    private static MeshData Triangle(bool skinned = false) =>
        new()
        {
            Positions = [Vector3.Zero, Vector3.UnitX * 0.01f, Vector3.UnitY * 0.01f],
            Normals = [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
            Uvs = [Vector2.Zero, Vector2.UnitX, Vector2.UnitY],
            Colours = [new(1, 1, 1), new(1, 1, 1), new(1, 1, 1)],
            Submeshes =
            [
                [0, 1, 2],
            ],
            Skin = skinned ? new Skin(new byte[9], [1f, 0f, 0f, 1f, 0f, 0f, 1f, 0f, 0f]) : null,
        };
}
