using System.Numerics;
using Cordon.Content.Modelling;
using static Cordon.Content.Characters.RigBones;

namespace Cordon.Content.Characters;

/// <summary>
/// What is laid onto a body's mesh once it is simplified: a zombie's two rows of uneven teeth in
/// its gums, a nail or a claw on every finger, on a printed dress its white spots, and on a boss its
/// boils; the living's slim fingers.
/// </summary>
internal static class Finish
{
    private const int ToothSides = 4;

    // Five: at four, each nail read as a brown box on its fingertip.
    private const int NailSides = 5;

    // Eight corners is the fewest that read as a round dot at arm's length: with five, a dress
    // was printed with stars.
    private const int SpotSides = 8;

    // Dark with grime where the nail meets the skin, a dull old horn across its plate and a
    // darker broken edge, where it has torn at things: a clean pale horn lit as a row of white
    // spikes, the brightest thing on the hand, and a near-black one ended each bloodied finger
    // in a black stub. No redder than the grime: the figure's shading took a blood brown for a
    // fresh stain and stepped it up to an orange bead on every fingertip.
    private static readonly Rgba[] NailColours =
    [
        Rgba.Hex("#2A2119") with
        {
            A = 30,
        },
        Rgba.Hex("#625844") with
        {
            A = 40,
        },
        Rgba.Hex("#3E352A") with
        {
            A = 50,
        },
    ];

    // A boss's talon past its root, smooth and ring by ring: dark where the finger's flesh has
    // split round it, old horn going pale along the curve to a bone-white point. Dark with blood
    // at the point and pale all along, a claw read as a lump with a dark end.
    private static readonly Rgba[] TalonColours =
    [
        Rgba.Hex("#2E1C16") with
        {
            A = 120,
        },
        Rgba.Hex("#4A3828") with
        {
            A = 150,
        },
        Rgba.Hex("#A8966E") with
        {
            A = 160,
        },
        Rgba.Hex("#E6DCC0") with
        {
            A = 200,
        },
    ];

    // How thick a talon is at each ring for its root, from the root sunk in the finger and where
    // it breaks out along its curve to the point: drawn out fine, as a grown hook.
    private static readonly float[] TalonThickness = [1f, 0.95f, 0.72f, 0.4f, 0f];

    private const int TalonSides = 6;

    // Bands of quads to the point, over a cap.
    private static readonly int TalonTriangles =
        2 * TalonSides * (TalonThickness.Length - 1) + (TalonSides - 2);

    private static readonly Rgba Spot = Dyes.Pale("#ECE6DA") with { A = 0 };

    /// <summary>
    /// What the teeth and claws may cost at most, which the field's budget leaves them. A dress's
    /// spots come on top: taken from the field, they starved her face.
    /// </summary>
    public static int Triangles(BodyKind kind) =>
        kind.Living
            ? 10 * LivingFingerTriangles
            : 2 * TeethPerRow * Horn(ToothSides)
                + (
                    kind.Mutation is null
                        ? 10 * Horn(NailSides)
                        : 2 * (Limbs.ClawedFingers + 1) * TalonTriangles
                )
                + (ClawedFoot.Worn(kind) ? 2 * ClawedFoot.Toes * TalonTriangles : 0)
                + (LaysFingers(kind) ? 8 * FingerTriangles + 2 * ThumbTriangles : 0)
                + (Necktie.Worn(kind) ? Necktie.Triangles : 0)
                + CollarWings.Triangles(kind)
                + ReflectiveBands.Triangles(kind)
                + DutyBelt.Triangles(kind)
                + CapPeak.Triangles(kind)
                + Epaulettes.Triangles(kind)
                + TrouserCreases.Triangles(kind)
                + TornShirts(kind).Count() * RibsPerWound * RibTriangles
                + (kind.Mutation?.Growths.Count ?? 0) * Trimmings.GrowthTriangles
                + ((kind.Mutation?.Spikes.Count ?? 0) + (kind.Mutation?.Horns.Count ?? 0))
                    * SpikeTriangles
                + (kind.Mutation?.Tentacles.Count ?? 0) * TentacleTriangles
                + (kind.Mutation?.Splits.Count ?? 0) * Trimmings.SplitTriangles(SplitPoints);

    // Two rings to a point, over a cap: quads, then the point's triangles, then the cap's.
    private static int Horn(int sides) => 2 * sides + sides + (sides - 2);

    // Round enough in its outline to read as horn: at six sides, with a dark band at each of its
    // grooves, a row of them read against the sky as pale shards. Seven, their light smoothed
    // across the sides, keep it round and leave the body what an eighth would cost.
    private const int SpikeSides = 7;

    // Where along a spike each ring stands past the skin it breaks out of, how thick it is there
    // for its root, and its colour: a mound of swollen flesh round the root, in the skin's own
    // colour, going dark and raw where the horn comes through it, then horn darkening from a
    // dull grey-brown to a wet point, none of it redder than the hide: where the root showed a
    // red, the figure's shader took it for blood and smeared a stain's rim across the hump.
    // Thick low down and drawn out thin to the point, as a claw grows: tapered straight, a row
    // of them read as crystal shards of bone.
    // The mound's colour, null, is taken from the skin round it.
    private static readonly (float Along, float Thickness, Rgba? Colour)[] SpikeRings =
    [
        (0f, 1.2f, null),
        (0.16f, 0.84f, Rgba.Hex("#2A2624") with { A = 200 }),
        (0.45f, 0.54f, Rgba.Hex("#4A4238") with { A = 170 }),
        (0.76f, 0.24f, Rgba.Hex("#6A6254") with { A = 110 }),
        (1f, 0f, Rgba.Hex("#847A66") with { A = 60 }),
    ];

    // How far the skin heaves up round a spike's root, for its root's thickness: the collar of
    // flesh it breaks out of. Stood straight on the skin, a row of them read as paper horns.
    private const float CollarWidth = 1.7f;

    // Where round the collar's rim the skin is felt for, to sink the rim under it: at four, the
    // ring's corners between them stood out of a hump's round as dark flat wedges.
    private const int CollarSamples = 16;

    // Bands of quads from the collar to the point, over a cap.
    private static readonly int SpikeTriangles =
        2 * SpikeSides * SpikeRings.Length + (SpikeSides - 2);

    private const int TentacleSides = 6;

    // Bands of quads to a point, over a cap.
    private const int TentacleTriangles =
        2 * TentacleSides * (Tentacle.Rings - 1) + (TentacleSides - 2);

    public static MeshData AddTo(MeshData mesh, BodyKind kind, BodyRig rig, Shape shape)
    {
        if (kind.Living)
        {
            var hands = new Trimmings();
            LivingFingers(hands, kind, mesh);
            return hands.AppendTo(mesh);
        }
        // Painted first, so a welt on the chest starts in the shaded skin under it.
        if (kind.Mutation is not null)
            mesh = MuscleShade.Paint(mesh, kind, rig, shape);
        var trimmings = new Trimmings();
        Teeth(trimmings, kind, rig, mesh, shape);
        Fingers(trimmings, kind, mesh);
        Claws(trimmings, kind, mesh);
        Ribs(trimmings, kind, mesh);
        Necktie.Lay(trimmings, kind, rig, mesh);
        CollarWings.Lay(trimmings, kind, rig, mesh);
        ReflectiveBands.Lay(trimmings, kind, rig, mesh);
        DutyBelt.Lay(trimmings, kind, rig, mesh);
        CapPeak.Lay(trimmings, kind, rig, mesh);
        Epaulettes.Lay(trimmings, kind, rig, mesh);
        TrouserCreases.Lay(trimmings, kind, rig, mesh);
        if (Dotted(kind))
            Spots(trimmings, kind, rig, mesh);
        if (kind.Mutation is { } mutation)
        {
            Boils(trimmings, kind, mutation, shape, mesh);
            Spikes(trimmings, kind, mutation, rig, shape, mesh);
            Tentacles(trimmings, kind, mutation, rig, shape, mesh);
            Splits(trimmings, kind, mutation, rig, shape, mesh);
        }
        return trimmings.AppendTo(mesh);
    }

