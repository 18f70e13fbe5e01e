using System.Numerics;
using Cordon.Content.Modelling;
using static Cordon.Content.Characters.RigBones;

namespace Cordon.Content.Characters;

/// <summary>
/// One generator for every body: flesh from the rig, a face, hair, clothes in layers, wounds carved
/// in; a boss's glowing boils come afterwards. Built at unit height and scaled last, so fields stay distances.
/// </summary>
public static class BodySculptor
{
    /// <summary>One arm as sculpted, shoulder to wrist, in the unit-height `rig`; `side` as <see cref="Limbs.Arm"/>.</summary>
    public static Shape Arm(BodyRig rig, BodyKind kind, int side)
    {
        var b = rig.Build;
        var grown = side == 0 ? kind.Mutation?.LeftArmGrowth ?? 1f : 1f;
        // A brute boss's forearms swell past its upper arms, an ape's: at a man's taper its long
        // arms hung as thin as rope beside the hump and the claws had nothing to swing from.
        var forearms = kind.Mutation is null ? 1f : 1f + 0.4f * b.Muscle;
        var girth = b.Girth * (1f + 0.35f * b.Muscle) * grown;
        var brawn = Brawn.Of(kind);
        var arm = Brawn.OnArm(
            Limbs.Arm(rig, side, girth, forearms, Brawn.Wrist(forearms, brawn)),
            rig,
            side,
            girth,
            brawn
        );
        if (BareLimbs.ForearmsBare(kind))
            arm = BareLimbs.OnForearm(arm, rig, side, girth);
        return kind.Mutation is { Sag: > 0f } fat
            ? arm.SmoothUnion(Limbs.ArmHeft(rig, side, girth * fat.Sag * FatArms), 0.012f)
            : arm;
    }

