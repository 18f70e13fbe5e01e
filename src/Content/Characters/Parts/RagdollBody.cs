using System.Numerics;

namespace Cordon.Content.Characters;

public enum RagdollJoint
{
    /// <summary>The pelvis: nothing to hang from.</summary>
    None,

    /// <summary>Swings in a cone about the bone and twists a little: hips, shoulders, neck.</summary>
    Ball,

    /// <summary>Bends one way about the bone's x: elbows forward, knees back.</summary>
    Hinge,
}

/// <summary>
/// A ragdoll body on a bone, the bone it hangs from, where its weight sits in the bone's space, and
/// how far its joint may turn, in degrees.
/// </summary>
public sealed record RagdollBody(
    int Bone,
    int ConnectedTo,
    float Mass,
    Vector3 CenterOfMass,
    RagdollJoint Joint,
    float SwingLimit = 0f,
    float TwistMin = 0f,
    float TwistMax = 0f,
    float HingeMin = 0f,
    float HingeMax = 0f
);
