namespace Cordon.Engine.Animation;

/// <summary>
/// A way from one state to another: taken when every condition holds and, with an exit time, once
/// the state has played that far (normalised; below 1 on a looping state it is tried each loop).
/// The two states cross-fade over <see cref="Duration"/> seconds.
/// </summary>
public sealed record AnimatorTransition(string To)
{
    public IReadOnlyList<TransitionCondition> When { get; init; } = [];

    public bool HasExitTime { get; init; }

    public float ExitTime { get; init; } = 1f;

    /// <summary>Seconds of cross-fade; 0 switches at once.</summary>
    public float Duration { get; init; } = 0.1f;

    /// <summary>Normalised time at which the next state starts.</summary>
    public float Offset { get; init; }

    /// <summary>For transitions from any state: whether it may restart the state it leads to.</summary>
    public bool CanRestartItself { get; init; }
}