    /// <summary>The whole body; `swelling` metres push the gut out, for the blend shape's target.</summary>
    public static Shape Sculpt(BodyKind kind, float swelling = 0f)
    {
        var rig = new BodyRig(kind.Build with { Height = 1f });
        var b = rig.Build;
        var skin = BodyMaterials.SkinOf(kind);
        var grown = kind.Mutation?.LeftArmGrowth ?? 1f;
        var legs = Limbs.LegsOf(kind);
        var sag = kind.Mutation?.Sag ?? 0f;
        var footing = Limbs.FootingOf(kind) * (1f + BroadFeet * sag);
        var bow = BowedLegs * sag;
        var flesh = Brawn
            .On(Trunk.Of(rig, sag), rig, Brawn.Of(kind))
            .SmoothUnion(Arm(rig, kind, 0), 0.05f)
            .SmoothUnion(Arm(rig, kind, 4), 0.05f)
            .SmoothUnion(Leg(rig, kind, 0, legs, bow), 0.05f)
            .SmoothUnion(Leg(rig, kind, 3, legs, bow), 0.05f)
            .SmoothUnion(Foot(rig, kind, 0, footing), 0.04f)
            .SmoothUnion(Foot(rig, kind, 3, footing), 0.04f)
            .Displace(FleshLumps(kind));
        if (sag > 0f)
            flesh = flesh
                .SmoothUnion(Limbs.Heft(rig, 0, legs * sag, bow), 0.03f)
                .SmoothUnion(Limbs.Heft(rig, 3, legs * sag, bow), 0.03f)
                .SmoothUnion(Limbs.Toes(rig, 0, b.Girth, footing), 0.008f)
                .SmoothUnion(Limbs.Toes(rig, 3, b.Girth, footing), 0.008f);
        if (kind.Mutation is { Hump: > 0f } humped)
            flesh = flesh.SmoothUnion(
                Brawn
                    .OnHump(Trunk.Hump(rig, humped.Hump), rig, Brawn.Of(kind))
                    .Displace(new Noise(kind.Seed + 3, 0.06f, 0.006f)),
                0.07f
            );
        if (Yoke.Of(kind) is > 0f and var yoke)
            flesh = flesh.SmoothUnion(Yoke.On(rig, yoke), 0.04f);
        // A walker's fingers, and the living's, are laid on once it is simplified: a cell thick,
        // they melted into a mitt. A boss's finer grid carries its own.
        var hands =
            kind.Living ? Limbs.Palm(rig, 0, b.HandSize).Union(Limbs.Palm(rig, 4, b.HandSize))
            : Finish.LaysFingers(kind)
                ? Limbs
                    .ClawingPalm(rig, 0, b.HandSize * grown)
                    .Union(Limbs.ClawingPalm(rig, 4, b.HandSize))
            : Limbs
                .Hand(rig, 0, b.HandSize * grown, kind.Seed + 1)
                .Union(Limbs.Hand(rig, 4, b.HandSize, kind.Seed + 2));
        var body = flesh.Paint(skin).SmoothUnion(hands.Paint(skin), 0.018f);
        // A hanging gut's navel, a dark slit painted on the fat with an edge the paint keeps: cut
        // as a pit, the simplified skin round it lit as a pale star and the navel read as a glint.
        if (sag > 0f)
            body = body.Print(
                Shape.Ellipsoid(Trunk.Navel(rig, sag), NavelSize * sag),
                BodyMaterials.Navel
            );
        // A walker's neck takes its face's paler paint down to where it turns into the chest,
        // under the collar: stopped at the jaw, the face sat as a pale mask on a greener neck.
        if (kind.Walker)
            body = body.Print(
                Shape
                    .Tapered(
                        new Vector3(0, rig.HeadOf(Neck).Y, -0.01f),
                        0.075f,
                        rig.TailOf(Neck),
                        0.075f
                    )
                    .Intersect(
                        Shape.HalfSpace(
                            new Vector3(0, rig.HeadOf(Neck).Y - 0.01f, 0),
                            -Vector3.UnitY
                        )
                    ),
                BodyMaterials.FaceOf(kind)
            );
        if (kind.Walker)
            body = body.SmoothUnion(Trunk.Tendons(rig).Paint(BodyMaterials.FaceOf(kind)), 0.012f);
        if (!kind.Living)
            body = Wounds(rig, kind, body);
        if (swelling > 0f && b.Belly > 0f)
            body = body.SmoothUnion(Trunk.Belly(rig, swelling, sag).Paint(skin), 0.06f);
        body = body.SmoothUnion(FaceSculptor.Head(rig, kind), 0.028f);
        var matching = Dyes.ClothOf(kind).Count > 0;
        if (HairSculptor.Of(rig, kind.Hair, kind.Seed, matching, kind.Build.Height) is { } hair)
            body = body.SmoothUnion(hair, 0.004f);
        if (Tailor.Dress(rig, kind) is { } clothes)
            body = body.SmoothUnion(clothes, 0.004f);
        if (Brawn.Of(kind) > 0f)
            body = body.SmoothSubtract(Inseam(rig), 0.01f);
        // A boss's boils are laid on the finished mesh, where they keep their glow.
        // Built at unit height (growths too are placed on that body), so scale the finished whole.
        return kind.Build.Height == 1f ? body : body.Scale(kind.Build.Height);
    }

    // How much broader a hanging gut plants its feet than its legs' spread: on the legs' own,
    // its weight stood on two pale stubs under the gut.
    private const float BroadFeet = 0.3f;

    // How far out a hanging gut's knees bow under it, at unit height: straight, its legs stood
    // under the gut as two posts.
    private const float BowedLegs = 0.035f;

    // A hanging gut's navel's half width, half height and depth, at unit height.
    private static readonly Vector3 NavelSize = new(0.012f, 0.026f, 0.035f);

    // How much heavier than its arms' own girth a hanging gut's arms hang with fat: at their
    // girth two ropes hung off the shoulders beside the great gut, and at a quarter over they
    // still hung thin beside its mass.
    private const float FatArms = 1.5f;

    private static Shape Leg(BodyRig rig, BodyKind kind, int side, float girth, float bow)
    {
        if (!BareLegs.ShinsBare(kind))
            return Limbs.Leg(rig, side, girth, Limbs.CalvesOf(kind), bow);
        var leg = Limbs.Leg(rig, side, girth, Limbs.CalvesOf(kind), bow, BareLegs.Ankles);
        return BareLegs.OnShin(leg, rig, side, girth);
    }

