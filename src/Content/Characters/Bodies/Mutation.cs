using System.Numerics;

namespace Cordon.Content.Characters;

/// <summary>
/// What makes a boss strange: one arm grown past the other, glowing growths where the skin has
/// split, and a swelling that the blend shape leans towards as the glow pulses.
/// </summary>
public sealed record Mutation
{
    /// <summary>The left arm's girth and hand against the right's; 1 keeps them alike.</summary>
    public float LeftArmGrowth { get; init; } = 1f;

    /// <summary>Centres (at unit height, before the body is scaled) and radii of the glowing boils.</summary>
    public IReadOnlyList<(Vector3 Centre, float Radius)> Growths { get; init; } = [];

    /// <summary>How far the growths and belly swell at the blend shape's full weight, in metres.</summary>
    public float Swelling { get; init; } = 0.025f;

    /// <summary>Ribs laid bare through a hole in the chest.</summary>
    public bool OpenRibs { get; init; }

    /// <summary>A mouth stretched past a man's: the slender one's grin.</summary>
    public float MouthWidth { get; init; } = 1f;
}