    private const int TeethPerRow = 9;

    /// <summary>
    /// Pegs and fangs round the mouth's arc, a few missing, each its own length and lean: the upper
    /// row hangs from the gum under the lip, the lower stands on the jaw's and drops with it.
    /// </summary>
    private static void Teeth(
        Trimmings trimmings,
        BodyKind kind,
        BodyRig rig,
        MeshData mesh,
        Shape shape
    )
    {
        var h = HeadFrame.Of(rig);
        var face = kind.Face;
        var look = face.Teeth;
        var width = HeadFrame.MouthWidth(kind);
        var y = HeadFrame.MouthY(kind);
        var half = HeadFrame.MouthHalfHeight(kind);
        var dice = new SeededDice(kind.Seed * 31 + 5);
        var open = Quaternion.CreateFromAxisAngle(Vector3.UnitX, face.JawOpen);
        for (var row = 0; row < 2; row++)
        {
            var upper = row == 0;
            for (var i = 0; i < TeethPerRow; i++)
            {
                var gap = dice.Next() < look.Gaps;
                var angle = (i - (TeethPerRow - 1) / 2f) / ((TeethPerRow - 1) / 2f) * 0.95f;
                // The eye-teeth grow into fangs.
                var fang = i is 2 or 6 ? look.Fang : 1f;
                var length =
                    dice.Range(look.ShortestLength, look.LongestLength)
                    * fang
                    * (upper ? 1.15f : 0.8f);
                var radius = dice.Range(0.0052f, 0.0066f) * (fang > 1f ? 1.1f : 1f);
                var lean = dice.Range(-0.004f, 0.004f);
                // Drawn only for mouths that snap teeth, so the rest keep the teeth they had.
                if (look.Snapped > 0f && dice.Next() < look.Snapped)
                    length *= 0.4f;
                if (gap)
                    continue;
                var x = 0.037f * width * MathF.Sin(angle);
                // The lower row is set in the closed jaw and swung open with it, so it stays on
                // the gum rather than standing out in front of the dropped chin.
                var z = 0.098f + 0.036f * MathF.Cos(angle) + (upper ? 0.005f : -0.005f);
                var root = upper ? y + half + 0.004f : HeadFrame.LowerGum(kind);
                var tip = upper ? root - 0.006f - length : root + 0.006f + length;
                var midY = root + (tip - root) * look.Shoulder;
                Vector3 Swung(float px, float py, float pz) =>
                    upper
                        ? h.At(px, py, pz)
                        : h.At(0, 0.07f, 0)
                            + Vector3.Transform(h.At(px, py, pz) - h.At(0, 0.07f, 0), open);
                // Only a mouth opened low: the rest stand their rows as their jaws were drawn.
                var seat =
                    upper || face.MouthDrop <= 0f
                        ? Vector3.Zero
                        : Seat(shape, h, Swung(x, root, z));
                Vector3 At(float px, float py, float pz) => Swung(px, py, pz) + seat;
                trimmings.Horn(
                    [
                        At(x, root, z),
                        At(x + lean * 0.5f, midY, z + 0.001f),
                        At(x + lean, tip, z + 0.002f),
                    ],
                    [h.Of(radius), h.Of(radius * look.ShoulderWidth), 0f],
                    ToothSides,
                    look.Root,
                    look.Tip,
                    // Rooted in the gum, they move as it does, whichever bones hold it.
                    Bind.Nearest(mesh, At(x, root, z)),
                    turn: MathF.PI / 4f + angle
                );
            }
        }
    }

    // How far back a lower tooth is looked for the jaw under it, how far under its root the jaw
    // must be, and how far it is set in past the jaw's front once found, in head units.
    private const float SeatReach = 0.04f;
    private const float SeatStep = 0.002f;
    private const float SeatDepth = 0.008f;
    private const float SeatSink = 0.012f;

    /// <summary>
    /// How far to set a lower tooth back so its root stands on the jaw: a jaw drawn short under a
    /// mouth opened low left the row's arc out in front of the chin with nothing under it, and
    /// the teeth stood on the chin's face below the maw as if knocked loose. A tooth already over
    /// the jaw stays where it is.
    /// </summary>
    private static Vector3 Seat(Shape shape, HeadFrame h, Vector3 root)
    {
        bool OnJaw(float back) =>
            shape.Distance(root - h.Of(new Vector3(0f, SeatDepth, back))) < 0f;
        if (OnJaw(0f))
            return Vector3.Zero;
        for (var back = SeatStep; back <= SeatReach; back += SeatStep)
            if (OnJaw(back))
                return -h.Of(Vector3.UnitZ * (back + SeatSink));
        return Vector3.Zero;
    }

    private const int RibsPerWound = 5;
    private const int RibSides = 5;

    // How much of the wound's half-height the ribs are spread over, top to bottom.
    private const float RibSpan = 1.45f;

    // The half-width of the wound the ribs' figures are set for, at unit height.
    private const float PlainWoundWidth = 0.05f;

    // How far the ribs stand up off the wound's floor: laid on it, a hole's depth under the
    // cloth, the dusk left them in its shadow as a few grey threads.
    private const float RibStand = 0.009f;

    // How far each rib bows up between its ends, and drops from the breastbone to its far end:
    // straight, they read as bars across a grate. A wider wound's bow and drop grow faster than
    // its width, as level and barely bent they lay side by side as the fingers of a hand.
    private const float RibBow = 0.008f;
    private const float RibDrop = 0.01f;

    // The one rib snapped off short, the second from the top.
    private const int BrokenRib = 1;

    // Four rings to a point, over a cap.
    private const int RibTriangles = 2 * 2 * RibSides + RibSides + (RibSides - 2);

    private static readonly Rgba RibBlood = Rgba.Hex("#6A1A18") with { A = 200 };
    private static readonly Rgba RibBone = Rgba.Hex("#E2D6B8") with { A = 150 };
    private static readonly Rgba RibBoneShaded = Rgba.Hex("#D8CCAA") with { A = 150 };
    private static readonly Rgba RibBloodDark = Rgba.Hex("#5A1A18") with { A = 200 };

    // Bloody where each rib sinks into the wound's walls; the broken one's end is bare bone.
    private static readonly Rgba[] RibColours = [RibBlood, RibBone, RibBoneShaded, RibBloodDark];
    private static readonly Rgba[] BrokenRibColours =
    [
        RibBlood,
        RibBone,
        RibBoneShaded,
        RibBoneShaded,
    ];

    /// <summary>Each torn top's seed, counted as the sculptor counts its layers.</summary>
    private static IEnumerable<(Garment Garment, int Seed)> TornShirts(BodyKind kind) =>
        kind
            .Outfit.Garments.Select((garment, layer) => (garment, kind.Seed * 7 + layer))
            .Where(worn => worn.garment is { Torn: true, Kind: GarmentKind.Shirt });