    private static Shape Foot(BodyRig rig, BodyKind kind, int side, float footing) =>
        ClawedFoot.Worn(kind)
            ? ClawedFoot.Of(rig, side, ClawedFoot.GirthOf(kind))
            : Limbs.Foot(rig, side, rig.Build.Girth, footing);

    /// <summary>
    /// The flesh's lumps: a walker's fine, read over its short triangles as skin gone slack. A
    /// boss's long triangles take the field's normal at their corners alone, and lumps finer than
    /// them turned each corner its own way, so its swells lit as facets; its lumps are masses
    /// heaving under the hide, wider than its triangles.
    /// </summary>
    private static Noise FleshLumps(BodyKind kind) =>
        kind.Mutation is not null ? new Noise(kind.Seed, 0.22f, 0.004f)
        : kind.Living ? new Noise(kind.Seed, 0.08f, 0.0015f)
        : new Noise(kind.Seed, 0.08f, 0.0035f);

    /// <summary>
    /// The gap between a brute's legs, opening from the crotch to the knees: its thighs are so
    /// thick they meet, and the trousers swollen over them hung from hip to knee as one block.
    /// </summary>
    private static Shape Inseam(BodyRig rig)
    {
        var crotch = new Vector3(0, rig.HeadOf(Hips).Y - 0.08f, 0);
        const float Opening = 0.09f;
        return Shape
            .HalfSpace(crotch, new Vector3(1f, Opening, 0))
            .Intersect(Shape.HalfSpace(crotch, new Vector3(-1f, Opening, 0)));
    }

