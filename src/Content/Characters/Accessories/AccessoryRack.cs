using _project.Game.Effects;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering.Materials;
using Cordon.Engine.Rendering.Renderers;
using EngineMaterial = Cordon.Engine.Rendering.Materials.Material;

namespace Cordon.Content.Characters;

/// <summary>
/// Hangs a kind's accessories on a standing figure's bones. Rolled, each keeps itself by its own
/// chance when the clone is made and keeps that roll for all the clone's lives; unrolled (a
/// picture of the kind), every one is worn. The meshes must be made already.
/// </summary>
public static class AccessoryRack
{
    public static IReadOnlyList<(AccessoryModel Model, SceneObject Worn)> Hang(
        SceneObject figure,
        BodyModel model,
        bool rolled = true
    )
    {
        if (model.Accessories.Count == 0)
            return [];
        var body = figure.GetComponent<SkinnedMeshRenderer>()!;
        var bones = body.Bones;
        var hung = new List<(AccessoryModel, SceneObject)>(model.Accessories.Count);
        foreach (var accessory in model.Accessories)
        {
            var bone = bones[accessory.Bone];
            var worn = new SceneObject(accessory.Name, bone) { Layer = bone.Owner.Layer };
            worn.Add(
                new MeshRenderer
                {
                    SharedMesh = accessory.Mesh.Result.Shared(accessory.Name),
                    // Shrunk with the far body's head, so a cap never stands off it.
                    FarMesh = body.FarMesh is null
                        ? null
                        : FarHead
                            .Worn(accessory.Mesh.Result, accessory.Bone, model.Kind)
                            ?.Shared(accessory.Name + " far"),
                    FarFrom = body.FarFrom,
                    Material = new EngineMaterial("accessory")
                    {
                        Shading = Shading.Lit,
                        Outlined = true,
                    },
                }
            );
            if (rolled)
                worn.Add(new RandomAwakeElement { Chance = accessory.Accessory.Chance });
            hung.Add((accessory, worn));
        }
        return hung;
    }
}
