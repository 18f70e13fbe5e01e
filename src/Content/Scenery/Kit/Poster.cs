using Cordon.Content.Modelling;

namespace Cordon.Content.Scenery;

/// <summary>
/// A bill pasted up on a place's walls: its headline in big type, the picture under it, a line
/// of smaller type and the colours it was printed in.
/// </summary>
public sealed record Poster(string Title, string Line, PosterArt Art, Rgba Paper, Rgba Ink);

/// <summary>What a poster shows under its headline.</summary>
public enum PosterArt
{
    /// <summary>A photograph of a face in a white border, tear-off slips along the foot.</summary>
    Portrait,

    /// <summary>A band of solid ink across the middle with the line reversed out of it.</summary>
    Notice,

    /// <summary>A figure black against a setting sun, as a band's night is billed.</summary>
    Gig,

    /// <summary>A bold arrow pointing the way out.</summary>
    Arrow,
}
