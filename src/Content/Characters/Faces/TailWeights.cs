using System.Numerics;
using Cordon.Content.Modelling;
using static Cordon.Content.Characters.RigBones;

namespace Cordon.Content.Characters;

/// <summary>
/// Hangs a tied-back tail from the head down onto the neck: its root goes with the head, and the
/// further down it a vertex lies the more it follows the neck, which rides on the chest, so the
/// lock bends and sways as the head turns and bows over a body that stays put. Nearest-bone
/// weights gave the tail to the head whole, so a bowed head swung it out behind as a stiff fin,
/// or split its sides between the shoulders, which fanned it flat. Every vertex of the lock is
/// told by how near it lies to the lock's middle line and weighed only by how far down that line
/// it lies, so each ring round it moves as one: weighed by how far it stood off the scalp too, the
/// side against the nape stayed with the head while the outer side went with the neck, and a
/// bowed head stretched the lock between them into a sheet.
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
        var (root, tip) = (HairSculptor.TailRoot, HairSculptor.TailTip);
        for (var v = 0; v < mesh.VertexCount; v++)
        {
            if (mesh.Uvs[v].Y >= 0f)
                continue;
            var local = frame.Local(mesh.Positions[v]);
            var along = Math.Clamp(
                Vector3.Dot(local - root, tip - root) / (tip - root).LengthSquared(),
                0f,
                1f
            );
            var off = Vector3.Distance(local, Vector3.Lerp(root, tip, along));
            if (off > HairSculptor.TailReach || local.Z > root.Z + 0.03f)
                continue;
            var neck = MostOnTheNeck * Smooth(along * 4f - 1f);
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
