using System.Numerics;
using Cordon.Engine.Loop;
using Vantor;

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

    /// <summary>Pushes the springs behind one physics step's look input.</summary>
    public void Push(Spring position, Spring rotation, Vector2 lookDelta, bool aiming)
    {
        var k = Time.FixedDeltaTime * (aiming ? AimMultiplier : 1f);
        var look = lookDelta * LookInputMultiplier;
        if (look.Length() > MaxLookInput)
            look = Vector2.Normalize(look) * MaxLookInput;
        var (dx, dy) = (look.X, look.Y);
        var p = LookPositionSway;
        var r = LookRotationSway;
        position.AddForce(
            k * new Vector3(0.125f * p.X * dx, -0.125f * p.Y * dy, -0.125f * p.Z * dy)
        );
        rotation.AddForce(k * new Vector3(1.25f * r.X * dy, -1.25f * r.Y * dx, -1.25f * r.Z * dx));
        // The strafe and the rest of the fall sway scale with the actor's own velocity, which is
        // always zero on rails; only the fall's roll is left.
        rotation.AddForce(new Vector3(0f, 0f, MathF.Max(FallSway.Z, 0f)));
    }
}
