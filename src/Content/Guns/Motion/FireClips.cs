/*
 * Builds the clip for one shot in two layers. Fire first keys what every gun does, the kick,
 * climb, trigger and finger, scaled by the GunFeel of the design, and then a switch on the class
 * adds the parts that cycle. Calls on a path that already has keys append to them, and the sketch
 * sorts by time when built, so a class can add its own gun movement to the shared recoil. Spent
 * holds the pose in which a crossbow's shot ends.
 */
using System.Numerics;

namespace Cordon.Content.Guns;

/// <summary>A shot: the trigger and finger pull, the kick with its follow-through, and the action cycling.</summary>
internal static class FireClips
{
    public static ClipSketch Fire(ViewModelRig rig)
    {
        // Settle is both the clip's length and the time of the last recoil key, so the fixed times
        // in the class cases below have to fit inside it.
        var feel = GunFeel.Of(rig.Design);
        var l = feel.Settle;
        // Recoil peaks at about 0.02, swings a little past rest the other way, then settles. For a
        // pistol (kick 0.03, climb 9, settle 0.22) the gun goes back 0.03, is 0.003 forward of
        // rest at 0.077, and is still at 0.22. The Min calls cap the rebound on slow guns and pull
        // it in on fast ones: a settle of 0.09 puts it at 0.0315. A settle under about 0.057 would
        // sort the rebound ahead of the kick's peak.
        var clip = new ClipSketch("Fire", l)
            .Move(
                rig.Gun,
                Vector3.Zero,
                (0f, Vector3.Zero),
                (0.02f, new(0, feel.Kick * 0.2f, -feel.Kick)),
                (MathF.Min(0.35f * l, 0.12f), new(0, 0, feel.Kick * 0.1f)),
                (l, Vector3.Zero)
            )
            .Turn(
                rig.Gun,
                Vector3.Zero,
                (0f, Vector3.Zero),
                (0.025f, new(-feel.Climb, 0, feel.Roll)),
                (MathF.Min(0.5f * l, 0.16f), new(feel.Climb * 0.12f, 0, -feel.Roll * 0.2f)),
                (l, Vector3.Zero)
            )
            .Turn(
                rig.Part(PartNames.Trigger),
                Vector3.Zero,
                (0f, Vector3.Zero),
                (0.012f, new(16f, 0, 0)),
                (MathF.Min(0.6f * l, 0.1f), Vector3.Zero)
            )
            .Turn(
                rig.TriggerFinger,
                Vector3.Zero,
                (0f, Vector3.Zero),
                (0.012f, new(12f, 0, 0)),
                (MathF.Min(0.6f * l, 0.1f), Vector3.Zero)
            );
        switch (rig.Design.Class)
        {
            case GunClass.Pistol:
                // Two equal keys in a row make a dwell, since the slope is flat at both; the slide
                // waits fully back from 0.018 to 0.05. The travel of 0.028 matches where an empty
                // pistol's reload holds the slide, so change both together.
                clip.Move(
                    rig.Part(PartNames.Slide),
                    rig.RestOf(PartNames.Slide),
                    (0f, Vector3.Zero),
                    (0.018f, new(0, 0, -0.028f)),
                    (0.05f, new(0, 0, -0.028f)),
                    (0.085f, Vector3.Zero)
                );
                if (rig.Has(PartNames.Hammer))
                    clip.Turn(
                        rig.Part(PartNames.Hammer),
                        Vector3.Zero,
                        (0f, Vector3.Zero),
                        (0.01f, new(-40f, 0, 0)),
                        (0.03f, new(-40f, 0, 0)),
                        (0.05f, Vector3.Zero)
                    );
                break;
            case GunClass.Revolver:
                // The hammer starts 22 degrees off rest, already cocked, and swings 60 degrees to
                // -38 in 0.012. It stays down until 0.15 and eases to rest over what is left of
                // the clip.
                clip.Turn(
                    rig.Part(PartNames.Hammer),
                    Vector3.Zero,
                    (0f, new(22f, 0, 0)),
                    (0.012f, new(-38f, 0, 0)),
                    (0.15f, new(-38f, 0, 0)),
                    (l, Vector3.Zero)
                );
                break;
            case GunClass.PumpShotgun:
                // The pump waits until 0.22 so the recoil is past its rebound at 0.16. The extra
                // gun turns at 0.3 and 0.45 join the recoil keys on the same path, rocking the gun
                // one way on the back stroke and the other on the forward stroke.
                clip.Move(
                        rig.Part(PartNames.Pump),
                        rig.RestOf(PartNames.Pump),
                        (0f, Vector3.Zero),
                        (0.22f, Vector3.Zero),
                        (0.36f, new(0, 0, -0.075f)),
                        (0.42f, new(0, 0, -0.075f)),
                        (0.56f, Vector3.Zero)
                    )
                    .Turn(rig.Gun, Vector3.Zero, (0.3f, new(1f, 0, -2f)), (0.45f, new(-1f, 0, 2f)))
                    .Sound(0.33f, GunVoice.PumpBack)
                    .Sound(0.52f, GunVoice.PumpForward);
                break;
            // Only a sniper without a gas tube is worked by hand. One with a gas tube goes to the
            // default case, and its settle of 0.3 would be too short for these keys, which run to
            // 0.92 and rely on the 1.1 that GunFeel gives here.
            case GunClass.Sniper when !rig.Design.GasTube:
                // The bolt has to be lifted before it slides and slide home before it turns down:
                // it is up from 0.46 to 0.82, and the whole travel, 0.48 to 0.8, lies inside that.
                // The gun's zero key at 0.32 ends the recoil before it tilts for the bolt work.
                clip.Turn(
                        rig.Part(PartNames.Bolt),
                        Vector3.Zero,
                        (0f, Vector3.Zero),
                        (0.35f, Vector3.Zero),
                        (0.46f, new(0, 0, 62f)),
                        (0.82f, new(0, 0, 62f)),
                        (0.92f, Vector3.Zero)
                    )
                    .Move(
                        rig.Part(PartNames.Bolt),
                        rig.RestOf(PartNames.Bolt),
                        (0f, Vector3.Zero),
                        (0.48f, Vector3.Zero),
                        (0.6f, new(0, 0, -0.07f)),
                        (0.68f, new(0, 0, -0.07f)),
                        (0.8f, Vector3.Zero)
                    )
                    .Turn(
                        rig.Gun,
                        Vector3.Zero,
                        (0.32f, Vector3.Zero),
                        (0.45f, new(-2f, 3f, 10f)),
                        (0.9f, new(-2f, 3f, 10f))
                    )
                    .Sound(0.47f, GunVoice.BoltUp)
                    .Sound(0.6f, GunVoice.BoltBack)
                    .Sound(0.8f, GunVoice.BoltForward);
                break;
            case GunClass.Crossbow:
                // Unlike the other cases this one does not return its parts to rest. The last
                // string, arrow and limb values equal those in Spent, so going from one clip to
                // the other shows no jump; change them together. The limbs swing 9, 3, 6.5 and
                // then 6 degrees, mirrored left and right, as a damped quiver.
                clip.Scale(
                        rig.Part(PartNames.String),
                        (0f, Vector3.One),
                        (0.018f, new(1f, 1f, 0.06f)),
                        (l, new(1f, 1f, 0.06f))
                    )
                    .Scale(
                        rig.Part(PartNames.Arrow),
                        (0f, Vector3.One),
                        (0.01f, Vector3.Zero),
                        (l, Vector3.Zero)
                    )
                    .Turn(
                        rig.Part(PartNames.LimbRight),
                        Vector3.Zero,
                        (0f, Vector3.Zero),
                        (0.02f, new(0, -9f, 0)),
                        (0.09f, new(0, -3f, 0)),
                        (0.16f, new(0, -6.5f, 0)),
                        (l, new(0, -6f, 0))
                    )
                    .Turn(
                        rig.Part(PartNames.LimbLeft),
                        Vector3.Zero,
                        (0f, Vector3.Zero),
                        (0.02f, new(0, 9f, 0)),
                        (0.09f, new(0, 3f, 0)),
                        (0.16f, new(0, 6.5f, 0)),
                        (l, new(0, 6f, 0))
                    );
                break;
            // Nothing cycles here, so the shared recoil and trigger are the whole clip. The empty
            // case also keeps this class out of the default.
            case GunClass.BreakShotgun:
                break;
            default:
                // A self-loading action, over by 0.045, which fits even the shortest settle of
                // 0.09. A design without a bolt part simply gets no track.
                if (rig.Has(PartNames.Bolt))
                    clip.Move(
                        rig.Part(PartNames.Bolt),
                        rig.RestOf(PartNames.Bolt),
                        (0f, Vector3.Zero),
                        (0.015f, new(0, 0, -0.055f)),
                        (0.045f, Vector3.Zero)
                    );
                break;
        }
        return clip;
    }

    /// <summary>After a crossbow's shot the string stays loose and the groove empty until it is spanned again.</summary>
    public static ClipSketch Spent(ViewModelRig rig) =>
        new ClipSketch("Spent", 1f, loop: true)
            .Scale(rig.Part(PartNames.String), (0f, new(1f, 1f, 0.06f)))
            .Scale(rig.Part(PartNames.Arrow), (0f, Vector3.Zero))
            .Turn(rig.Part(PartNames.LimbRight), Vector3.Zero, (0f, new(0, -6f, 0)))
            .Turn(rig.Part(PartNames.LimbLeft), Vector3.Zero, (0f, new(0, 6f, 0)));
}
