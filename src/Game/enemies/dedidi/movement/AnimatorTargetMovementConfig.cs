using Cordon.Engine.Objects;

namespace _project.Enemies;

/// <summary>How a zombie's root motion is scaled and how fast it turns, walking and crawling.</summary>
public sealed class AnimatorTargetMovementConfig : DataAsset
{
    public RandomRange SpeedFactorRange { get; init; } = new(1f, 1f);

    /// <summary>Degrees a second while walking.</summary>
    public RandomRange TurnSpeedRange { get; init; } = new(100f, 150f);

    /// <summary>Degrees a second while crawling.</summary>
    public RandomRange TurnSpeedCrawlRange { get; init; } = new(100f, 150f);

    /// <summary>Off: the step is bent toward the target and never overshoots it.</summary>
    public bool MoveOnlyByAnimationDirection { get; init; } = true;

    public float GetSpeedFactor() => SpeedFactorRange.Draw();

    public float GetTurnSpeed(bool canWalk) =>
        canWalk ? TurnSpeedRange.Draw() : TurnSpeedCrawlRange.Draw();
}
