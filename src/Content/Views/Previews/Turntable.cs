using Cordon.Engine.Loop;
using Cordon.Engine.Objects;

namespace Cordon.Content.Views;

/// <summary>Turns a previewed model about its upright axis, on real time, so a paused menu still shows every side.</summary>
public sealed class Turntable : Component, IUpdate
{
    /// <summary>Degrees a second; negative turns the other way.</summary>
    public float Speed { get; init; } = 40f;

    public void OnUpdate() =>
        Transform.Rotate(new(0, Speed * Time.UnscaledDeltaTime, 0), inWorldSpace: true);
}
