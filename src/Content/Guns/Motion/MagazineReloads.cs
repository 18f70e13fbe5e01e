using System.Numerics;

namespace Cordon.Content.Guns;

/// <summary>
/// Reloads by magazine: the gun tips towards the support hand, which pulls the magazine, drops out
/// of view, comes back with a full one and seats it; from empty it also releases the slide or
/// works the bolt, which stayed back until then.
/// </summary>
internal static class MagazineReloads
{
    public static ClipSketch Reload(ViewModelRig rig, bool empty)
    {
        var handgun = rig.Design.Class.IsHandgun();
        var length =
            handgun ? (empty ? 1.9f : 1.6f)
            : empty ? 2.6f
            : 2.1f;
        var clip = new ClipSketch(empty ? "ReloadEmpty" : "Reload", length);
        var done = handgun ? 1.45f : 1.7f;
        // A long gun barely rolls further: at the hip its top already leans towards the eye, and
        // rolled a third of a right angle more, it lay on its side and hid the magazine's well.
        clip.Turn(
                rig.Gun,
                Vector3.Zero,
                (0f, Vector3.Zero),
                (0.3f, handgun ? new(-18f, 6f, 22f) : new(-8f, 10f, 4f)),
                (1.22f, handgun ? new(-18f, 6f, 22f) : new(-8f, 10f, 4f)),
                (1.3f, handgun ? new(-21f, 6f, 24f) : new(-11f, 10f, 7f)),
                (done, Vector3.Zero)
            )
            .Move(
                rig.Gun,
                Vector3.Zero,
                (0f, Vector3.Zero),
                (0.3f, handgun ? new(-0.05f, 0.075f, -0.03f) : new(-0.03f, 0.035f, -0.02f)),
                (1.3f, handgun ? new(-0.05f, 0.08f, -0.03f) : new(-0.03f, 0.04f, -0.02f)),
                (done, Vector3.Zero)
            );

        // The magazine falls along its well and the new one rises back up it. The support hand
        // carries it on the very same keys, so the two never drift apart while it is out.
        var down = handgun ? Forms.GripAxis : Vector3.Normalize(new Vector3(0, -1f, 0.15f));
        (float Time, Vector3 Offset)[] travel =
        [
            (0.38f, Vector3.Zero),
            (0.56f, down * 0.13f),
            (0.8f, down * 0.4f + new Vector3(-0.05f, 0, -0.1f)),
            (1.0f, down * 0.14f),
            (1.18f, down * 0.02f),
            (1.3f, Vector3.Zero),
        ];
        clip.Move(
                rig.Part(PartNames.Magazine),
                rig.RestOf(PartNames.Magazine),
                [(0f, Vector3.Zero), .. travel]
            )
            .Sound(0.4f, GunVoice.MagOut)
            .Sound(1.28f, GunVoice.MagIn);
        var grab =
            rig.Shapes.Points.MagazineSocket
            + (
                handgun
                    ? Forms.GripAxis * 0.02f + new Vector3(-0.012f, -0.015f, 0.004f)
                    : new Vector3(-0.028f, -0.075f, 0f)
            );
        var hand = rig.LeftTo(grab);
        Vector3 turned = handgun ? new(0, 20f, -25f) : new(0, 0, -35f);
        clip.Move(
                rig.LeftHand,
                rig.LeftRest,
                [
                    (0f, Vector3.Zero),
                    (0.3f, hand + new Vector3(0, -0.01f, 0)),
                    .. travel.Select(key => (key.Time, hand + key.Offset)),
                    (1.5f, Vector3.Zero),
                ]
            )
            .Turn(
                rig.LeftHand,
                rig.LeftRestTurn,
                (0f, Vector3.Zero),
                (0.3f, turned),
                (1.3f, turned),
                (1.5f, Vector3.Zero)
            );
        if (!empty)
            return clip;

        if (handgun)
        {
            clip.Move(
                    rig.Part(PartNames.Slide),
                    rig.RestOf(PartNames.Slide),
                    (0f, new(0, 0, -0.028f)),
                    (1.42f, new(0, 0, -0.028f)),
                    (1.47f, Vector3.Zero)
                )
                .Sound(1.45f, GunVoice.Slide);
            return clip;
        }
        // Empty: the bolt stayed back; the support hand reaches to its handle and lets it fly home.
        var bolt = rig.Part(PartNames.Bolt);
        var boltRest = rig.RestOf(PartNames.Bolt);
        var back = new Vector3(0, 0, -0.07f);
        var handle = rig.LeftTo(
            rig.Shapes.Part(PartNames.Bolt)!.Pivot + new Vector3(-0.02f, -0.012f, 0.03f)
        );
        clip.Move(bolt, boltRest, (0f, back), (1.5f, back), (1.95f, back), (2.0f, Vector3.Zero))
            .Move(
                rig.LeftHand,
                rig.LeftRest,
                (1.75f, handle),
                (1.9f, handle + back),
                (1.97f, handle + back + new Vector3(0, -0.01f, 0)),
                (2.3f, Vector3.Zero)
            )
            .Turn(
                rig.Gun,
                Vector3.Zero,
                (1.75f, new(-4f, 6f, 18f)),
                (1.95f, new(-5f, 6f, 19f)),
                (2.3f, Vector3.Zero)
            )
            .Sound(1.98f, GunVoice.Slide);
        return clip;
    }
}
