/*
 * Lays out the single "Reload" clip of a gun with neither a magazine nor round-by-round loading,
 * as timed keys on the gun, its parts and the left hand. Reload chooses between the break-action
 * and the crossbow by the gun's class, and ViewModelAnimations builds the sketch it returns. Move
 * and Turn keys are offsets from the rest value passed beside the path, so a zero key puts an
 * object back where it rests. Nothing but matching times ties the tracks together: shifting one
 * event means shifting the keys of the hand, the parts and the sound that go with it.
 */
using System.Numerics;

namespace Cordon.Content.Guns;

/// <summary>Reloads of guns loaded in one go without a magazine: the break-action and the crossbow.</summary>
internal static class SingleReloads
{
    /// <summary>
    /// Degrees the barrels turn about X when open. Break uses it both for the barrels' keys and for
    /// working out where the hand must go, so the two stay matched if it changes.
    /// </summary>
    public const float BreakOpen = 38f;

    /// <summary>How far the top lever swings over to the right to let the barrels drop, in degrees.</summary>
    private const float LeverSwing = 40f;

    /// <summary>
    /// Whatever is not a crossbow is treated as a break-action, and so must have a Barrels part.
    /// </summary>
    public static ClipSketch Reload(ViewModelRig rig) =>
        rig.Design.Class == GunClass.Crossbow ? Crossbow(rig) : Break(rig);

    private static ClipSketch Break(ViewModelRig rig)
    {
        var barrels = rig.Shapes.Part(PartNames.Barrels)!;
        // 38 degrees is about 0.663 radians. Positions worked out with this turn hold only while
        // the barrels stand fully open, from 0.36 to 1.55, and the hand's trip to the pocket and
        // back fits inside that span.
        var open = Quaternion.CreateFromAxisAngle(Vector3.UnitX, BreakOpen * MathF.PI / 180f);
        // The hand rides on the barrels: turn gun points into the opened barrels' frame.
        Vector3 OnOpened(Vector3 gunPoint) =>
            Vector3.Transform(gunPoint - barrels.Pivot, Quaternion.Inverse(open))
            - (rig.Shapes.Points.LeftHand.Position - barrels.Pivot);
        var breech = new Vector3(0, rig.Design.BoreHeight, rig.Design.ReceiverFront);
        // The breech swings up as the muzzles drop: one lying level with the pivot and 0.1 behind
        // it ends about 0.062 above and 0.079 behind.
        var breechOpened = barrels.Pivot + Vector3.Transform(breech - barrels.Pivot, open);
        var below = OnOpened(rig.FromGrip(RoundReloads.LongPocket * 1.06f));
        // The small offset is added before OnOpened, so it is measured along the gun's axes and
        // not the tilted barrels': the hand stops a little above and behind the opened breech.
        var atBreech = OnOpened(breechOpened + new Vector3(-0.01f, 0.02f, -0.05f));
        // The hand is back at rest by 1.5, just before the barrels start to close at 1.55, so it
        // rides them shut without a key of its own.
        var clip = new ClipSketch("Reload", 2.1f)
            // The thumb swings the top lever over to unlatch the barrels, and it springs back
            // as they close.
            .Turn(
                rig.Part(PartNames.Bolt),
                Vector3.Zero,
                (0f, Vector3.Zero),
                (0.1f, Vector3.Zero),
                (0.22f, new(0, -LeverSwing, 0)),
                (1.64f, new(0, -LeverSwing, 0)),
                (1.7f, Vector3.Zero)
            )
            .Turn(
                rig.Part(PartNames.Barrels),
                Vector3.Zero,
                (0f, Vector3.Zero),
                (0.22f, Vector3.Zero),
                (0.36f, new(BreakOpen, 0, 0)),
                (1.55f, new(BreakOpen, 0, 0)),
                (1.68f, Vector3.Zero)
            )
            .Turn(
                rig.Gun,
                Vector3.Zero,
                (0f, Vector3.Zero),
                (0.36f, new(-6f, 6f, 14f)),
                (1.55f, new(-8f, 6f, 14f)),
                (1.68f, new(-12f, 6f, 16f)),
                (2.0f, Vector3.Zero)
            )
            .Move(
                rig.Gun,
                Vector3.Zero,
                (0f, Vector3.Zero),
                (0.36f, new(-0.02f, 0.05f, 0f)),
                (1.68f, new(-0.02f, 0.05f, 0f)),
                (2.0f, Vector3.Zero)
            )
            .Move(
                rig.LeftHand,
                rig.LeftRest,
                (0f, Vector3.Zero),
                (0.4f, Vector3.Zero),
                (0.7f, below),
                (1.0f, atBreech + new Vector3(0, -0.02f, -0.03f)),
                (1.16f, atBreech),
                (1.3f, below * 0.4f),
                (1.5f, Vector3.Zero)
            )
            .Sound(0.32f, GunVoice.BreakOpen)
            .Sound(0.42f, GunVoice.Eject)
            .Sound(1.15f, GunVoice.ShellIn)
            .Sound(1.66f, GunVoice.BreakClose);
        // One object plays both the spent round and the fresh one: it slides out once the barrels
        // are open, drops 0.3 and waits there until 1.0, then comes back in behind the breech and
        // seats at 1.16, as the hand arrives. With no rounds the loop adds nothing.
        for (var round = 0; round < rig.Shapes.Rounds.Count; round++)
        {
            // The round's path lies under the barrels, so its rest is measured from their pivot
            // and their swing carries it along.
            var slot = rig.Shapes.Rounds[round].Base - barrels.Pivot;
            clip.Move(
                $"{rig.Part(PartNames.Barrels)}/Round{round}",
                slot,
                (0.36f, Vector3.Zero),
                (0.46f, new(0, 0.01f, -0.09f)),
                (0.5f, new(0, -0.3f, -0.2f)),
                (1.0f, new(0, -0.3f, -0.2f)),
                (1.05f, new(0, 0, -0.06f)),
                (1.16f, Vector3.Zero)
            );
        }
        return clip;
    }

