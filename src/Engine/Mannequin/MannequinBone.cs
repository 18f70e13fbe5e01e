using System.Numerics;

namespace Cordon.Engine.Mannequin;

/// <summary>What stands on a bone that can be hit: its collider and, once limp, its body and joint.</summary>
public enum HitShape
{
    None,
    Sphere,
    Box,
    Capsule,
}

public enum JointKind
{
    Ball,
    Hinge,
}

/// <summary>
/// One bone of the mannequin: its parent in the table, its offset from that parent at rest, and the
/// hit volume it carries. <paramref name="Length"/> runs down the bone's own -y for limbs.
/// </summary>
public sealed record MannequinBone(
    string Name,
    int Parent,
    Vector3 Offset,
    HitShape Shape = HitShape.None,
    Vector3 Size = default,
    float Mass = 0f,
    JointKind Joint = JointKind.Ball,
    float SwingLimit = 35f
)
{
    public bool IsHittable => Shape != HitShape.None;
}
