/*
 * Builds the open, insert and close sketches for guns loaded one round at a time. Make picks a
 * builder by gun class, and each builder works out its hand targets once and shares them among its
 * three clips. What holds the clips together is their poses: open ends where insert begins, insert
 * comes back to that pose so it can repeat, and close starts from it. A shared value such as the
 * tilt, the drawn-back bolt or the hand's pocket therefore has to stay the same in all three.
 */
using System.Numerics;

namespace Cordon.Content.Guns;

/// <summary>
/// Reloads a round at a time, in three clips: open (cylinder out and emptied, or the loading port
/// turned to the hand), a loop that puts one round in, and a close that readies the gun again.
/// </summary>
internal static class RoundReloads
{
    /// <summary>
    /// Serves twice: as the offset keyed on the cylinder, and as part of the point the hand reaches
    /// for, so the hand follows if the swing is changed.
    /// </summary>
    private static readonly Vector3 CylinderOut = new(-0.032f, -0.01f, 0f);

    /// <summary>Where the support hand fetches rounds for a long gun, from the grip as the eye sees it: low and left, its sleeve in view.</summary>
    public static readonly Vector3 LongPocket = new(-0.155f, -0.27f, -0.035f);

    /// <summary>
    /// Classes other than revolver and pump shotgun fall through to BoltAction, which reads the
    /// pivot of the bolt part, so such a design must have one.
    /// </summary>
    public static (ClipSketch Open, ClipSketch Insert, ClipSketch Close) Make(ViewModelRig rig) =>
        rig.Design.Class switch
        {
            GunClass.Revolver => Revolver(rig),
            GunClass.PumpShotgun => Pump(rig),
            _ => BoltAction(rig),
        };

    /// <summary>A bolt-action fed through its open action: bolt up and back, rounds pressed in, bolt home.</summary>
    private static (ClipSketch, ClipSketch, ClipSketch) BoltAction(ViewModelRig rig)
    {
        Vector3 tipped = new(-4f, 6f, 16f);
        var bolt = rig.Part(PartNames.Bolt);
        var boltRest = rig.RestOf(PartNames.Bolt);
        // Lift and throw equal those of the bolt-action case in FireClips.Fire, so the bolt moves
        // the same way after a shot and in a reload.
        Vector3 lifted = new(0, 0, 62f);
        Vector3 back = new(0, 0, -0.07f);
        var port = rig.Shapes.Part(PartNames.Bolt)!.Pivot + new Vector3(-0.015f, 0.015f, 0.04f);
        // LeftTo turns a point on the gun into an offset from LeftRest, the form that the hand's
        // Move keys take.
        var below = rig.LeftTo(rig.FromGrip(LongPocket));
        var handle = rig.LeftTo(
            rig.Shapes.Part(PartNames.Bolt)!.Pivot + new Vector3(0.01f, 0.02f, 0.02f)
        );
        // The lift ends at 0.4, before the bolt slides at 0.42. The hand is on the handle from
        // 0.28 and shares the bolt's keys at 0.42 and 0.55, where adding the same back offset
        // moves it along with the bolt.
        var open = new ClipSketch("ReloadOpen", 0.8f)
            .Turn(rig.Gun, Vector3.Zero, (0f, Vector3.Zero), (0.25f, tipped))
            .Turn(bolt, Vector3.Zero, (0f, Vector3.Zero), (0.3f, Vector3.Zero), (0.4f, lifted))
            .Move(bolt, boltRest, (0f, Vector3.Zero), (0.42f, Vector3.Zero), (0.55f, back))
            .Move(
                rig.LeftHand,
                rig.LeftRest,
                (0f, Vector3.Zero),
                (0.28f, handle),
                (0.42f, handle),
                (0.55f, handle + back),
                (0.8f, below)
            )
            .Sound(0.4f, GunVoice.BoltUp)
            .Sound(0.55f, GunVoice.BoltBack);
        // Single keys hold the gun and bolt in the pose that open left. The hand comes in 0.03
        // above the port and presses down into it by 0.36, with the sound just before the stop.
        var insert = new ClipSketch("ReloadInsert", 0.6f, loop: true)
            .Turn(rig.Gun, Vector3.Zero, (0f, tipped))
            .Turn(bolt, Vector3.Zero, (0f, lifted))
            .Move(bolt, boltRest, (0f, back))
            .Move(
                rig.LeftHand,
                rig.LeftRest,
                (0f, below),
                (0.28f, rig.LeftTo(port + new Vector3(0, 0.03f, -0.01f))),
                (0.36f, rig.LeftTo(port)),
                (0.6f, below)
            )
            .Sound(0.35f, GunVoice.RoundIn);
        // The opening in reverse: the bolt is home at 0.35 and only then turns down, from 0.38 to
        // 0.48. The hand reaches the drawn-back handle at 0.2, ahead of the bolt's start at 0.22,
        // and dips 0.012 as the bolt turns.
        var close = new ClipSketch("ReloadClose", 0.75f)
            .Turn(rig.Gun, Vector3.Zero, (0f, tipped), (0.6f, Vector3.Zero))
            .Turn(bolt, Vector3.Zero, (0f, lifted), (0.38f, lifted), (0.48f, Vector3.Zero))
            .Move(bolt, boltRest, (0f, back), (0.22f, back), (0.35f, Vector3.Zero))
            .Move(
                rig.LeftHand,
                rig.LeftRest,
                (0f, below),
                (0.2f, handle + back),
                (0.35f, handle),
                (0.48f, handle + new Vector3(0, -0.012f, 0)),
                (0.7f, Vector3.Zero)
            )
            .Sound(0.35f, GunVoice.BoltForward);
        return (open, insert, close);
    }

