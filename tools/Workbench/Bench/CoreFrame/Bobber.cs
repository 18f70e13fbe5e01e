using Cordon.Engine.Loop;
using Cordon.Engine.Objects;

namespace Cordon.Workbench.Bench.CoreFrame;

/// <summary>Moves up and down on the physics clock, as a body driven in its steps would.</summary>
public sealed class Bobber : Component, IFixedUpdate
{
    public float Height { get; init; } = 0.5f;

    public void OnFixedUpdate()
    {
        var position = Transform.LocalPosition;
        Transform.LocalPosition = position with { Y = Height * MathF.Sin(Time.FixedTime * 3f) };
    }
}
