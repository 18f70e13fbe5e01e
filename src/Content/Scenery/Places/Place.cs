namespace Cordon.Content.Scenery;

/// <summary>One of the game's places: its light, its colours and the words on its signs.</summary>
public sealed record Place
{
    public required string Name { get; init; }
    public required PlaceLight Light { get; init; }
    public required Palette Palette { get; init; }
    public required string[] Signs { get; init; }

    /// <summary>Whether a sky shows; underground it does not, and a ceiling closes the view.</summary>
    public bool Open { get; init; } = true;
}
