using Cordon.Content.Modelling;
using Cordon.Engine.Rendering;

namespace Cordon.Content.Characters;

/// <summary>
/// The colours a kind's dyed clothes and its hair come in, beyond the ones it is drawn with. Dyed
/// cloth and hair are baked in one light grey and take their colour from the figure's tint, so a
/// crowd of one mesh wears many colours; a figure nobody tints wears its kind's first.
/// </summary>
public sealed record Dyes
{
    public IReadOnlyList<Rgba> Cloth { get; init; } = [];

    public IReadOnlyList<Rgba> Hair { get; init; } = [];

    /// <summary>The grey dyed surfaces are baked in: light, so a dye can darken it to any colour.</summary>
    public static Rgba Neutral { get; } = new(208, 208, 208);

    /// <summary>
    /// A pale cloth as the player should see it at dusk: the street's warm key and pink ambient
    /// lack green, and a white baked as it should look came out lilac in the street and pink on
    /// the stage. Some of the missing green and blue is put back; all of it, and the same shirt
    /// read mint under the station's white tubes.
    /// </summary>
    public static Rgba Pale(string seen)
    {
        var colour = Rgba.Hex(seen).ToVector() / PinkOfDusk;
        var brightest = MathF.Max(colour.X, MathF.Max(colour.Y, colour.Z));
        return Rgba.FromLinear(colour / MathF.Max(brightest, 1f));
    }

    private static readonly System.Numerics.Vector3 PinkOfDusk = new(1f, 0.9f, 0.95f);

    /// <summary>The tint that turns the baked grey into <paramref name="colour"/>.</summary>
    public static Color TintFor(Rgba colour) =>
        new(colour.R / (float)Neutral.R, colour.G / (float)Neutral.G, colour.B / (float)Neutral.B);

    /// <summary>The kind's dyed garment's own colour first, then its other dyes.</summary>
    public static IReadOnlyList<Rgba> ClothOf(BodyKind kind) =>
        kind.Outfit.Garments.FirstOrDefault(garment => garment.Dyed) is { } dyed
            ? [dyed.Colour, .. kind.Dyes.Cloth]
            : [];

    /// <summary>The kind's own hair colour first, then its other shades; none for a bald head or a hat.</summary>
    public static IReadOnlyList<Rgba> HairOf(BodyKind kind) =>
        HairSculptor.IsDyed(kind.Hair.Style) ? [kind.Hair.Colour, .. kind.Dyes.Hair] : [];
}
