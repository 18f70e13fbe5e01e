using System.Numerics;
using _project.Levels.Authoring;
using _project.Player.Actor;
using Cordon.Content.Player;

namespace Cordon.Workbench.Check;

/// <summary>
/// A checkpoint starts its delay when the one before completes, while the player is still being
/// carried to it: much shorter than the walk and zombies come at a player who cannot yet shoot,
/// much longer and the player stands about. A later segment's first checkpoint starts once the
/// player has arrived, so its delay is only a breath.
/// </summary>
public sealed class ActivationDelaysMatchWalks : CheckpointsRule
{
    /// <summary>How far a delay may stray from the walk, in seconds.</summary>
    public const float Tolerance = 1f;

    private static ActorCheckpointMovingConfig Moving => ActorTuning.Walking;

    public override string Name => "activation-delays-match-walks";

    protected override IEnumerable<string> Problems(CheckpointPlace place)
    {
        var checkpoint = place.Checkpoint;
        Vector3? from = place.Previous?.FirePoint;
        if (from is null && place.SegmentIndex == 0)
            from = place.Segment.Entry;
        var walk = from is { } start ? WalkSeconds(start, checkpoint) : 0f;
        if (MathF.Abs(checkpoint.ActivationDelay - walk) > Tolerance)
            yield return $"waits {checkpoint.ActivationDelay:0.##} s for a walk of {walk:0.##} s";
    }

    /// <summary>The time to be carried along the walk to the fire point, as the actor moves.</summary>
    public static float WalkSeconds(Vector3 from, CheckpointPlan checkpoint)
    {
        var seconds = 0f;
        var at = from;
        foreach (var point in checkpoint.Walk.Append(checkpoint.FirePoint))
        {
            seconds += MathF.Max(
                Vector3.Distance(at, point) / Moving.MovingSpeed,
                Moving.MinMoveDuration
            );
            at = point;
        }
        return seconds;
    }
}
