using Cordon.Content.Modelling;

namespace Cordon.Content.Characters;

/// <summary>
/// What a dead mouth holds: how long the teeth grow and how their points are shaped, how many are
/// gone, their stain from root to tip and the gums they stand in. Fangs in every mouth read as one
/// monster down the street; most of the dead keep a man's teeth, broken and gone brown.
/// </summary>
public sealed record TeethLook
{
    /// <summary>How much longer the eye-teeth grow than the rest, 1 for none.</summary>
    public float Fang { get; init; } = 1f;

    public float ShortestLength { get; init; } = 0.014f;

    public float LongestLength { get; init; } = 0.024f;

    /// <summary>
    /// How far along a tooth its point begins, and how thick it still is there: a long taper to a
    /// point is a fang, a point sitting low on a full peg is a worn human tooth.
    /// </summary>
    public float Shoulder { get; init; } = 0.55f;

    public float ShoulderWidth { get; init; } = 0.75f;

    /// <summary>The share of teeth gone from the gum.</summary>
    public float Gaps { get; init; } = 0.13f;

    /// <summary>The share of those left snapped off near the gum.</summary>
    public float Snapped { get; init; }

    // The alpha is the gloss: the tip wetter than the root.
    public Rgba Root { get; init; } = Rgba.Hex("#A89470") with { A = 150 };

    public Rgba Tip { get; init; } = Rgba.Hex("#F2EAD0") with { A = 170 };

    public Material Gums { get; init; } = BodyMaterials.Gums;

    /// <summary>Long pointed eye-teeth in red gums, as the fast and the mutated have.</summary>
    public static TeethLook Fangs { get; } = new() { Fang = 1.45f };

    /// <summary>
    /// A man's teeth gone bad: blunt pegs stained brown at the root where the gums have drawn
    /// back, some gone and some snapped, in gums dried to a dark liver red. Pale as the fangs, a
    /// row of short pegs still read as a grin of fangs at a few metres; as short and as brown as
    /// a rotten mouth's, they were lost in the hole at fighting range.
    /// </summary>
    public static TeethLook Broken { get; } =
        new()
        {
            ShortestLength = 0.013f,
            LongestLength = 0.022f,
            Shoulder = 0.82f,
            ShoulderWidth = 0.9f,
            Gaps = 0.2f,
            Snapped = 0.2f,
            Root = Rgba.Hex("#7C6648") with { A = 110 },
            Tip = Rgba.Hex("#ECE6D0") with { A = 140 },
            Gums = BodyMaterials.Gums with { Name = "receded-gums", Colour = Rgba.Hex("#5A1C22") },
        };
}
