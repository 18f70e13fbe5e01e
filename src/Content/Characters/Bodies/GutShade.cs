using System.Collections.Concurrent;
using System.Numerics;
using Cordon.Content.Modelling;

namespace Cordon.Content.Characters;

/// <summary>
/// The shade a hanging gut casts under its own folds, laid on the hide's light: the creases cut
/// into the fat take a dark line, but the masses overhanging them are lit as brightly above as
/// below, and from down the street the rolls read as drawn on one ball rather than heaped.
/// </summary>
internal static class GutShade
{
    /// <summary>
    /// One array a kind, whoever asks: a material compares its shadows as the same array, and the
    /// body's skin and the face's, made apart, must stay one material.
    /// </summary>
    public static Stain[] Of(BodyKind kind) => Made.GetOrAdd(kind, Make);

    private static readonly ConcurrentDictionary<BodyKind, Stain[]> Made = new();

    private static Stain[] Make(BodyKind kind)
    {
        if (kind.Mutation is not { Sag: > 0f } fat)
            return [];
        var rig = new BodyRig(kind.Build with { Height = 1f });
        var (apron, chest) = Trunk.Folds(rig, fat.Sag);
        var (gut, radii) = Trunk.Gut(rig, fat.Sag);
        var (breast, breastRadii) = Trunk.BreastOf(rig, fat.Sag);
        var height = kind.Build.Height;
        return
        [
            // Its flanks turned away from the light, a broad dark falling off round the sides:
            // lit as evenly as its front, the gut read as a flat disc. Held in and back from the
            // arms hanging beside them, so the shade falls on the gut alone.
            .. new[] { 1f, -1f }.Select(side =>
                Broad(
                        gut + new Vector3(side * 0.7f * radii.X, 0.02f, -0.5f * radii.Z),
                        Flank,
                        kind.Seed + 41 + (int)side
                    )
                    .Scaled(height)
            ),
            // Under each breast, over the top of the gut, and down the cleft between them: one
            // dark across both, the chest sat on the gut as a single plate. Under the apron,
            // down the fronts of the thighs it hangs over, and under each love handle where it
            // slumps over the hip and the thigh's side, so the roll reads as hanging there rather
            // than as the gut's outline bulging.
            .. Undersides(rig, kind, fat.Sag, Dark).Select(stain => stain.Scaled(height)),
            // Across the ball's low lip from the navel's crease down to the apron's fold, in the
            // lee of the swell above: facing the player square, it lit the palest band on the
            // body, a lit rim rather than a roll hung in the ball's shade.
            new Stain(
                new Vector3(0f, Trunk.Navel(rig, fat.Sag).Y - 0.085f, apron.Lowest.Z - 0.06f),
                new(0.26f, 0.055f, 0.3f),
                Dark,
                0.04f,
                new Noise(kind.Seed + 29, 0.05f, 0.01f)
            ).Scaled(height),
            // Over the top of each breast, where the key falls full on its upper slope: lit as
            // brightly as the swell below, each read as a flat cushion with a hard lit top.
            .. new[] { 1f, -1f }.Select(side =>
                new Stain(
                    new Vector3(side, 1f, 1f) * breast + new Vector3(0f, 0.7f * breastRadii.Y, 0f),
                    new(0.08f, 0.06f, 0.1f),
                    Crown,
                    0.07f,
                    new Noise(kind.Seed + 35 + (int)side, 0.05f, 0.01f)
                ).Scaled(height)
            ),
            // And over each breast's lit front, held off the chest round it: read by their true
            // round, the breasts' fronts faced the key square and lit the palest thing on the
            // upper body.
            .. new[] { 1f, -1f }.Select(side =>
                new Stain(
                    new Vector3(side, 1f, 1f) * breast
                        + new Vector3(0f, -0.1f * breastRadii.Y, 0.5f * breastRadii.Z),
                    0.9f * breastRadii,
                    Front,
                    0.06f,
                    new Noise(kind.Seed + 37 + (int)side, 0.05f, 0.008f)
                ).Scaled(height)
            ),
            // In the navel's crease and over the lip under it, which caught the key as a pale
            // glint.
            new Stain(
                Trunk.Navel(rig, fat.Sag) - new Vector3(0f, 0.015f, 0f),
                new(0.045f, 0.028f, 0.04f),
                Dark,
                0.02f,
                new Noise(kind.Seed + 39, 0.03f, 0.004f)
            ).Scaled(height),
            new Stain(
                chest.Lowest + new Vector3(0f, 0.09f, 0.02f),
                new(0.022f, 0.08f, 0.16f),
                Dark,
                0.03f,
                new Noise(kind.Seed + 33, 0.05f, 0.008f)
            ).Scaled(height),
        ];
    }

