/*
 * Turns its object about the Y axis at a frame-rate-independent speed: 90 over 0.02 s adds 1.8.
 */
using System.Numerics;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;

namespace Cordon.Workbench.Bench.CoreFrame;

public sealed class Spinner : Component, IUpdate
{
    public float DegreesPerSecond { get; init; } = 90f;

    public void OnUpdate() =>
        Transform.Rotate(new Vector3(0, DegreesPerSecond * Time.DeltaTime, 0));
}
