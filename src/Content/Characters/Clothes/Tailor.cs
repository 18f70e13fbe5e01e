using System.Numerics;
using Cordon.Content.Modelling;
using static Cordon.Content.Characters.RigBones;

namespace Cordon.Content.Characters;

/// <summary>
/// Clothes as swollen copies of the body cut by noisy edges: a shirt is the trunk and the arms down
/// to the sleeve's end, trousers the pelvis and legs down to the hem, each with one big tear, and a
/// shirt worn bare a rip across the belly too.
/// </summary>
internal static class Tailor
{
    public static Shape? Dress(BodyRig rig, BodyKind kind)
    {
        Shape? worn = null;
        Material? scrubs = null;
        var layer = 0;
        var garments = kind.Outfit.Garments;
        var height = kind.Build.Height;
        // A boss's clothes keep the look settled with it.
        var boss = kind.Mutation is not null;
        foreach (var garment in garments)
        {
            // The dead's ties are laid on the finished shirt instead, as a strip of their own.
            if (garment.Kind == GarmentKind.Tie && !kind.Living)
            {
                layer++;
                continue;
            }
            var creases = Creases(garments, layer);
            var seed = kind.Seed * 7 + layer++;
            var cloth = new Material(
                garment.Kind.ToString().ToLowerInvariant() + layer,
                garment.Cloth
            )
            {
                Tint = garment.Dyed ? Tint.Cloth : Tint.None,
                Drape = garment.Kind == GarmentKind.Shirt ? ShirtDrapePasses : DrapePasses,
                // Grime in broad patches, so a pale shirt is never one flat colour: at a fifth
                // of this a white shirt read as a sheet of paper under the dusk light.
                Variation = 0.34f * garment.Dirt,
                // A shirt's broad front and shoulders have the fewest corners for their size:
                // grime finer than them gave each its own shade, and they lit as pale panes.
                VariationScale = garment.Kind == GarmentKind.Shirt ? 0.17f : 0.1f,
                // Old blood soaked in and dried dark, in blotches a hand across, enough of them
                // that one or two show on whatever side a zombie turns. Not on a hi-vis vest's
                // wipeable coating, where they mottled its yellow into a dark slab under the tape;
                // it takes one smear instead. Nor on a long coat, whose blood is its few stains
                // with edges: on the short triangles down its open front the blotches came out
                // as pink rings over the chest.
                Mottle =
                    kind.Living || garment.Kind == GarmentKind.Vest || LongCoat(kind, garment)
                        ? null
                        : Rgba.Hex("#431A1A"),
                MottleAmount = 0.3f * garment.Dirt,
                MottleScale = garment.Kind == GarmentKind.Shirt ? 0.11f : 0.07f,
                // The living keep their clothes clean enough to tell them from the dead. Grime
                // is paler than a boss's black coat, where it lit the cuffs and knees as brown bands.
                Soil =
                    kind.Living || boss && Brightness(garment.Cloth) < Brightness(Grime)
                        ? null
                        : Grime,
                // The paint is read off the body at its full height, the shape cut at unit height.
                SoilLine = SoilLine(rig, kind, garment) * height,
                SoilFade = 0.16f * height,
                // Painted up over the shoulders' tops though the shape keeps its creases below
                // the chest: colour costs the simplifier no triangles, where folds in the shape
                // there drew them away from the neck. A shirt's shoulders rise above its neck's
                // foot, and painted only up to there they lit as one bare pane.
                Creases = Folding(rig, kind, garment, creases, seed) is { } folds
                    ? (
                        folds with
                        {
                            Ceiling =
                                garment.Kind == GarmentKind.Shirt
                                    ? rig.HeadOf(Neck).Y + 0.05f
                                    : folds.Ceiling,
                        }
                    ).Scaled(height)
                    : null,
                // Deep enough that a pale shirt front shows its folds under the flat dusk light,
                // and the rolls between catch it, or the folds read as stripes painted on.
                // The palest want the deepest: the light's warm key took a white shirt's shallow
                // creases out, and it read as one clean block.
                CreaseShade =
                    boss ? 0.58f * MathF.Sqrt(garment.Dirt)
                    // Drawn, a walker's shirt's creases go darker still, as its folds are what
                    // says cloth on it at arm's length; a deep dye's less, or under the sunset's
                    // shade its folds sank it to one dark blot of the dye gone maroon or black.
                    : garment.Kind == GarmentKind.Shirt && kind.Walker
                        ? (Deep(garment) ? 0.5f : 0.8f)
                    // A hi-vis yellow is the brightest paint on a walker, and its folds at a
                    // shirt's depth went under the key: it read as one flat box of yellow.
                    : garment.Kind == GarmentKind.Vest ? 0.48f
                    // A fitted dress's skirt swings in its folds, and at the shirt's depth of shade
                    // they went under the red's sheen and the skirt read as a smooth bell.
                    : garment.Waisted ? 0.85f
                    : 0.72f - 0.12f * garment.Dirt,
                RollLight = boss ? 0.06f : 0.16f,
                // A walker's shirt is looked at from a step away, where its folds are what says
                // cloth: smoothed with its draped light, they went and it read as a smooth sack.
                CreasesDrawn = garment.Kind == GarmentKind.Shirt && kind.Walker,
                CreaseGrime = kind.Living || boss ? 0f : 0.5f * MathF.Sqrt(garment.Dirt),
                // Its big folds' shade stands in for the bake's grey under a walker's shirt, so
                // a white one's lit planes stay near white: the whole share greyed the shirt
                // between its folds to a dull cream.
                Occlusion = FoldsShaded(kind, garment) ? 0.65f : 1f,
                // Cloth drapes round: on the mesh's own normals a shirt's few big triangles lit
                // as flat panes meeting along their edges, where the field keeps its folds.
                // A shirt is seen from a step away, where even that share of the mesh's slope lit
                // its front and shoulders as pale panes with hard edges between; a vest's few big
                // faces, the yellow's bright light on them, lit as flat planes across its front.
                // A coat's, a dress's and trousers' few big faces too: at even a share of the
                // mesh's slope they lit as facets down a doctor's coat and a patrolman's legs,
                // where the field keeps their folds and creases.
                Rounded = garment.Kind
                    is GarmentKind.Shirt
                        or GarmentKind.Vest
                        or GarmentKind.Dress
                        or GarmentKind.Trousers
                    ? 1f
                    : 0f,
                // A vest or a long coat hangs in the same shade under the arms and down its
                // front: lit evenly from the armholes to the hem, a vest's yellow read as a
                // moulded box and a coat as one pale sheet.
                Shadows =
                    FoldsShaded(kind, garment) || HangsOver(kind, garment)
                        ?
                        [
                            .. FoldShade(rig, garment, seed, !LongCoat(kind, garment))
                                .Where(fold => !LongCoat(kind, garment) || ClearOfGap(rig, fold))
                                .Concat(
                                    LongCoat(kind, garment)
                                        ? LapelShade(rig).Concat(CoatHang(rig, seed))
                                        : []
                                )
                                .Select(fold => fold.Scaled(height)),
                        ]
                    : garment.Kind == GarmentKind.Trousers && HungOut(kind) is { } shirt
                        ? [.. LegShade(rig, shirt, seed).Select(fold => fold.Scaled(height))]
                    : garment.Kind == GarmentKind.Trousers && garment.Draped
                        ? [.. Drapes(rig, seed).Select(fold => fold.Scaled(height))]
                    : [],
                Stains =
                    garment.Kind == GarmentKind.Trousers && garment.Draped && boss
                        ? [.. KneeFronts(rig, garment).Select(worn => worn.Scaled(height))]
                    : garment.Kind == GarmentKind.Trousers && !boss
                        ?
                        [
                            .. Worn(rig, garment).Select(worn => worn.Scaled(height)),
                            // A walker's drapes still wear pale down the thighs: with the knees
                            // alone lit, the drapes down them sank his jeans' fronts dark.
                            .. garment.Draped
                                ? KneeFronts(rig, garment).Select(worn => worn.Scaled(height))
                                : [],
                            .. OpensOntoFlesh(kind, garment)
                                ? Bleed(rig, kind, garment, seed)
                                    .Select(stain => stain.Scaled(height))
                                : [],
                        ]
                    : garment.Kind == GarmentKind.Vest && !kind.Living
                        ? [VestWipe(rig, seed).Scaled(height)]
                    : kind.Living || garment.Kind is not (GarmentKind.Shirt or GarmentKind.Dress)
                        ? []
                    :
                    [
                        // The folds under the dirt, and the dirt under the blood.
                        .. !boss && kind.Walker && Untucked(garment) && WornBare(kind, garment)
                            ? PaintedFolds(rig, kind, garment, seed)
                                .Select(stain => stain.Scaled(height))
                            : [],
                        .. garment.Kind == GarmentKind.Shirt && !boss
                            ? Smears(rig, seed, WornBare(kind, garment))
                                .Where(stain => garment.Dirt >= Grimy || stain.Colour != Smudged)
                                .Select(stain => stain.Scaled(height))
                            : [],
                        // Not down a shirt under a vest, where the dribble filled the opening
                        // and read as one dark streak from the collar to the belt.
                        // Nor down a coat's open front, where it ran down the gap's edge.
                        .. UnderVest(kind, garment) || LongCoat(kind, garment)
                            ? []
                            : new[] { Dribble(rig, garment, seed, boss).Scaled(height) },
                        .. garment.Torn
                            ? Soak(rig, kind, garment, seed).Select(stain => stain.Scaled(height))
                        : LongCoat(kind, garment)
                            ? CoatStains(rig, seed).Select(stain => stain.Scaled(height))
                        : [],
                        .. garment.Kind == GarmentKind.Shirt && !boss && WornBare(kind, garment)
                            ? [Collared(rig, seed).Scaled(height)]
                            : Array.Empty<Stain>(),
                        .. garment.Kind == GarmentKind.Shirt && !boss && garment.Dirt >= Grimy
                            ? Sweat(rig, seed).Select(stain => stain.Scaled(height))
                            : [],
                    ],
            };
            var shape = Cut(rig, kind, garment, seed, creases, cloth);
            // A vest's tape is laid on the finished mesh instead.
            if (garment.Stripe is { } stripe && garment.Kind != GarmentKind.Vest)
                shape = shape.Union(
                    Stripes(
                        rig,
                        garment,
                        Cut(
                            rig,
                            kind,
                            // Proud by more than the simplifier moves a vest's big triangles,
                            // or a band meshed as a broken line of pale flecks.
                            garment with
                            {
                                Thickness = garment.Thickness + 0.007f,
                                Torn = false,
                            },
                            seed,
                            creases,
                            cloth
                        ),
                        stripe
                    )
                );
            if (garment.Kind == GarmentKind.Shirt)
                scrubs = cloth;
            if (worn is not null && scrubs is not null && LongCoat(kind, garment))
            {
                // In place of the scrubs' own front down there, and without its creases, whose
                // rolls stood up through the strip and lit across it in pale bars. Clean of its
                // grime and blood too, one even teal: mottled, the strip down the gap read as
                // torn flesh between the coat's edges.
                var (under, front) = OpenFront(rig, kind, garment);
                worn = worn.Subtract(front.Subtract(under));
                shape = shape.Union(
                    under.Intersect(front).Paint(Clean(scrubs, "-front") with { Shadows = [] })
                );
            }
            worn = worn is null ? shape : worn.SmoothUnion(shape, 0.003f);
        }
        return worn;
    }

    /// <summary>
    /// Where a walker's clothes bend in its outline at arm's length, in the full-height body's
    /// space: each cuff, a covered elbow, each trouser leg's knee and hem, and a coat's or tunic's
    /// hem right round. Left to the even share, a sleeve's end and a hem came out as a few straight
    /// sides. The body's count stays as it was: the rest gives up a little each, and the cloth nobody
    /// sees, between the thighs and a shirt under a vest, gives up most.
    /// </summary>
    public static IEnumerable<Detail> Outline(BodyKind kind)
    {
        if (kind.Mutation is not null)
            yield break;
        var height = kind.Build.Height;
        var rig = new BodyRig(kind.Build with { Height = 1f });
        Detail At(
            Vector3 centre,
            float radius,
            float weight,
            float longest = float.PositiveInfinity
        ) => new(centre * height, radius * height, weight, longest * height);
        foreach (var garment in kind.Outfit.Garments)
            switch (garment.Kind)
            {
                case GarmentKind.Shirt or GarmentKind.Dress:
                {
                    var sleeve =
                        garment.Kind == GarmentKind.Shirt ? garment.Length
                        : LongCoat(kind, garment) ? CoatSleeve
                        : OverShirt(kind, garment) ? TunicSleeve
                        : 0f;
                    // A dress's cap sleeves, where its colour stops at the bare arm: left to the
                    // even share, a few long triangles spanned the cap and the upper arm, and the
                    // red ran pink down the arm to the elbow.
                    if (garment.Kind == GarmentKind.Dress && sleeve == 0f && !kind.Living)
                    {
                        for (var side = 0; side <= 4; side += 4)
                            yield return At(
                                Vector3.Lerp(
                                    rig.HeadOf(LeftUpperArm + side),
                                    rig.HeadOf(LeftHand + side),
                                    CapSleeve
                                ),
                                0.07f,
                                8f,
                                CapSleeveEdge
                            );
                        // And round the scoop of its neck, whose curve a few long triangles
                        // cut back into a wedge.
                        yield return At(
                            new(0, rig.HeadOf(Neck).Y - 0.06f, 0.08f),
                            0.075f,
                            10f,
                            ScoopEdge
                        );
                    }
                    for (var side = 0; side <= 4 && sleeve > 0f; side += 4)
                    {
                        var shoulder = rig.HeadOf(LeftUpperArm + side);
                        var elbow = rig.HeadOf(LeftForearm + side);
                        var wrist = rig.HeadOf(LeftHand + side);
                        // The slope from the collar over the shoulder's point, which the player
                        // looks down on when a walker steps up: left to the even share, it came
                        // out in two long triangles that lit as one pale pane, with a corner in
                        // the outline where it met the sleeve. It is so nearly flat that no
                        // weight kept it, so its edges are held short instead.
                        if (garment.Kind == GarmentKind.Shirt && !kind.Living)
                        {
                            yield return At(
                                Vector3.Lerp(rig.HeadOf(Neck), shoulder, 0.62f)
                                    + new Vector3(0, 0.025f, -0.005f),
                                0.085f,
                                10f,
                                ShoulderEdge
                            );
                            // And the round of the shoulder's front down into the chest, which
                            // a walker reaching for the player turns to him: it came out in a
                            // few triangles as long as a hand that spanned the arm and the chest,
                            // and stretched by the raised arm they lit as broad flat panes. Not
                            // under a coat, whose own front it would starve until the shirt
                            // broke through it.
                            if (!Coated(kind))
                                yield return At(
                                    shoulder + new Vector3(0, -0.02f, 0.05f),
                                    0.11f,
                                    3f,
                                    ShoulderFrontEdge
                                );
                        }
                        // A long coat's own front takes it instead, standing further off the
                        // shoulder: left to the even share, its slope met the chest in one hard
                        // facet from the collar to the armpit.
                        if (LongCoat(kind, garment))
                            yield return At(
                                shoulder + new Vector3(0, -0.03f, 0.07f),
                                0.11f,
                                3f,
                                ShoulderFrontEdge
                            );
                        yield return At(
                            Vector3.Lerp(shoulder, wrist, sleeve),
                            0.075f,
                            8f,
                            garment.Uniform ? HemmedCuffEdge : float.PositiveInfinity
                        );
                        var bend =
                            Vector3.Distance(shoulder, elbow) / Vector3.Distance(shoulder, wrist);
                        if (sleeve > bend + 0.1f)
                            yield return At(elbow, 0.06f, 4f);
                    }
                    // A torn hem hanging out over the trousers, round the front and flanks the
                    // player faces: left to the even share, the cloth there was a few long
                    // triangles spanning shirt and trousers, and the white ran down into the
                    // blue over a hand's length with no hem between them. Its edges held short
                    // too, down over the trousers' top under it: weighed alone, the trousers
                    // there still fanned out from the hem in long grey stars.
                    if (!kind.Living && Untucked(garment) && WornBare(kind, garment))
                        foreach (
                            var ball in FrontArc(
                                0.14f * rig.Build.Girth,
                                TopHemY(rig, garment) - 0.025f
                            )
                        )
                            yield return At(ball, 0.045f, 6f, UntuckedHemEdge);
                    // The foot of a coat's V, where the shirt under it shows: drawn away to the
                    // hem and cuffs, its edge sank and the shirt broke through below it.
                    if (garment.Kind == GarmentKind.Dress && OverShirt(kind, garment))
                    {
                        yield return At(new(0, rig.HeadOf(Hips).Y + 0.2f, 0.12f), 0.09f, 3f);
                        // And the gap's edges down to the hem, held as hard as the V's foot:
                        // left to the even share or held more lightly, the coat's edge came out
                        // in long teeth with the scrubs between them. Their edges kept short of
                        // the gap's width too: weighed alone, long triangles still ran from one
                        // edge across the scrubs to the other and drew white wedges over the teal.
                        if (LongCoat(kind, garment))
                            foreach (var ball in GapEdges(rig, kind, garment))
                                yield return At(ball, 0.05f, 6f, CoatGapEdge);
                    }
                    if (garment.Kind == GarmentKind.Dress)
                        foreach (var (ball, front) in HemRing(rig, garment))
                        {
                            yield return At(ball, 0.09f, 8f);
                            // And a tunic's flare in front, whose few long triangles lit as panes.
                            if (front && Tunic(garment.Length))
                                yield return At(
                                    Vector3.Lerp(ball, new(0, ball.Y + 0.1f, 0.02f), 0.4f),
                                    0.1f,
                                    5f
                                );
                        }
                    break;
                }
                case GarmentKind.Trousers:
                    for (var side = 0; side <= 3; side += 3)
                    {
                        var knee = rig.HeadOf(LeftShin + side);
                        var hem = HemY(rig, garment.Length);
                        yield return At(new(knee.X, hem + 0.03f, knee.Z), 0.08f, 6f);
                        if (hem < knee.Y - 0.08f)
                            yield return At(knee, 0.07f, 4f);
                    }
                    break;
                // A fitted dress's belt, round the front and flanks: left to the even share, the
                // waist's few long triangles ran the red of the bodice and skirt across it in
                // wedges, and the band read as torn.
                case GarmentKind.Belt when Waisted(kind) is { } dress && !kind.Living:
                    foreach (var ball in FrontArc(0.13f * rig.Build.Girth, SkirtTopY(rig, dress)))
                        yield return At(ball, 0.04f, 10f, BeltEdge);
                    break;
                // A hi-vis vest's hem over the trousers, round the front and flanks: left to the
                // even share, its few long triangles ran the yellow down into the blue below it
                // as a row of teeth.
                case GarmentKind.Vest when !kind.Living:
                    foreach (var ball in FrontArc(0.14f * rig.Build.Girth, VestHemY(rig)))
                        yield return At(ball, 0.045f, 5f, VestHemEdge);
                    break;
                // Short triangles round the sole's line and the heel's corner: on the few the feet
                // were left, the sole's crepe ran up the upper in smears.
                case GarmentKind.Shoes:
                    foreach (var upper in Footwear.Uppers(rig, kind))
                        yield return At(upper, 0.07f, 8f);
                    break;
            }
        foreach (var (wound, held) in TornFlesh(kind, rig))
            yield return held ? At(wound, 0.05f, 6f, WoundEdge) : At(wound, 0.06f, 6f);
        // Between the thighs, above the knees: hidden by the legs from every side but below.
        var hips = rig.HeadOf(Hips).Y;
        var knees = rig.HeadOf(LeftShin).Y;
        yield return At(new(0, float.Lerp(hips, knees, 0.45f), 0), 0.05f, 0.2f);
        // A shirt's front and back under a vest, which hangs over it from collar to belt.
        if (Armoured(kind))
            yield return At(new(0, hips + 0.2f, 0), 0.15f, 0.2f);
    }

