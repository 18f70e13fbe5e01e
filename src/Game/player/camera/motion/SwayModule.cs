using System.Numerics;

namespace _project.Player.Cameras;

/// <summary>How looking around drags the view behind the input.</summary>
public sealed record SwayModule
{
    public float LookInputMultiplier { get; init; }

    public float MaxLookInput { get; init; }

    public float AimMultiplier { get; init; }

    public Vector3 LookPositionSway { get; init; }

    public Vector3 LookRotationSway { get; init; }

    public Vector3 StrafePositionSway { get; init; }

    public Vector3 StrafeRotationSway { get; init; }

    public Vector3 FallSway { get; init; }
}
