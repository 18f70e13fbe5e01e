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
        var cloth = Pick(Dyes.ClothOf(kind), dice);
        var worn = dice.Range(0.8f, 1.08f);
        cloth = new Color(
            cloth.R * worn * dice.Range(0.94f, 1.06f),
            cloth.G * worn * dice.Range(0.94f, 1.06f),
            cloth.B * worn * dice.Range(0.94f, 1.06f)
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

    // White when the kind has none, so nothing the tint would touch is there to change.
    private static Color Pick(IReadOnlyList<Modelling.Rgba> colours, SeededDice dice)
    {
        var roll = dice.Next();
        return colours.Count == 0
            ? Color.White
            : Dyes.TintFor(colours[Math.Min((int)(roll * colours.Count), colours.Count - 1)]);
    }
}
