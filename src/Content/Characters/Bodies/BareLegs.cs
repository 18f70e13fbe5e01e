using System.Numerics;
using Cordon.Content.Modelling;
using static Cordon.Content.Characters.RigBones;

namespace Cordon.Content.Characters;

/// <summary>
/// A walker's shin where no trouser leg or skirt covers it: the calf's two heads swelling out of
/// the back of the knee and running down into the tendon over the heel, the shinbone a ridge
/// down the front and a knob of bone either side of the ankle, then shaded darker in the hollow
/// behind the knee and lit down the shin. On the lofted leg alone, in one even skin, a bare leg
/// read as a stick from the hem to the shoe.
/// </summary>
internal static class BareLegs
{
    /// <summary>Whether the kind is a walker whose trousers and skirt stop short of its shins.</summary>
    public static bool ShinsBare(BodyKind kind) =>
        !kind.Living
        && kind.Mutation is null
        && kind.Outfit.Garments.Where(garment =>
                garment.Kind is GarmentKind.Trousers or GarmentKind.Dress
            )
            .All(garment => garment.Length < CoveredFrom);

    // A leg of cloth this far down, from the hips to the ankle, hides the calf.
    private const float CoveredFrom = 0.65f;

    /// <summary>
    /// How much slimmer a bare shin runs down to the ankle than a covered one: under the calf's
    /// swell the trouser leg's even taper left the ankle as thick as the knee.
    /// </summary>
    public const float Ankles = 0.82f;

    /// <summary>The calf, shin and ankle laid on the lofted `leg` (`side` as <see cref="Limbs.Leg"/>).</summary>
    public static Shape OnShin(Shape leg, BodyRig rig, int side, float girth)
    {
        var knee = rig.HeadOf(LeftShin + side);
        var ankle = rig.HeadOf(LeftFoot + side);
        var inward = new Vector3(-MathF.Sign(knee.X), 0f, 0f);
        var g = girth;
        Vector3 At(float t) => Vector3.Lerp(knee, ankle, t);
        // Felt for from behind and from in front: the line comes in along the way given.
        var fromBehind = Vector3.UnitZ;
        var fromFront = -Vector3.UnitZ;
        // The inner head fuller and lower than the outer, as a calf is, and both standing out to
        // the sides as well as behind, so the leg swells below the knee seen from in front too.
        var innerHead = Shape.Ellipsoid(
            Brawn.Proud(leg, At(0.3f) + inward * 0.016f * g, fromBehind, 0.028f * g, 0.5f)
                + inward * 0.016f * g,
            new Vector3(0.03f, 0.075f, 0.028f) * g
        );
        var outerHead = Shape.Ellipsoid(
            Brawn.Proud(leg, At(0.25f) - inward * 0.016f * g, fromBehind, 0.025f * g, 0.4f)
                - inward * 0.011f * g,
            new Vector3(0.026f, 0.06f, 0.024f) * g
        );
        var tendon = Shape.Capsule(
            Brawn.Proud(leg, At(0.6f), fromBehind, 0.011f * g, 0.35f),
            Brawn.Proud(leg, At(0.96f), fromBehind, 0.009f * g, 0.45f),
            0.01f * g
        );
        // The shinbone's edge just inside the front, from under the kneecap to above the ankle.
        var tibia = Shape.Capsule(
            Brawn.Proud(leg, At(0.1f) + inward * 0.006f * g, fromFront, 0.012f * g, 0.45f),
            Brawn.Proud(leg, At(0.86f) + inward * 0.008f * g, fromFront, 0.009f * g, 0.4f),
            0.011f * g
        );
        // The inner knob higher and further forward than the outer, as the ankle's bones are.
        var innerKnob = Shape.Sphere(
            ankle + (inward * 0.028f + new Vector3(0f, 0.004f, 0.004f)) * g,
            0.013f * g
        );
        var outerKnob = Shape.Sphere(
            ankle + (-inward * 0.029f + new Vector3(0f, -0.008f, -0.004f)) * g,
            0.012f * g
        );
        return leg.SmoothUnion(innerHead, 0.03f * g)
            .SmoothUnion(outerHead, 0.03f * g)
            .SmoothUnion(tendon, 0.014f * g)
            .SmoothUnion(tibia, 0.012f * g)
            .SmoothUnion(innerKnob, 0.01f * g)
            .SmoothUnion(outerKnob, 0.01f * g);
    }

