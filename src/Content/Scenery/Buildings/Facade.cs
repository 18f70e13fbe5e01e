using Cordon.Content.Modelling;

namespace Cordon.Content.Scenery;

/// <summary>What a building shows the street: its size, wall, windows and what hangs on it.</summary>
public sealed record Facade
{
    public required float Width { get; init; }
    public required int Storeys { get; init; }
    public required Rgba Wall { get; init; }

    /// <summary>Laid in brick courses rather than rendered plaster.</summary>
    public bool Brick { get; init; }

    public float StoreyHeight { get; init; } = 3.1f;
    public float GroundHeight { get; init; } = 3.8f;

    /// <summary>Words on the board over the shop, or none.</summary>
    public string? Sign { get; init; }

    /// <summary>
    /// How tall the board over the shop stands, from over the window up past the ledge: the
    /// name a shop is known by fills the fascia, as a small one read as a label from the road.
    /// </summary>
    public float SignHeight { get; init; } = 1.25f;

    /// <summary>
    /// Where the board's words stand along it: 0 at its left end as seen from the street, 1 at
    /// its right. A board the frame's edge cuts at a stop keeps its words in the end seen there.
    /// </summary>
    public float SignAlong { get; init; } = 0.5f;

    /// <summary>A board standing out from the wall, read from down the street.</summary>
    public string? BladeSign { get; init; }

    /// <summary>
    /// Whether the blade is the shop's big one: half as long again, hung low over the awning at
    /// the front's left end. A board flat on the front is seen edge-on from down the street, and
    /// the trade the street is known by has to read from there.
    /// </summary>
    public bool BigBlade { get; init; }

    /// <summary>A tall neon blade lettered top to bottom, one of its place's upright words.</summary>
    public string? UprightSign { get; init; }

    /// <summary>A lit green cross on an arm over the shop, known down the whole street.</summary>
    public bool Cross { get; init; }

    public Rgba? Awning { get; init; }
    public bool FireEscape { get; init; }

    /// <summary>A closed shop behind a steel shutter instead of a lit window.</summary>
    public bool Shutter { get; init; }

    /// <summary>Planks nailed across the shop window.</summary>
    public bool Boarded { get; init; }

    /// <summary>
    /// Metres along the front, from its left end as seen from the street, to the middle of the
    /// shop's street door; none for a shop that opens only through its window.
    /// </summary>
    public float? Door { get; init; }

    /// <summary>Out of every ten upper windows, how many are lit.</summary>
    public int LitWindows { get; init; } = 3;

    public int Seed { get; init; }

    /// <summary>
    /// Its left end, as seen from the street, left without windows where it shows over a
    /// neighbour or an alley: for an end a stop sees in the top corner of its view, under the
    /// HUD's panel, where a window showed through the panel and the two read as one shape.
    /// </summary>
    public bool BlindLeftEnd { get; init; }

    /// <summary>
    /// No building here but a gap between its neighbours: an alley running back to a blind wall,
    /// out of which zombies step unseen until they reach its mouth.
    /// </summary>
    public bool Alley { get; init; }

    /// <summary>An alley <paramref name="width"/> metres wide, its blind wall in <paramref name="wall"/>.</summary>
    public static Facade Gap(float width, Rgba wall) =>
        new()
        {
            Width = width,
            Storeys = 0,
            Wall = wall,
            Alley = true,
        };
}