    /// <summary>
    /// Pale ribs across each chest wound, bloody where they sink into its walls and one broken
    /// short. Sculpted they were a cell thick and melted into a pink smear, where this is the one
    /// thing that says a wound, not a stain, from down the street.
    /// </summary>
    private static void Ribs(Trimmings trimmings, BodyKind kind, MeshData mesh)
    {
        if (kind.Mutation is not null)
            return;
        var height = kind.Build.Height;
        var unit = new BodyRig(kind.Build with { Height = 1f });
        foreach (var (garment, seed) in TornShirts(kind))
        {
            var tear = Tailor.ChestWoundCentre(unit, kind, garment, seed);
            var size = Tailor.ChestWoundSize(kind, garment);
            var scale = size.X / PlainWoundWidth;
            var side = tear.X < 0 ? -1f : 1f;
            var dice = new SeededDice(seed * 17 + 3);
            // Spread down the whole wound with uneven gaps, each run across the wound's width
            // at its height to its own length: set out evenly from one line by the breastbone,
            // they read as the fingers of a hand laid on the chest.
            var gap = size.Y * RibSpan / (RibsPerWound - 1);
            var y = tear.Y + size.Y * RibSpan * 0.5f - 0.012f * scale;
            var spine = new Vector3[4];
            for (var r = 0; r < RibsPerWound; r++)
            {
                if (r > 0)
                    y -= gap * dice.Range(0.6f, 1.4f);
                var rise = (y - tear.Y) / size.Y;
                var chord = size.X * MathF.Sqrt(MathF.Max(0.2f, 1f - rise * rise));
                // Kept off the cloth the tear leaves whole down a shirt's front, which a ray
                // would find in place of the floor and stand the rib's end up through.
                var inner = MathF.Max(
                    MathF.Min(chord * dice.Range(0.8f, 0.95f), MathF.Abs(tear.X) - 0.03f),
                    0.4f * chord
                );
                var broken = r == BrokenRib;
                var outer = chord * (broken ? dice.Range(0f, 0.3f) : dice.Range(0.75f, 0.92f));
                var drop = RibDrop * scale * scale * dice.Range(0.6f, 1.4f);
                var bow = RibBow * scale * scale * dice.Range(0.7f, 1.3f);
                // Sloping down to the side and bowed up between, as ribs run; a ray from in
                // front finds the wound's floor under each point, and the rib stands off it.
                var lost = false;
                for (var i = 0; i < spine.Length; i++)
                {
                    var t = i / (spine.Length - 1f);
                    var x = tear.X + (-inner + (inner + outer) * t) * side;
                    var at =
                        new Vector3(x, y - drop * t + bow * MathF.Sin(MathF.PI * t), 0.5f) * height;
                    if (Hit(mesh, at, -Vector3.UnitZ) is not { } floor)
                    {
                        lost = true;
                        break;
                    }
                    // Its ends sunk deep into the walls, so it rises out of the flesh and back
                    // in, where the broken one's snapped end stands clear: with their points
                    // standing, the ribs read as claws laid on the chest.
                    var stand =
                        i == 0 ? -RibStand * 1.5f
                        : i == spine.Length - 1 ? (broken ? RibStand : -RibStand * 1.5f)
                        : RibStand * 1.4f;
                    spine[i] = floor.At + new Vector3(0, 0, stand * scale) * height;
                    // Found on cloth past the opening and then on the floor, it would fold its
                    // tube through itself: such a rib is left out.
                    var step = (inner + outer) / (spine.Length - 1f) * height;
                    if (i > 0 && MathF.Abs(spine[i].Z - spine[i - 1].Z) > step)
                    {
                        lost = true;
                        break;
                    }
                }
                if (lost)
                    continue;
                var radius = 0.0085f * MathF.Sqrt(scale) * dice.Range(0.75f, 1.25f) * height;
                trimmings.Horn(
                    spine,
                    [radius, radius, radius * 0.9f, 0f],
                    RibSides,
                    broken ? BrokenRibColours : RibColours,
                    Bind.Nearest(mesh, spine[1])
                );
            }
        }
    }

    public static bool LaysFingers(BodyKind kind) => !kind.Living && kind.Mutation is null;

    // Six sides: the near walker's hands are seen at arm's length, where five drew each finger
    // as a prism.
    private const int FingerSides = 6;

    // Seven bands of quads to the point the nail hides, over a cap; a thumb's five.
    private const int FingerTriangles = 7 * 2 * FingerSides + (FingerSides - 2);
    private const int ThumbTriangles = 5 * 2 * FingerSides + (FingerSides - 2);

    // Blood dried a dark red-brown on the fingertips, as a zombie that has torn at things: a
    // light blood red mixed into the green skin came out a pale tan band round each tip, which
    // read as the pad of a glove, and a brown-black one ended each finger in a black stub.
    private static readonly Rgba FingerTip = Rgba.Hex("#5A1210");

    // What the bone under a knuckle's thin skin lifts it towards, so the knuckles catch the light
    // over the darker hollows between them.
    private static readonly Rgba KnuckleBone = Rgba.Hex("#E4E2C8");

    /// <summary>
    /// Four bony fingers and a thumb on each hand, jointed and hooking in as they go, from the
    /// knuckles on the palm to the nails: sculpted a cell thick they melted into a mitt, where
    /// laid on they stand apart at arm's length. In the skin of the palm they grow from, tinted
    /// as it is, dark with dried blood only at the tips: red from the knuckles, they read as a
    /// rake of red rods.
    /// </summary>
    private static void Fingers(Trimmings trimmings, BodyKind kind, MeshData mesh)
    {
        if (!LaysFingers(kind))
            return;
        var unit = new BodyRig(kind.Build with { Height = 1f });
        var height = kind.Build.Height;
        var grown = kind.Mutation?.LeftArmGrowth ?? 1f;
        for (var side = 0; side <= 4; side += 4)
        {
            var size = kind.Build.HandSize * (side == 0 ? grown : 1f);
            var s = size / 1.3f;
            var seed = kind.Seed + (side == 0 ? 1 : 2);
            var (_, along, _, inward) = Limbs.HandFrame(unit, side);
            var skin = SkinOfHand(mesh, unit, side, size, height);
            foreach (
                var (root, knuckle, joint, tip, pointing) in Limbs.HookedFingers(
                    unit,
                    side,
                    size,
                    seed
                )
            )
            {
                // The knuckle, standing on the back of the hand.
                var back = Vector3.Lerp(root, knuckle, 0.12f) - inward * 0.003f * s;
                trimmings.Tube(
                    [
                        (root - along * 0.01f * s) * height,
                        back * height,
                        Vector3.Lerp(root, knuckle, 0.58f) * height,
                        knuckle * height,
                        Vector3.Lerp(knuckle, joint, 0.5f) * height,
                        joint * height,
                        tip * height,
                        (tip + pointing * 0.007f * s) * height,
                    ],
                    // Thick and bony: each joint a knob between drawn-in bones, the knuckle on
                    // the back of the hand the broadest, and the last bone drawn in to the tip.
                    // Even and as thick as the palm's ridge under them, they lay side by side
                    // as a mitten; a quarter thinner than this, the near walker's hands read as
                    // a palm with green sticks at the fight's distance, and at a tenth thinner
                    // the near walker's claws were thin twigs beside his broad shoulders.
                    [
                        0.0126f * s * height,
                        0.016f * s * height,
                        0.0113f * s * height,
                        0.0145f * s * height,
                        0.0104f * s * height,
                        0.0118f * s * height,
                        0.008f * s * height,
                        0f,
                    ],
                    FingerSides,
                    [
                        skin.Dry,
                        skin.Knuckle,
                        skin.Dry,
                        skin.Knuckle,
                        skin.Dry,
                        skin.Bloodied(0.15f),
                        skin.Bloodied(0.8f),
                        skin.Bloodied(1f),
                    ],
                    Bind.To(LeftHand + side),
                    skin.Tint
                );
            }
            // Turned forward from the ball of the palm and as thick as the first finger's
            // knuckle: sculpted on the body's grid it was a lump on the palm's edge.
            var (thumbRoot, thumbJoint, thumbTip, thumbPointing) = Limbs.Thumb(unit, side, size);
            trimmings.Tube(
                [
                    (thumbRoot - along * 0.006f * s) * height,
                    Vector3.Lerp(thumbRoot, thumbJoint, 0.5f) * height,
                    thumbJoint * height,
                    Vector3.Lerp(thumbJoint, thumbTip, 0.5f) * height,
                    thumbTip * height,
                    (thumbTip + thumbPointing * 0.007f * s) * height,
                ],
                [
                    0.016f * s * height,
                    0.013f * s * height,
                    0.0145f * s * height,
                    0.0112f * s * height,
                    0.0088f * s * height,
                    0f,
                ],
                FingerSides,
                [
                    skin.Dry,
                    skin.Dry,
                    skin.Knuckle,
                    skin.Bloodied(0.15f),
                    skin.Bloodied(0.8f),
                    skin.Bloodied(1f),
                ],
                Bind.To(LeftHand + side),
                skin.Tint
            );
        }
    }

