using System.Numerics;

namespace Cordon.Content.Modelling;

/// <summary>How far each vertex and its normal move when the shape is fully on.</summary>
public sealed record BlendShape(string Name, Vector3[] PositionDeltas, Vector3[] NormalDeltas);
