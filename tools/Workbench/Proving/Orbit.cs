using System.Numerics;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;

namespace Cordon.Workbench.Proving;

/// <summary>Circles its object round where it started, upright, so a trail behind it draws a loop.</summary>
public sealed class Orbit : Component, IUpdate
{
    private Vector3 centre;

    public float Radius { get; init; } = 0.6f;

    /// <summary>Turns a second.</summary>
    public float Rate { get; init; } = 0.8f;

    protected override void OnStart() => centre = Transform.Position;

    public void OnUpdate()
    {
        var (sin, cos) = MathF.SinCos(Time.TimeSinceStart * Rate * MathF.Tau);
        Transform.Position = centre + new Vector3(cos * Radius, sin * Radius * 0.6f, sin * Radius);
    }
}
