using System.Numerics;

namespace Cordon.Engine.Rendering.Renderers;

/// <summary>A round splat of paint, placed in the body's bind space so it moves with the bone under it.</summary>
public readonly record struct PaintSplat(Vector3 BindPosition, int Bone, float Radius, Color Color);
