using System.Numerics;
using Cordon.Engine.Rendering;

namespace Cordon.Content.Characters;

/// <summary>
/// How one zombie differs from the rest of its kind, worked out from a seed of its own: skin a
/// shade paler or more sallow, its dyed clothes in one of its kind's colours, worn pale or soiled
/// dark, its hair one of its kind's shades, a torso and head a touch larger or smaller, lean or
/// paunchy, and where in its stride it sets off. All of it lies in tints, bone scales and the
/// body's heft blend over the kind's one mesh, so a crowd costs no more meshes.
/// </summary>
public sealed record Individuality(
    Color SkinTint,
    Color ClothTint,
    Color HairTint,
    float TorsoScale,
    float HeadScale,
    float CycleOffset,
    float Heft = 0f
)
{
    public static Individuality Plain { get; } =
        new(Color.White, Color.White, Color.White, 1f, 1f, 0f);

    /// <summary>The kind as it is written: its first dye and hair colour, nothing drawn by chance.</summary>
    public static Individuality Standard(BodyKind kind) =>
        Plain with
        {
            ClothTint = Dyes.ClothOf(kind) is [var cloth, ..] ? Dyes.TintFor(cloth) : Color.White,
            HairTint = Dyes.HairOf(kind) is [var hair, ..] ? Dyes.TintFor(hair) : Color.White,
        };

    public static Individuality Of(BodyKind kind, int seed)
    {
        var dice = new SeededDice(seed);
        // Skin moves mostly in lightness, a little towards yellow or grey-blue: a dead face still
        // reads as the kind's colour.
        var pale = dice.Range(0.86f, 1.1f);
        var sallow = dice.Range(-0.06f, 0.06f);
        var skin = new Color(
            pale * (1f + sallow),
            pale * (1f + 0.4f * sallow),
            pale * (1f - sallow)
        );
        // The dye is the kind's; wear fades or soils it, and the drift keeps two of one dye apart.
        // On a pale cloth the drift turns only the hue and the wear moves the lightness a little
        // either way: a white shirt drifted warm and soiled darker by chance read as a cream one,
        // and greyed further it passed for the grey-green skin above it.
        var dye = Pick(Dyes.ClothOf(kind), dice);
        var soiled = dice.Range(0.8f, 1.08f);
        var drift = new Vector3(
            dice.Range(0.94f, 1.06f),
            dice.Range(0.94f, 1.06f),
            dice.Range(0.94f, 1.06f)
        );
        var worn =
            Lightness(dye) >= PaleCloth ? (1f + 0.25f * (soiled - 1f)) / Lightness(drift) : soiled;
        var cloth = new Color(
            dye.R * worn * drift.X,
            dye.G * worn * drift.Y,
            dye.B * worn * drift.Z
        );
        var hair = Pick(Dyes.HairOf(kind), dice) * dice.Range(0.85f, 1.15f);
        return new Individuality(
            skin,
            cloth,
            hair,
            dice.Range(0.95f, 1.05f),
            dice.Range(0.94f, 1.07f),
            dice.Next(),
            // Below nought the blend runs the other way: thinner than the kind is sculpted.
            dice.Range(-0.6f, 1f)
        );
    }

    // How light a tint leaves the baked grey, weighed as the eye weighs the three channels.
    private static float Lightness(Vector3 tint) => Vector3.Dot(tint, Weights);

    private static float Lightness(Color tint) => Lightness(new Vector3(tint.R, tint.G, tint.B));

    private static readonly Vector3 Weights = new(0.3f, 0.59f, 0.11f);

    // A dye at least this light is a white or a pale shirt, which soiling only greys.
    private const float PaleCloth = 1f;

    // White when the kind has none, so nothing the tint would touch is there to change.
    private static Color Pick(IReadOnlyList<Modelling.Rgba> colours, SeededDice dice)
    {
        var roll = dice.Next();
        return colours.Count == 0
            ? Color.White
            : Dyes.TintFor(colours[Math.Min((int)(roll * colours.Count), colours.Count - 1)]);
    }
}
