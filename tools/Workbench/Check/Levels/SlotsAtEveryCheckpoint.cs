namespace Cordon.Workbench.Check;

/// <summary>
/// Without attack slots nobody reaches the player, and without wait slots the zombies past the
/// first few have nowhere to stand, so either way a checkpoint's count never reaches zero.
/// </summary>
public sealed class SlotsAtEveryCheckpoint : CheckpointsRule
{
    public override string Name => "slots-at-every-checkpoint";

    protected override IEnumerable<string> Problems(CheckpointPlace place)
    {
        var slots = place.Checkpoint.Slots;
        if (slots.Attacking < 1)
            yield return "has no attack slot";
        if (slots.Waiting < 1)
            yield return "has no wait slot";
    }
}
