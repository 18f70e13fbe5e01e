using System.Numerics;

namespace Cordon.Content.Characters;

public enum RagdollJoint
{
    /// <summary>The pelvis: nothing to hang from.</summary>
    None,

    /// <summary>Swings within an oval about the bone and twists a little: hips, shoulders, spine, neck.</summary>
    Ball,

    /// <summary>Bends one way about the bone's x: elbows forward, knees back.</summary>
    Hinge,
}

/// <summary>
/// A ragdoll body on a bone, the bone it hangs from, where its weight sits in the bone's space, and
/// how far its joint may turn, in degrees. A ball's bone runs <see cref="Along"/>, and may tip from
/// its rest pose forward (a positive bend) or back, and out from the body's middle (a positive
/// spread) or in; <see cref="Hold"/> is the torque that keeps it towards its rest pose.
/// </summary>
public sealed record RagdollBody(
    int Bone,
    int ConnectedTo,
    float Mass,
    Vector3 CenterOfMass,
    RagdollJoint Joint,
    Vector3 Along = default,
    Vector3 Outward = default,
    float BendMin = 0f,
    float BendMax = 0f,
    float SpreadMin = 0f,
    float SpreadMax = 0f,
    float Twist = 0f,
    float Hold = 0f,
    float HingeMin = 0f,
    float HingeMax = 0f
);