    /// <summary>
    /// Where the flesh shows torn through the clothes, at unit height: each tear's, rip's and
    /// torn sleeve's middle on the skin under it, and whether its edges are held short, as a
    /// trouser leg's and a sleeve's are. Left to the even share, a wound there got a few
    /// triangles, over which its swollen rim, raw walls and dark floor ran together into one flat
    /// red patch.
    /// </summary>
    private static IEnumerable<(Vector3 Centre, bool Held)> TornFlesh(BodyKind kind, BodyRig rig)
    {
        var garments = kind.Outfit.Garments;
        for (var layer = 0; layer < garments.Count; layer++)
        {
            var garment = garments[layer];
            var seed = kind.Seed * 7 + layer;
            if (!OpensOntoFlesh(kind, garment))
                continue;
            yield return (
                TearCentre(rig, kind, garment, seed),
                garment.Kind == GarmentKind.Trousers
            );
            if (RipCentre(rig, kind, garment, seed) is { } rip)
                yield return (rip, false);
            if (SleeveHole(rig, kind, garment) is var (hole, _))
                yield return (hole, true);
        }
    }

    /// <summary>
    /// Whether a garment's tear shows the flesh under it. A tear under a coat never shows, and
    /// one in a coat opens onto the clothes under it: weighed up and swollen there, it drew the
    /// coat's triangles in until the scrubs broke through.
    /// </summary>
    public static bool OpensOntoFlesh(BodyKind kind, Garment garment) =>
        !kind.Living
        && garment.Torn
        && garment.Kind is GarmentKind.Shirt or GarmentKind.Trousers or GarmentKind.Dress
        && WornBare(kind, garment)
        && !(garment.Kind == GarmentKind.Dress && OverShirt(kind, garment));

    /// <summary>
    /// How many wounds a walker's clothes show torn open with their edges held short: its torn
    /// trouser legs and sleeves, the flesh under them with them.
    /// </summary>
    public static int HeldWounds(BodyKind kind) =>
        kind.Mutation is not null
            ? 0
            : TornFlesh(kind, new BodyRig(kind.Build with { Height = 1f }))
                .Count(wound => wound.Held);

    // The longest edge left over a trouser leg's or a sleeve's wound, at unit height, where the
    // limb's long triangles cross it: weighed up alone, it kept too few corners for its rim, raw
    // walls and dark floor to each take their own colour, and a sleeve's, stretched over the
    // raised arm, lit as red and green wedges under it. Held short over the chest's wounds too,
    // they starved the rest of the body until the arms fell away.
    private const float WoundEdge = 0.02f;

    // The longest edge left on a shirt's shoulder slope, at unit height: three or four across it.
    private const float ShoulderEdge = 0.035f;

    // And down its front, where the round is broader: held as short, the shirt's chest gave up
    // so much that the tear across it lost its ragged rim.
    private const float ShoulderFrontEdge = 0.05f;

    // How far down the arm a dress's cap sleeves reach, and the longest edge round their ends.
    // Short of the deltoid's swell: to the middle of it, the red caps stood out round the
    // shoulders and her frame read as a man's.
    private const float CapSleeve = 0.08f;
    private const float CapSleeveEdge = 0.03f;

    // The longest edge round a uniform's hemmed sleeve, at unit height: left to the weight
    // alone, a few long triangles spanned the hem and the forearm, and the shirt's blue ran down
    // into the green over a hand's length with no hem between them.
    private const float HemmedCuffEdge = 0.04f;

    // A coat's sleeves to the wrist: to the elbow, the bare forearms ran on out of the coat's
    // sides and the arms never parted from its white.
    private const float CoatSleeve = 0.86f;

    // A tunic's past the shirt's, or its short ones bared the shirt's shoulders and the shirt
    // broke through them in patches.
    private const float TunicSleeve = 0.45f;

    // The longest edge round a dress's scooped neck: at a sleeve's, its curve came out a V.
    private const float ScoopEdge = 0.018f;

    // The longest edge round a dress's belt, at unit height: held to about its own width.
    private const float BeltEdge = 0.025f;

    // The longest edge round a vest's hem, at unit height.
    private const float VestHemEdge = 0.03f;

    // The longest edge round an untucked shirt's torn hem.
    private const float UntuckedHemEdge = 0.05f;

    // The longest edge down a coat's open front, under the narrowest the gap is across.
    private const float CoatGapEdge = 0.025f;

    /// <summary>
    /// Balls round the front and flanks of the trunk at height `y`, close enough to touch: an
    /// untucked shirt's torn hem, a dress's belt.
    /// </summary>
    private static IEnumerable<Vector3> FrontArc(float radius, float y)
    {
        const int Balls = 7;
        for (var i = 0; i < Balls; i++)
        {
            var angle = float.Lerp(-1.2f, 1.2f, i / (Balls - 1f));
            yield return new(radius * MathF.Sin(angle), y, radius * MathF.Cos(angle));
        }
    }

    /// <summary>Balls spaced round a coat's or a tunic's hem, close enough to touch.</summary>
    private static IEnumerable<(Vector3 Ball, bool Front)> HemRing(BodyRig rig, Garment garment)
    {
        var top = SkirtTopY(rig, garment);
        var bottom = SkirtHemY(rig, garment);
        var y = MathF.Max(HemY(rig, garment.Length), bottom);
        var radius = float.Lerp(
            SkirtTopRadius(rig, garment),
            SkirtHemRadius(rig, garment),
            (top - y) / (top - bottom)
        );
        const int Balls = 10;
        for (var i = 0; i < Balls; i++)
        {
            var angle = MathF.Tau * i / Balls;
            yield return (
                new(
                    radius * MathF.Sin(angle),
                    y,
                    radius * MathF.Cos(angle) + HemForward(garment.Length) - 0.005f
                ),
                MathF.Cos(angle) > 0.5f
            );
        }
    }

    /// <summary>
    /// Blood soaked into the cloth round a chest tear, with a soft rim, and run down from it in a
    /// darker tongue to the hem: the hole alone, rimmed in clean cloth, read as a patch sewn on,
    /// and a soak that stopped short of the hem as a blot.
    /// </summary>
    private static IEnumerable<Stain> Soak(BodyRig rig, BodyKind kind, Garment garment, int seed)
    {
        var tear = TearCentre(rig, kind, garment, seed);
        yield return new(
            tear + new Vector3(0, -0.03f, 0),
            new Vector3(0.09f, 0.12f, 0.12f),
            Blood,
            0.035f,
            new Noise(seed + 41, 0.035f, 0.016f)
        );
        yield return new(
            tear + new Vector3(0.01f, -0.15f, -0.01f),
            new Vector3(0.045f, 0.12f, 0.12f),
            Clotted,
            0.025f,
            new Noise(seed + 45, 0.03f, 0.018f)
        );
        // Round the sleeve's hole and run down from it: rimmed in clean white, the hole read as
        // a red patch sewn on the arm. Its run is a tongue of fresher blood down the sleeve
        // towards the elbow, in drops narrowing as they go, as the trouser leg's is: the soak
        // alone faded out a finger under the hole.
        if (SleeveHole(rig, kind, garment) is var (hole, _))
        {
            yield return new(
                hole + new Vector3(0, -0.03f, 0),
                new Vector3(0.032f, 0.07f, 0.04f),
                Blood,
                0.02f,
                new Noise(seed + 51, 0.03f, 0.014f)
            );
            var down = Vector3.Normalize(rig.HeadOf(RightForearm) - rig.HeadOf(RightUpperArm));
            for (var drop = 0; drop < 3; drop++)
                yield return new(
                    hole + down * (0.045f + 0.028f * drop),
                    new Vector3(0.02f - 0.004f * drop),
                    Running,
                    0.012f,
                    new Noise(seed + 53 + drop, 0.02f, 0.006f)
                );
        }
    }

    /// <summary>
    /// Blood on a whole coat in a few ragged stains, away from the dribble down its front: a spray
    /// over one shoulder where he was bitten, a hand's smear at the other hip with its drips run
    /// down the skirt, and a splash across the belly. One hand-wide wipe down the skirt, on its few
    /// long triangles, spread into a red slab from the chest to the hem.
    /// </summary>
    private static IEnumerable<Stain> CoatStains(BodyRig rig, int seed)
    {
        var side = seed % 2 == 0 ? -1f : 1f;
        var hips = rig.HeadOf(Hips);
        var shoulder = rig.HeadOf(side < 0 ? LeftUpperArm : RightUpperArm);
        (Vector3 At, Vector3 Radii)[] stains =
        [
            (
                shoulder + new Vector3(-0.06f * MathF.Sign(shoulder.X), -0.01f, 0.09f),
                new(0.035f, 0.04f, 0.08f)
            ),
            (hips + new Vector3(-0.09f * side, -0.02f, 0.12f), new(0.03f, 0.045f, 0.06f)),
            (hips + new Vector3(-0.095f * side, -0.12f, 0.12f), new(0.015f, 0.035f, 0.06f)),
            (hips + new Vector3(0.06f * side, 0.1f, 0.12f), new(0.03f, 0.025f, 0.08f)),
        ];
        for (var i = 0; i < stains.Length; i++)
        {
            var (at, radii) = stains[i];
            var edge = new Noise(seed + 51 + i * 2, 0.02f, 0.01f);
            // Dried dark round its rim and still red inside, as blood soaks out and dries from
            // the edge in: all one red, each stain lit on the pale coat as a painted blob.
            yield return new(at, radii, Clotted, 0.008f, edge);
            yield return new(at, radii - new Vector3(CoatStainRim), Running, 0.01f, edge);
        }
    }

    // How far in from a coat stain's dark rim its red starts.
    private const float CoatStainRim = 0.01f;

    /// <summary>
    /// Blood soaked into the trouser leg round its tear and run from it down the shin in a dark
    /// stain: a torn knee in clean cloth read as a hole cut for show.
    /// </summary>
    private static IEnumerable<Stain> Bleed(BodyRig rig, BodyKind kind, Garment garment, int seed)
    {
        var tear = TearCentre(rig, kind, garment, seed);
        yield return new(
            tear + new Vector3(0, -0.02f, 0),
            new Vector3(0.036f, 0.06f, 0.09f),
            Clotted,
            0.025f,
            new Noise(seed + 43, 0.03f, 0.014f)
        );
        // The run a broad soak under the tear with a ragged edge, and a shorter, older tongue off
        // to one side below it: one narrow run down the shin read as a red stripe down the seam.
        yield return new(
            tear + new Vector3(0.008f, -0.095f, -0.01f),
            new Vector3(0.033f, 0.055f, 0.09f),
            Running,
            0.03f,
            new Noise(seed + 47, 0.035f, 0.022f)
        );
        yield return new(
            tear + new Vector3(-0.014f, -0.19f, -0.01f),
            new Vector3(0.022f, 0.045f, 0.09f),
            Blood,
            0.025f,
            new Noise(seed + 53, 0.03f, 0.018f)
        );
    }

    // Blood still wet, red enough to show on the dark cloth of a trouser leg, where the dried
    // brown of a shirt's soak sank into the navy and the grey.
    private static readonly Rgba Running = Rgba.Hex("#7A1418");

    /// <summary>
    /// Blood soaked down into the shirt from under the collar all round the front, from the
    /// bitten neck: the collar's clean band over a clean yoke read as a shirt fresh on.
    /// </summary>
    private static Stain Collared(BodyRig rig, int seed) =>
        new(
            rig.HeadOf(Neck) + new Vector3(0, -0.06f, 0.07f),
            new Vector3(0.11f, 0.045f, 0.1f),
            Blood,
            0.03f,
            new Noise(seed + 49, 0.03f, 0.02f)
        );

    private static readonly Rgba Blood = Rgba.Hex("#541D1F");

    // Blood run thick and dried near black.
    private static readonly Rgba Clotted = Rgba.Hex("#3A1214");

    /// <summary>
    /// Trousers worn pale over the fronts of the thighs and the knees, where they rub: in one even
    /// colour, the legs read as two flat tubes.
    /// </summary>
    private static IEnumerable<Stain> Worn(BodyRig rig, Garment garment)
    {
        // A little paler, not much: at half as pale again the worn fronts lit as a sheen down
        // the thighs, as though the trousers were cut from something glossy.
        var pale = Rgba.FromLinear(garment.Cloth.ToVector() * 1.22f);
        for (var side = 0; side <= 3; side += 3)
        {
            var hip = rig.HeadOf(LeftThigh + side);
            var knee = rig.HeadOf(LeftShin + side);
            var edge = new Noise(side * 7 + 61, 0.05f, 0.02f);
            yield return new(
                Vector3.Lerp(hip, knee, 0.5f) + new Vector3(0, 0, 0.07f),
                new Vector3(0.05f, 0.13f, 0.07f),
                pale,
                0.09f,
                edge
            );
            yield return new(knee + new Vector3(0, 0, 0.06f), new(0.045f), pale, 0.06f, edge);
        }
    }

    /// <summary>
    /// What ran from the mouth down the front, off to one side of the throat so a tie does not
    /// hide it, in long tongues: a clean collar under a bloody chin read as a bib.
    /// </summary>
    private static Stain Dribble(BodyRig rig, Garment garment, int seed, bool boss)
    {
        var side = seed % 2 == 0 ? 1f : -1f;
        return new(
            rig.HeadOf(Neck) + new Vector3((garment.Waisted ? 0.06f : 0.045f) * side, -0.12f, 0.1f),
            // A thin run down a fitted bodice, off to one side: as broad as a shirt's, it
            // darkened the breast from the neckline to the belt and put out its print.
            new Vector3(garment.Waisted ? 0.022f : 0.06f, 0.13f, 0.12f),
            // A boss's old blood soaked into dark cloth and dried near black, its edge lost in
            // the weave: in a walker's fresh red it lit on a black coat as a bright red block.
            boss ? Clotted : Blood,
            boss ? 0.06f : 0.03f,
            new Noise(seed + 43, 0.04f, 0.022f)
        );
    }

