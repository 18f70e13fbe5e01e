using Cordon.Content.Modelling;
using static Cordon.Content.Characters.RigBones;

namespace Cordon.Content.Characters;

/// <summary>
/// Gives the chin, lower lip and lower teeth to the jaw bone. Nearest-bone weights cannot: the
/// upper teeth lie nearer the jaw's segment than the skull's, and would drop with every scream.
/// Only the head's own skin: a boss's chin sits down on its chest, whose skin lies nearer the
/// jaw than any other bone, and given to the jaw it was dragged up into a pale pane down the
/// sternum each time the mouth opened.
/// </summary>
internal static class JawWeights
{
    public static Skin Apply(MeshData mesh, BodyRig rig, BodyKind kind)
    {
        var skin = mesh.Skin!;
        var bones = (byte[])skin.Bones.Clone();
        var weights = (float[])skin.Weights.Clone();
        var frame = HeadFrame.Of(rig);
        var line = HeadFrame.MouthY(kind) + 0.002f;
        var height = kind.Build.Height;
        var head = FaceSculptor.Head(new BodyRig(kind.Build with { Height = 1f }), kind);
        for (var v = 0; v < mesh.VertexCount; v++)
        {
            var strongest = skin.StrongestBone(v);
            if (strongest is not (Head or Jaw))
                continue;
            var local = frame.Local(mesh.Positions[v]);
            // How far the vertex lies off the head's own surface, in head units: the blend into
            // the neck reaches a few centimetres, the chest under a boss's chin lies further out.
            var off = head.Distance(mesh.Positions[v] / height) * height / frame.Size;
            // Below the mouth and in front of the ear; a soft band keeps the corners from tearing.
            var jaw =
                Smooth((line - local.Y) / 0.012f)
                * Smooth((local.Z - 0.0f) / 0.03f)
                * Smooth((0.03f - off) / 0.015f);
            Skin.Blend(bones, weights, v, Head, Jaw, jaw);
        }
        return new Skin(bones, weights);
    }

    private static float Smooth(float x)
    {
        var t = Math.Clamp(x * 0.5f + 0.5f, 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
