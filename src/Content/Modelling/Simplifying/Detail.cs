using System.Numerics;

namespace Cordon.Content.Modelling;

/// <summary>
/// A ball where simplification keeps `Weight` times more care: a face, a hand, a sign. Under 1 it
/// takes less, where the eye seldom looks (the soles, the backs of the legs), and its triangles go
/// to the rest; a heavier ball overlapping it wins.
/// </summary>
public readonly record struct Detail(Vector3 Centre, float Radius, float Weight);