    /// <summary>
    /// A walker's finger skin, taken from its palm: dry, as the blood at its tip is not; a finger
    /// is so thin that it turns every way to the key, and at the palm's sheen its highlight ran
    /// its whole length and lit it a pale grey.
    /// </summary>
    private static HandSkin SkinOfHand(
        MeshData mesh,
        BodyRig unit,
        int side,
        float size,
        float height
    )
    {
        // Felt on the back of the hand, over a patch of it: a single corner was as likely to
        // lie in the palm's hollow, and its shade turned all five fingers a bruised purple.
        var (wrist, along, _, inward) = Limbs.HandFrame(unit, side);
        var s = size / 1.3f;
        var back = NearestSkin(mesh, (wrist + (along * 0.06f - inward * 0.04f) * s) * height);
        var patch = SkinAround(mesh, mesh.Positions[back], 0.025f * s * height, back);
        var dry = patch with { A = 0 };
        return new HandSkin(dry, Mix(dry, KnuckleBone with { A = 0 }, 0.16f), mesh.Uvs[back]);
    }

    private readonly record struct HandSkin(Rgba Dry, Rgba Knuckle, Vector2 Tint)
    {
        public Rgba Bloodied(float share) => Mix(Dry, FingerTip with { A = 0 }, share);
    }

    // Six sides: her hands are seen at arm's length, where five drew each finger as a prism.
    private const int LivingFingerSides = 6;

    private const int LivingFingerTriangles = 3 * 2 * LivingFingerSides + (LivingFingerSides - 2);

    // The nails, a shade paler and pinker than the skin at the fingertips.
    private static readonly Rgba Nail = Rgba.Hex("#E8C4B8");

    /// <summary>
    /// Her fingers and thumb, slim and separate, in the skin of the palm they grow from: sculpted
    /// on the body's grid they merged into a mitten.
    /// </summary>
    private static void LivingFingers(Trimmings trimmings, BodyKind kind, MeshData mesh)
    {
        var unit = new BodyRig(kind.Build with { Height = 1f });
        var height = kind.Build.Height;
        var s = kind.Build.HandSize / 1.3f;
        for (var side = 0; side <= 4; side += 4)
        {
            var (_, along, _, _) = Limbs.HandFrame(unit, side);
            var digit = 0;
            foreach (
                var (root, knuckle, tip, pointing) in Limbs.RelaxedFingers(
                    unit,
                    side,
                    kind.Build.HandSize
                )
            )
            {
                var skin = Nearest(mesh, root * height);
                var colour = mesh.Colours[skin];
                var nail = Rgba.FromLinear(
                    Vector3.Lerp(colour.ToVector(), Nail.ToVector(), 0.35f),
                    colour.A / 255f
                );
                // The thumb, last, a quarter thicker than the fingers.
                var thick = (digit++ == 4 ? 1.25f : 1f) * s * height;
                trimmings.Tube(
                    [
                        (root - along * 0.006f * s) * height,
                        knuckle * height,
                        tip * height,
                        (tip + pointing * 0.007f * s) * height,
                    ],
                    [0.0078f * thick, 0.007f * thick, 0.0058f * thick, 0f],
                    LivingFingerSides,
                    [colour, colour, nail, nail],
                    Bind.To(LeftHand + side),
                    mesh.Uvs[skin]
                );
            }
        }
    }

    /// <summary>
    /// A claw past each fingertip and the thumb, curling the way the finger does: a boss's a
    /// long talon, a walker's a broken, dirty nail on the fingertip's back. A boss on clawed feet
    /// has a talon past each toe too.
    /// </summary>
    private static void Claws(Trimmings trimmings, BodyKind kind, MeshData mesh)
    {
        var unit = new BodyRig(kind.Build with { Height = 1f });
        var height = kind.Build.Height;
        var grown = kind.Mutation?.LeftArmGrowth ?? 1f;
        var reach = kind.Mutation?.TalonReach ?? 1f;
        for (var side = 0; side <= 4; side += 4)
        {
            var size = kind.Build.HandSize * (side == 0 ? grown : 1f);
            var s = size / 1.3f;
            var seed = kind.Seed + (side == 0 ? 1 : 2);
            var thumb = Limbs.Thumb(unit, side, size);
            var tips = LaysFingers(kind)
                ? Limbs
                    .HookedFingers(unit, side, size, seed)
                    .Select(finger => (finger.Tip, finger.Pointing))
                    .Append((thumb.Tip, thumb.Pointing))
                : Limbs.Fingertips(unit, side, size, seed);
            foreach (var (tip, pointing) in tips)
            {
                var curl = Curl(unit, side, pointing);
                if (kind.Mutation is not null)
                {
                    Talon(
                        trimmings,
                        mesh,
                        tip * height,
                        pointing,
                        curl,
                        s * height,
                        reach,
                        LeftHand + side
                    );
                    continue;
                }
                // Lying on the back of the fingertip, its axis sunk under the skin so only a
                // plate shows, and hooked a little past the tip towards the palm, dark with
                // grime: grown out long into a pale hook, a row of horn cones stood off the
                // fingers and the hands read as mittens with claws, and broken off at the tip
                // the finger ended in a red bead.
                var start = tip - pointing * 0.011f * s - curl * 0.0034f * s;
                var bend = tip + pointing * 0.004f * s - curl * 0.003f * s;
                var point = tip + pointing * 0.012f * s + curl * 0.003f * s;
                trimmings.Horn(
                    [start * height, bend * height, point * height],
                    [0.0062f * s * height, 0.0058f * s * height, 0f],
                    NailSides,
                    NailColours,
                    Bind.To(LeftHand + side)
                );
            }
        }
        if (!ClawedFoot.Worn(kind))
            return;
        // Sized by the foot's girth as a hand's are by its size, so each is as thick at its root
        // as the toe it breaks out of.
        var foot = ClawedFoot.GirthOf(kind);
        for (var side = 0; side <= 3; side += 3)
            foreach (var (tip, pointing, curl) in ClawedFoot.Tips(unit, side, foot))
                Talon(
                    trimmings,
                    mesh,
                    tip * height,
                    pointing,
                    curl,
                    ToeTalon * foot * height,
                    1f,
                    LeftFoot + side
                );
    }

    private const float ToeTalon = 0.9f;

    /// <summary>
    /// A boss's claw, breaking out of the fingertip (or toe, bound to `bone`) and swept in one
    /// curve out along it and round the way it curls, lit round. Longer than a walker's, or its
    /// hands read as a man's grown fat; bent at one corner with four flat sides, they read as
    /// folded plates. `reach` draws its curve out past the fingertip.
    /// </summary>
    private static void Talon(
        Trimmings trimmings,
        MeshData mesh,
        Vector3 tip,
        Vector3 pointing,
        Vector3 curl,
        float size,
        float reach,
        int bone
    )
    {
        // Rooted in the skin nearest the fingertip and coloured as it is there, going dark where
        // the flesh has split round the horn: the finger's simplified end can stop short of its
        // tip, and a talon rooted at the tip stood off it as a separate dark stub. The horn
        // breaks out where the skin ends, so where it stops short the talon runs pale from there
        // rather than dark all the way out to the tip.
        var nearest = NearestSkin(mesh, tip);
        var skin = mesh.Colours[nearest];
        var root = mesh.Positions[nearest];
        var end = Vector3.Dot(tip - root, pointing) > 0f ? root : tip;
        // Short and hooked hard in towards the palm, a cat's; drawn out long, it runs on the way
        // the finger points before it hooks, so a row of them hangs from the fingertips. Drawn
        // out nearly straight they stood off the hand as sticks, and swept round as hard as a
        // cat's the long ones lay across the back of the hand as a fan of them.
        var emerges = end + pointing * 0.004f * size;
        var bend = tip + (pointing * 0.018f + curl * 0.004f / reach) * size * reach;
        var point =
            bend
            + Vector3.Normalize(pointing * 0.55f * reach + curl * 1.6f / reach)
                * 0.034f
                * size
                * reach;
        Vector3 Along(float t) =>
            (1 - t) * (1 - t) * emerges + 2 * (1 - t) * t * bend + t * t * point;
        ReadOnlySpan<Vector3> spine =
        [
            root - pointing * 0.004f * size,
            emerges,
            Along(0.4f),
            Along(0.75f),
            point,
        ];
        Span<float> radii = stackalloc float[TalonThickness.Length];
        for (var r = 0; r < radii.Length; r++)
            radii[r] = 0.0112f * size * TalonThickness[r];
        Span<Rgba> colours = [skin, Mix(skin, TalonColours[0], 0.85f), .. TalonColours[1..]];
        trimmings.Tube(spine, radii, TalonSides, colours, Bind.To(bone), default);
    }

