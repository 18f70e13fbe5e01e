using Cordon.Content.Modelling;
using static Cordon.Content.Characters.RigBones;

namespace Cordon.Content.Characters;

/// <summary>
/// Hangs a tied-back tail from the head down onto the neck: its root goes with the head, and the
/// further down it a vertex lies the more it follows the neck, which rides on the chest, so the
/// lock bends and sways as the head turns and bows over a body that stays put. Nearest-bone
/// weights gave the tail to the head whole, so a bowed head swung it out behind as a stiff fin,
/// or split its sides between the shoulders, which fanned it flat. Weighed only by how far down
/// the lock a vertex lies, every ring round it moves as one.
/// </summary>
internal static class TailWeights
{
    // The tip never leaves the head altogether, so a toss of the head still carries through it.
    private const float MostOnTheNeck = 0.9f;

    public static Skin Apply(MeshData mesh, BodyRig rig, BodyKind kind)
    {
        var skin = mesh.Skin!;
        if (kind.Hair.Style != HairStyle.TiedBack)
            return skin;
        var bones = (byte[])skin.Bones.Clone();
        var weights = (float[])skin.Weights.Clone();
        var frame = HeadFrame.Of(rig);
        var skull = new HeadFrame(default, 1f).Skull();
        var (root, tip) = (HairSculptor.TailRoot, HairSculptor.TailTip);
        for (var v = 0; v < mesh.VertexCount; v++)
        {
            if (mesh.Uvs[v].Y >= 0f)
                continue;
            var local = frame.Local(mesh.Positions[v]);
            if (local.Z > root.Z + 0.045f || local.Y > root.Y)
                continue;
            // Down the lock, and clear of the scalp: the hair lying on the nape stays on the head.
            var down = Smooth((local.Y - root.Y) / (tip.Y - root.Y) * 5f - 1f);
            var clear = Smooth((skull.Distance(local) - 0.025f) / 0.012f);
            if (clear <= 0f)
                continue;
            var neck = MostOnTheNeck * down * clear;
            Skin.Blend(bones, weights, v, Head, Neck, neck);
        }
        return new Skin(bones, weights);
    }

    private static float Smooth(float x)
    {
        var t = Math.Clamp(x * 0.5f + 0.5f, 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
