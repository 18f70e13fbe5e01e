using System.Numerics;

namespace Cordon.Content.Modelling;

/// <summary>
/// A ball where simplification keeps `Weight` times more care: a face, a hand, a sign. Under 1 it
/// takes less, where the eye seldom looks (the soles, the backs of the legs), and its triangles go
/// to the rest; a heavier ball overlapping it wins. `Longest` bounds the edges a collapse may leave
/// within the ball: a gently curved patch costs so little to flatten that no weight keeps it, and
/// it went to a couple of long triangles that lit as one pane.
/// </summary>
public readonly record struct Detail(
    Vector3 Centre,
    float Radius,
    float Weight,
    float Longest = float.PositiveInfinity
);
