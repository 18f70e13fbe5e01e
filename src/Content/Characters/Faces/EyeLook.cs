using Cordon.Content.Modelling;

namespace Cordon.Content.Characters;

/// <summary>
/// What stares out of a walker's sockets: the ball's paint from its middle out to its rim, how
/// hard it burns, the halo round it and the dark it sits in. Every walker burning the same yellow
/// made the crowd one zombie in different clothes; a few still do, the rest have gone blind or red.
/// </summary>
public sealed record EyeLook(Rgba Core, Rgba Colour, Rgba Rim)
{
    /// <summary>What the ball's paint is multiplied by where it is drawn.</summary>
    public Rgba Wash { get; init; } = Rgba.Hex("#FFFFFF");

    /// <summary>The light added flat over the ball, black for an eye that only reflects.</summary>
    public Rgba Burn { get; init; }

    /// <summary>The soft light added round the ball, black for none.</summary>
    public Rgba Halo { get; init; }

    /// <summary>
    /// The socket's paint round the ball, a dark blood-brown: in a cold plum the rim round a burning
    /// eye went lilac under the key, where dead flesh sinks warm.
    /// </summary>
    public Rgba Socket { get; init; } = Rgba.Hex("#362020");

    /// <summary>
    /// White-hot in the middle and cooling to orange at the rim, with a tight orange halo: in a
    /// gold halo the pair's glow lit the whole socket yellow, and the nearest walker stared out
    /// of two lamps with no dark under the brow round them.
    /// </summary>
    public static EyeLook Glowing { get; } =
        new(Rgba.Hex("#FFF2B8"), Rgba.Hex("#FFB82E"), Rgba.Hex("#D8501A"))
        {
            Wash = Rgba.Hex("#FFD868"),
            Burn = Rgba.Hex("#FFA01C"),
            Halo = Rgba.Hex("#F07C1E"),
        };

    /// <summary>
    /// Clouded over, a milky film with no pupil on a burn gone pale: a whitened gold that fades to
    /// a dull amber at the rim, so down the street the pair still burns out of the dark sockets as
    /// two small points, paler than the yellow's. A dead white barely lit stared out of the socket
    /// as a grey bead a few metres off, and darkened at the rim it read as an iris round a pupil.
    /// </summary>
    public static EyeLook Milky { get; } =
        new(Rgba.Hex("#FFFCF0"), Rgba.Hex("#F2DCA8"), Rgba.Hex("#A8703A"))
        {
            Wash = Rgba.Hex("#FFF0D0"),
            Burn = Rgba.Hex("#C09048"),
            Halo = Rgba.Hex("#E8A458"),
        };

    /// <summary>
    /// Burst with blood: a hot pale point in a red ball going dark at its rim, in a socket rimmed
    /// raw red, and a dull red halo that never washes over the face as the yellow's does.
    /// </summary>
    public static EyeLook Bloodshot { get; } =
        new(Rgba.Hex("#FFD0A0"), Rgba.Hex("#D82A1C"), Rgba.Hex("#5A0A0C"))
        {
            Burn = Rgba.Hex("#4A0E08"),
            Halo = Rgba.Hex("#8A1A10"),
            Socket = Rgba.Hex("#5A1A1E"),
        };
}
