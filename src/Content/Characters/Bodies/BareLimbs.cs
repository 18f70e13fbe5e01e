using System.Numerics;
using Cordon.Content.Modelling;
using static Cordon.Content.Characters.RigBones;

namespace Cordon.Content.Characters;

/// <summary>
/// A walker's forearm where no sleeve covers it, gone to bone and string under dead skin: the
/// ulna's ridge down its back to the knob at the wrist and the muscle thick below the elbow, then
/// blotched grey-green, bruised plum and sallow yellow and scored with dried scratches. The smooth
/// loft alone, in one even skin, read as a plastic tube from elbow to hand.
/// </summary>
internal static class BareLimbs
{
    /// <summary>Whether the kind is a walker whose sleeves stop short of its forearms.</summary>
    public static bool ForearmsBare(BodyKind kind) =>
        !kind.Living
        && kind.Mutation is null
        && kind.Outfit.Garments.Where(garment => garment.Kind == GarmentKind.Shirt)
            .All(shirt => shirt.Length < CoveredFrom);

    // A sleeve this far down the arm, shoulder to wrist, hides the forearm's bones and bruises.
    private const float CoveredFrom = 0.75f;

    /// <summary>The forearm's bone and muscle laid on the lofted `arm` (`side` as <see cref="Limbs.Arm"/>).</summary>
    public static Shape OnForearm(Shape arm, BodyRig rig, int side, float girth)
    {
        var (elbow, wrist, front, outward) = Frame(rig, side);
        var g = girth;
        Vector3 At(float t) => Vector3.Lerp(elbow, wrist, t);
        // The thumb's side faces forward and the back of the hand out, so the ulna runs down the
        // back of the forearm towards the little finger.
        var back = Vector3.Normalize(outward - front * 1.2f);
        var ulna = Shape.Capsule(
            Brawn.Proud(arm, At(0.1f), -back, 0.011f * g, 0.5f),
            Brawn.Proud(arm, At(0.86f), -back, 0.009f * g, 0.55f),
            0.01f * g
        );
        var styloid = Shape.Sphere(
            Brawn.Proud(
                arm,
                At(0.97f),
                -Vector3.Normalize(outward - front * 0.6f),
                0.009f * g,
                0.5f
            ),
            0.009f * g
        );
        // The thick of the forearm's muscle, swelling out of the elbow's thumb side and running
        // down into a tendon by the wrist, with the flexors' belly on its inner front.
        var thumbSide = Vector3.Normalize(front + outward * 0.4f);
        var extensor = Shape.Tapered(
            Brawn.Proud(arm, At(0.08f), -thumbSide, 0.02f * g, 0.28f),
            0.02f * g,
            Brawn.Proud(arm, At(0.55f), -thumbSide, 0.011f * g, 0.25f),
            0.011f * g
        );
        var palmSide = Vector3.Normalize(front - outward * 0.9f);
        var flexors = Shape.Tapered(
            Brawn.Proud(arm, At(0.1f), -palmSide, 0.019f * g, 0.22f),
            0.019f * g,
            Brawn.Proud(arm, At(0.5f), -palmSide, 0.012f * g, 0.2f),
            0.012f * g
        );
        // Tight enough for a groove either side of the ridge, which the hollows darken.
        return arm.SmoothUnion(extensor, 0.014f)
            .SmoothUnion(flexors, 0.014f)
            .SmoothUnion(ulna, 0.008f)
            .SmoothUnion(styloid, 0.006f);
    }

