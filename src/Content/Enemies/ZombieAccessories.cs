using _project.Enemies.Parts;
using Cordon.Content.Characters;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering.Renderers;

namespace Cordon.Content.Enemies;

/// <summary>
/// A clone's accessories as attachments of the parts they hang on: shot off with the part, back
/// with the reborn unless the clone was made without them, greyed and faded with the body.
/// </summary>
public static class ZombieAccessories
{
    public static void Hang(SceneObject root, BodyModel model, IReadOnlyList<DedidiPart> parts)
    {
        foreach (var (accessory, worn) in AccessoryRack.Hang(root, model))
        {
            var part = parts[PartOf(accessory.Bone)];
            part.ActiveParts.Add(worn);
            part.SubRenderers.Add(worn.GetComponent<MeshRenderer>()!);
        }
    }

    /// <summary>The index in <see cref="BodyParts.All"/> of the part that carries a bone.</summary>
    private static int PartOf(int bone)
    {
        for (var i = 0; i < BodyParts.All.Count; i++)
        {
            if (BodyParts.All[i].Bones.Contains(bone))
                return i;
        }
        throw new ArgumentOutOfRangeException(nameof(bone), bone, "no part carries this bone");
    }
}
