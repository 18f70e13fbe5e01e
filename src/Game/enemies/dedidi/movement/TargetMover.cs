using System.Numerics;
using Cordon.Engine.Objects;

namespace _project.Enemies;

/// <summary>
/// A zombie's movement target: the zombie and its route walkers write it, the root-motion mover
/// reads it each step.
/// </summary>
public class TargetMover : Component
{
    public enum Mode
    {
        /// <summary>Walk toward the position.</summary>
        Towards = 0,

        /// <summary>Stand and turn to the target rotation.</summary>
        Exact = 1,
    }

    public Vector3 CurrentTargetPosition;

    public Quaternion CurrentTargetRotation = Quaternion.Identity;

    public bool IsTargetSet;

    public Mode CurrentMode = Mode.Towards;

    public void SetTargetPosition(Vector3 position)
    {
        CurrentTargetPosition = position;
        IsTargetSet = true;
    }

    public void SetTargetRotation(Quaternion rotation) => CurrentTargetRotation = rotation;

    public void ResetTarget() => IsTargetSet = false;

    public void SetMode(Mode mode) => CurrentMode = mode;
}