    /// <summary>Which way a hand's fingers curl at `pointing`: towards the palm, across the hand.</summary>
    private static Vector3 Curl(BodyRig rig, int side, Vector3 pointing)
    {
        var inward = Limbs.HandFrame(rig, side).Inward;
        return Vector3.Normalize(inward - pointing * Vector3.Dot(inward, pointing));
    }

    private static bool Dotted(BodyKind kind) =>
        kind.Outfit.Garments.Any(garment => garment.Dotted);

    // Enough to print a long dress to its hem: at a hundred the rows ran out at the hips and the
    // skirt came out plain.
    private const int MaxSpots = 240;

    // Triangles: past the distance the thinned body is drawn from, a spot is two or three pixels
    // across, and any shape of it reads as a dot.
    private const int FarSpotSides = 3;

    /// <summary>What the thinned body's own spots may cost at most, which its budget leaves them.</summary>
    public static int FarSpotTriangles(BodyKind kind) =>
        !kind.Living && Dotted(kind) ? MaxSpots * 2 * (FarSpotSides - 2) : 0;

    /// <summary>
    /// The body without its printed spots, to be thinned: the thinning melted them into the cloth,
    /// and down the street the red dress came out plain but for a few white flecks.
    /// </summary>
    public static MeshData WithoutSpots(MeshData mesh)
    {
        var body = mesh.Submeshes[BodyMaterials.BodySlot];
        var kept = new List<int>(body.Length);
        for (var t = 0; t < body.Length; t += 3)
        {
            if (!(IsSpot(mesh, body[t]) && IsSpot(mesh, body[t + 1]) && IsSpot(mesh, body[t + 2])))
                kept.AddRange([body[t], body[t + 1], body[t + 2]]);
        }
        var submeshes = (int[][])mesh.Submeshes.Clone();
        submeshes[BodyMaterials.BodySlot] = [.. kept];
        return mesh with { Submeshes = submeshes };
    }

    /// <summary>A thinned body's own spots, coarser and larger, so they read as dots a few pixels across.</summary>
    public static MeshData FarSpotsOn(MeshData far, BodyKind kind, BodyRig rig)
    {
        if (FarSpotTriangles(kind) == 0)
            return far;
        var trimmings = new Trimmings();
        // As large in area as the round ones.
        Spots(trimmings, kind, rig, far, FarSpotSides, 1.5f);
        return trimmings.AppendTo(far);
    }

    /// <summary>
    /// Spots in staggered rows round the body, from the neckline to the hem, each laid where a ray
    /// in towards the spine meets the cloth; where it meets skin (an arm, a tear) there is none.
    /// </summary>
    private static void Spots(
        Trimmings trimmings,
        BodyKind kind,
        BodyRig rig,
        MeshData mesh,
        int sides = SpotSides,
        float size = 1f
    )
    {
        var height = kind.Build.Height;
        // A finger's width across: at a thumb's, the print at arm's length was heavy white blots
        // over the red, and the dress read as a pattern before it read as hers.
        var radius = 0.0145f * height * size;
        // From just under the neck: the rays that meet the bare skin above a scooped neckline lay
        // nothing, and begun a hand lower, the bodice came out all but plain over a printed skirt.
        var top = rig.HeadOf(Neck).Y - 0.04f * height;
        // Down to the ankles: a long skirt's hem is as dotted as its bodice, and the rays that
        // meet bare legs below a short one lay nothing.
        var bottom = rig.HeadOf(LeftFoot).Y + 0.03f * height;
        const float Gap = 0.065f;
        var laid = new List<(Vector3 At, Vector3 Normal, Vector3 Swell, float Light)>();
        var row = 0;
        for (var y = top; y > bottom && laid.Count < MaxSpots; y -= Gap * height * 0.9f, row++)
        {
            // As many round each row as its outline holds a gap apart, spaced along it, so the
            // print lies as evenly over the flared skirt as over the bodice: a fixed count round
            // every row crowded the bodice and scattered the skirt, and spaced by angle round the
            // bodice, which is broader than it is deep, they scattered over its front.
            var outline = Outline(mesh, y, height);
            // Nothing in front is the gap between bare legs under the hem.
            if (outline is null)
                continue;
            var around = Math.Clamp((int)MathF.Round(outline[^1] / (Gap * height)), 8, 28);
            for (var a = 0; a < around && laid.Count < MaxSpots; a++)
            {
                var angle = AngleAlong(outline, outline[^1] * (a + 0.5f * (row % 2)) / around);
                var inward = Inward(angle);
                if (
                    Dyed(Hit(mesh, new Vector3(0, y, 0) - inward * 0.6f * height, inward))
                    is not { } hit
                )
                    continue;
                // Not on the cap sleeves, which swing with the arms: a dot laid there stood off
                // the shoulder in the air as she reached out.
                if (
                    mesh.Skin!.StrongestBone(hit.Corner)
                    is LeftUpperArm
                        or LeftForearm
                        or LeftHand
                        or RightUpperArm
                        or RightForearm
                        or RightHand
                )
                    continue;
                // Whole on the cloth: one straddling the neckline hung over the skin in a flake.
                var above = new Vector3(0, y + 1.2f * radius, 0);
                if (Dyed(Hit(mesh, above - inward * 0.6f * height, inward)) is null)
                    continue;
                laid.Add((hit.At, hit.Normal, hit.Swell, Brightness(hit.Paint)));
            }
        }
        if (laid.Count == 0)
            return;
        // Printed in the cloth, so shaded as it is: the cloth's paint carries its folds' and its
        // far side's shade, and dots laid all one white stayed lit on the shadowed side as if
        // stuck on. Against the cloth's well-lit paint, whatever its dye.
        var lit = laid.Select(spot => spot.Light).Order().ElementAt(laid.Count * 9 / 10);
        foreach (var (at, normal, swell, light) in laid)
            trimmings.Spot(
                at + normal * 0.004f * height,
                normal,
                radius,
                sides,
                Shaded(float.Lerp(SpotShadeFloor, 1f, Math.Clamp(light / lit, 0f, 1f))),
                Bind.Nearest(mesh, at),
                // A hefty walker's dress swells over the gut, and took its print under it.
                swell
            );

        // Cloth that takes the dye, and only that: not skin, a belt or the shoes.
        (Vector3 At, Vector3 Normal, int Corner, Vector3 Swell, Vector3 Paint)? Dyed(
            (Vector3 At, Vector3 Normal, int Corner, Vector3 Swell, Vector3 Paint)? hit
        ) =>
            hit is { } h
            && mesh.Uvs[h.Corner] == new Vector2(0f, 1f)
            && MathF.Abs(h.Normal.Y) <= 0.7f
                ? hit
                : null;
    }