    /// <summary>
    /// Blood wiped off a hand down one side of a vest's front below its tape, the one stain on
    /// its yellow: clear of the bands, which stop where the cloth under them is not yellow.
    /// </summary>
    private static Stain VestWipe(BodyRig rig, int seed)
    {
        var side = seed % 2 == 0 ? -1f : 1f;
        return new(
            rig.HeadOf(Chest) + new Vector3(0.07f * side * rig.Build.Girth, -0.27f, 0.12f),
            new Vector3(0.035f, 0.055f, 0.12f),
            Blood,
            0.02f,
            new Noise(seed + 47, 0.03f, 0.014f)
        );
    }

    /// <summary>
    /// A shirt's collar and armpits gone yellow-brown with sweat and grime: a clean white there
    /// lit as one blank pane from the neck over the shoulder.
    /// </summary>
    private static IEnumerable<Stain> Sweat(BodyRig rig, int seed)
    {
        yield return new(
            rig.HeadOf(Neck) + new Vector3(0, -0.015f, -0.005f),
            new Vector3(0.075f, 0.03f, 0.07f),
            Sweated,
            0.03f,
            new Noise(seed + 47, 0.03f, 0.012f)
        );
        for (var side = 0; side <= 4; side += 4)
        {
            var shoulder = rig.HeadOf(LeftUpperArm + side);
            yield return new(
                shoulder + new Vector3(-0.025f * MathF.Sign(shoulder.X), -0.075f, -0.005f),
                new Vector3(0.035f, 0.06f, 0.055f),
                Sweated,
                0.035f,
                new Noise(seed + 53 + side, 0.03f, 0.012f)
            );
        }
    }

    private static readonly Rgba Sweated = Rgba.Hex("#8A7E6A");

    /// <summary>
    /// A shirt's big folds as shade over its light: the drag from each armpit in across the ribs
    /// towards the tie, and the crook of each covered elbow. Laid on the light rather than cut
    /// into the shape, so they leave the walker's mesh and outline alone: cut deeper, or drawn
    /// darker down its creases, they moved it towards another kind's; and the creases alone, a
    /// hand apart, averaged away at fighting range into a pale shirt with no folds. No sag over
    /// the waist: the front there is a few long triangles, and shade the simplifier kept corners
    /// for drew them off the hem, where the trousers and the blood broke through.
    /// </summary>
    /// <remarks>
    /// A long coat goes without the wedges from its armpits: it hangs straight off the chest
    /// rather than dragging across it, and kept clear of its open front only their tops were left,
    /// which a raised arm turned to the player as a grey bruise in its armpit.
    /// </remarks>
    private static IEnumerable<Stain> FoldShade(
        BodyRig rig,
        Garment garment,
        int seed,
        bool dragged = true
    )
    {
        var girth = rig.Build.Girth;
        var waist = TopHemY(rig, garment);
        var dark = garment.Kind == GarmentKind.Vest ? VestFoldDark : FoldDark;
        for (var side = 0; side <= 4; side += 4)
        {
            var shoulder = rig.HeadOf(LeftUpperArm + side);
            var elbow = rig.HeadOf(LeftForearm + side);
            var wrist = rig.HeadOf(LeftHand + side);
            var outward = MathF.Sign(shoulder.X);
            // A wedge from the front of the armpit in and down to the belly beside the tie,
            // broad at the arm and narrowing: beads finer than a hand fell between the corners
            // of the shirt front's long triangles and painted nothing.
            var from = new Vector3(shoulder.X * 0.8f, shoulder.Y - 0.08f, 0.08f * girth);
            var to = new Vector3(0.07f * outward * girth, waist + 0.2f, 0.1f * girth);
            for (var bead = 0; dragged && bead < FoldBeads; bead++)
            {
                var along = bead / (FoldBeads - 1f);
                var width = float.Lerp(0.055f, 0.035f, along);
                yield return new(
                    Vector3.Lerp(from, to, along),
                    new Vector3(width, width * 1.3f, 0.12f),
                    dark,
                    width * 0.8f,
                    new Noise(seed + 131 + side + bead, width * 1.5f, width * 0.3f)
                );
            }
            // And on down the inside of the sleeve from the armpit, where the cloth hangs in the
            // arm's own shade: a raised arm turns it to the player, and clean it lit as one pane.
            var down = Vector3.Normalize(elbow - shoulder);
            var inward = Vector3.Normalize(new Vector3(down.Y * outward, -down.X * outward, 0f));
            for (var bead = 0; bead < SleeveBeads; bead++)
                yield return new(
                    Vector3.Lerp(shoulder, elbow, 0.15f + 0.25f * bead) + inward * 0.035f,
                    new Vector3(0.045f),
                    dark,
                    0.03f,
                    new Noise(seed + 143 + side + bead, 0.06f, 0.012f)
                );
            // A long coat's sleeve is shaded on down its inside to the cuff, out on its thick
            // cloth: white on the coat's white sides, a hanging arm's outline was lost in them
            // down the street.
            for (var bead = 0; !dragged && bead < CoatSleeveBeads; bead++)
                yield return new(
                    Vector3.Lerp(shoulder, wrist, 0.12f + 0.8f * bead / (CoatSleeveBeads - 1f))
                        + inward * 0.055f,
                    new Vector3(0.05f),
                    dark,
                    0.03f,
                    new Noise(seed + 227 + side + bead, 0.06f, 0.012f)
                );
            // The crook of the elbow, where the sleeve bunches as the arm bends.
            var bend = Vector3.Distance(shoulder, elbow) / Vector3.Distance(shoulder, wrist);
            if (garment.Length > bend + 0.12f)
                yield return new(
                    elbow + new Vector3(0, 0, 0.03f),
                    new Vector3(0.035f, 0.03f, 0.04f),
                    dark,
                    0.03f,
                    new Noise(seed + 139 + side, 0.04f, 0.012f)
                );
            // And a couple of loose folds slanting across the upper sleeve, where the cloth
            // hangs from the shoulder: clean, an arm reached out at the player lit as one smooth
            // pale tube from the shoulder to the roll.
            if (garment.Length <= bend)
                continue;
            for (var fold = 0; fold < SleeveFolds; fold++)
            {
                var centre = Vector3.Lerp(shoulder, elbow, 0.4f + 0.3f * fold);
                for (var bead = -1; bead <= 1; bead++)
                    yield return new(
                        centre + inward * (0.03f * bead) + down * (0.015f * bead),
                        new Vector3(0.022f, 0.022f, 0.1f),
                        dark,
                        0.02f,
                        new Noise(seed + 181 + side + 3 * fold + bead, 0.03f, 0.006f)
                    );
            }
        }
    }

    private const int SleeveFolds = 2;

    /// <summary>
    /// A bare hung-out shirt's folds painted into the cloth itself, where the detail map keeps
    /// them crisp between the few corners of its front: drag lines pulled from each armpit in
    /// to the torn chest, and rolls bunched across the waist above the hem, each a soft dark
    /// band with a lit one along its upper side. As shade alone they fell between the corners
    /// of the shirt front's long triangles, and its lower half read as one flat white pane.
    /// </summary>
    private static IEnumerable<Stain> PaintedFolds(
        BodyRig rig,
        BodyKind kind,
        Garment garment,
        int seed
    )
    {
        var girth = rig.Build.Girth;
        var tear = TearCentre(rig, kind, garment, seed);
        var waist = rig.HeadOf(Hips).Y;
        var dice = new SeededDice(seed + 307);
        var cloth = garment.Cloth.ToVector();
        for (var side = 0; side <= 4; side += 4)
        {
            var shoulder = rig.HeadOf(LeftUpperArm + side);
            var outward = MathF.Sign(shoulder.X);
            // The highest pulled in to the wound's rim beside the tie, those under it fanning
            // down across the belly, so the front below the wound is folded too.
            for (var fold = 0; fold < DragFolds; fold++)
            {
                var from = new Vector3(
                    shoulder.X * (0.84f - 0.04f * fold),
                    shoulder.Y - 0.08f - 0.055f * fold + dice.Range(-0.012f, 0.012f),
                    0.09f * girth
                );
                var to =
                    fold == 0 && MathF.Sign(tear.X) == outward
                        ? new Vector3(tear.X + outward * 0.06f, tear.Y - 0.03f, 0.12f * girth)
                        : new Vector3(
                            outward * dice.Range(0.02f, 0.06f),
                            waist + 0.17f - 0.05f * fold + dice.Range(-0.015f, 0.015f),
                            0.12f * girth
                        );
                // Not all the way: a fold dies out before it gets where it was pulled.
                to = Vector3.Lerp(from, to, dice.Range(0.7f, 1f));
                foreach (var stain in Band(from, to, FoldBand, cloth, seed + 311 + side * 5 + fold))
                    yield return stain;
            }
        }
        // Bunched over the waist above the hem: slack folds sagging in from either hip, each
        // its own length, height and tilt, so they never stack as even stripes.
        for (var roll = 0; roll < WaistRolls; roll++)
        {
            var side = roll % 2 == 0 ? 1f : -1f;
            var y = waist + 0.02f + 0.035f * (roll / 2) + dice.Range(-0.01f, 0.01f);
            var from = new Vector3(
                side * dice.Range(0.11f, 0.15f) * girth,
                y + 0.02f,
                0.1f * girth
            );
            var to = new Vector3(
                side * dice.Range(-0.03f, 0.02f),
                y - dice.Range(0f, 0.025f),
                0.12f * girth
            );
            foreach (var stain in Band(from, to, FoldBand * 1.2f, cloth, seed + 331 + roll))
                yield return stain;
        }
    }

    private const int DragFolds = 2;

    private const int WaistRolls = 3;

    // Half the width of a painted fold's dark, at unit height.
    private const float FoldBand = 0.012f;

    /// <summary>
    /// A painted fold from one point to another: a chain of dark beads, deepest in the middle and
    /// fading to the cloth at both ends, with a lit chain along its upper side where the roll
    /// above the crease turns up to the light.
    /// </summary>
    private static IEnumerable<Stain> Band(
        Vector3 from,
        Vector3 to,
        float half,
        Vector3 cloth,
        int seed
    )
    {
        var run = to - from;
        var beads = Math.Max(3, (int)MathF.Ceiling(run.Length() / (half * 1.4f)));
        var up = Vector3.Normalize(new Vector3(-run.Y, run.X, 0f) * MathF.Sign(run.X));
        for (var bead = 0; bead <= beads; bead++)
        {
            var along = bead / (float)beads;
            var depth = MathF.Sqrt(MathF.Max(MathF.Sin(MathF.PI * along), 0f));
            var at = Vector3.Lerp(from, to, along);
            var edge = new Noise(seed + bead, half * 3f, half * 0.25f);
            // Narrowing as it fades, so it ends in a point rather than a blunt stroke.
            var wide = half * (0.55f + 0.45f * depth);
            yield return new(
                at,
                new Vector3(wide, wide, 0.1f),
                Rgba.FromLinear(Vector3.Lerp(cloth, cloth * FoldDepth, depth)),
                wide * 2.2f,
                edge
            );
            yield return new(
                at + up * (half * 2.2f),
                new Vector3(half * 1.2f, half * 1.2f, 0.1f),
                Rgba.FromLinear(Vector3.Lerp(cloth, cloth * RollLift, depth)),
                half * 1.4f,
                edge
            );
        }
    }

    // How far down a painted fold's crease takes the cloth's paint, a little cool as shade under
    // the dusk is, and how far up its roll, a little warm as the low sun is.
    private static readonly Vector3 FoldDepth = new(0.66f, 0.68f, 0.72f);
    private static readonly Vector3 RollLift = new(1.15f, 1.13f, 1.1f);

    private const int CoatSleeveBeads = 6;

    /// <summary>
    /// A walker's trousers' shade where the cloth turns from the light: a band under the hem of
    /// the shirt hung out over them, down the inside of each thigh from the crotch, and a fold
    /// bunched over each knee. In one even colour the legs read as two flat tubes under the pale
    /// shirt, and the hem as a smear between them.
    /// </summary>
    private static IEnumerable<Stain> LegShade(BodyRig rig, Garment shirt, int seed)
    {
        var girth = rig.Build.Girth;
        var hem = TopHemY(rig, shirt) - 0.06f;
        for (var bead = 0; bead < HemBeads; bead++)
        {
            var angle = float.Lerp(-1.4f, 1.4f, bead / (HemBeads - 1f));
            yield return new(
                new(0.15f * girth * MathF.Sin(angle), hem, 0.15f * girth * MathF.Cos(angle)),
                new Vector3(0.06f, 0.035f, 0.06f),
                FoldDark,
                0.03f,
                new Noise(seed + 151 + bead, 0.05f, 0.01f)
            );
        }
        for (var side = 0; side <= 3; side += 3)
        {
            var hip = rig.HeadOf(LeftThigh + side);
            var knee = rig.HeadOf(LeftShin + side);
            var inward = new Vector3(-MathF.Sign(hip.X) * 0.06f * girth, 0, 0);
            for (var bead = 0; bead < LegBeads; bead++)
                yield return new(
                    Vector3.Lerp(hip, knee, 0.2f + 0.3f * bead) + inward,
                    new Vector3(0.035f, 0.07f, 0.07f),
                    FoldDark,
                    0.03f,
                    new Noise(seed + 161 + side + bead, 0.06f, 0.012f)
                );
            yield return new(
                knee + new Vector3(0, 0.05f, 0.06f),
                new Vector3(0.06f, 0.02f, 0.04f),
                FoldDark,
                0.025f,
                new Noise(seed + 171 + side, 0.04f, 0.01f)
            );
        }
    }

    /// <summary>
    /// Draped trousers hung in their own shade where big legs crowd the cloth: a band
    /// under the belt where the waistband bunches, the crotch and the backs of the knees, and a
    /// couple of long drapes down each thigh's front from the hip. Painted rather than cut, as
    /// folds built into the shape took the triangles its big hand needs; lit evenly, the legs
    /// read as one flat olive slab with no cloth in it.
    /// </summary>
    private static IEnumerable<Stain> Drapes(BodyRig rig, int seed)
    {
        var girth = rig.Build.Girth;
        var hipY = rig.HeadOf(Hips).Y;
        yield return new(
            new(0, hipY + 0.035f, 0.02f),
            new Vector3(0.3f, 0.022f, 0.3f) * girth,
            DrapeDark,
            0.035f,
            new Noise(seed + 191, 0.05f, 0.012f)
        );
        yield return new(
            new(0, hipY - 0.1f, 0.01f),
            new Vector3(0.05f, 0.065f, 0.2f) * girth,
            DrapeDark,
            0.05f,
            new Noise(seed + 193, 0.05f, 0.015f)
        );
        for (var side = 0; side <= 3; side += 3)
        {
            var hip = rig.HeadOf(LeftThigh + side);
            var knee = rig.HeadOf(LeftShin + side);
            var outward = MathF.Sign(hip.X);
            yield return new(
                knee + new Vector3(0, 0.02f, -0.07f) * girth,
                new Vector3(0.07f, 0.035f, 0.04f) * girth,
                DrapeDark,
                0.03f,
                new Noise(seed + 197 + side, 0.04f, 0.01f)
            );
            // Each drape falls from the hip's front and slants in towards the knee, a finger
            // wide and fading out above it, so the knee's front stays lit between them.
            for (var drape = 0; drape < ThighDrapes; drape++)
            {
                var across = (drape == 0 ? 0.045f : -0.03f) * outward * girth;
                for (var bead = 0; bead < DrapeBeads; bead++)
                {
                    var along = bead / (float)DrapeBeads;
                    yield return new(
                        Vector3.Lerp(hip, knee, 0.1f + 0.7f * along)
                            + new Vector3(across * (1f - 0.4f * along), 0, 0.095f * girth),
                        new Vector3(0.015f, 0.055f, 0.06f) * girth,
                        DrapeDark,
                        0.025f,
                        new Noise(seed + 201 + 5 * side + 3 * drape + bead, 0.04f, 0.008f)
                    );
                }
            }
        }
    }

    private const int ThighDrapes = 2;

    private const int DrapeBeads = 3;

    // Drapes sink a dirty olive to a dun, warmer than the walkers' cool fold shade, so the
    // cloth keeps its olive in the dusk's blue. Not to black: that deep, each drape's few long
    // triangles drew it as a hard black wedge across the thigh.
    private static readonly Rgba DrapeDark = Rgba.Hex("#504C48");

    /// <summary>The fronts of draped trousers' knees, where the cloth is drawn tight and catches the light.</summary>
    private static IEnumerable<Stain> KneeFronts(BodyRig rig, Garment garment)
    {
        var lit = Rgba.FromLinear(garment.Cloth.ToVector() * 1.9f);
        var girth = rig.Build.Girth;
        for (var side = 0; side <= 3; side += 3)
            yield return new(
                rig.HeadOf(LeftShin + side) + new Vector3(0, 0.035f, 0.06f) * girth,
                new Vector3(0.055f, 0.065f, 0.05f) * girth,
                lit,
                0.05f,
                new Noise(side * 7 + 67, 0.05f, 0.015f)
            );
    }

    private const int HemBeads = 7;

    private const int LegBeads = 3;

