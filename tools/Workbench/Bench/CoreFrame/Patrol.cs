using System.Numerics;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;

namespace Cordon.Workbench.Bench.CoreFrame;

/// <summary>Walks its squad round a circle, so every child's world placement goes stale each frame.</summary>
public sealed class Patrol : Component, IUpdate
{
    public required Vector3 Centre { get; init; }

    public float Radius { get; init; } = 4f;

    public float Phase { get; init; }

    public void OnUpdate()
    {
        var angle = Phase + Time.TimeSinceStart * 0.5f;
        Transform.SetLocalPositionAndRotation(
            Centre + new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * Radius,
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, -angle)
        );
    }
}
