using Cordon.Engine.Rendering;

namespace Cordon.Content.Characters;

/// <summary>
/// How one zombie differs from the rest of its kind, worked out from a seed of its own: skin a
/// shade paler or more sallow, clothes faded, soiled or a little off in hue, hair lighter or
/// darker, a torso and head a touch larger or smaller, and where in its stride it sets off. All of
/// it lies in tints and bone scales over the kind's one mesh, so a crowd costs no more meshes.
/// </summary>
public sealed record Individuality(
    Color SkinTint,
    Color ClothTint,
    Color HairTint,
    float TorsoScale,
    float HeadScale,
    float CycleOffset
)
{
    public static Individuality Plain { get; } =
        new(Color.White, Color.White, Color.White, 1f, 1f, 0f);

    public static Individuality Of(int seed)
    {
        var dice = new SeededDice(seed);
        // Skin moves mostly in lightness, a little towards yellow or grey-blue: a dead face still
        // reads as the kind's colour.
        var pale = dice.Range(0.84f, 1.14f);
        var sallow = dice.Range(-0.06f, 0.06f);
        var skin = new Color(
            pale * (1f + sallow),
            pale * (1f + 0.4f * sallow),
            pale * (1f - sallow)
        );
        // Clothes wander further: worn pale, dirtied dark, the dye drifted.
        var worn = dice.Range(0.68f, 1.16f);
        var cloth = new Color(
            worn * dice.Range(0.82f, 1.18f),
            worn * dice.Range(0.82f, 1.18f),
            worn * dice.Range(0.82f, 1.18f)
        );
        var hair = dice.Range(0.55f, 1.35f);
        return new Individuality(
            skin,
            cloth,
            new Color(hair, hair * dice.Range(0.92f, 1.04f), hair * dice.Range(0.85f, 1.02f)),
            dice.Range(0.95f, 1.05f),
            dice.Range(0.94f, 1.07f),
            dice.Next()
        );
    }
}