    /// <summary>The shirt a walker wears bare and hung out over its trousers, if any.</summary>
    private static Garment? HungOut(BodyKind kind) =>
        kind.Walker
            ? kind.Outfit.Garments.FirstOrDefault(garment =>
                Untucked(garment) && WornBare(kind, garment)
            )
            : null;

    /// <summary>A cloth dyed dark enough that its folds' full shade takes its colour out.</summary>
    private static bool Deep(Garment garment) =>
        Vector3.Dot(garment.Colour.ToVector(), new(0.3f, 0.59f, 0.11f)) < 0.45f;

    /// <summary>
    /// Whether a walker's shirt takes its big folds' shade: worn bare, or round the sleeves and
    /// shoulders an armoured vest leaves out, where clean the patrolman's arms lit as two smooth
    /// pale tubes either side of the plate.
    /// </summary>
    private static bool FoldsShaded(BodyKind kind, Garment garment) =>
        garment.Kind == GarmentKind.Shirt
        && kind.Walker
        && (WornBare(kind, garment) || Armoured(kind));

    /// <summary>A walker's vest, or a coat over its shirt.</summary>
    private static bool HangsOver(BodyKind kind, Garment garment) =>
        kind.Walker
        && (
            garment.Kind == GarmentKind.Vest
            || garment.Kind == GarmentKind.Dress && OverShirt(kind, garment)
        );

    private const int FoldBeads = 6;

    private const int SleeveBeads = 3;

    // What a fold's light is multiplied by, a little cool as shade under the dusk is.
    private static readonly Rgba FoldDark = Rgba.Hex("#6C7490");

    // A hi-vis yellow's folds in a warm shade, and lighter: the cool one took its yellow to an
    // olive drab down the street, where a lit safety yellow goes ochre in its own shade.
    private static readonly Rgba VestFoldDark = Rgba.Hex("#B09478");

    /// <summary>
    /// Street dirt wiped across a shirt's front and flanks in patches of a few sizes, and old
    /// blood flicked over it in drops: dirty only at its hem and armpits, a pale shirt read from
    /// a step away as one clean mass. Broad enough that the shirt's few corners there carry them.
    /// A shirt worn `bare` is ground in over its shoulders and spattered down its sleeves too.
    /// </summary>
    private static IEnumerable<Stain> Smears(BodyRig rig, int seed, bool bare)
    {
        var dice = new SeededDice(seed + 97);
        var low = rig.HeadOf(Hips).Y + 0.05f;
        var high = rig.HeadOf(Chest).Y + 0.08f;
        for (var i = 0; i < SmearCount; i++)
        {
            // The first few wide smudges of dirt, the rest blood run down from the chest in
            // narrow streaks a finger across: flicked over the front in drops, a dozen red spots
            // read as a rash, and no one stain drew the eye the way the chest's wound should.
            var smudge = i < Smudges;
            var size = smudge ? dice.Range(0.06f, 0.09f) : dice.Range(0.018f, 0.026f);
            var around = dice.Range(-0.9f, 0.9f);
            var centre = new Vector3(
                0.16f * rig.Build.Girth * MathF.Sin(around),
                smudge ? dice.Range(low, high) : dice.Range(float.Lerp(low, high, 0.3f), high),
                0.12f * rig.Build.Girth * MathF.Cos(around)
            );
            yield return new(
                centre,
                new Vector3(
                    size,
                    size * (smudge ? dice.Range(1f, 1.6f) : dice.Range(3f, 4.5f)),
                    size
                ),
                smudge ? Smudged : Spattered,
                size * 0.6f,
                new Noise(seed + 101 + i, size * 0.8f, size * 0.35f)
            );
        }
        // And down the outside of each sleeve, the broadest stretch of shirt a walker turning
        // its shoulder to the player shows.
        for (var side = 0; side <= 4; side += 4)
        {
            var shoulder = rig.HeadOf(LeftUpperArm + side);
            var elbow = rig.HeadOf(LeftForearm + side);
            var outward = new Vector3(MathF.Sign(shoulder.X) * 0.045f, 0, 0.01f);
            var size = dice.Range(0.045f, 0.06f);
            yield return new(
                Vector3.Lerp(shoulder, elbow, dice.Range(0.3f, 0.7f)) + outward,
                new Vector3(size),
                Smudged,
                size * 0.6f,
                new Noise(seed + 113 + side, size * 0.8f, size * 0.35f)
            );
            if (!bare)
                continue;
            // And ground into the round of the shoulder's front, which the raised arm turns to
            // the player: clean, it lit as the shirt's broadest pale pane.
            yield return new(
                shoulder + new Vector3(-MathF.Sign(shoulder.X) * 0.03f, -0.03f, 0.07f),
                new Vector3(0.06f, 0.07f, 0.06f),
                Smudged,
                0.04f,
                new Noise(seed + 115 + side, 0.05f, 0.022f)
            );
            // Blood wiped across the front of the sleeve, as a claw that has torn at things
            // smears it: a clean sleeve lit from the shoulder to the elbow as one pane.
            var across = dice.Range(0.03f, 0.045f);
            yield return new(
                Vector3.Lerp(shoulder, elbow, dice.Range(0.3f, 0.7f))
                    + new Vector3(MathF.Sign(shoulder.X) * 0.02f, 0, 0.04f),
                new Vector3(across, across * dice.Range(1.6f, 2.2f), across),
                Spattered,
                across * 0.5f,
                new Noise(seed + 119 + side, across * 0.8f, across * 0.4f)
            );
        }
    }

    private const int Smudges = 4;

    // A shirt kept cleaner than this takes no smudges of street dirt or sweat, only its blood:
    // on the office walker's worn white they blurred into brown blots over his chest and
    // shoulders, the soft patches of a stained sack rather than the folds of a shirt.
    private const float Grimy = 0.5f;

    private const int SmearCount = Smudges + 3;

    private static readonly Rgba Smudged = Rgba.Hex("#6A5C4C");

    private static readonly Rgba Spattered = Rgba.Hex("#4A1A1A");

    // Street dirt and old blood gone brown, which the dye darkens with the cloth.
    private static readonly Rgba Grime = Rgba.Hex("#4E4034");

    /// <summary>
    /// How high the dirt climbs from a garment's lower edge: a shirt's hem, a trouser leg's cuff, a
    /// skirt's hem. Without it a pale top read as one flat sheet from collar to hem.
    /// </summary>
    private static float Brightness(Rgba colour) => Vector3.Dot(colour.ToVector(), Vector3.One);

    private static float SoilLine(BodyRig rig, BodyKind kind, Garment garment)
    {
        var hipY = rig.HeadOf(Hips).Y;
        return garment.Kind switch
        {
            // Tucked in, a shirt shows only above the waistband, so its dirt climbs a hand above
            // it; up to the ribs, a pale shirt went brown from the belt to the chest. Hung out
            // over the belt, it only greys the torn hem's last fingers, so the hem stays pale
            // cloth over the dark trousers: soiled a hand up, it went tan and ran into them with
            // no line between.
            GarmentKind.Shirt => Untucked(garment) ? TopHemY(rig, garment) - 0.04f : hipY + 0.16f,
            GarmentKind.Trousers => rig.HeadOf(LeftShin).Y - 0.18f,
            // A long coat's skirt hangs in the ward's filth to the knees, greying up it as far as
            // the hands: soiled only along the hem, its front was one plain pale apron.
            GarmentKind.Dress => HemY(rig, garment.Length)
                + (OverShirt(kind, garment) ? 0.26f : 0.12f),
            // Below the ground: shoes, belts and ties stay as they are made.
            _ => -1f,
        };
    }