    /// <summary>
    /// The tones its hide takes over the bruising: `pale` where the gut is stretched thinnest,
    /// over the front of its swells and fading out towards the flanks and folds, `sunk` on the
    /// undersides its masses hang over, `bruised` in ragged blotches over its sides and chest, and
    /// `raw` round each tumour's crater, and the breasts held to the `hide`'s own sallow. In the
    /// hide's one colour all over, the great belly read as a dough with no weight in it, and each
    /// crater sat in it as a hole punched in rubber. One array a kind, as the shade's is.
    /// </summary>
    public static Stain[] TonesOf(
        BodyKind kind,
        Rgba hide,
        Rgba pale,
        Rgba sunk,
        Rgba bruised,
        Rgba raw
    ) => Toned.GetOrAdd(kind, _ => MakeTones(kind, hide, pale, sunk, bruised, raw));

    private static readonly ConcurrentDictionary<BodyKind, Stain[]> Toned = new();

    private static Stain[] MakeTones(
        BodyKind kind,
        Rgba hide,
        Rgba pale,
        Rgba sunk,
        Rgba bruised,
        Rgba raw
    )
    {
        if (kind.Mutation is not { Sag: > 0f } fat)
            return [];
        var rig = new BodyRig(kind.Build with { Height = 1f });
        var (gut, radii) = Trunk.Gut(rig, fat.Sag);
        var (breast, breastRadii) = Trunk.BreastOf(rig, fat.Sag);
        var (apron, _) = Trunk.Folds(rig, fat.Sag);
        var height = kind.Build.Height;
        return
        [
            // Held to the front of each swell, the ball's low where its weight hangs: fading out
            // over a forearm's length, the pale covered the whole gut, the hide's bruising under
            // it never showed, and lit under the breasts the ball read as blown up.
            // Low enough to stay off the breasts: reaching them, it lit them the palest thing on
            // the body, two flat cushions laid on the chest.
            Swell(gut + new Vector3(0f, -0.03f, 0.85f * radii.Z), pale, kind.Seed + 43)
                .Scaled(height),
            // And on the apron's own swell under its fold, so it lights as a second mass hung
            // below the first: with the pale on the ball alone, the apron under it lit as a
            // grey rim and the whole gut read as one lit balloon on a collar.
            Swell(apron.Lowest + new Vector3(0f, -0.1f, 0.02f), pale, kind.Seed + 47)
                .Scaled(height),
            // The breasts in the hide's own sallow, whatever pale the swells' fading reaches
            // them with: pale, they were the palest thing on the body and read as two cushions.
            .. new[] { 1f, -1f }.Select(side =>
                new Stain(
                    new Vector3(side, 1f, 1f) * breast,
                    breastRadii * 1.3f,
                    hide,
                    0.06f,
                    new Noise(kind.Seed + 49 + (int)side, 0.05f, 0.01f)
                ).Scaled(height)
            ),
            // The hide sunk to a darker, greener sallow wherever a mass hangs over it, as the
            // shade there darkens the light: in the swells' own tone, the folds lit as dark lines
            // drawn on one even dough.
            .. Undersides(rig, kind, fat.Sag, sunk).Select(stain => stain.Scaled(height)),
            .. Bruises.Select(
                (at, i) =>
                    new Stain(
                        Trunk.OnGut(rig, fat.Sag, at.Centre),
                        at.Radii,
                        bruised,
                        0.04f,
                        new Noise(kind.Seed + 61 + i, 0.04f, 0.012f)
                    ).Scaled(height)
            ),
            // Stretch marks down the swell between the tumours, where the fat has pulled the hide
            // thinnest, and patches of the darker sallow between them: in the one pale tone, the
            // belly between the tumours read as a smooth balloon.
            .. StretchMarks.Select(
                (at, i) =>
                    new Stain(
                        Trunk.OnGut(rig, fat.Sag, at.Centre),
                        at.Radii,
                        i < Marks ? bruised : sunk,
                        0.03f,
                        new Noise(kind.Seed + 71 + i, 0.03f, 0.008f)
                    ).Scaled(height)
            ),
            // Out past the swollen rim and fading over as far again, ragged, so the pink lies
            // round each crater as rubbed flesh rather than as a painted ring.
            .. fat.Growths.Select(
                (growth, i) =>
                    new Stain(
                        growth.Centre,
                        new(RawReach * growth.Radius),
                        raw,
                        RawFade * growth.Radius,
                        new Noise(kind.Seed + 51 + i, growth.Radius, 0.3f * growth.Radius)
                    ).Scaled(height)
            ),
        ];
    }

