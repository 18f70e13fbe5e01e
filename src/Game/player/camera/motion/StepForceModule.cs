/*
 * Keeps a footstep's position and rotation pushes as separate spring forces, off unless Enabled is
 * set.
 */
using Vantor;

namespace _project.Player.Cameras;

/// <summary>The push of one footstep.</summary>
public sealed record StepForceModule
{
    public bool Enabled { get; init; }

    public SpringForce PositionForce { get; init; }

    public SpringForce RotationForce { get; init; }
}