    /// <summary>The garment's shape in `cloth`, its tear's torn edge in a shade of its own.</summary>
    private static Shape Cut(
        BodyRig rig,
        BodyKind kind,
        Garment garment,
        int seed,
        float creases,
        Material cloth
    )
    {
        var b = rig.Build;
        var hipY = rig.HeadOf(Hips).Y;
        var neckY = rig.HeadOf(Neck).Y;
        // The living's hems and cuffs are worn, not torn: frayed as the dead's, a sweater's hem
        // hung in tongues.
        var edge = new Noise(seed, 0.04f, kind.Living ? 0.004f : 0.012f);
        var t = garment.Thickness;
        var collar = Shape.HalfSpace(new(0, neckY - 0.01f, 0.05f), new Vector3(0, 1f, 0.35f));
        Shape shape = garment.Kind switch
        {
            GarmentKind.Shirt => OpenNeck(
                    rig,
                    kind,
                    garment,
                    Skirted(
                            rig,
                            kind,
                            garment,
                            Cuffed(
                                rig,
                                garment,
                                edge,
                                Rolled(
                                    rig,
                                    kind,
                                    garment,
                                    Blouse(
                                        rig,
                                        kind,
                                        garment,
                                        Draped(rig, kind, Upper(rig, kind, garment.Length, edge))
                                            .Inflate(t)
                                    )
                                )
                            )
                        )
                        .Fold(Folding(rig, kind, garment, creases, seed)!.Value),
                    collar
                )
                .Intersect(TopHem(rig, kind, garment, edge, seed)),
            // Standing well off the shirt: the simplifier moves the vest's few big triangles by
            // more than a few millimetres, and the shirt under it showed through where it did.
            GarmentKind.Vest => Trunk
                .Of(rig)
                .Inflate(t + 0.02f)
                .Intersect(collar)
                .Intersect(Shape.HalfSpace(new(0, VestHemY(rig), 0), -Vector3.UnitY))
                .Intersect(VestWaist(rig))
                .Subtract(VestOpening(rig, neckY))
                .Subtract(VestArmholes(rig)),
            GarmentKind.Trousers => Lower(rig, kind, garment.Length)
                .Inflate(t)
                .Fold(Folding(rig, kind, garment, creases, seed)!.Value)
                .Intersect(Shape.HalfSpace(new(0, hipY + garment.Rise, 0), Vector3.UnitY))
                .Intersect(Hem(rig, garment.Length).Displace(HemEdge(garment, edge, seed))),
            GarmentKind.Dress => Opened(
                rig,
                kind,
                garment,
                neckY,
                Hung(
                        rig,
                        kind,
                        garment,
                        Upper(
                            rig,
                            kind,
                            LongCoat(kind, garment) ? CoatSleeve
                                : OverShirt(kind, garment) ? TunicSleeve
                                : CapSleeve,
                            edge
                        )
                    )
                    .Inflate(t)
                    .Fold(
                        Drag(
                            LongCoat(kind, garment) ? creases * CoatDrag : creases,
                            0.085f,
                            seed
                        ) with
                        {
                            Ceiling = neckY - 0.16f,
                        }
                    )
                    .Intersect(Neckline(kind, garment, neckY, collar))
                    .SmoothUnion(
                        // A coat's skirt stands off the trousers under it by more than its flutes
                        // sink, or the trousers broke through its sides in coloured flecks.
                        Skirt(rig, garment)
                            .Inflate(OverShirt(kind, garment) ? 0.03f : 0f)
                            .Fold(Folding(rig, kind, garment, creases, seed)!.Value),
                        0.05f
                    )
                    // A coat's hem is cut straight at the knee: frayed as a dress's, it hung
                    // in a bell's scalloped rim.
                    .Intersect(
                        Hem(rig, garment.Length)
                            .Displace(
                                LongCoat(kind, garment)
                                    ? new Noise(seed, 0.04f, 0.003f)
                                    : HemEdge(garment, edge, seed)
                            )
                    )
            ),
            GarmentKind.Shoes => Footwear.Of(rig, kind, t),
            GarmentKind.Tie => Shape
                // Thick, and standing a cell proud of the shirt, or the shirt broke through it in
                // patches; leaning out from the knot, as a tie hangs over a chest.
                .Box(
                    new(0, neckY - 0.17f, 0.12f * b.Girth + 0.034f),
                    new(0.026f, 0.15f, 0.015f),
                    0.004f
                )
                .TurnAbout(
                    new(0, neckY - 0.02f, 0.12f * b.Girth + 0.034f),
                    Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.1f)
                        * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.12f)
                )
                .SmoothUnion(
                    Shape.Ellipsoid(
                        new(0, neckY - 0.025f, 0.1f * b.Girth + 0.02f),
                        new(0.026f, 0.022f, 0.02f)
                    ),
                    0.01f
                ),
            _ => Belt(rig, kind, t),
        };
        shape = shape.Paint(cloth);
        if (LongCoat(kind, garment))
            shape = shape.Union(Lapels(rig, kind, garment, neckY, collar, cloth));
        if (garment.Kind == GarmentKind.Shoes)
            shape = Footwear.Finished(rig, kind, shape, cloth, garment.Strapped);
        if (garment.Coat)
            shape = shape.Print(Linings(rig, garment), Frayed(garment));
        if (garment.Kind == GarmentKind.Shirt && kind.Walker)
            shape = shape.Print(Seams(rig), Seamed(cloth));
        // Laid on rather than blended in, so a crease of shade runs under its edge, and clean, as a
        // collar is kept: one with the shirt, in its grime, it melted into the shirt's front. A
        // bare shirt's points are its wings, laid on the finished body: sculpted under them too,
        // they stood up through the wings' middles as a ridge.
        if (garment.Collar)
            shape = shape.Union(
                Collar(rig, t, pointed: CollarWings.Shirt(kind) != garment)
                    .Paint(Clean(cloth, "-collar"))
            );
        if (
            garment.Torn
            && garment.Kind is GarmentKind.Shirt or GarmentKind.Trousers or GarmentKind.Dress
        )
            shape = TornOpen(shape, Tear(rig, kind, garment, seed), garment, kind);
        if (RipCentre(rig, kind, garment, seed) is { } rip)
            shape = TornOpen(
                shape,
                Rent(rip, new Vector3(0.058f, 0.04f, 0.08f), new Noise(seed + 5, 0.02f, 0.011f)),
                garment,
                kind
            );
        if (SleeveHole(rig, kind, garment) is var (hole, _))
            shape = TornOpen(shape, SleeveRent(hole, seed), garment, kind);
        return shape;
    }

    /// <summary>A ragged hole round a point, its edge frayed by the noise.</summary>
    private static Shape Rent(Vector3 at, Vector3 radii, Noise fray) =>
        Shape.Ellipsoid(at, radii).Displace(fray);

    /// <summary>
    /// A hole torn through the cloth, its edge curled out off the body in a lip that catches the
    /// light over the dark inside: cut flush, a tear read as a patch pasted on the shirt. A tie is
    /// laid down the middle of the finished shirt, flat between its edges: the lip stops short of
    /// it, or it rose through the tie's blade. Under a coat the hole never shows, and a lip there
    /// broke through the coat.
    /// </summary>
    private static Shape TornOpen(Shape cloth, Shape hole, Garment garment, BodyKind kind)
    {
        if (kind.Mutation is not null || !WornBare(kind, garment))
            return cloth.Subtract(hole, Frayed(garment));
        // Within, not intersected: the lip's outer rim lies on the hole's own surface, which is
        // unpainted, and there it took the plain grey of no material and none of the cloth's dye.
        var lip = cloth.Inflate(0.007f).Within(hole.Inflate(0.016f));
        if (Necktie.Worn(kind))
            lip = lip.Subtract(Shape.Box(Vector3.Zero, new(0.045f, 2f, 1f)));
        return cloth.SmoothUnion(lip, 0.008f).Subtract(hole, Frayed(garment));
    }

    /// <summary>
    /// A bare shirt's second tear, a rip across the belly on the side away from the chest's hole,
    /// so the torn cloth reads from either side the walker turns; under a vest or a coat it would
    /// not show. Low over the belt, below where a reaching walker's claws come up across its
    /// chest: higher, the hand in front hid both wounds from a player it came at. None for the
    /// living, and none on the other garments.
    /// </summary>
    public static Vector3? RipCentre(BodyRig rig, BodyKind kind, Garment garment, int seed)
    {
        if (!TornBareShirt(kind, garment))
            return null;
        var side = TearCentre(rig, kind, garment, seed).X < 0f ? 1f : -1f;
        return new Vector3(
            side * 0.075f,
            float.Lerp(rig.HeadOf(Spine).Y, rig.HeadOf(Chest).Y, 0.25f),
            0.13f * rig.Build.Girth + 0.02f * rig.Build.Belly
        );
    }

    /// <summary>
    /// A hole torn in a bare shirt's right sleeve over the outside of the upper arm, and which way
    /// it faces, the arm clawed raw under it: the arm a walker reaches low at the player with, whose sleeve filled the
    /// near walker's side of the view as one smooth pale pane. Not in a sleeve rolled above it.
    /// </summary>
    public static (Vector3 Centre, Vector3 Outward)? SleeveHole(
        BodyRig rig,
        BodyKind kind,
        Garment garment
    )
    {
        if (!TornBareShirt(kind, garment) || garment.Length < 0.35f)
            return null;
        var shoulder = rig.HeadOf(RightUpperArm);
        var elbow = rig.HeadOf(RightForearm);
        var outward = Vector3.Normalize(new(0.55f, 0, 0.85f));
        return (Vector3.Lerp(shoulder, elbow, 0.5f) + outward * 0.055f * rig.Build.Girth, outward);
    }

    private static bool TornBareShirt(BodyKind kind, Garment garment) =>
        !kind.Living
        && garment is { Torn: true, Kind: GarmentKind.Shirt }
        && WornBare(kind, garment);

    /// <summary>
    /// Whether a garment is the outer layer over the trunk: no vest or coat over it, and for a
    /// shirt no armoured vest either: its blousing hung out under the armour's edge, and its
    /// front, weighed as a bare shirt's, took triangles from what the player does see.
    /// </summary>
    public static bool WornBare(BodyKind kind, Garment garment) =>
        (garment.Kind != GarmentKind.Shirt || !Armoured(kind))
        && !kind
            .Outfit.Garments.SkipWhile(worn => worn != garment)
            .Skip(1)
            .Any(worn => worn.Kind is GarmentKind.Vest or GarmentKind.Dress);

    private static bool UnderVest(BodyKind kind, Garment garment) =>
        garment.Kind == GarmentKind.Shirt
        && kind.Outfit.Garments.Any(worn => worn.Kind == GarmentKind.Vest);

    /// <summary>
    /// Whether an armoured vest hangs over the shirt from collar to belt. A muscled chest's shirt
    /// rides out over the plates' top half, so its shirt is still seen.
    /// </summary>
    private static bool Armoured(BodyKind kind) =>
        kind.Build.Muscle <= 0f && kind.Armour.Any(gear => gear.Kind == GearKind.Vest);

    /// <summary>
    /// A shirt worn to rags and bare hangs out over the top of its trousers, clear of them, its
    /// torn hem below where a belt would be: cut round the trunk alone, it lay inside the
    /// trousers' wider hips, and the walker read as wearing a tube tucked into a waistband. It
    /// hangs straight from under the chest, as loose cloth falls: swollen round the trousers'
    /// hips and thighs, it drew in at the waist and flared out over the hips like a short skirt.
    /// Under a vest or a coat it would break through them.
    /// </summary>
    private static Shape Blouse(BodyRig rig, BodyKind kind, Garment garment, Shape top)
    {
        if (kind.Mutation is not null || !WornBare(kind, garment) || !Untucked(garment))
            return top;
        var b = rig.Build;
        var hipY = rig.HeadOf(Hips).Y;
        // Tall, so its sides run near straight from the ribs to below the hem.
        var hang = Shape.Ellipsoid(
            new(0, hipY + 0.05f, -0.012f),
            new Vector3(0.175f * b.Hips * b.Girth, 0.5f, 0.12f * b.Girth)
        );
        var loose = Trunk
            .Of(rig)
            .SmoothUnion(hang, 0.05f)
            .Inflate(garment.Thickness + 0.011f)
            .Intersect(Shape.HalfSpace(new(0, rig.HeadOf(Neck).Y - 0.16f, 0), Vector3.UnitY))
            // Down past the hem, so the hem stands off the trousers all round: flush with them,
            // the two cloths' folds crossed and the hem came out in ragged tongues.
            .Intersect(Shape.HalfSpace(new(0, hipY - 0.18f, 0), -Vector3.UnitY));
        return top.SmoothUnion(loose, 0.03f);
    }

    /// <summary>
    /// What a top is cut off below: its hem, and a bare hung-out shirt's torn tongues hanging on
    /// below it, each its own length and leaning its own way. The rags' noise alone bit the hem
    /// evenly all round, and at the fight's range it read as a straight cut a little frayed.
    /// </summary>
    private static Shape TopHem(BodyRig rig, BodyKind kind, Garment garment, Noise edge, int seed)
    {
        var hemY = TopHemY(rig, garment);
        var hem = Shape
            .HalfSpace(new(0, hemY, 0), -Vector3.UnitY)
            .Displace(HemEdge(garment, edge, seed));
        if (kind.Mutation is not null || !WornBare(kind, garment) || !Untucked(garment))
            return hem;
        var b = rig.Build;
        var dice = new SeededDice(seed + 353);
        for (var tongue = 0; tongue < Tongues; tongue++)
        {
            // Spread round the front, never two side by side, and clear of the hips' sides:
            // there the trousers stand nearly as wide as the shirt, and a tongue's edge took
            // their dark.
            var turn = float.Lerp(-1f, 1f, (tongue + dice.Range(0.2f, 0.8f)) / Tongues);
            var round = new Vector3(
                MathF.Sin(turn) * (0.175f * b.Hips * b.Girth + 0.02f),
                0f,
                MathF.Cos(turn) * (0.12f * b.Girth + 0.02f) - 0.012f
            );
            var length = dice.Range(0.045f, 0.08f);
            var lean = dice.Range(-0.015f, 0.015f);
            var across = Vector3.Normalize(new(MathF.Cos(turn), 0f, -MathF.Sin(turn)));
            hem = hem.Union(
                Shape.Tapered(
                    round + new Vector3(0, hemY + 0.01f, 0),
                    dice.Range(0.022f, 0.032f),
                    round + across * lean + new Vector3(0, hemY - length, 0),
                    0.004f
                )
            );
        }
        return hem;
    }

    private const int Tongues = 5;

    /// <summary>Whether a top is worn out over the trousers, its hem hanging torn below the belt.</summary>
    private static bool Untucked(Garment garment) =>
        garment is { Kind: GarmentKind.Shirt, Ragged: > 0f };

    /// <summary>
    /// A coat's sleeves widen a little to their cuffs and end there in a ledge two cells deep
    /// round the wrist. Hugging the forearm a cell off it, the cuff's rim and the skin shared the
    /// simplifier's few long triangles, and the wrist ran up into the sleeve in pale teeth.
    /// </summary>
    private static Shape Cuffed(BodyRig rig, Garment garment, Noise edge, Shape top)
    {
        if (!garment.Coat)
            return top;
        foreach (var (end, along, arm) in Cuffs(rig, garment))
        {
            var cuff = Shape
                .Cone(
                    end - along * 0.09f,
                    arm + garment.Thickness,
                    end + along * 0.01f,
                    arm + CuffRim
                )
                .Intersect(Shape.HalfSpace(end, along).Displace(edge));
            top = top.SmoothUnion(cuff, 0.03f);
        }
        return top;
    }

    /// <summary>
    /// A walker's collared shirt has its sleeves rolled up, in a thick roll of cloth round the
    /// arm at each sleeve's end: cut off there, the sleeve ran into the bare forearm with no edge
    /// to it, and the shirt read as a pale skin over the arms.
    /// </summary>
    private static Shape Rolled(BodyRig rig, BodyKind kind, Garment garment, Shape top)
    {
        if (!kind.Walker || !garment.Collar || garment.Coat)
            return top;
        foreach (var (end, along, arm) in Cuffs(rig, garment))
            top = top.SmoothUnion(
                Shape.Torus(end - along * RollWidth, arm + garment.Thickness, RollWidth, along),
                0.006f
            );
        return top;
    }

    // How far a rolled sleeve's roll stands off the sleeve, and half its width along the arm:
    // more than a cell, or the simplifier smoothed it back into the sleeve.
    private const float RollWidth = 0.013f;

    /// <summary>
    /// The inside of a coat's sleeve, seen round the wrist in the ledge its cuff ends in, in the
    /// cloth's shade and with a lip of the coat's colour at its rim: yellow, the ledge lit as a
    /// ring as bright as the sleeve, and the skin's edge inside it showed in teeth.
    /// </summary>
    private static Shape Linings(BodyRig rig, Garment garment) =>
        Cuffs(rig, garment)
            .Select(cuff =>
                Shape.Cone(
                    cuff.End - cuff.Along * 0.004f,
                    cuff.Arm + CuffRim - 0.016f,
                    cuff.End + cuff.Along * 0.03f,
                    cuff.Arm + CuffRim - 0.016f
                )
            )
            .Aggregate((a, b) => a.Union(b));

    // How far a coat's cuff stands off the forearm at its end.
    private const float CuffRim = 0.034f;

    /// <summary>Where each of a top's sleeves ends, which way the arm runs there and how thick it is.</summary>
    private static IEnumerable<(Vector3 End, Vector3 Along, float Arm)> Cuffs(
        BodyRig rig,
        Garment garment
    )
    {
        var girth = rig.Build.Girth * (1f + 0.35f * rig.Build.Muscle);
        for (var side = 0; side <= 4; side += 4)
        {
            var shoulder = rig.HeadOf(LeftUpperArm + side);
            var wrist = rig.HeadOf(LeftHand + side);
            var end = Vector3.Lerp(shoulder, wrist, garment.Length);
            yield return (
                end,
                Vector3.Normalize(wrist - shoulder),
                -Limbs.Arm(rig, side, girth).Distance(end)
            );
        }
    }

    /// <summary>
    /// A coat hangs over the hips and the tops of the thighs clear of the trousers under them:
    /// cut at the waist, over the trousers' wider hips, the two cloths lay flush, the trousers broke
    /// through at the sides and the hem's colour ran down into them in long teeth.
    /// </summary>
    private static Shape Skirted(BodyRig rig, BodyKind kind, Garment garment, Shape top)
    {
        if (!garment.Coat)
            return top;
        var skirt = Lower(rig, kind, 1f)
            .Inflate(garment.Thickness + 0.02f)
            .Intersect(Shape.HalfSpace(new(0, rig.HeadOf(Hips).Y + 0.14f, 0), Vector3.UnitY))
            .Intersect(Shape.HalfSpace(new(0, TopHemY(rig, garment) - 0.05f, 0), -Vector3.UnitY));
        return top.SmoothUnion(skirt, 0.04f);
    }

    /// <summary>A garment's cloth kept clean, as its collar and lapels are: one with it, in its grime, they melted into it.</summary>
    private static Material Clean(Material cloth, string part) =>
        cloth with
        {
            Name = cloth.Name + part,
            Variation = 0.05f,
            Mottle = null,
            MottleAmount = 0f,
            Soil = null,
            Creases = null,
            Stains = [],
        };

    /// <summary>
    /// The torn edge of the cloth, the weave's inside in its own shade: cut in the cloth's colour,
    /// a hole's rim read as skin painted on, not as cloth torn through.
    /// </summary>
    private static Material Frayed(Garment garment) =>
        new(
            "frayed-" + garment.Kind.ToString().ToLowerInvariant(),
            Rgba.FromLinear(garment.Cloth.ToVector() * 0.32f)
        )
        {
            Tint = garment.Dyed ? Tint.Cloth : Tint.None,
            Drape = DrapePasses,
        };

    /// <summary>
    /// How far a garment's shading is smoothed across its gentle bends, beyond the body's own
    /// passes: at arm's length a coat's and a shirt's few long triangles lit as panes and stars.
    /// </summary>
    private const int DrapePasses = 4;

    // Further for a shirt, whose front and shoulders fill the view when a walker steps up.
    private const int ShirtDrapePasses = 8;

    /// <summary>
    /// A dress's scoop bares the shoulders; a coat over a shirt is cut in a deep V in front and
    /// keeps the shirt's own line over the shoulders and behind, or the coat's edge ran across the
    /// shoulders and the shirt under it broke through there in patches. The V's sides rise towards
    /// the shoulders: cut level across, it bared a band of the shirt from shoulder to shoulder.
    /// Its collar line stands a little above the shirt's: on the same line, the shirt's cut edge
    /// showed along the coat's as a coloured seam over the shoulders.
    /// </summary>
    private static Shape Neckline(BodyKind kind, Garment garment, float neckY, Shape collar) =>
        OverShirt(kind, garment)
            ? collar
                .Move(new(0, 0.014f, 0))
                .Intersect(
                    Shape
                        .HalfSpace(new(0, neckY - 0.02f, 0.04f), new Vector3(-1f, 1f, 1.2f))
                        .Mirror()
                )
            : Scoop(neckY);

    /// <summary>
    /// A dress's neck, cut high over the shoulders and scooped round in front down to the top of
    /// the bust: cut straight across on a slant, its edge ran from the shoulders down into a wedge
    /// of bare skin whose few long triangles lit as one pale pane.
    /// </summary>
    private static Shape Scoop(float neckY) =>
        Shape
            .HalfSpace(new(0, neckY - 0.035f, 0.05f), new Vector3(0, 1f, 0.6f))
            .Subtract(Shape.Ellipsoid(new(0, neckY - 0.02f, 0.1f), ScoopRadii));

    private static readonly Vector3 ScoopRadii = new(0.065f, 0.085f, 0.08f);

    /// <summary>
    /// A collared shirt's neck: cut level across at the collar, it bared the tops of the shoulders
    /// where they rise to the neck, and those read as pale green patches on the cloth at arm's
    /// length. So only the neck itself is cut out above that line, and the cloth runs over the
    /// shoulders up under the collar, whose roll hides the cut. A top with no collar keeps the
    /// level line, its wide neck: cut round the neck, its ragged edge showed. So does a shirt
    /// under a coat, whose own line follows it a little higher.
    /// </summary>
    private static Shape OpenNeck(
        BodyRig rig,
        BodyKind kind,
        Garment garment,
        Shape shirt,
        Shape collar
    )
    {
        if (garment.HighNeck)
            return HighNeck(rig, garment, shirt);
        if (
            !garment.Collar
            || kind.Outfit.Garments.SkipWhile(inner => inner != garment)
                .Any(outer => outer.Kind == GarmentKind.Dress)
        )
            return shirt.Intersect(collar);
        var b = rig.Build;
        var neck = rig.HeadOf(Neck);
        // Wider than the neck swollen by the cloth, or the shirt climbed it as a polo neck; inside
        // the collar's roll.
        var reach = (0.066f + 0.02f * b.Muscle) * b.Girth + garment.Thickness;
        var above = Shape.HalfSpace(new(0, neck.Y - 0.01f, 0.05f), new Vector3(0, -1f, -0.35f));
        return shirt.Subtract(
            above.Intersect(
                Shape.Capsule(
                    neck - new Vector3(0, 0.08f, 0),
                    rig.TailOf(Neck) + new Vector3(0, 0.08f, 0.005f),
                    reach
                )
            )
        );
    }

    /// <summary>
    /// A top done up to the throat: the cloth runs up the neck, cut square across it a little
    /// lower in front, and rolled over at the cut. Cut lower, round the foot of the neck, the
    /// shoulders rising into it crossed the cut at a slant, and the edge came out in teeth. High
    /// enough that the roll lies on the head's fine grid, above where its edge rings the neck.
    /// </summary>
    private static Shape HighNeck(BodyRig rig, Garment garment, Shape shirt)
    {
        var b = rig.Build;
        var centre = rig.HeadOf(Neck) + new Vector3(0, 0.07f, 0.005f);
        var square = Vector3.Normalize(new(0, 1f, 0.25f));
        var roll = Shape.Torus(centre, 0.066f * b.Girth + garment.Thickness, 0.01f, square);
        return shirt.Intersect(Shape.HalfSpace(centre, square)).SmoothUnion(roll, 0.006f);
    }

    /// <summary>Whether a garment is worn over a shirt, as a coat is.</summary>
    private static bool Coated(BodyKind kind) =>
        kind.Outfit.Garments.Any(garment =>
            garment.Kind == GarmentKind.Dress && OverShirt(kind, garment)
        );

    /// <summary>A coat over a shirt long enough to hang open down the front, not a tunic.</summary>
    /// <summary>A dead body in a coat hung over its shirt to the knees.</summary>
    public static bool InLongCoat(BodyKind kind) =>
        !kind.Living && kind.Outfit.Garments.Any(garment => LongCoat(kind, garment));

    private static bool LongCoat(BodyKind kind, Garment garment) =>
        garment.Kind == GarmentKind.Dress && OverShirt(kind, garment) && !Tunic(garment.Length);

    private static bool OverShirt(BodyKind kind, Garment garment) =>
        kind
            .Outfit.Garments.TakeWhile(inner => inner != garment)
            .Any(inner => inner.Kind == GarmentKind.Shirt);

    /// <summary>
    /// The folds a garment hangs in, which shape it and darken its colour along the creases: a top
    /// dragged across, trousers bunched down the legs, a skirt fluted round, a vest dragged across
    /// in its colour alone. None for the rest. A
    /// walker's top and trousers hang smooth between their gathers: creased evenly all over, a
    /// sweater read as a stack of rings and a shirt as a clean white block. A boss's stay creased
    /// evenly, as they were settled with its look.
    /// </summary>
    private static Folds? Folding(
        BodyRig rig,
        BodyKind kind,
        Garment garment,
        float creases,
        int seed
    )
    {
        var plain = Plain(rig, kind, garment, creases, seed);
        if (kind.Mutation is not null || plain is not { } folds)
            return plain;
        return garment.Kind switch
        {
            GarmentKind.Shirt => folds with
            {
                Spread = 0.4f,
                Gathers = ShirtGathers(rig, garment, seed, WornBare(kind, garment)),
            },
            GarmentKind.Trousers => folds with
            {
                Spread = 0.6f,
                Gathers = TrouserGathers(rig, garment),
            },
            _ => folds,
        };
    }

    private static Folds? Plain(
        BodyRig rig,
        BodyKind kind,
        Garment garment,
        float creases,
        int seed
    ) =>
        garment.Kind switch
        {
            GarmentKind.Shirt => Drag(creases, 0.09f, seed) with
            {
                Ceiling = rig.HeadOf(Neck).Y - 0.16f,
            },
            // Bunched down the legs and smooth round the waist, where a shirt's hem, a belt or a
            // vest lies over them and the rolls broke through.
            GarmentKind.Trousers => Drag(creases, 0.075f, seed) with
            {
                Ceiling = rig.HeadOf(Hips).Y - 0.02f,
            },
            // Painted on a vest only, its shape left smooth to stand clear of the shirt: in one
            // even yellow from the armholes to the hem it read as a moulded plastic shell.
            GarmentKind.Vest => Drag(creases, 0.08f, seed) with
            {
                Ceiling = rig.HeadOf(Neck).Y - 0.16f,
            },
            // A tunic's short flare in fewer, deeper flutes: shallow, they flattened into a few
            // big panes at arm's length.
            GarmentKind.Dress => Tunic(garment.Length)
                ? Folds.Round(new(0, rig.HeadOf(Hips).Y, 0), 8, 0.032f, seed + 70)
            // A long coat over a shirt hangs in a few deep folds: in a dress's many shallow
            // ones its pale cloth lit as one flat sheet from the chest to the knees.
            : OverShirt(kind, garment)
                ? Folds.Round(new(0, rig.HeadOf(Hips).Y, 0), 7, 0.028f, seed + 70)
            // A fitted dress's skirt swings in a few deep folds from below its belt, the bodice
            // smooth over the chest.
            : garment.Waisted
                ? Folds.Round(new(0, rig.HeadOf(Hips).Y, 0), 7, 0.05f, seed + 70) with
                {
                    Ceiling = rig.HeadOf(Hips).Y + 0.1f,
                }
            : Folds.Round(new(0, rig.HeadOf(Hips).Y, 0), 11, 0.022f, seed + 70),
            _ => null,
        };

    /// <summary>
    /// Where a top bunches: rolls stacked above each cuff and in the crook of a covered elbow,
    /// drag lines running from each armpit down across the chest, and the blousing over a
    /// tucked-in waist.
    /// </summary>
    private static Gather[] ShirtGathers(BodyRig rig, Garment garment, int seed, bool bare)
    {
        var gathers = new List<Gather>();
        var lean = new SeededDice(seed + 91).Range(-0.25f, 0.25f);
        // Not on a shirt hung out over the trousers, which has no waistband to blouse over: rolled
        // there, its hem's few big triangles lit as pale and dark panes.
        if (!Untucked(garment))
            gathers.Add(
                new(
                    new(0, rig.HeadOf(Hips).Y + 0.02f, 0),
                    new(0.34f, 0.075f, 0.34f),
                    Vector3.Normalize(new(lean, 1f, 0.1f)),
                    0.06f
                )
            );
        // Hung out, its tail falls in a few broad folds either side running down to the torn hem:
        // plain, it read under the hole as one flat, boxy pale block over the trousers.
        else
            for (var side = -1; side <= 1; side += 2)
                gathers.Add(
                    new(
                        new(side * 0.12f, rig.HeadOf(Hips).Y - 0.06f, 0),
                        new(0.08f, 0.09f, 0.3f),
                        Vector3.Normalize(new(1f, 0.1f * lean, 0f)),
                        0.07f
                    )
                );
        for (var side = 0; side <= 4; side += 4)
        {
            var shoulder = rig.HeadOf(LeftUpperArm + side);
            var elbow = rig.HeadOf(LeftForearm + side);
            var wrist = rig.HeadOf(LeftHand + side);
            var outward = MathF.Sign(shoulder.X);
            // From the armpit down towards the middle of the belly, the creases stacked across,
            // and broader than the waist's rolls: the simplifier flattened finer ones away and the
            // shirt front read as a clean block, and at the waist's spacing they still faded into
            // a grey smudge under the arm at fighting range. Broader still, the shoulder's front
            // gave up its corners and lit as a pane.
            var drag = Vector3.Normalize(new(-0.55f * outward, -1f, 0f));
            gathers.Add(
                new(
                    // Clear of the tops of the shoulders: creased there, the cloth drew the
                    // simplifier's triangles off the neck, and a severed head took a corner of
                    // shoulder with it.
                    new(shoulder.X * 0.72f, shoulder.Y - 0.14f, 0f),
                    new(0.09f, 0.11f, 0.2f),
                    new(-drag.Y, drag.X, 0f),
                    0.085f
                )
            );
            // Round the top of the upper arm, rucked across it where the reaching arm hitches the
            // sleeve up into the shoulder: smooth, the shoulder and upper arm were a few long
            // triangles that the raise stretched into one flat pale pane. Rucked finer than a
            // few cells, it came out as smooth as ever.
            var upper = Vector3.Normalize(elbow - shoulder);
            gathers.Add(
                new(
                    Vector3.Lerp(shoulder, elbow, 0.35f) + new Vector3(0.01f * outward, 0, 0.01f),
                    new(0.08f, 0.12f, 0.08f),
                    upper,
                    0.048f
                )
            );
            // And over the top of the shoulder, running front to back where the raised arm
            // hitches the cloth off the collarbone.
            gathers.Add(
                new(
                    Vector3.Lerp(new(0, shoulder.Y, shoulder.Z), shoulder, 0.7f)
                        + new Vector3(0, 0.035f, 0),
                    new(0.05f, 0.05f, 0.08f),
                    Vector3.Normalize(new(outward, -0.25f, 0f)),
                    0.026f
                )
            );
            // Drag lines from the collar's foot out to the front of the armpit, over the slope
            // and the upper chest: bare of them, the slope from neck to shoulder lit as one pale
            // pane at arm's length. Paint only, above the shape's folds, so they cost the neck's
            // triangles nothing. Under a vest or a coat nobody sees them. Reaching half way down
            // the chest, and drawn at full depth: finer and fainter, they averaged away into a
            // brownish smudge over the nearest walker's shoulder.
            var slope = Vector3.Normalize(new(outward, -0.7f, 0.25f));
            if (bare)
                gathers.Add(
                    new(
                        Vector3.Lerp(new(0, shoulder.Y + 0.03f, shoulder.Z + 0.04f), shoulder, 0.6f)
                            + new Vector3(0, -0.02f, 0.04f),
                        new(0.085f, 0.085f, 0.06f),
                        Vector3.Normalize(new(-slope.Y * outward, slope.X * outward, 0f)),
                        0.045f
                    )
                );
            if (garment.Length < 0.2f)
                continue;
            var cuff = Vector3.Lerp(shoulder, wrist, garment.Length);
            var along = Vector3.Normalize(wrist - shoulder);
            gathers.Add(new(cuff - along * 0.05f, new(0.08f), along, 0.042f));
            var bend = Vector3.Distance(shoulder, elbow) / Vector3.Distance(shoulder, wrist);
            if (garment.Length > bend + 0.12f)
                gathers.Add(
                    new(
                        elbow,
                        new(0.08f),
                        Vector3.Normalize(
                            Vector3.Normalize(elbow - shoulder) + Vector3.Normalize(wrist - elbow)
                        ),
                        0.042f
                    )
                );
        }
        return [.. gathers];
    }

    /// <summary>
    /// Where trousers bunch: behind and over each covered knee, stacked over the shoe where they
    /// reach it, and in the drag lines fanning up from the crotch across the front of the thighs.
    /// </summary>
    private static Gather[] TrouserGathers(BodyRig rig, Garment garment)
    {
        var gathers = new List<Gather>();
        var hem = HemY(rig, garment.Length);
        var hipY = rig.HeadOf(Hips).Y;
        for (var side = 0; side <= 3; side += 3)
        {
            var hip = rig.HeadOf(LeftThigh + side);
            var knee = rig.HeadOf(LeftShin + side);
            var outward = MathF.Sign(hip.X);
            if (hem < knee.Y - 0.08f)
                gathers.Add(new(knee, new(0.09f), Vector3.Normalize(hip - knee), 0.045f));
            if (garment.Length > 0.85f)
                gathers.Add(
                    new(
                        new(knee.X, hem + 0.05f, 0.01f),
                        new(0.1f, 0.07f, 0.12f),
                        Vector3.UnitY,
                        0.04f
                    )
                );
            var whisker = Vector3.Normalize(new(outward, 0.45f, 0f));
            gathers.Add(
                new(
                    new(0.07f * outward, hipY - 0.1f, 0.08f),
                    new(0.08f, 0.06f, 0.07f),
                    new(-whisker.Y, whisker.X, 0f),
                    0.042f,
                    0.8f
                )
            );
        }
        return [.. gathers];
    }

    /// <summary>
    /// How deep a layer's creases run: with its thickness, so the lit normals catch them and a
    /// thin top never opens onto the skin. A coat folds only in the room it has over the clothes
    /// under it, and those stay smooth, or their rolls broke through it in patches: a coat's, and a
    /// hi-vis vest's, whose yellow the shirt's rolls broke in blue blotches.
    /// </summary>
    private static float Creases(IReadOnlyList<Garment> garments, int layer)
    {
        var garment = garments[layer];
        if (
            garments
                .Skip(layer + 1)
                .Any(outer => outer.Kind is GarmentKind.Dress or GarmentKind.Vest)
        )
            return 0f;
        var under =
            garment.Kind == GarmentKind.Dress
                ? garments.Take(layer).Select(inner => inner.Thickness).DefaultIfEmpty(0f).Max()
                : 0f;
        // Over other clothes a crease may sink only half the room it has, less than the simplifier
        // moves the surface by: at most of it, the scrubs broke through a doctor's coat in patches.
        return (under > 0f ? 0.9f : 1.4f) * MathF.Max(garment.Thickness - under, 0f);
    }

    /// <summary>
    /// Creases where the cloth drags and bunches, a little off the level and each kind its own way.
    /// A top keeps them below the chest: creases over the shoulders drew the simplifier's
    /// triangles away from the neck, and a severed head took a corner of shoulder with it.
    /// </summary>
    private static Folds Drag(float depth, float spacing, int seed)
    {
        var lean = new SeededDice(seed + 90).Range(-0.3f, 0.3f);
        return Folds.Across(new(lean, 1f, 0.15f), spacing, depth, seed + 50);
    }

    /// <summary>
    /// A collar: a thick roll lying along the shirt's neckline, higher behind than in front and
    /// open at the throat, its two points laid down the chest either side of the knot. It is what
    /// makes a pale top read as a shirt rather than as bare skin; the roll alone sank into the
    /// neck's shade at arm's length.
    /// </summary>
    private static Shape Collar(BodyRig rig, float thickness, bool pointed)
    {
        var b = rig.Build;
        var neck = rig.HeadOf(Neck);
        var roll = Shape
            .Torus(
                neck + new Vector3(0, 0.022f, 0.005f),
                0.07f * b.Girth,
                0.014f + thickness * 0.3f,
                new Vector3(0, 1f, 0.35f)
            )
            .Subtract(Shape.Sphere(neck + new Vector3(0, -0.01f, 0.09f * b.Girth), 0.03f));
        // Under a bare shirt's wings, only the band standing round behind the neck: its roll in
        // front stood up through the wings laid over it. Stood up off the roll to where the
        // wings start up the neck's sides, so from in front it shows above the shoulders either
        // side of the neck and joins the points: the roll alone lay down in the neck's shade
        // and the wings ended on bare skin.
        if (!pointed)
            return roll.SmoothUnion(
                    Shape
                        .Torus(
                            neck + new Vector3(0, 0.052f, -0.006f),
                            0.076f * b.Girth,
                            0.012f + thickness * 0.2f,
                            new Vector3(0, 1f, 0.35f)
                        )
                        // Kept behind the wings' top corners, which it stood up through.
                        .Intersect(
                            Shape.HalfSpace(neck + new Vector3(0, 0, 0.015f), Vector3.UnitZ)
                        ),
                    0.012f
                )
                .Intersect(Shape.HalfSpace(neck + new Vector3(0, 0, 0.02f), Vector3.UnitZ));
        var points = Shape
            .Tapered(
                neck + new Vector3(0.055f * b.Girth, 0.012f, 0.04f * b.Girth),
                0.015f,
                neck + new Vector3(0.05f, -0.09f, 0.11f * b.Girth + 0.014f),
                0.007f
            )
            .Mirror();
        return roll.SmoothUnion(points, 0.008f);
    }

    /// <summary>
    /// The seam a shirt is sewn along over the top of each shoulder, from the collar out to its
    /// point: bare of it, the slope from the neck over the shoulder was one smooth sweep of pale
    /// cloth, and in the warm key it lit as a flat pane. It holds a line of corners across the
    /// slope too, so the shoulder keeps its round. None round the sleeves: two more lines of
    /// corners there were taken from the shirt's front, and it broke through the tie.
    /// </summary>
    private static Shape Seams(BodyRig rig)
    {
        var neck = rig.HeadOf(Neck);
        var shoulder = rig.HeadOf(RightUpperArm);
        // A little behind the top, where a shoulder seam lies.
        return Shape
            .HalfSpace(new(0, 0, neck.Z - 0.024f), -Vector3.UnitZ)
            .Intersect(Shape.HalfSpace(new(0, 0, neck.Z - 0.006f), Vector3.UnitZ))
            .Intersect(Shape.HalfSpace(new(0, shoulder.Y - 0.02f, 0), -Vector3.UnitY))
            .Intersect(Shape.HalfSpace(new(shoulder.X + 0.03f, 0, 0), Vector3.UnitX))
            .Intersect(Shape.Sphere(Vector3.Lerp(neck, shoulder, 0.5f), 0.16f))
            .Mirror();
    }

    /// <summary>The cloth a shade down along its seams, dyed as the rest of it is.</summary>
    private static Material Seamed(Material cloth) =>
        cloth with
        {
            Name = cloth.Name + "-seam",
            Colour = Rgba.FromLinear(cloth.Colour.ToVector() * 0.62f),
        };

    /// <summary>
    /// A walker's shirt stands round over the slope from its collar to each shoulder's point, as
    /// cloth hung from the shoulder does: swollen evenly off the skin, it kept the slope's long
    /// flat run, which the simplifier took down to two triangles and a pale shirt lit as one pane
    /// from the neck to the sleeve. Clear of the collar, which cuts the cloth where it rises:
    /// swollen there too, the cut moved and bared the skin beside the neck.
    /// </summary>
    private static Shape Draped(BodyRig rig, BodyKind kind, Shape upper) =>
        kind.Walker
            ? upper.SmoothUnion(
                Trunk
                    .Trapezius(rig, ShoulderSwell)
                    .Intersect(Shape.HalfSpace(new(0.11f, 0, 0), -Vector3.UnitX).Mirror()),
                0.03f
            )
            : upper;

    private const float ShoulderSwell = 0.008f;

    /// <summary>
    /// The trunk with both arms down to `sleeve` of their length (0 keeps only the shoulders), the
    /// cuffs torn ragged by `edge`.
    /// </summary>
    private static Shape Upper(BodyRig rig, BodyKind kind, float sleeve, Noise edge)
    {
        var shape = Trunk.Of(rig);
        var grown = kind.Mutation?.LeftArmGrowth ?? 1f;
        for (var side = 0; side <= 4; side += 4)
        {
            var shoulder = rig.HeadOf(LeftUpperArm + side);
            var wrist = rig.HeadOf(LeftHand + side);
            var end = Vector3.Lerp(shoulder, wrist, MathF.Max(sleeve, 0.08f));
            var girth =
                rig.Build.Girth * (1f + 0.35f * rig.Build.Muscle) * (side == 0 ? grown : 1f);
            var arm = Limbs
                .Arm(rig, side, girth)
                .Intersect(
                    Shape.HalfSpace(end, Vector3.Normalize(wrist - shoulder)).Displace(edge)
                );
            shape = shape.SmoothUnion(arm, 0.04f);
        }
        return shape;
    }

    private static Shape Lower(BodyRig rig, BodyKind kind, float length)
    {
        var b = rig.Build;
        var hipY = rig.HeadOf(Hips).Y;
        var pelvis = Shape.Ellipsoid(
            new(0, hipY + 0.03f, -0.01f),
            new Vector3(0.16f * b.Hips, 0.13f, 0.11f) * new Vector3(b.Girth, 1f, b.Girth)
        );
        var girth = Limbs.LegsOf(kind);
        var calves = Limbs.CalvesOf(kind);
        var legs = Limbs.Leg(rig, 0, girth, calves).Union(Limbs.Leg(rig, 3, girth, calves));
        var shape = pelvis.SmoothUnion(legs, 0.06f);
        if (b.Belly > 0f)
            shape = shape.SmoothUnion(
                Trunk
                    .Belly(rig, 0f)
                    .Intersect(Shape.HalfSpace(new(0, hipY + 0.1f, 0), Vector3.UnitY)),
                0.05f
            );
        return shape;
    }

    /// <summary>
    /// A belt round the trunk, clear of the rolls of the cloth it cinches, which broke through it
    /// when flush: over the trousers' top, or at a fitted dress's waist, standing proud of the
    /// bodice and the skirt's gathered top where they meet under it.
    /// </summary>
    private static Shape Belt(BodyRig rig, BodyKind kind, float thickness)
    {
        var dress = Waisted(kind);
        var (y, half, proud) = dress is null
            ? (rig.HeadOf(Hips).Y + WaistbandRise(kind) - 0.02f, 0.025f, 0.011f)
            : (SkirtTopY(rig, dress), 0.022f, dress.Thickness + 0.012f);
        return Trunk
            .Of(rig)
            .Inflate(thickness + proud)
            .Intersect(Shape.HalfSpace(new(0, y - half, 0), -Vector3.UnitY))
            .Intersect(Shape.HalfSpace(new(0, y + half, 0), Vector3.UnitY));
    }

    /// <summary>How far over the hips the trousers worn ride, as trousers do when none are.</summary>
    private static float WaistbandRise(BodyKind kind) =>
        kind.Outfit.Garments.FirstOrDefault(garment => garment.Kind == GarmentKind.Trousers)?.Rise
        ?? Garment.UsualRise;

    /// <summary>The fitted dress worn, if any, whose waist a belt is buckled round.</summary>
    private static Garment? Waisted(BodyKind kind) =>
        kind.Outfit.Garments.FirstOrDefault(garment => garment.Waisted);

    private static Shape Skirt(BodyRig rig, Garment garment) =>
        Shape.Tapered(
            new(0, SkirtTopY(rig, garment), -0.01f),
            SkirtTopRadius(rig, garment),
            new(0, SkirtHemY(rig, garment), HemForward(garment.Length)),
            SkirtHemRadius(rig, garment)
        );

    // Where a skirt's flare starts: a little above the hips, or from a fitted dress's waist,
    // under the ribs.
    private static float SkirtTopY(BodyRig rig, Garment garment) =>
        rig.HeadOf(Hips).Y + (garment.Waisted ? 0.2f : 0.14f);

    // Drawn in at a fitted dress's waist to the bodice over it.
    private static float SkirtTopRadius(BodyRig rig, Garment garment) =>
        (garment.Waisted ? 0.112f : 0.125f) * rig.Build.Girth;

    /// <summary>
    /// A tunic cut short of the thigh, worn loose over the trousers: it hangs forward off a stooped
    /// back, so its flare stands out in front and lies close behind. Flared evenly round, it stood
    /// out behind the stoop in a bump.
    /// </summary>
    private static bool Tunic(float length) => length < 0.2f;

    private static float HemForward(float length) => Tunic(length) ? 0.05f : 0f;

    // A tunic's flare runs down to its own hem, an A-line over the hips: a skirt's, cut short
    // at the top of the thigh, ended in a flat ring standing out under the arms.
    // A fitted dress's runs on past its hem, so the hem is cut across the flare at its widest and
    // does not curl back in round the knees in a bell.
    private static float SkirtHemY(BodyRig rig, Garment garment) =>
        Tunic(garment.Length) || garment.Waisted
            ? HemY(rig, garment.Length) - (garment.Waisted ? 0.06f : 0.02f)
            : MathF.Max(rig.HeadOf(LeftShin).Y + 0.05f - 0.3f * (garment.Length - 0.5f), 0.2f);

    // A fitted dress's skirt flares wider from its narrower waist, so the belt reads as the waist
    // between the bodice and the swing of the skirt.
    private static float SkirtHemRadius(BodyRig rig, Garment garment) =>
        (
            Tunic(garment.Length) ? 0.22f
            : garment.Waisted ? 0.3f
            : 0.25f
        )
        * garment.Flare
        * rig.Build.Hips
        * rig.Build.Girth;

    /// <summary>
    /// A ragged hem's edge: tongues of cloth a hand wide hanging between bites torn out of it, as
    /// far as the garment's rags reach. The fray alone read at ten metres as a straight cut, and
    /// the legs as a block.
    /// </summary>
    private static Noise HemEdge(Garment garment, Noise edge, int seed) =>
        garment.Ragged > 0f ? new Noise(seed + 11, 0.07f, garment.Ragged, 2) : edge;

    /// <summary>
    /// Where a top's hem hangs: a shirt's just over the waistband, a coat's over the thighs, and
    /// an untucked one's down over the belt.
    /// </summary>
    private static float TopHemY(BodyRig rig, Garment garment) =>
        rig.HeadOf(Hips).Y
        - (
            garment.Coat ? 0.1f
            // Hung well down over the trousers' top, so the shirt runs long from collar to hem:
            // a few fingers under the hips, the trunk read short and boxy over the legs.
            : Untucked(garment) ? 0.07f
            : 0.03f
        );

    internal static float VestHemY(BodyRig rig) => rig.HeadOf(Hips).Y + 0.04f;

    /// <summary>
    /// A vest hangs open down the front, the gap a hand wide at the chest and spreading to two at
    /// the hem over the belly: closed, it was one yellow box from the armholes to the hem, and the
    /// shirt showing down the middle is what says a vest worn over it. Narrower, the gap was a
    /// pixel's dark seam down the street.
    /// </summary>
    private static Shape VestOpening(BodyRig rig, float neckY) =>
        FrontGap(neckY, VestHemY(rig), VestChestHalfGap, VestHemHalfGap);

    /// <summary>
    /// A gap down the front, `topHalf` either side of the middle at `topY` and spreading to
    /// `bottomHalf` at `bottomY`, running on past both.
    /// </summary>
    private static Shape FrontGap(float topY, float bottomY, float topHalf, float bottomHalf)
    {
        var spread = (bottomHalf - topHalf) / (topY - bottomY);
        Shape Side(float side) =>
            Shape.HalfSpace(
                new(side * topHalf, topY, 0),
                Vector3.Normalize(new(side, side * spread, 0))
            );
        return Side(1f)
            .Intersect(Side(-1f))
            .Intersect(Shape.HalfSpace(Vector3.Zero, -Vector3.UnitZ));
    }

    /// <summary>
    /// A coat over a shirt hangs open down its front from the foot of its V to the hem, the scrubs
    /// showing down the gap, its edges turned back over the chest in two lapels standing proud of
    /// it and a collar rolled round the back of the neck. Closed, the coat was one white bell
    /// from the shoulders to the knees, and nothing in it said a coat.
    /// </summary>
    private static Shape Opened(
        BodyRig rig,
        BodyKind kind,
        Garment garment,
        float neckY,
        Shape coat
    )
    {
        if (!LongCoat(kind, garment))
            return coat;
        var hipY = rig.HeadOf(Hips).Y;
        // Over the hips it lies just clear of the trousers: hung straight from the waist, the
        // trousers' hips broke through its sides in patches, and stood off them as far as the
        // skirt is, it flared out at the hips in a bell again.
        var overHips = Lower(rig, kind, 1f)
            .Inflate(garment.Thickness + 0.012f)
            .Intersect(Shape.HalfSpace(new(0, hipY + 0.14f, 0), Vector3.UnitY))
            .Intersect(Shape.HalfSpace(new(0, hipY - 0.3f, 0), -Vector3.UnitY));
        var hemY = HemY(rig, garment.Length);
        var gap = FrontGap(neckY, hemY, CoatChestHalfGap, CoatHemHalfGap);
        return coat.SmoothUnion(overHips, 0.04f).SmoothSubtract(gap, GapRoll);
    }

    /// <summary>
    /// A long coat's edges turned back over the chest, laid on the painted coat so they keep their
    /// own clean cloth: built into the coat, they took its paint, grime and the shade laid along
    /// their own edges, and nothing but their outline told them from it.
    /// </summary>
    private static Shape Lapels(
        BodyRig rig,
        BodyKind kind,
        Garment garment,
        float neckY,
        Shape collar,
        Material cloth
    )
    {
        var gap = FrontGap(neckY, HemY(rig, garment.Length), CoatChestHalfGap, CoatHemHalfGap);
        var lapelFootY = LapelFootY(rig);
        // Turned back most of a cell proud of the coat: half a cell, they sank under the coat's own
        // face and the shade beside them lay on bare coat, with no lapel to cast it. Their
        // inner edges roll down into the scrubs: cut square that proud, they stood over the scrubs
        // in a wall the simplifier broke into shards across the gap.
        return Hung(rig, kind, garment, Trunk.Of(rig))
            .Inflate(garment.Thickness + LapelProud)
            .Intersect(Neckline(kind, garment, neckY, collar))
            .SmoothIntersect(
                FrontGap(neckY, lapelFootY, LapelHalfWidth, CoatChestHalfGap + LapelTuck),
                EdgeRoll
            )
            .Intersect(Shape.HalfSpace(new(0, lapelFootY, 0), -Vector3.UnitY))
            .SmoothSubtract(gap, GapRoll)
            // Out of the shade laid beside them on the coat, so each stands lit over its own.
            .Paint(Clean(cloth, "-lapels") with { Shadows = [] });
    }

    private static float LapelFootY(BodyRig rig) => rig.HeadOf(Hips).Y + 0.16f;

    /// <summary>
    /// The soft folds a long coat hangs in from each shoulder's front down the chest, and the
    /// creases it gathers in at each side of the waist, where it is pulled in over the hips: hung
    /// in the armpits' and sleeves' shade alone, its front and skirt lit as one flat pale pane
    /// from the collar to the hem.
    /// </summary>
    private static IEnumerable<Stain> CoatHang(BodyRig rig, int seed)
    {
        var girth = rig.Build.Girth;
        var hipY = rig.HeadOf(Hips).Y;
        for (var side = -1f; side <= 1f; side += 2f)
        {
            var shoulder = rig.HeadOf(side < 0f ? RightUpperArm : LeftUpperArm);
            // Outboard of the lapels, whose own cloth takes no shade, falling from the shoulder's
            // front out to the hip.
            var from = new Vector3(side * 0.15f * girth, shoulder.Y - 0.05f, 0.1f * girth);
            var to = new Vector3(side * 0.2f * girth, hipY + 0.02f, 0.12f * girth);
            for (var bead = 0; bead < CoatHangBeads; bead++)
            {
                var along = bead / (CoatHangBeads - 1f);
                var width = float.Lerp(0.022f, 0.03f, along);
                yield return new(
                    Vector3.Lerp(from, to, along),
                    new Vector3(width, 0.05f, 0.12f),
                    CoatFoldDark,
                    width,
                    new Noise(seed + 241 + bead + (side < 0f ? 20 : 0), 0.05f, 0.006f)
                );
            }
            // Bunched at the waist's side, a short crease slanting down to the back.
            for (var bead = 0; bead < 3; bead++)
                yield return new(
                    new(
                        side * (0.17f + 0.02f * bead) * girth,
                        hipY + 0.09f - 0.02f * bead,
                        0.06f - 0.03f * bead
                    ),
                    new Vector3(0.03f, 0.016f, 0.08f),
                    CoatFoldDark,
                    0.018f,
                    new Noise(seed + 271 + bead + (side < 0f ? 10 : 0), 0.03f, 0.004f)
                );
        }
    }

    private const int CoatHangBeads = 7;

    // A coat's folds are lighter and cooler than a shirt's: blue-grey shade in a white coat, where
    // the shirt's full dark on its pale cloth went a dirty slate.
    private static readonly Rgba CoatFoldDark = Rgba.Hex("#8E9AB8");

    /// <summary>
    /// The shade the lapels cast on the coat along their outer edges, from the collar to where
    /// they meet the opening: white turned back on white, with nothing under their edges, they
    /// did not stand out from the coat at all.
    /// </summary>
    private static IEnumerable<Stain> LapelShade(BodyRig rig)
    {
        var neckY = rig.HeadOf(Neck).Y;
        var footY = LapelFootY(rig);
        for (var bead = 0; bead < LapelShadeBeads; bead++)
        {
            var along = bead / (LapelShadeBeads - 1f);
            var y = float.Lerp(neckY - 0.04f, footY + 0.01f, along);
            var edge = float.Lerp(
                LapelHalfWidth,
                CoatChestHalfGap + LapelTuck,
                (neckY - y) / (neckY - footY)
            );
            var width = float.Lerp(0.028f, 0.016f, along);
            var centre = new Vector3(edge + width * 0.5f, y, 0.1f);
            for (var side = -1f; side <= 1f; side += 2f)
                yield return new(
                    centre with
                    {
                        X = side * centre.X,
                    },
                    new Vector3(width, 0.016f, 0.12f),
                    LapelDark,
                    0.008f,
                    new Noise(191 + bead, 0.03f, 0.002f)
                );
        }
    }

    // Close enough that the beads overlap into one line down each edge: eight laid the shade in
    // blots, and the lapels' edges were lost between them.
    private const int LapelShadeBeads = 14;

    // Deeper than a fold's, as the lapel's roll stands close over the coat and shuts the light out.
    private static readonly Rgba LapelDark = Rgba.Hex("#3E4662");

    /// <summary>
    /// A long coat hangs from the shoulders straight down over the chest and belly, as stiff cloth
    /// does: cut round the trunk, it showed the chest's and the belly's swells moulded through it
    /// as on a statue.
    /// </summary>
    private static Shape Hung(BodyRig rig, BodyKind kind, Garment garment, Shape upper)
    {
        if (!LongCoat(kind, garment))
            return upper;
        var g = rig.Build.Girth;
        var top = rig.HeadOf(Neck).Y - 0.1f;
        var bottom = rig.HeadOf(Hips).Y;
        var hang = Shape.Box(
            new(0, (top + bottom) / 2f, -0.005f),
            new(0.13f * g, (top - bottom) / 2f, 0.115f * g),
            0.05f
        );
        return upper.SmoothUnion(hang, 0.05f);
    }

    /// <summary>
    /// The scrubs down a coat's open front, laid smooth a little under the coat's face from the
    /// collar to the hem and tucked under its edges: the scrubs' own folded front, a coat's
    /// thickness down, broke the gap's edges into teeth, and its folds' rolls came up through the
    /// white in teal spikes.
    /// </summary>
    private static (Shape Under, Shape Front) OpenFront(BodyRig rig, BodyKind kind, Garment garment)
    {
        var hipY = rig.HeadOf(Hips).Y;
        var neckY = rig.HeadOf(Neck).Y;
        var hemY = HemY(rig, garment.Length);
        var depth = garment.Thickness - OpenFrontRecess;
        var under = Hung(rig, kind, garment, Trunk.Of(rig))
            .Inflate(depth)
            .SmoothUnion(
                Lower(rig, kind, 1f)
                    .Inflate(depth + 0.012f)
                    .Intersect(Shape.HalfSpace(new(0, hipY + 0.14f, 0), Vector3.UnitY)),
                0.04f
            )
            .SmoothUnion(Skirt(rig, garment).Inflate(0.03f - OpenFrontRecess), 0.05f);
        var front = FrontGap(
                neckY,
                hemY,
                CoatChestHalfGap + OpenFrontTuck,
                CoatHemHalfGap + OpenFrontTuck
            )
            .Intersect(Shape.HalfSpace(new(0, neckY - 0.02f, 0), Vector3.UnitY))
            .Intersect(Hem(rig, garment.Length));
        return (under, front);
    }

    /// <summary>
    /// Whether a fold's shade keeps off a coat's front, out on the arms: the shirt's wedges in
    /// to the belly ended right beside its open edges, where the short triangles holding them
    /// read each as a dark blot, and the white coat looked bruised; their tops at the front of
    /// each armpit, on the round of the shoulder kept short, a dark bruise beside the lapel.
    /// </summary>
    private static bool ClearOfGap(BodyRig rig, Stain fold) =>
        MathF.Abs(fold.Centre.X) > 0.15f * rig.Build.Girth;

    private const float OpenFrontRecess = 0.012f;
    private const float OpenFrontTuck = 0.005f;

    /// <summary>
    /// Points down either edge of a coat's open front, on its face, from the throat to its hem:
    /// begun at the skirt's top, the edge over the chest and belly was left to the even share and
    /// came out in teeth as long as the gap was wide; begun a hand under the throat, the V's top
    /// was a fan of long triangles from one corner, and the blood at the throat lit across the
    /// coat's white in a pink star.
    /// </summary>
    private static IEnumerable<Vector3> GapEdges(BodyRig rig, BodyKind kind, Garment garment)
    {
        var body = Hung(rig, kind, garment, Trunk.Of(rig))
            .Union(Skirt(rig, garment).Inflate(0.03f));
        var top = rig.HeadOf(Neck).Y - 0.04f;
        var hemY = HemY(rig, garment.Length);
        var neckY = rig.HeadOf(Neck).Y;
        // Close enough that the balls overlap down the whole edge: spaced further, the edge
        // between them came out in long teeth all the same.
        const int Steps = 14;
        for (var i = 0; i <= Steps; i++)
        {
            var y = float.Lerp(top, hemY, i / (float)Steps);
            var half = float.Lerp(CoatChestHalfGap, CoatHemHalfGap, (neckY - y) / (neckY - hemY));
            var z = FrontOf(body, half, y) + garment.Thickness;
            yield return new(half, y, z);
            yield return new(-half, y, z);
        }
    }

    /// <summary>How far forward a shape's surface stands at a height, a side of the middle.</summary>
    private static float FrontOf(Shape shape, float x, float y)
    {
        var z = 0.4f;
        while (z > 0f && shape.Distance(new(x, y, z)) > 0f)
            z -= 0.002f;
        return z;
    }

    // How round the coat's and lapels' edges down its open front are: cut square, each edge ran
    // slant across the grid and meshed into a row of wedges with the scrubs between their teeth.
    private const float EdgeRoll = 0.012f;

    // How round the coat's and lapels' inner edges along the gap are, wider than a cell and down
    // into the scrubs: rolled as tightly as the lapels' outer edges, each stood a cell's fraction
    // over the strip, every row of cells met that step at its own height, and the teal's edges
    // ran in teeth, worst under the collar.
    private const float GapRoll = 0.03f;

    private const float CoatChestHalfGap = 0.04f;
    private const float CoatHemHalfGap = 0.085f;
    private const float LapelHalfWidth = 0.1f;
    private const float LapelProud = 0.022f;

    // How deep a long coat's drag folds run, of a shirt's: as deep, their rolls stood across its
    // front in rows as a belly's muscles do; none, and the scrubs broke through its flanks.
    private const float CoatDrag = 0.4f;

    // How far out past the opening's edge each lapel's foot comes to its point.
    private const float LapelTuck = 0.012f;

    /// <summary>
    /// A vest's sides taken in from the ribs to its hem at the belt: cut round the trunk alone, it
    /// hung as wide as the belly and the hips and flared at the hem, and he had no waist in it.
    /// </summary>
    private static Shape VestWaist(BodyRig rig)
    {
        var hem = new Vector3(VestHemHalfWidth * rig.Build.Girth, VestHemY(rig), 0);
        Shape Side(float side) =>
            Shape.HalfSpace(
                hem with
                {
                    X = side * hem.X,
                },
                Vector3.Normalize(new(side, -VestWaistLean, 0))
            );
        return Side(1f).Intersect(Side(-1f));
    }

    // How wide the hem is either side of the middle, and how far out the sides lean for each unit up.
    private const float VestHemHalfWidth = 0.13f;
    private const float VestWaistLean = 0.4f;

    /// <summary>
    /// A vest's armholes cut wide and deep, leaving only a strap over each shoulder beside the
    /// neck: cut round the arm alone, the yellow ran out over the shoulders to their points and
    /// the arms came out of the top corners of a box, where the shirt's shoulders and sleeves
    /// are what give the man his outline inside it.
    /// </summary>
    private static Shape VestArmholes(BodyRig rig)
    {
        var b = rig.Build;
        var strap = rig.HeadOf(RightUpperArm).X - VestStrapReach * b.Shoulders;
        var bottom = rig.HeadOf(Neck).Y - VestArmholeDepth;
        // Through the body front to back, its inner lower corner rounded into the armhole's curve.
        var half = new Vector3(0.2f, 0.2f, 0.3f);
        return Shape.Box(new(strap + half.X, bottom + half.Y, 0), half, 0.07f * b.Girth).Mirror();
    }

    // How far in from the shoulder's joint the strap's outer edge lies, and how far below the
    // neck's foot the armhole's bottom.
    private const float VestStrapReach = 0.06f;
    private const float VestArmholeDepth = 0.2f;

    private const float VestChestHalfGap = 0.035f;
    private const float VestHemHalfGap = 0.075f;

    /// <summary>Everything above the hem: `length` 0 cuts at the hips, 1 at the ankles.</summary>
    private static Shape Hem(BodyRig rig, float length) =>
        Shape.HalfSpace(new(0, HemY(rig, length), 0), -Vector3.UnitY);

    private static float HemY(BodyRig rig, float length)
    {
        var top = rig.HeadOf(Hips).Y - 0.05f;
        var bottom = rig.HeadOf(LeftFoot).Y + 0.015f;
        return top + (bottom - top) * length;
    }

    /// <summary>One big ragged hole, on the chest or a thigh: small holes read as smudges.</summary>
    private static Shape Tear(BodyRig rig, BodyKind kind, Garment garment, int seed)
    {
        var dice = new SeededDice(seed);
        var centre = TearCentre(rig, kind, garment, seed);
        if (RippedLeg(kind, garment))
            return LegRent(centre, seed);
        // Past the two draws that placed it.
        dice.Next();
        dice.Next();
        var chest = garment.Kind != GarmentKind.Trousers;
        var hole = Shape
            .Ellipsoid(
                centre,
                chest
                    ? TornTall(kind, garment)
                        // Narrow and long down the ribs, so four of them show in it. Beside a tie, open
                        // over half the chest, from under the collarbone down to just above
                        // the trousers' top, which lower showed through it, and in under the
                        // tie, and cut deep enough to follow it round towards the flank: a
                        // hand across, it read at the fight's range as a red smear by the tie.
                        // Torn a couple of fingers past the wound all round, so its ring of
                        // rotten skin shows whole: cut to the wound's own height, the ring
                        // showed only in patches at its sides.
                        ? new Vector3(
                            dice.Range(0.055f, 0.062f) + (Necktie.Worn(kind) ? 0.075f : 0f),
                            dice.Range(0.09f, 0.1f) + (Necktie.Worn(kind) ? 0.06f : 0f),
                            Necktie.Worn(kind) ? 0.14f : 0.08f
                        )
                        : new Vector3(dice.Range(0.058f, 0.072f), dice.Range(0.064f, 0.08f), 0.08f)
                    : new Vector3(dice.Range(0.045f, 0.065f), dice.Range(0.05f, 0.07f), 0.08f)
            )
            .Displace(new Noise(seed + 3, 0.025f, 0.012f));
        // Beside a tie the hole runs in under it, torn ragged to its edge: with the doubled cloth
        // down the shirt's front held whole, the hole's straight inner wall showed along the tie
        // and under its tip as a grey strip.
        return hole;
    }

    /// <summary>
    /// Whether a trouser leg is ripped across the knee, as a walker's are; a boss's keeps the
    /// round hole its giant's hide was settled with.
    /// </summary>
    public static bool RippedLeg(BodyKind kind, Garment garment) =>
        garment.Kind == GarmentKind.Trousers && kind.Mutation is null;

    /// <summary>
    /// The wound under a trouser leg's tear, on the skin a hole's depth under the cloth. A ripped
    /// leg's is a narrow gash down the rip's length, the skin round it crusted (see `LegGraze`)
    /// and the rest of the rip bare: torn out to the rip's whole outline in raw flesh, the knee
    /// read as a red oval.
    /// </summary>
    public static Shape LegWound(BodyRig rig, BodyKind kind, Garment garment, int seed)
    {
        var centre = LegWoundCentre(rig, kind, garment, seed);
        return RippedLeg(kind, garment)
            ? Gash(centre, seed, 0f)
            : Shape
                .Ellipsoid(centre, new Vector3(0.032f, 0.042f, 0.024f))
                .Displace(new Noise(seed + 25, 0.018f, 0.006f));
    }

    /// <summary>The skin crusted with dried blood round a ripped leg's gash.</summary>
    public static Shape LegGraze(BodyRig rig, BodyKind kind, Garment garment, int seed) =>
        Gash(LegWoundCentre(rig, kind, garment, seed), seed, 0.007f)
            .Displace(new Noise(seed + 27, 0.01f, 0.005f));

    /// <summary>
    /// The skin a ripped leg bares, to the rip's whole outline and a little past it: the blood
    /// run from the gash smeared over it. Bare round a crusted gash, the green skin showed in
    /// spots between the raw red and the knee read as a red-and-green blob.
    /// </summary>
    public static Shape LegSmear(BodyRig rig, BodyKind kind, Garment garment, int seed) =>
        LegRent(TearCentre(rig, kind, garment, seed), seed).Inflate(OpeningSmear);

    /// <summary>The skin bared by the sleeve's hole round `hole`, smeared as a ripped leg's is.</summary>
    public static Shape SleeveSmear(Vector3 hole, int seed) =>
        SleeveRent(hole, seed).Inflate(OpeningSmear);

    // How far past a rip's edge the smeared skin runs, so none of the clean skin shows in the
    // gap under the cloth's lip.
    private const float OpeningSmear = 0.006f;

    /// <summary>
    /// The wound under a sleeve's hole: a cut down the arm, the way a claw drags, as on a ripped
    /// leg. A round pit swollen red all round the hole read as a red blob on the sleeve.
    /// </summary>
    public static Shape SleeveGash(BodyRig rig, Vector3 hole, Vector3 outward, int seed)
    {
        var along = Vector3.Normalize(rig.HeadOf(RightForearm) - rig.HeadOf(RightUpperArm));
        var centre = hole - outward * 0.008f;
        return Shape
            .Capsule(centre - along * 0.026f, centre + along * 0.03f, 0.012f)
            .Displace(new Noise(seed + 29, 0.012f, 0.004f));
    }

    /// <summary>A sleeve's ragged hole round `at`.</summary>
    private static Shape SleeveRent(Vector3 at, int seed) =>
        Rent(at, new Vector3(0.038f, 0.05f, 0.04f), new Noise(seed + 7, 0.015f, 0.008f));

    private static Vector3 LegWoundCentre(BodyRig rig, BodyKind kind, Garment garment, int seed) =>
        TearCentre(rig, kind, garment, seed) - new Vector3(0, 0, 0.016f);

    /// <summary>A gash down a ripped leg's tear, leant as it is, `spread` wider all round.</summary>
    private static Shape Gash(Vector3 centre, int seed, float spread) =>
        Shape
            .Ellipsoid(centre, new Vector3(0.007f + spread, 0.05f + spread, 0.024f + spread))
            .TurnAbout(
                centre,
                Quaternion.CreateFromAxisAngle(
                    Vector3.UnitZ,
                    RipLean(new SeededDice(seed + 9), centre)
                )
            )
            .Displace(new Noise(seed + 25, 0.012f, 0.004f));

    /// <summary>
    /// A rip through the cloth over the knee: a long tear leaning across the leg, a shorter one
    /// branching off its foot towards the other side, the edge of both jagged finely, and flaps of
    /// the cloth left hanging across the opening from either side and from its top.
    /// A near round hole, rimmed in its frayed lip over a red ring round a dark middle, read as a
    /// target painted on the knee, and a clean-edged one as a red oval.
    /// </summary>
    private static Shape LegRent(Vector3 centre, int seed)
    {
        var dice = new SeededDice(seed + 9);
        var lean = RipLean(dice, centre);
        var width = dice.Range(0.026f, 0.032f);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, lean);
        var rip = Shape
            .Ellipsoid(centre, new Vector3(width, 0.062f, 0.08f))
            .TurnAbout(centre, turn);
        var foot = centre + new Vector3(MathF.Sin(lean) * 0.035f, -0.03f, 0f);
        var branch = Shape
            .Ellipsoid(foot, new Vector3(0.026f, 0.013f, 0.08f))
            .TurnAbout(foot, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -lean * 1.2f));
        var flaps = Flap(centre, new(width, 0.022f), -0.9f, 0.02f)
            .Union(Flap(centre, new(-width, -0.012f), 0.8f, 0.018f))
            .Union(Flap(centre, new(0.004f, 0.062f), 0.15f, 0.022f))
            .TurnAbout(centre, turn);
        return rip.SmoothUnion(branch, 0.006f)
            .Subtract(flaps)
            .Displace(new Noise(seed + 3, 0.013f, 0.006f));
    }

    /// <summary>
    /// A tongue of torn cloth hanging `length` into a rip from its edge `at` across from its
    /// middle, leant `angle` off straight down.
    /// </summary>
    private static Shape Flap(Vector3 centre, Vector2 at, float angle, float length)
    {
        var root = centre + new Vector3(at, 0f);
        return Shape
            .Ellipsoid(root, new Vector3(0.011f, length, 0.1f))
            .TurnAbout(root, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle));
    }

    // Leaning out from the crotch, as a fall onto the knee drags the cloth.
    private static float RipLean(SeededDice dice, Vector3 centre) =>
        dice.Range(0.3f, 0.5f) * (centre.X < 0f ? 1f : -1f);

    /// <summary>
    /// Where a garment's one tear is, on a thigh or on one side of the chest, clear of a tie,
    /// which the wound under it follows: over the belly it read as a stain at ten metres.
    /// </summary>
    public static Vector3 TearCentre(BodyRig rig, BodyKind kind, Garment garment, int seed)
    {
        var dice = new SeededDice(seed);
        if (garment.Kind == GarmentKind.Trousers)
            return Vector3.Lerp(
                    rig.HeadOf(dice.Next() < 0.5f ? LeftShin : RightShin),
                    rig.HeadOf(dice.Next() < 0.5f ? LeftThigh : RightThigh),
                    0.2f
                ) + new Vector3(0, 0, 0.07f);
        var chest = rig.HeadOf(Chest).Y;
        // A bare shirt's on the right of the chest and low on it, the flesh torn under it: a
        // walker's left claw comes up across its chest as it reaches, and a wound on that side
        // showed only between its fingers. Out from the tie, the front falls back round the ribs,
        // and out towards the flank the reaching walker turns to the player: nearer the tie, the
        // claw's fingers still lay over most of it.
        // A tie wearer's is the other way, on his left beside the tie and higher on the ribs:
        // he comes at the player with both claws raised out to the sides, clear of his chest,
        // and low by the tie's tip the wound read only as blood smeared down his front.
        if (TornTall(kind, garment))
        {
            var tied = Necktie.Worn(kind);
            var outward = tied ? 0.105f + 0.008f * dice.Next() : 0.09f + 0.015f * dice.Next();
            var drop = tied ? dice.Range(-0.015f, -0.005f) : dice.Range(-0.11f, -0.07f);
            return new Vector3(
                (tied ? -1f : 1f) * outward,
                chest + drop,
                (0.14f - 0.3f * (outward - 0.06f)) * rig.Build.Girth
            );
        }
        // Any other's high on either side: a dress's, a coat's clear of its V where it opens onto
        // the clothes under it, and a covered shirt's, whose wound a coat's tear may show.
        var across = dice.Next() - 0.5f;
        return new Vector3(
            MathF.Sign(across) * (0.045f + 0.07f * MathF.Abs(across)),
            chest + dice.Range(-0.07f, 0.02f),
            0.14f * rig.Build.Girth
        );
    }

    /// <summary>
    /// The middle of the wound under a chest tear, on the skin a hole's depth under the cloth.
    /// </summary>
    public static Vector3 ChestWoundCentre(BodyRig rig, BodyKind kind, Garment garment, int seed)
    {
        var tear = TearCentre(rig, kind, garment, seed);
        return tear with { Z = tear.Z - 0.015f * rig.Build.Girth };
    }

    /// <summary>
    /// How far the wound under a chest tear reaches from its middle: beside a tie, wide and deep
    /// enough for its ribs to read at the fight's distance, where the plain one's were a few
    /// pale threads, and a little short of the cloth's torn edge, so a band of bad skin rings it.
    /// Sunk only as deep as a plain one, the chest curving away under it left its outer half
    /// shallow and the torn shirt's inside showed grey behind the ribs.
    /// </summary>
    public static Vector3 ChestWoundSize(BodyKind kind, Garment garment) =>
        !TornTall(kind, garment) ? new(0.05f, 0.06f, 0.03f)
        : Necktie.Worn(kind) ? new(0.092f, 0.135f, 0.09f)
        : new(0.05f, 0.085f, 0.03f);

    /// <summary>
    /// Whether a chest tear is a bare shirt's, torn taller than the rest so the part of it the
    /// reaching claw leaves bare is still a hole and not a rim: a hand across, it showed only as
    /// a red edge under the fingers.
    /// </summary>
    private static bool TornTall(BodyKind kind, Garment garment) =>
        garment.Kind == GarmentKind.Shirt && WornBare(kind, garment);

    private static Shape Stripes(BodyRig rig, Garment garment, Shape cut, Rgba colour)
    {
        var y = rig.HeadOf(Chest).Y;
        if (garment.Kind == GarmentKind.Tie)
            return TieStripes(rig, cut, colour);
        var bands = Shape
            .Box(new(0, y - 0.02f, 0), new(1f, 0.022f, 1f))
            .Union(Shape.Box(new(0, y - 0.16f, 0), new(1f, 0.022f, 1f)));
        return cut.Intersect(bands).Paint(new Material("stripe", colour));
    }

    /// <summary>
    /// A tie's stripes run on the slant and stand a hair proud of it: cut from the tie's own shape
    /// they lay exactly on it, the tie won everywhere and it read as a plain blue strip.
    /// </summary>
    private static Shape TieStripes(BodyRig rig, Shape tie, Rgba colour)
    {
        var neckY = rig.HeadOf(Neck).Y;
        var slant = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.6f);
        Shape? bands = null;
        for (var band = 0; band < 6; band++)
        {
            var stripe = Shape
                .Box(Vector3.Zero, new(0.2f, 0.008f, 0.2f))
                .Turn(slant)
                .Move(new(0, neckY - 0.07f - 0.045f * band, 0));
            bands = bands is null ? stripe : bands.Union(stripe);
        }
        return tie.Inflate(0.002f).Intersect(bands!).Paint(new Material("stripe", colour));
    }
}
