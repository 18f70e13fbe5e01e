using System.Numerics;

namespace Cordon.Content.Modelling;

/// <summary>A ball where simplification keeps `Weight` times more care: a face, a hand, a sign.</summary>
public readonly record struct Detail(Vector3 Centre, float Radius, float Weight);