    /// <summary>
    /// A gash on a forearm, one on the shin, a bite at the neck and a rent under each tear in the
    /// clothes: long cuts, never round holes on the scalp.
    /// </summary>
    private static Shape Wounds(BodyRig rig, BodyKind kind, Shape body)
    {
        var dice = new SeededDice(kind.Seed * 13 + 1);
        var arm = dice.Next() < 0.5f ? LeftForearm : RightForearm;
        var along = Vector3.Lerp(rig.HeadOf(arm), rig.TailOf(arm), dice.Range(0.3f, 0.6f));
        var gash = Shape
            .Capsule(
                along + new Vector3(0, 0.03f, 0.03f),
                along + new Vector3(0, -0.03f, 0.04f),
                0.012f
            )
            .Displace(new Noise(kind.Seed + 21, 0.015f, 0.004f));
        var shin = dice.Next() < 0.5f ? LeftShin : RightShin;
        var calf =
            Vector3.Lerp(rig.HeadOf(shin), rig.TailOf(shin), 0.35f) + new Vector3(0, 0, 0.05f);
        var bite =
            rig.HeadOf(Neck) + new Vector3(dice.Next() < 0.5f ? -0.045f : 0.045f, 0.03f, 0.02f);
        body = Gouge(body, gash, -Vector3.UnitZ, 0.006f);
        body = Gouge(
            body,
            Shape
                .Ellipsoid(calf, new Vector3(0.03f, 0.045f, 0.02f))
                .Displace(new Noise(kind.Seed + 22, 0.015f, 0.004f)),
            -Vector3.UnitZ,
            0.006f
        );
        body = Gouge(
            body,
            Shape
                .Ellipsoid(bite, new Vector3(0.025f, 0.02f, 0.02f))
                .Displace(new Noise(kind.Seed + 23, 0.012f, 0.003f)),
            Vector3.Normalize(rig.HeadOf(Neck) - bite),
            0.005f
        );
        // Where the clothes are torn open, the flesh under them is torn too: through a hole in
        // the cloth bare skin read as a patch, not a wound.
        var layer = 0;
        foreach (var garment in kind.Outfit.Garments)
        {
            var seed = kind.Seed * 7 + layer++;
            if (
                !garment.Torn
                || garment.Kind
                    is not (GarmentKind.Shirt or GarmentKind.Trousers or GarmentKind.Dress)
            )
                continue;
            var ripped = Tailor.RippedLeg(kind, garment);
            if (ripped)
                body = body.Print(Tailor.LegSmear(rig, kind, garment, seed), BodyMaterials.Smeared)
                    .Print(Tailor.LegGraze(rig, kind, garment, seed), BodyMaterials.Crusted);
            // A ripped leg's flesh swells no rim: under the cloth's lip the rim lit as a red ring
            // round the dark floor, and the knee read as a target.
            var swollen = !ripped && Tailor.OpensOntoFlesh(kind, garment);
            var hole =
                garment.Kind == GarmentKind.Trousers
                    ? Tailor.LegWound(rig, kind, garment, seed)
                    : Shape
                        .Ellipsoid(
                            Tailor.ChestWoundCentre(rig, kind, garment, seed),
                            Tailor.ChestWoundSize(kind, garment)
                        )
                        .Displace(new Noise(seed + 25, 0.018f, 0.006f));
            // A torn shirt's chest wound is ringed by a band of skin gone bad, out to under the
            // cloth's torn edge.
            if (garment.Kind == GarmentKind.Shirt && kind.Mutation is null)
                body = body.Print(
                    hole.Inflate(Necktie.Worn(kind) ? TiedFesteringWidth : FesteringWidth)
                        .Displace(new Noise(seed + 29, 0.02f, 0.008f)),
                    BodyMaterials.Festering
                );
            body = Gouge(
                body,
                hole,
                // A boss's hide keeps the floor it was settled with.
                kind.Mutation
                    is null
                    ? Cavity(hole, -Vector3.UnitZ)
                    : Floor(hole, -Vector3.UnitZ),
                0.006f,
                swollen,
                ripped ? BodyMaterials.Gashed : BodyMaterials.RawFlesh,
                // Behind the ribs laid over a torn shirt's wound, a hollow they stand out over.
                garment.Kind == GarmentKind.Shirt
                    ? BodyMaterials.Cavity
                    : null
            );
            if (Tailor.RipCentre(rig, kind, garment, seed) is { } rip)
                body = Gouge(
                    body,
                    Shape
                        .Ellipsoid(
                            rip with
                            {
                                Z = rip.Z - 0.015f,
                            },
                            new Vector3(0.04f, 0.026f, 0.02f)
                        )
                        .Displace(new Noise(seed + 27, 0.016f, 0.005f)),
                    -Vector3.UnitZ,
                    0.006f,
                    Tailor.OpensOntoFlesh(kind, garment)
                );
            if (Tailor.SleeveHole(rig, kind, garment) is var (sleeve, outward))
            {
                var cut = Tailor.SleeveGash(rig, sleeve, outward, seed);
                body = Gouge(
                    body.Print(Tailor.SleeveSmear(sleeve, seed), BodyMaterials.Smeared),
                    cut,
                    Cavity(cut, -outward),
                    0.006f,
                    false,
                    BodyMaterials.Gashed
                );
            }
            // The ribs across a torn chest are laid in once the body is simplified.
        }
        if (kind.Mutation is { Sores.Count: > 0 } sick)
            body = Sores(body, sick, kind.Seed);
        if (kind.Mutation?.OpenRibs != true)
            return body;
        var chest = rig.HeadOf(Chest) + new Vector3(-0.08f, 0.06f, 0.11f * rig.Build.Girth);
        body = body.SmoothSubtract(
            Shape
                .Ellipsoid(chest, new Vector3(0.06f, 0.075f, 0.05f))
                .Displace(new Noise(kind.Seed + 24, 0.02f, 0.006f)),
            0.008f,
            BodyMaterials.Wound
        );
        Shape ribs = Shape.Capsule(
            chest + new Vector3(-0.05f, 0.045f, -0.02f),
            chest + new Vector3(0.04f, 0.035f, 0.0f),
            0.008f
        );
        for (var r = 1; r < 4; r++)
            ribs = ribs.Union(
                Shape.Capsule(
                    chest + new Vector3(-0.05f, 0.045f - r * 0.03f, -0.02f),
                    chest + new Vector3(0.045f, 0.035f - r * 0.032f, 0.0f),
                    0.008f
                )
            );
        return body.Union(ribs.Paint(BodyMaterials.Rib));
    }