    private static (ClipSketch, ClipSketch, ClipSketch) Revolver(ViewModelRig rig)
    {
        Vector3 tipped = new(-28f, 10f, -32f);
        Vector3 raised = new(-0.04f, 0.05f, -0.03f);
        var cylinder = rig.Part(PartNames.Cylinder);
        var rest = rig.RestOf(PartNames.Cylinder);
        // The centre of the swung-out cylinder, from which the hand's targets are measured.
        var cylinderAt = rig.Shapes.Part(PartNames.Cylinder)!.Pivot + CylinderOut;
        var below = rig.LeftTo(rig.FromGrip(new Vector3(-0.07f, -0.3f, -0.055f)));
        var rear = rig.LeftTo(cylinderAt + new Vector3(-0.012f, -0.03f, -0.045f));
        // The hand draws back 0.02 between 0.35 and 0.55, reaching its end together with the
        // rounds keyed in the loop below, so it appears to push them out.
        var open = new ClipSketch("ReloadOpen", 0.9f)
            .Turn(rig.Gun, Vector3.Zero, (0f, Vector3.Zero), (0.3f, tipped))
            .Move(rig.Gun, Vector3.Zero, (0f, Vector3.Zero), (0.3f, raised))
            .Move(cylinder, rest, (0f, Vector3.Zero), (0.2f, Vector3.Zero), (0.32f, CylinderOut))
            .Move(
                rig.LeftHand,
                rig.LeftRest,
                (0f, Vector3.Zero),
                (0.35f, rig.LeftTo(cylinderAt + new Vector3(-0.01f, -0.02f, 0.07f))),
                (0.55f, rig.LeftTo(cylinderAt + new Vector3(-0.01f, -0.02f, 0.05f))),
                (0.9f, below)
            )
            .Sound(0.3f, GunVoice.CylinderOut)
            .Sound(0.5f, GunVoice.Eject);
        // Rounds are children of the cylinder, so their rest is taken relative to its pivot and
        // they swing out with it. Each slides back 0.02 by 0.55 and returns at 0.6; with no
        // rounds, no tracks are added.
        for (var round = 0; round < rig.Shapes.Rounds.Count; round++)
            open.Move(
                $"{cylinder}/Round{round}",
                rig.Shapes.Rounds[round].Base - rig.Shapes.Part(PartNames.Cylinder)!.Pivot,
                (0.45f, Vector3.Zero),
                (0.55f, new(0, 0, -0.02f)),
                (0.6f, Vector3.Zero)
            );
        // Each pass loads the chamber at the loading gate and turns the next one round: six-fold
        // symmetry hides the jump back when the loop starts again.
        var insert = new ClipSketch("ReloadInsert", 0.55f, loop: true)
            .Turn(rig.Gun, Vector3.Zero, (0f, tipped))
            .Move(rig.Gun, Vector3.Zero, (0f, raised))
            .Move(cylinder, rest, (0f, CylinderOut))
            .Turn(
                cylinder,
                Vector3.Zero,
                (0f, Vector3.Zero),
                (0.38f, Vector3.Zero),
                (0.5f, new(0, 0, 60f)),
                (0.55f, new(0, 0, 60f))
            )
            .Move(
                rig.LeftHand,
                rig.LeftRest,
                (0f, below),
                (0.25f, rear + new Vector3(0, 0, -0.02f)),
                (0.33f, rear),
                (0.55f, below)
            )
            .Sound(0.32f, GunVoice.RoundIn);
        // By 0.25 the roll has come back only 6 of its 32 degrees, so the gun is still tilted as
        // the cylinder seats at 0.24. The curve runs through that key at about 53 degrees a second
        // (32 / 0.6) instead of stopping there.
        var close = new ClipSketch("ReloadClose", 0.7f)
            .Turn(
                rig.Gun,
                Vector3.Zero,
                (0f, tipped),
                (0.25f, tipped + new Vector3(2f, 0, 6f)),
                (0.6f, Vector3.Zero)
            )
            .Move(rig.Gun, Vector3.Zero, (0f, raised), (0.6f, Vector3.Zero))
            .Move(cylinder, rest, (0f, CylinderOut), (0.12f, CylinderOut), (0.24f, Vector3.Zero))
            .Move(
                rig.LeftHand,
                rig.LeftRest,
                (0f, below),
                (0.16f, rig.LeftTo(cylinderAt + new Vector3(-0.02f, -0.02f, 0.02f))),
                (0.5f, Vector3.Zero)
            )
            .Sound(0.24f, GunVoice.CylinderIn);
        return (open, insert, close);
    }

