using System.Numerics;

namespace Cordon.Engine.Rendering.Meshes;

/// <summary>One target shape: per-vertex offsets added in full at weight 1 (a jaw dropped, a pustule swollen).</summary>
public sealed record BlendShape(string Name, Vector3[] PositionDeltas, Vector3[] NormalDeltas);