    /// <summary>
    /// Each sore sunk a shallow pit into the skin nearest its centre, ragged round its rim; all
    /// gouged at once, as each gouge evaluates the body twice over.
    /// </summary>
    private static Shape Sores(Shape body, Mutation mutation, int seed)
    {
        var pits = new List<Shape>();
        var floors = new List<Shape>();
        foreach (var (centre, radius) in mutation.Sores)
        {
            var at = OnSkin(body, centre);
            var outward = Vector3.Normalize(body.Gradient(at));
            var pit = Shape.Sphere(at + outward * radius * 0.45f, radius);
            pits.Add(pit);
            floors.Add(Floor(pit, -outward));
        }
        var rag = new Noise(seed + 41, 0.02f, 0.005f);
        return pits.Count == 0
            ? body
            : Gouge(
                body,
                pits.Aggregate((a, b) => a.Union(b)).Displace(rag),
                floors.Aggregate((a, b) => a.Union(b)).Displace(rag),
                0.006f,
                true,
                BodyMaterials.RawFlesh
            );
    }

    /// <summary>The skin of `body` nearest `at`, where a sore written near it is gouged.</summary>
    public static Vector3 OnSkin(Shape body, Vector3 at)
    {
        for (var step = 0; step < 3; step++)
            at -= Vector3.Normalize(body.Gradient(at)) * body.Distance(at);
        return at;
    }

    /// <summary>
    /// A wound with an edge: its walls raw red, its depths nearly black, so it reads as torn
    /// flesh from across the street rather than as a dark smudge. Its dark floor sinks well below
    /// the raw walls, and under a tear the flesh round it stands `swollen` a few millimetres
    /// proud: a shallow pit in flat skin lit as a red patch painted on the knee. A small gash
    /// keeps flat edges, as its swelling spread over the few long triangles round it in a red
    /// smear wider than the cut.
    /// </summary>
    private static Shape Gouge(
        Shape body,
        Shape hole,
        Vector3 inward,
        float blend,
        bool swollen = false
    ) => Gouge(body, hole, Floor(hole, inward), blend, swollen, BodyMaterials.RawFlesh);

    /// <summary>A wound's dark floor, sunk `inward` under its raw walls.</summary>
    private static Shape Floor(Shape hole, Vector3 inward) =>
        hole.Inflate(-0.006f).Move(inward * 0.015f);

    /// <summary>
    /// The dark inside of a wound seen through torn cloth: nearly the hole's own width and sunk
    /// deep, so only a lip of raw wall rings it. Under the narrower floor the raw walls filled the
    /// opening, a chest's ribs lay over red and a gash in a knee or a sleeve came out as a red
    /// blob with no dark in it at all.
    /// </summary>
    private static Shape Cavity(Shape hole, Vector3 inward) =>
        hole.Inflate(-0.002f).Move(inward * 0.024f);

    /// <summary>
    /// A wound in `hole`, its dark `floor` sunk under its `walls`, in `depths` where given.
    /// </summary>
    private static Shape Gouge(
        Shape body,
        Shape hole,
        Shape floor,
        float blend,
        bool swollen,
        Material walls,
        Material? depths = null
    )
    {
        if (swollen)
            body = body.SmoothUnion(
                body.Inflate(SwellingRise)
                    .Intersect(hole.Inflate(SwellingWidth))
                    .Paint(BodyMaterials.Swollen),
                blend
            );
        return body.SmoothSubtract(hole, blend, walls)
            .SmoothSubtract(floor, blend * 0.6f, depths ?? BodyMaterials.Wound);
    }

    private const float FesteringWidth = 0.03f;

    // Broader round the tie wearer's great wound, which his torn shirt bares a hand across: at
    // the others' width the rot showed as a thin olive rim round the red.
    private const float TiedFesteringWidth = 0.045f;
    private const float SwellingRise = 0.0045f;
    private const float SwellingWidth = 0.011f;
}