    /// <summary>
    /// What each bare shin's skin takes, at unit height: the hollow behind the knee sunk darker
    /// and a paler stripe of skin drawn tight over the shinbone, over dead olive skin blotched
    /// blue-grey. Painted, so they cost no triangles. Round bruises on the shins' fronts read as
    /// the dress's dots run down her legs.
    /// </summary>
    public static IEnumerable<Stain> Stains(BodyKind kind, BodyRig rig)
    {
        if (!ShinsBare(kind))
            yield break;
        // The walker's skin as its material paints it; asking the material for it would ask
        // for these stains again.
        var skin = BodyMaterials.UnderDusk(kind.Skin, richness: 1.15f, brightest: 0.85f).ToVector();
        var behind = Rgba.FromLinear(skin * 0.5f);
        // Only a step lighter: lifted towards white the stripe's fade took the whole front of the
        // leg, which lit paper pale under the key.
        var lit = Rgba.FromLinear(skin * 1.1f);
        var g = Limbs.LegsOf(kind);
        for (var side = 0; side <= 3; side += 3)
        {
            var knee = rig.HeadOf(LeftShin + side);
            var ankle = rig.HeadOf(LeftFoot + side);
            var inward = new Vector3(-MathF.Sign(knee.X), 0f, 0f);
            var seed = kind.Seed * 59 + side * 13;
            // The dead skin from the knee down gone an olive grey, as the bare forearms' has: in
            // the face's mint the shins lit paper pale under the key, two bright sticks under
            // the hem.
            yield return new Stain(
                Vector3.Lerp(knee, ankle, 0.45f),
                new Vector3(0.08f, 0.2f, 0.08f) * g,
                DeadShin,
                0.04f,
                new Noise(seed + 5, 0.03f, 0.01f)
            );
            // Blood settled blue-grey in long patches down the shin's sides, ragged enough not
            // to read as spots.
            var dice = new SeededDice(seed + 2);
            for (var blot = 0; blot < 3; blot++)
            {
                var turn = dice.Range(-1.2f, 1.2f) + (blot == 1 ? MathF.PI : 0f);
                var round = new Vector3(MathF.Sin(turn) * inward.X, 0f, MathF.Cos(turn));
                yield return new Stain(
                    Vector3.Lerp(knee, ankle, 0.2f + 0.28f * blot + dice.Range(-0.05f, 0.05f))
                        + round * 0.045f * g,
                    new Vector3(0.03f, 0.06f, 0.03f) * g * dice.Range(0.8f, 1.2f),
                    Settled,
                    0.03f,
                    new Noise(seed + 3 + blot, 0.02f, 0.012f)
                );
            }
            yield return new Stain(
                knee + new Vector3(0f, 0.004f, -0.05f) * g,
                new Vector3(0.034f, 0.03f, 0.022f) * g,
                behind,
                0.016f,
                new Noise(seed, 0.014f, 0.004f)
            );
            yield return new Stain(
                Vector3.Lerp(knee, ankle, 0.45f) + (inward * 0.006f + Vector3.UnitZ * 0.05f) * g,
                new Vector3(0.012f, 0.14f, 0.02f) * g,
                lit,
                0.01f,
                new Noise(seed + 1, 0.02f, 0.004f)
            );
        }
    }

    private static readonly Rgba DeadShin = Rgba.Hex("#6E7E5C");
    private static readonly Rgba Settled = Rgba.Hex("#56606A");

    /// <summary>
    /// Each bare shin held to short edges: a smooth tube costs the simplifier so little to
    /// flatten that it came out in a few rings of long triangles, which carried neither the calf
    /// nor the shading.
    /// </summary>
    public static IEnumerable<Detail> Detail(BodyKind kind, BodyRig rig)
    {
        if (!ShinsBare(kind))
            yield break;
        for (var side = 0; side <= 3; side += 3)
            yield return new(
                Vector3.Lerp(rig.HeadOf(LeftShin + side), rig.HeadOf(LeftFoot + side), 0.55f),
                ShinReach * kind.Build.Height,
                ShinWeight,
                ShinEdge * kind.Build.Height
            );
    }

    // From low on the shin to just short of the knee: reaching past it, the short edges took the
    // skirt's hem too and its print no longer rode the cloth; held to the shin's middle, the
    // calf's few long triangles lost the dead olive and lit mint pale.
    private const float ShinReach = 0.125f;
    private const float ShinWeight = 2f;
    private const float ShinEdge = 0.04f;

    /// <summary>What the short edges cost over both shins, in the near body alone.</summary>
    public static int Triangles(BodyKind kind) => ShinsBare(kind) ? ShinTriangles : 0;

    private const int ShinTriangles = 400;
}
