using Cordon.Content.Modelling;
using static Cordon.Content.Characters.RigBones;

namespace Cordon.Content.Characters;

/// <summary>
/// Gives a top's collar to the chest. Nearest-bone weights put it on the neck it rings, and a
/// shirt's shoulders rise above the neck's own cut: creased or finely meshed there, a shoulder's
/// triangles reached in to the collar's corners, and a severed head took a corner of shoulder
/// with it. A collar stays on the body when the head comes off, so it follows the chest.
/// </summary>
internal static class CollarWeights
{
    public static Skin Apply(MeshData mesh, BodyRig rig)
    {
        var skin = mesh.Skin!;
        var bones = (byte[])skin.Bones.Clone();
        var weights = (float[])skin.Weights.Clone();
        var top = rig.TailOf(Neck).Y;
        for (var v = 0; v < mesh.VertexCount; v++)
        {
            // Clothes only, below the head: the skin of the neck still turns with it.
            if (mesh.Uvs[v].Y < 0.5f || mesh.Positions[v].Y > top || skin.StrongestBone(v) != Neck)
                continue;
            var at = v * Skin.Slots;
            var chest = 0f;
            for (var slot = 0; slot < Skin.Slots; slot++)
            {
                if (bones[at + slot] is Neck or Head or Chest)
                    chest += weights[at + slot];
                else
                    continue;
                bones[at + slot] = Chest;
                weights[at + slot] = 0f;
            }
            // Their shares in one slot of the chest, the shoulder's and arm's kept as they were.
            for (var slot = 0; slot < Skin.Slots; slot++)
                if (bones[at + slot] == Chest)
                {
                    weights[at + slot] = chest;
                    break;
                }
        }
        return new Skin(bones, weights);
    }
}