    /// <summary>
    /// What each bare forearm has soaked up, at unit height: dead skin blotched all round in
    /// grey-green, plum bruises and sallow ones going yellow, and two or three scratches of dried
    /// blood run down its length, the dead grey on down over the hand. Painted, as the face's
    /// bruises are, so they cost no triangles.
    /// </summary>
    public static IEnumerable<Stain> Stains(BodyKind kind, BodyRig rig)
    {
        if (!ForearmsBare(kind))
            yield break;
        for (var side = 0; side <= 4; side += 4)
        {
            var dice = new SeededDice(kind.Seed * 31 + side + 5);
            var (elbow, wrist, front, outward) = Frame(rig, side);
            var arm = BodySculptor.Arm(rig, kind, side);
            // A point on the skin `t` down the forearm, turned `turn` from its front towards out.
            Vector3 On(float t, float turn) =>
                Brawn.Proud(
                    arm,
                    Vector3.Lerp(elbow, wrist, t),
                    -Vector3.Normalize(front * MathF.Cos(turn) + outward * MathF.Sin(turn)),
                    0f,
                    0f
                );
            var seed = kind.Seed * 53 + side * 16;
            // The dead skin down the forearm gone greyer and darker than the face's: in the
            // face's mint the bare arms lit lime under the warm key, two bright tubes reaching out.
            yield return new Stain(
                Vector3.Lerp(elbow, wrist, 0.45f),
                new Vector3(0.1f),
                DeadForearm,
                0.04f,
                new Noise(seed + 20, 0.03f, 0.01f)
            );
            // And the hand with it, which the fingers take their skin from: held short of the
            // wrist, the dead grey stopped halfway down the forearm and lime hands reached out
            // of grey sleeves of skin.
            var (_, along, _, _) = Limbs.HandFrame(rig, side);
            var s = kind.Build.HandSize / 1.3f;
            yield return new Stain(
                wrist + along * 0.05f * s,
                new Vector3(0.09f * s),
                DeadForearm,
                0.03f,
                new Noise(seed + 21, 0.03f, 0.006f)
            );
            // Spread round the arm a golden turn apart, so whichever side faces the player is
            // blotched: one bruise each, placed at random, was as often turned away.
            var start = dice.Range(0f, MathF.Tau);
            for (var blot = 0; blot < Blots.Length; blot++)
                yield return new Stain(
                    On(0.16f + 0.15f * blot + dice.Range(-0.04f, 0.04f), start + 2.4f * blot),
                    new Vector3(0.03f, 0.036f, 0.03f) * dice.Range(0.85f, 1.2f),
                    Blots[blot],
                    0.02f,
                    new Noise(seed + blot, 0.018f, 0.01f)
                );
            // Run down the arm, the way nails drag: the stains' radii lie along the body's
            // axes, and a forearm hangs and reaches near enough up and down for them to follow.
            var turn = dice.Range(0f, MathF.Tau);
            var scratches = dice.Next() < 0.5f ? 2 : 3;
            for (var scratch = 0; scratch < scratches; scratch++)
                yield return new Stain(
                    On(0.4f + 0.06f * scratch, turn + 0.45f * scratch),
                    new Vector3(0.011f, 0.06f, 0.011f),
                    Scratch,
                    0.008f,
                    new Noise(seed + 10 + scratch, 0.012f, 0.003f)
                );
        }
    }

    // Dead grey-green, blood settled plum under it and an older bruise gone sallow, elbow first.
    private static readonly Rgba[] Blots =
    [
        Rgba.Hex("#56644A"),
        Rgba.Hex("#4A3046"),
        Rgba.Hex("#787C52"),
        Rgba.Hex("#56644A"),
        Rgba.Hex("#4A3046"),
    ];
    private static readonly Rgba Scratch = Rgba.Hex("#4A1216");
    private static readonly Rgba DeadForearm = Rgba.Hex("#6C7C68");

    /// <summary>
    /// Each bare forearm held to short edges: a smooth tube costs the simplifier so little to
    /// flatten that it came out in a couple of rings of long triangles, a dozen corners that
    /// carried neither its bones nor its bruises.
    /// </summary>
    public static IEnumerable<Detail> Detail(BodyKind kind, BodyRig rig)
    {
        if (!ForearmsBare(kind))
            yield break;
        for (var side = 0; side <= 4; side += 4)
            yield return new(
                Vector3.Lerp(rig.HeadOf(LeftForearm + side), rig.HeadOf(LeftHand + side), 0.5f),
                ForearmReach * kind.Build.Height,
                ForearmWeight,
                ForearmEdge * kind.Build.Height
            );
    }

    private const float ForearmReach = 0.1f;
    private const float ForearmWeight = 2f;
    private const float ForearmEdge = 0.04f;

    /// <summary>What the short edges cost over both forearms, in the near body alone.</summary>
    public static int Triangles(BodyKind kind) => ForearmsBare(kind) ? ForearmTriangles : 0;

    private const int ForearmTriangles = 400;

    /// <summary>The elbow, the wrist, which way is forward across the forearm and which way out from the body.</summary>
    private static (Vector3 Elbow, Vector3 Wrist, Vector3 Front, Vector3 Outward) Frame(
        BodyRig rig,
        int side
    )
    {
        var elbow = rig.HeadOf(LeftForearm + side);
        var wrist = rig.HeadOf(LeftHand + side);
        var along = Vector3.Normalize(wrist - elbow);
        var front = Vector3.Normalize(Vector3.UnitZ - along * Vector3.Dot(along, Vector3.UnitZ));
        var across = Vector3.Cross(along, front);
        var outward = Vector3.Dot(across, new Vector3(elbow.X, 0f, 0f)) > 0f ? across : -across;
        return (elbow, wrist, front, outward);
    }
}
