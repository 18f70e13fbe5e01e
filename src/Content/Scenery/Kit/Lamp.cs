using System.Numerics;

namespace Cordon.Content.Scenery;

/// <summary>A light the bake pours into nearby vertices, and the block lights figures with.</summary>
public readonly record struct Lamp(
    Vector3 Position,
    Vector3 Colour,
    float Reach,
    float Strength = 1f
);