    private static Vector3 Inward(float angle) =>
        -new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle));

    // Rays round a row's outline, enough that it follows the bodice's flanks.
    private const int OutlineRays = 48;

    /// <summary>
    /// How far round the body's outline at height `y` each of a ring of rays in towards the spine
    /// meets it, from the front, the last the whole way round; none where the front ray meets
    /// nothing. A ray that misses adds no length.
    /// </summary>
    private static float[]? Outline(MeshData mesh, float y, float height)
    {
        var along = new float[OutlineRays + 1];
        Vector2? first = null;
        var last = Vector2.Zero;
        for (var r = 0; r <= OutlineRays; r++)
        {
            var inward = Inward(MathF.Tau * r / OutlineRays);
            Vector2? at =
                r == OutlineRays ? first
                : Hit(mesh, new Vector3(0, y, 0) - inward * 0.6f * height, inward) is { } hit
                    ? new Vector2(hit.At.X, hit.At.Z)
                : null;
            if (r == 0 && at is null)
                return null;
            first ??= at;
            along[r] =
                r == 0 ? 0f : along[r - 1] + (at is { } point ? Vector2.Distance(point, last) : 0f);
            last = at ?? last;
        }
        return along;
    }

    /// <summary>The angle round from the front at which an outline has run `distance` long.</summary>
    private static float AngleAlong(float[] outline, float distance)
    {
        var r = 1;
        while (r < OutlineRays && outline[r] < distance)
            r++;
        var span = outline[r] - outline[r - 1];
        var share = span > 0f ? (distance - outline[r - 1]) / span : 0f;
        return MathF.Tau * (r - 1 + share) / OutlineRays;
    }

    // The darkest a dot goes, on the cloth's far side and deepest folds, which the light then
    // darkens further: shaded as deep as the red there, the print went grey and out with it.
    private const float SpotShadeFloor = 0.55f;

    private static float Brightness(Vector3 paint) => (paint.X + paint.Y + paint.Z) / 3f;

    private static Rgba Shaded(float light) => Rgba.FromLinear(Spot.ToVector() * light, 0f);

    /// <summary>
    /// Whether a corner is one of a dress's printed dots, however shaded: untinted, and as green
    /// as it is red, where the red round it has next to none.
    /// </summary>
    private static bool IsSpot(MeshData mesh, int v) =>
        mesh.Uvs[v] == Vector2.Zero
        && mesh.Colours[v] is { A: 0 } colour
        && colour.G >= 0.85f * colour.R
        && colour.G >= SpotShadeFloor * 0.9f * Spot.G;

    /// <summary>
    /// Where a ray first meets the body's flesh and cloth, the face's outward normal there, the
    /// corner of that face nearest the hit, how far the body's blend shape moves the surface
    /// there and its paint there, blended from the face's corners as it is drawn. Against the
    /// finished triangles, not the field: marching the whole body's field for every spot cost a
    /// dotted kind a fifth of a second.
    /// </summary>
    internal static (Vector3 At, Vector3 Normal, int Corner, Vector3 Swell, Vector3 Paint)? Hit(
        MeshData mesh,
        Vector3 from,
        Vector3 direction
    )
    {
        var triangles = mesh.Submeshes[BodyMaterials.BodySlot];
        var nearest = float.MaxValue;
        (Vector3, Vector3, int, Vector3, Vector3)? hit = null;
        var deltas = mesh.BlendShape?.PositionDeltas;
        for (var t = 0; t < triangles.Length; t += 3)
        {
            var a = mesh.Positions[triangles[t]];
            var b = mesh.Positions[triangles[t + 1]];
            var c = mesh.Positions[triangles[t + 2]];
            var ab = b - a;
            var ac = c - a;
            var p = Vector3.Cross(direction, ac);
            var det = Vector3.Dot(ab, p);
            if (MathF.Abs(det) < 1e-9f)
                continue;
            var toA = from - a;
            var u = Vector3.Dot(toA, p) / det;
            if (u is < 0f or > 1f)
                continue;
            var q = Vector3.Cross(toA, ab);
            var v = Vector3.Dot(direction, q) / det;
            if (v < 0f || u + v > 1f)
                continue;
            var distance = Vector3.Dot(ac, q) / det;
            if (distance <= 0f || distance >= nearest)
                continue;
            nearest = distance;
            var corner =
                u > 0.5f ? triangles[t + 1]
                : v > 0.5f ? triangles[t + 2]
                : triangles[t];
            var (ia, ib, ic) = (triangles[t], triangles[t + 1], triangles[t + 2]);
            var paint =
                mesh.Colours[ia].ToVector() * (1f - u - v)
                + mesh.Colours[ib].ToVector() * u
                + mesh.Colours[ic].ToVector() * v;
            var swell = deltas is null
                ? Vector3.Zero
                : deltas[ia] * (1f - u - v) + deltas[ib] * u + deltas[ic] * v;
            hit = (
                from + direction * distance,
                Vector3.Normalize(Vector3.Cross(ab, ac)),
                corner,
                swell,
                paint
            );
        }
        return hit;
    }

    private static int Nearest(MeshData mesh, Vector3 point)
    {
        var best = 0;
        var closest = float.MaxValue;
        for (var v = 0; v < mesh.VertexCount; v++)
        {
            var distance = Vector3.DistanceSquared(mesh.Positions[v], point);
            if (distance < closest)
                (best, closest) = (v, distance);
        }
        return best;
    }

    /// <summary>
    /// Each growth as a mound of swollen flesh with a glowing heart blistering out of its crown
    /// and veins running from it, the heart in its own submesh, all swelling with the blend shape.
    /// Sculpted into the field they came out a few triangles wide, which the simplifier shared
    /// with the skin round them, so they lit as dull brown patches; laid on as glowing balls set
    /// in welts they read at fifteen metres as orange balls stuck on the shoulder. The whole
    /// growth rides on one bone, so a cut takes all of it or none, and moves with the skin under
    /// it as the gut swells, or the swollen gut swallowed its foot.
    /// </summary>
    private static void Boils(
        Trimmings trimmings,
        BodyKind kind,
        Mutation mutation,
        Shape shape,
        MeshData mesh
    )
    {
        var height = kind.Build.Height;
        var i = 0;
        foreach (var (centre, given) in mutation.Growths)
        {
            // Pushed out to the skin, where the muscle or gut may have grown over it: buried
            // there a growth showed as a dull spot. Swollen past the kind's written size, or at
            // fifteen metres the glow is a pixel or two.
            var radius = given * height * 1.6f;
            var near = centre * height;
            var normal = shape.Gradient(near);
            var surface = near - normal * shape.Distance(near);
            var nearest = Nearest(mesh, surface);
            var bone = mesh.Skin!.StrongestBone(nearest);
            var under = mesh.BlendShape?.PositionDeltas[nearest] ?? Vector3.Zero;
            // Its foot in the skin's tone all round it, not one corner's: one in a dark blotch
            // of the hide ringed the growth in a dark bezel. Flesh where it bursts through
            // clothes too: coloured from the cloth, it swelled out of a coat as a lump of it.
            var wide = radius * 1.8f;
            var skin = SkinAround(mesh, surface, wide, NearestSkin(mesh, surface));
            trimmings.Growth(
                new GrowthShape(
                    surface,
                    normal,
                    wide,
                    radius * 0.6f * mutation.GrowthRise,
                    radius * float.Lerp(0.14f, -0.48f, mutation.HeartSink) * mutation.GrowthRise,
                    new Noise(kind.Seed + 60 + i, radius * 0.6f, 0.12f),
                    point => point - shape.Gradient(point) * shape.Distance(point),
                    // The skin's own shading where the mound stands on it: faced as the field
                    // is, the mound's foot turned in the light apart from the simplified skin
                    // round it, and a hard line ran round it where the two met.
                    point => NormalAround(mesh, point, wide * 0.35f)
                ),
                mutation.Swelling * 0.6f * height,
                under,
                skin,
                BoilPaint.Of(mutation, skin),
                SkinTint,
                new SeededDice(kind.Seed * 13 + i++),
                Bind.To(bone)
            );
        }
    }

    private const int SplitPoints = 6;

    /// <summary>
    /// Each split as a ragged line laid on the skin, gaping widest at its middle and closing to a
    /// point at both ends, the glow burning in it. Its points wander aside of the straight line,
    /// so it reads as torn skin and not a painted stripe. It moves with the gut as that swells.
    /// </summary>
    private static void Splits(
        Trimmings trimmings,
        BodyKind kind,
        Mutation mutation,
        BodyRig rig,
        Shape shape,
        MeshData mesh
    )
    {
        var height = kind.Build.Height;
        Span<Vector3> path = stackalloc Vector3[SplitPoints];
        Span<Vector3> outward = stackalloc Vector3[SplitPoints];
        Span<float> widths = stackalloc float[SplitPoints];
        Span<Vector3> swells = stackalloc Vector3[SplitPoints];
        var dice = new SeededDice(kind.Seed * 17 + 3);
        foreach (var split in mutation.Splits)
        {
            var aside = 0f;
            var from = split.From * height;
            var to = split.To * height;
            var across = Vector3.Normalize(
                Vector3.Cross(shape.Gradient((from + to) / 2f), to - from)
            );
            var length = Vector3.Distance(from, to);
            var centre = Nearest(mesh, (from + to) / 2f);
            // Wholly on one bone of the trunk, whatever skin lies nearest, as a boil is: a cut
            // takes all of it or none, and on the bone of the arm hanging beside a gut's flank
            // it was drawn out after the swinging arm.
            var middle = (from + to).Y / 2f;
            var bind = Bind.To(
                middle >= rig.HeadOf(Chest).Y ? Chest
                : middle >= rig.HeadOf(Spine).Y ? Spine
                : Hips
            );
            var skin = mesh.Colours[centre];
            // Its lips inflamed with the glow and not bruised dark as a boil's welt: dark, at ten
            // metres they swallowed the cut between them and the split read as a dark scratch.
            var lip = Rgba.FromLinear(
                Vector3.Lerp(skin.ToVector() * 0.3f, mutation.Glow.ToVector() * 0.6f, 0.55f),
                skin.A / 255f
            );
            for (var i = 0; i < SplitPoints; i++)
            {
                var t = i / (SplitPoints - 1f);
                // Wandering a little to either side, not by turns: stepped aside by turns it
                // zigzagged as a painted lightning bolt.
                aside =
                    i == 0 || i == SplitPoints - 1 ? 0f : aside * 0.5f + dice.Range(-0.06f, 0.06f);
                var near = Vector3.Lerp(from, to, t) + across * (aside * length);
                var normal = shape.Gradient(near);
                var onSkin = near - normal * shape.Distance(near);
                // On the simplified skin, not the field's: in the creases between a brute's
                // muscles the mesh stands off the field, and a split laid on the field burned
                // under it, unseen, only its dark lips showing through.
                var laid = Hit(mesh, onSkin + normal * 0.05f * height, -normal);
                if (laid is { } skinHit && Vector3.Dot(skinHit.At - onSkin, normal) > 0f)
                    onSkin = skinHit.At;
                path[i] = onSkin + normal * 0.002f * height;
                outward[i] = normal;
                widths[i] = split.Width * height * MathF.Sin(MathF.PI * (0.08f + 0.84f * t));
                var nearest = Nearest(mesh, onSkin);
                swells[i] = mesh.BlendShape?.PositionDeltas[nearest] ?? Vector3.Zero;
            }
            trimmings.Split(
                path,
                outward,
                widths,
                bind,
                swells,
                mutation.Glow,
                skin,
                lip,
                mesh.Uvs[centre]
            );
        }
    }

    /// <summary>
    /// Each spike as a ridged horn breaking out of the skin, dark and raw at the root, bone at the
    /// point, sweeping up as it grows; the whole spike rides on one bone, as a boil does. The
    /// skull's horns are laid the same way from the head's own coordinates.
    /// </summary>
    private static void Spikes(
        Trimmings trimmings,
        BodyKind kind,
        Mutation mutation,
        BodyRig rig,
        Shape shape,
        MeshData mesh
    )
    {
        var height = kind.Build.Height;
        foreach (var spike in mutation.Spikes)
            Spike(
                trimmings,
                shape,
                mesh,
                spike.Root * height,
                spike.Pointing,
                spike.Length * height,
                spike.Radius * height,
                mutation.Bone
            );
        var h = HeadFrame.Of(rig);
        foreach (var horn in mutation.Horns)
            Spike(
                trimmings,
                shape,
                mesh,
                h.At(horn.Root.X, horn.Root.Y, horn.Root.Z),
                horn.Pointing,
                h.Of(horn.Length),
                h.Of(horn.Radius),
                mutation.Bone
            );
    }

    private static void Spike(
        Trimmings trimmings,
        Shape shape,
        MeshData mesh,
        Vector3 near,
        Vector3 pointing,
        float length,
        float radius,
        Rgba? bone
    )
    {
        var normal = shape.Gradient(near);
        var skin = near - normal * shape.Distance(near);
        var collar = radius * CollarWidth;
        // The collar lies flat in the skin, its rim a little under it wherever the body curves
        // away below the flat ring (on a shoulder's round it stood off as a disc), and heaves up
        // to the dark root where the bone breaks out; the spike grows on from there.
        var across = Vector3.Normalize(
            Vector3.Cross(normal, Vector3.UnitX + new Vector3(0, 0.3f, 0.2f))
        );
        var aside = Vector3.Cross(normal, across);
        var lift = 0f;
        for (var k = 0; k < CollarSamples; k++)
        {
            var angle = 2f * MathF.PI * k / CollarSamples;
            var way = across * MathF.Cos(angle) + aside * MathF.Sin(angle);
            lift = MathF.Max(lift, shape.Distance(skin + way * collar));
        }
        var root = skin + normal * (radius * 0.25f);
        // No two grown alike: each its own length and thickness, and swept a little to one side
        // as it curls up, so a row reads as horn grown out of the flesh rather than a fence.
        var dice = new SeededDice(
            (int)(near.X * 7919f) ^ (int)(near.Y * 104729f) ^ (int)(near.Z * 1299709f)
        );
        length *= dice.Range(0.85f, 1.12f);
        radius *= dice.Range(0.9f, 1.1f);
        pointing = Vector3.Normalize(pointing);
        var sweep = Vector3.Cross(pointing, normal);
        sweep = sweep.LengthSquared() > 1e-6f ? Vector3.Normalize(sweep) : Vector3.Zero;
        // Straight, a row of them read as nails driven in; curved up, as horns and bone.
        var bend = root + pointing * length * 0.55f;
        var point =
            root
            + Vector3.Normalize(pointing + Vector3.UnitY * 0.55f + sweep * dice.Range(-0.3f, 0.3f))
                * length;
        Vector3 Along(float t) => (1 - t) * (1 - t) * root + 2 * (1 - t) * t * bend + t * t * point;
        var rings = SpikeRings.Length + 1;
        Span<Vector3> spine = stackalloc Vector3[rings];
        Span<float> radii = stackalloc float[rings];
        Span<Rgba> colours = stackalloc Rgba[rings];
        spine[0] = skin - normal * (radius * 0.35f + lift * 1.3f);
        radii[0] = collar;
        var flesh = SkinAround(mesh, skin, collar * 2f, NearestSkin(mesh, skin));
        colours[0] = flesh;
        for (var r = 1; r < rings; r++)
        {
            var (along, thickness, colour) = SpikeRings[r - 1];
            spine[r] = Along(along);
            radii[r] = radius * thickness;
            // The swollen flesh a shade darker than the hide round it, bruised where it has split.
            colours[r] = colour ?? Rgba.FromLinear(flesh.ToVector() * 0.75f, flesh.A / 255f);
            // Past the raw root the bone, keeping the horn's fall of weight to its point.
            if (bone is { } pale && r > 1 && colour is { } horn)
                colours[r] = pale with { A = horn.A };
        }
        // Smooth, as horn grows: the light turns round it and runs down its length in one
        // sweep, so it reads as a grown thing with a round body.
        trimmings.Tube(
            spine,
            radii,
            SpikeSides,
            colours,
            Bind.To(mesh.Skin!.StrongestBone(Nearest(mesh, root))),
            default
        );
    }

    /// <summary>
    /// Each tentacle as a smooth tube out of the skin, in the skin's colour and tint at its root,
    /// darkening and blushing with the glow towards the tip, curling down and round as it goes.
    /// Its root rides on the part of the trunk it grows from and the rest on its own chain of
    /// bones, so it swings and, dead, lies limp wherever the body falls: ridden on the trunk and
    /// legs, it stood out stiff from a body on its back and through the road under one on its
    /// face. The blend shape curls it tighter, so it writhes as the glow pulses.
    /// </summary>
    private static void Tentacles(
        Trimmings trimmings,
        BodyKind kind,
        Mutation mutation,
        BodyRig rig,
        Shape shape,
        MeshData mesh
    )
    {
        var height = kind.Build.Height;
        Span<Vector3> spine = stackalloc Vector3[Tentacle.Rings];
        Span<Vector3> curled = stackalloc Vector3[Tentacle.Rings];
        Span<Vector3> swells = stackalloc Vector3[Tentacle.Rings];
        Span<float> radii = stackalloc float[Tentacle.Rings];
        Span<Rgba> colours = stackalloc Rgba[Tentacle.Rings];
        var binds = new Bind[Tentacle.Rings];
        for (var t = 0; t < mutation.Tentacles.Count; t++)
        {
            var tentacle = mutation.Tentacles[t];
            var near = tentacle.Root * height;
            var normal = shape.Gradient(near);
            var radius = tentacle.Radius * height;
            var root = near - normal * (shape.Distance(near) + radius * 0.6f);
            // Flesh, never the rags it may grow through: coloured from a cloth corner, a
            // feeler out of the gut hung down the trousers as a strip of them.
            var nearest = NearestSkin(mesh, root);
            // Its root its own dark flesh, lit as the skin it grows from is: in that skin's
            // colour, a feeler out of the raw pink round a tumour took the pink and stood out
            // from the gut no more than a fold of it.
            var under = mesh.Colours[nearest];
            var skin = Rgba.FromLinear(
                Vector3.Lerp(under.ToVector() * 0.55f, FeelerRoot, 0.5f),
                under.A / 255f
            );
            // Carried out with the gut it grows from as that swells, or the gut swallows its root.
            var swell = mesh.BlendShape?.PositionDeltas[nearest] ?? Vector3.Zero;
            var tip = Rgba.FromLinear(
                Vector3.Lerp(skin.ToVector() * 0.45f, mutation.Glow.ToVector() * 0.35f, 0.35f),
                skin.A / 255f
            );
            tentacle.Curl(spine, root, tentacle.Length * height, 1f);
            tentacle.Curl(curled, root, tentacle.Length * height, Writhe);
            for (var r = 0; r < Tentacle.Rings; r++)
            {
                var along = r / (Tentacle.Rings - 1f);
                // Ringed, swollen and pinched by turns and darker in the pinches, so it reads as
                // a grown thing and not a hose; even, lying dead it was a rope dropped by the body.
                var pinched = r > 0 && r % 2 == 0;
                var even = (1f - 0.75f * along) * (pinched ? 0.86f : 1.06f);
                var whip = (0.2f + 0.95f * MathF.Pow(1f - along, 1.4f)) * (pinched ? 0.78f : 1.1f);
                radii[r] =
                    r == Tentacle.Rings - 1
                        ? 0f
                        : radius * float.Lerp(even, whip, mutation.FeelerWhip);
                colours[r] = Mix(skin, tip, along * along);
                if (pinched)
                    colours[r] = Mix(colours[r], tip, 0.5f);
                swells[r] = swell + curled[r] - spine[r];
                binds[r] = ChainBind(rig, t, r);
            }
            trimmings.Tube(spine, radii, TentacleSides, colours, binds, swells, mesh.Uvs[nearest]);
        }
    }

    /// <summary>
    /// Ring `r` of tentacle `t` on the bone of its chain it lies along, shared half and half with
    /// the bone before at each joint so the tube bends round the joint instead of folding at it.
    /// The root ring stays wholly on the trunk, in the skin it grows from.
    /// </summary>
    private static Bind ChainBind(BodyRig rig, int t, int r)
    {
        var first = rig.ChainOf(t);
        if (r == 0)
            return Bind.To(rig.ParentOf(first));
        var j = rig.ChainBones - 1;
        while (rig.JointRing(j) > r)
            j--;
        var from = rig.JointRing(j);
        var share = (r - from) / (float)(rig.JointRing(j + 1) - from);
        var bone = first + j;
        return share >= 0.5f
            ? Bind.To(bone)
            : new Bind([(byte)bone, (byte)rig.ParentOf(bone)], [0.5f + share, 0.5f - share]);
    }

    // How much further down and round the blend shape's full weight bends a tentacle.
    private const float Writhe = 1.45f;

    /// <summary>The corner of bare skin nearest `point`: the one that takes the skin's tint.</summary>
    private static int NearestSkin(MeshData mesh, Vector3 point)
    {
        var best = Nearest(mesh, point);
        var closest = float.MaxValue;
        foreach (var v in mesh.Submeshes[BodyMaterials.BodySlot])
        {
            var distance = Vector3.DistanceSquared(mesh.Positions[v], point);
            if (distance < closest && mesh.Uvs[v] == SkinTint)
                (best, closest) = (v, distance);
        }
        return best;
    }

    private static readonly Vector2 SkinTint = new(1f, 0f);

    /// <summary>
    /// The mean colour of the bare skin's corners within `reach` of `point`, with the alpha of
    /// `nearest`'s; that corner's own where none lie so near.
    /// </summary>
    private static Rgba SkinAround(MeshData mesh, Vector3 point, float reach, int nearest)
    {
        var sum = Vector3.Zero;
        var count = 0;
        foreach (var v in mesh.Submeshes[BodyMaterials.BodySlot].Distinct())
        {
            if (
                mesh.Uvs[v] != SkinTint
                || Vector3.DistanceSquared(mesh.Positions[v], point) > reach * reach
            )
                continue;
            sum += mesh.Colours[v].ToVector();
            count++;
        }
        var own = mesh.Colours[nearest];
        return count == 0 ? own : Rgba.FromLinear(sum / count, own.A / 255f);
    }

    /// <summary>
    /// The way the body faces round `point`: its corners' normals within `reach`, the nearer
    /// weighing more, so it turns smoothly from one corner to the next.
    /// </summary>
    private static Vector3 NormalAround(MeshData mesh, Vector3 point, float reach)
    {
        var sum = Vector3.Zero;
        for (var v = 0; v < mesh.VertexCount; v++)
        {
            var near = 1f - Vector3.Distance(mesh.Positions[v], point) / reach;
            if (near > 0f)
                sum += mesh.Normals[v] * (near * near);
        }
        return sum.LengthSquared() > 1e-12f
            ? Vector3.Normalize(sum)
            : mesh.Normals[Nearest(mesh, point)];
    }

    // A feeler's own dark flesh at its root, a bruised mauve: redder, the feelers read as
    // streaks of blood down the gut.
    private static readonly Vector3 FeelerRoot = Rgba.Hex("#34262E").ToVector();

    private static Rgba Mix(Rgba a, Rgba b, float t) =>
        Rgba.FromLinear(
            Vector3.Lerp(a.ToVector(), b.ToVector(), t),
            (a.A + (b.A - a.A) * t) / 255f
        );
}
