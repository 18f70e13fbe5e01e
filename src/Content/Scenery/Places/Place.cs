using Cordon.Content.Modelling;

namespace Cordon.Content.Scenery;

/// <summary>One of the game's places: its light, its colours and the words on its signs.</summary>
public sealed record Place
{
    public required string Name { get; init; }
    public required PlaceLight Light { get; init; }
    public required Palette Palette { get; init; }
    public required string[] Signs { get; init; }

    /// <summary>Words lettered top to bottom in coloured tubes, hung as tall blades off the walls.</summary>
    public (string Words, Rgba Tube)[] Upright { get; init; } = [];

    /// <summary>
    /// Signs painted in colours of their own rather than the next of their place's accents: a
    /// word on a car's door, a trade known by its colours.
    /// </summary>
    public (string Words, Rgba Board, Rgba Ink)[] Painted { get; init; } = [];

    /// <summary>
    /// Signs lettered in a narrow face, their capitals half as tall again for their length, as a
    /// sign writer fits a long name to a short board hung out over the pavement.
    /// </summary>
    public string[] Narrow { get; init; } = [];

    /// <summary>Signs on road boards, framed in red and white stripes as works and closures are.</summary>
    public string[] Striped { get; init; } = [];

    /// <summary>Bills pasted up on the walls, printed into the sign atlas with the signs.</summary>
    public Poster[] Posters { get; init; } = [];

    /// <summary>Whether the signs are enamel plates, rimmed in their letters' colour and glossed, as a railway's are.</summary>
    public bool Enamel { get; init; }

    /// <summary>Whether a sky shows; underground it does not, and a ceiling closes the view.</summary>
    public bool Open { get; init; } = true;
}
