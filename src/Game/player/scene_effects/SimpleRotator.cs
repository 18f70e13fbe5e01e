using System.Numerics;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;

namespace _project.Effects;

/// <summary>Turns its object steadily: a fan, a sign, a lamp's shade.</summary>
public sealed class SimpleRotator : Component, IUpdate
{
    /// <summary>Degrees a second about x, y and z.</summary>
    public Vector3 Rotation { get; init; }

    public float Speed { get; init; } = 1f;

    public bool InWorldSpace { get; init; }

    public bool UseUnscaledDeltaTime { get; init; }

    public void OnUpdate()
    {
        var dt = UseUnscaledDeltaTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        Transform.Rotate(Rotation * dt * Speed, InWorldSpace);
    }
}