    private static ClipSketch Crossbow(ViewModelRig rig)
    {
        // The slack string is squashed almost flat onto this pivot, between the limb tips, so this
        // is where the hand takes hold of it.
        var stringPivot = rig.Shapes.Part(PartNames.String)!.Pivot;
        // The crossbow's sculptor stores the nock, where the drawn string meets the arrow, as its
        // casing ejection point.
        var nock = rig.Shapes.Points.CasingEjection;
        var arrowRest = rig.RestOf(PartNames.Arrow);
        var atString = rig.LeftTo(stringPivot + new Vector3(0, 0.02f, -0.015f));
        var drawn = rig.LeftTo(nock + new Vector3(0, 0.02f, -0.02f));
        var below = rig.LeftTo(new Vector3(-0.1f, -0.3f, 0f));
        // The hand takes the string at one turn in the gun's frame, whichever way it rests on the
        // foregrip: added to the hand's turn round the upright grip, the pinch's turn swung its
        // forearm in across the stock from the right.
        var pinch = new Vector3(-30f, 0f, -60f) - rig.LeftRestTurn;
        // The string and limbs are modelled drawn, so the cocked pose is scale one and zero turn,
        // and the clip starts from the slack one: string at 0.06 of its depth, limbs turned 6
        // degrees. Hand, string and limbs share the keys 0.5 and 0.85 so that the hand seems to
        // pull them. The arrow stays at zero scale until 1.39 and is full size at 1.4, which makes
        // it appear at once rather than grow, and then slides home by 1.6 with the hand.
        return new ClipSketch("Reload", 2.2f)
            .Turn(
                rig.Gun,
                Vector3.Zero,
                (0f, Vector3.Zero),
                (0.3f, new(-16f, 8f, 12f)),
                (1.9f, new(-16f, 8f, 12f)),
                (2.15f, Vector3.Zero)
            )
            .Move(
                rig.Gun,
                Vector3.Zero,
                (0f, Vector3.Zero),
                (0.3f, new(-0.03f, 0.03f, -0.03f)),
                (1.9f, new(-0.03f, 0.03f, -0.03f)),
                (2.15f, Vector3.Zero)
            )
            .Move(
                rig.LeftHand,
                rig.LeftRest,
                (0f, Vector3.Zero),
                (0.35f, atString),
                (0.5f, atString),
                (0.85f, drawn),
                (1.1f, below),
                (1.4f, drawn + new Vector3(0, 0, -0.12f)),
                (1.6f, drawn + new Vector3(0, 0, 0.02f)),
                (1.9f, Vector3.Zero)
            )
            .Turn(
                rig.LeftHand,
                rig.LeftRestTurn,
                (0f, Vector3.Zero),
                (0.35f, pinch),
                (0.85f, pinch),
                (1.1f, Vector3.Zero)
            )
            .Scale(
                rig.Part(PartNames.String),
                (0f, new(1f, 1f, 0.06f)),
                (0.5f, new(1f, 1f, 0.06f)),
                (0.85f, Vector3.One)
            )
            .Turn(
                rig.Part(PartNames.LimbRight),
                Vector3.Zero,
                (0f, new(0, -6f, 0)),
                (0.5f, new(0, -6f, 0)),
                (0.85f, Vector3.Zero)
            )
            .Turn(
                rig.Part(PartNames.LimbLeft),
                Vector3.Zero,
                (0f, new(0, 6f, 0)),
                (0.5f, new(0, 6f, 0)),
                (0.85f, Vector3.Zero)
            )
            .Scale(
                rig.Part(PartNames.Arrow),
                (0f, Vector3.Zero),
                (1.39f, Vector3.Zero),
                (1.4f, Vector3.One)
            )
            .Move(
                rig.Part(PartNames.Arrow),
                arrowRest,
                (1.4f, new(0, 0, -0.12f)),
                (1.6f, Vector3.Zero)
            )
            .Sound(0.85f, GunVoice.StringCock)
            .Sound(1.58f, GunVoice.BoltSeat);
    }
}
