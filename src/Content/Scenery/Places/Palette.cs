using Cordon.Content.Modelling;

namespace Cordon.Content.Scenery;

/// <summary>The colours a place is built of; the grey textures take them through vertex colour.</summary>
public sealed record Palette
{
    /// <summary>Facades pick from these in turn.</summary>
    public required Rgba[] Walls { get; init; }
    public required Rgba Trim { get; init; }
    public required Rgba Pavement { get; init; }
    public required Rgba Road { get; init; }
    public required Rgba Metal { get; init; }
    public required Rgba Wood { get; init; }
    public required Rgba Glass { get; init; }
    public required Rgba LitWindow { get; init; }
    public required Rgba[] Accents { get; init; }
    public required Rgba Blood { get; init; }

    /// <summary>Near to far, each darker than the sky behind it.</summary>
    public required Rgba[] Skyline { get; init; }

    /// <summary>The smoke of fires in the city, rising over its skyline; none where nothing burns.</summary>
    public Rgba? Smoke { get; init; }

    /// <summary>The glossy face of the puddles on the road, near white; none where the ground is dry.</summary>
    public Rgba? Sheen { get; init; }

    /// <summary>
    /// How much of the sky and of the lamps the puddles give back, 1 for the street's: under the
    /// dock's dark sky a puddle that mirrors only as much reads as a hole in the quay.
    /// </summary>
    public (float Sky, float Lamps) Mirror { get; init; } = (1f, 1f);

    /// <summary>
    /// The brightest the puddles' gleam may shine, in its brightest channel, its colour kept: where
    /// the dock's cold sky and a floodlight met in one puddle the two added up to a white blob.
    /// </summary>
    public float Gleam { get; init; } = 1f;

    /// <summary>
    /// How large the old pools of blood on the road are, 1 for the street fought over for days:
    /// the dock's floodlights show every pool whole, so it takes smaller ones and the spatter reads.
    /// </summary>
    public float Gore { get; init; } = 1f;

    /// <summary>What is painted on the carriageway: a town's lines and crossing, or a yard's.</summary>
    public RoadMarkings Markings { get; init; } = RoadMarkings.Town;
}