    private static (ClipSketch, ClipSketch, ClipSketch) Pump(ViewModelRig rig)
    {
        Vector3 rolled = new(-6f, 8f, -38f);
        Vector3 raised = new(-0.02f, 0.03f, 0f);
        // Measured from the design's own dimensions, 0.045 below the bore and 0.04 behind the
        // receiver's front, so the port follows guns of different sizes.
        var port = new Vector3(0, rig.Design.BoreHeight - 0.045f, rig.Design.ReceiverFront - 0.04f);
        // The hand rides on the pump, which rests throughout, so gun offsets serve as they are.
        Vector3 Hand(Vector3 gunPoint) => rig.LeftTo(gunPoint);
        var below = Hand(rig.FromGrip(LongPocket));
        var atPort = Hand(port + new Vector3(0.0f, -0.03f, -0.01f));
        var open = new ClipSketch("ReloadOpen", 0.45f)
            .Turn(rig.Gun, Vector3.Zero, (0f, Vector3.Zero), (0.3f, rolled))
            .Move(rig.Gun, Vector3.Zero, (0f, Vector3.Zero), (0.3f, raised))
            .Move(rig.LeftHand, rig.LeftRest, (0f, Vector3.Zero), (0.45f, below));
        // The hand arrives at 0.26, then pushes up and 0.035 forward until 0.36, when the gun's
        // small extra tilt peaks as if pressed. The hand's own turn lasts until 0.4, so it does
        // not untwist during the push, and is back at zero for the next pass.
        var insert = new ClipSketch("ReloadInsert", 0.62f, loop: true)
            .Turn(
                rig.Gun,
                Vector3.Zero,
                (0f, rolled),
                (0.36f, rolled + new Vector3(-1.5f, 0, -1f)),
                (0.62f, rolled)
            )
            .Move(rig.Gun, Vector3.Zero, (0f, raised))
            .Move(
                rig.LeftHand,
                rig.LeftRest,
                (0f, below),
                (0.26f, atPort),
                (0.36f, atPort + new Vector3(0, 0.012f, 0.035f)),
                (0.62f, below)
            )
            .Turn(
                rig.LeftHand,
                rig.LeftRestTurn,
                (0f, Vector3.Zero),
                (0.26f, new(0, 0, 30f)),
                (0.4f, new(0, 0, 30f)),
                (0.62f, Vector3.Zero)
            )
            .Sound(0.34f, GunVoice.ShellIn);
        // Gun and hand are at rest by 0.3, before the pump starts at 0.38. The hand needs no keys
        // for the stroke because it is carried by the pump. The travel of 0.075 is the one used in
        // Fire.
        var close = new ClipSketch("ReloadClose", 0.8f)
            .Turn(rig.Gun, Vector3.Zero, (0f, rolled), (0.3f, Vector3.Zero))
            .Move(rig.Gun, Vector3.Zero, (0f, raised), (0.3f, Vector3.Zero))
            .Move(rig.LeftHand, rig.LeftRest, (0f, below), (0.3f, Vector3.Zero))
            .Move(
                rig.Part(PartNames.Pump),
                rig.RestOf(PartNames.Pump),
                (0f, Vector3.Zero),
                (0.38f, Vector3.Zero),
                (0.5f, new(0, 0, -0.075f)),
                (0.56f, new(0, 0, -0.075f)),
                (0.68f, Vector3.Zero)
            )
            .Sound(0.48f, GunVoice.PumpBack)
            .Sound(0.66f, GunVoice.PumpForward);
        return (open, insert, close);
    }
}
