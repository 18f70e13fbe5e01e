using System.Numerics;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;

namespace Cordon.Workbench.Bench.PhysicsCrowd;

/// <summary>Stands in for the animator: the bone swings about its local z.</summary>
public sealed class BoneSway : Component, IUpdate
{
    public float Phase { get; init; }

    public void OnUpdate() =>
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(
            Vector3.UnitZ,
            MathF.Sin(Time.TimeSinceStart * 3f + Phase) * 0.4f
        );
}