    // Where a hanging gut's hide is bruised, at unit height, each taken to the skin nearest it:
    // on its chest beside the neck, under the breasts, low on the ball and over the apron, where
    // the feelers hanging down its sides leave it bare and clear of the tumours' raw pink.
    private static readonly (Vector3 Centre, Vector3 Radii)[] Bruises =
    [
        (new(0.2f, 1.2f, 0.2f), new(0.08f, 0.055f, 0.08f)),
        (new(-0.06f, 0.98f, 0.4f), new(0.06f, 0.05f, 0.07f)),
        (new(0.1f, 0.74f, 0.45f), new(0.08f, 0.05f, 0.08f)),
        (new(-0.36f, 0.82f, 0.2f), new(0.065f, 0.09f, 0.09f)),
        (new(-0.16f, 0.52f, 0.55f), new(0.1f, 0.05f, 0.09f)),
        (new(0.26f, 0.56f, 0.45f), new(0.08f, 0.065f, 0.09f)),
    ];

    // The stretch marks, at unit height, each taken to the skin nearest it: long and narrow
    // down the swell in pairs, as wide as the hide's triangles are long or they broke into
    // blots; then the darker patches between the tumours.
    private static readonly (Vector3 Centre, Vector3 Radii)[] StretchMarks =
    [
        (new(0.06f, 0.86f, 0.45f), new(0.02f, 0.07f, 0.04f)),
        (new(0.1f, 0.85f, 0.44f), new(0.018f, 0.06f, 0.04f)),
        (new(-0.1f, 0.7f, 0.44f), new(0.02f, 0.07f, 0.04f)),
        (new(-0.14f, 0.69f, 0.42f), new(0.018f, 0.06f, 0.04f)),
        (new(0.2f, 0.8f, 0.4f), new(0.02f, 0.06f, 0.04f)),
        (new(0.0f, 0.9f, 0.44f), new(0.05f, 0.035f, 0.05f)),
        (new(0.2f, 0.7f, 0.42f), new(0.05f, 0.04f, 0.05f)),
    ];

    // How many of the stretch marks are marks, the rest patches.
    private const int Marks = 5;

    // How far round a tumour its raw pink reaches, of its written radius, and how far it fades
    // out over: its mound's foot lies at nearly three.
    private const float RawReach = 2.2f;
    private const float RawFade = 2.2f;

    /// <summary>
    /// A blot a hand across in the middle, fading out over most of a forearm's length: the
    /// large-scale light and colour of the fat, changing more slowly than its triangles.
    /// </summary>
    private static Stain Broad(Vector3 centre, Rgba colour, int seed) =>
        new(centre, new(0.12f), colour, 0.4f, new Noise(seed, 0.1f, 0.02f));

    /// <summary>
    /// Blots of `colour` under each of a hanging gut's overhangs on its unit-height `rig`: each
    /// breast held inside the chest's width, or the arms hanging beside it took them down their
    /// inner sides; the apron; and each lower love handle.
    /// </summary>
    private static IEnumerable<Stain> Undersides(BodyRig rig, BodyKind kind, float sag, Rgba colour)
    {
        var (apron, chest) = Trunk.Folds(rig, sag);
        foreach (var side in new[] { 1f, -1f })
            yield return Under(
                chest.Lowest + new Vector3(side * Trunk.Breast * kind.Build.Girth, 0.01f, 0f),
                new(0.13f, 0.06f, 0.22f),
                colour,
                kind.Seed + 31 + (int)side
            );
        yield return Under(apron.Lowest, new(0.3f, 0.08f, 0.32f), colour, kind.Seed + 37);
        foreach (var side in new[] { 1f, -1f })
            yield return Under(
                Trunk.FlankFold(rig, side, sag),
                new(0.1f, 0.05f, 0.14f),
                colour,
                kind.Seed + 45 + (int)side
            );
    }

    private static Stain Under(Vector3 fold, Vector3 radii, Rgba colour, int seed) =>
        new(
            fold + new Vector3(0f, -radii.Y, -0.6f * radii.Z),
            radii,
            colour,
            0.05f,
            new Noise(seed, 0.05f, 0.012f)
        );

    /// <summary>The front of a swell, fading out over a hand's length round it.</summary>
    private static Stain Swell(Vector3 centre, Rgba colour, int seed) =>
        new(centre, new(0.1f), colour, 0.22f, new Noise(seed, 0.1f, 0.02f));

    // What the light under a fold is multiplied by: warm, as the shade under flesh is.
    private static readonly Rgba Dark = Rgba.Hex("#523C46");

    // Over the breasts' tops, between the two: dark enough to hold their lit upper slopes to
    // the chest's tone, light enough that they still read as lit from above.
    private static readonly Rgba Crown = Rgba.Hex("#5E4C50");

    // Over the breasts' fronts: enough to bring their lit swell down to the chest's tone.
    private static readonly Rgba Front = Rgba.Hex("#A89496");

    // Gentler round its flanks, which the fill still reaches.
    private static readonly Rgba Flank = Rgba.Hex("#9A8480");
}
