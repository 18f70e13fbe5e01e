namespace Cordon.Workbench.Check;

/// <summary>
/// A boss is introduced as the player arrives at its fire point. At a segment's first checkpoint
/// nobody follows the arrival, and a boss that spawns after the player has stopped is not there
/// yet to be introduced: either way the entrance never plays. A presentation path that brings no
/// boss flies the camera to an empty road.
/// </summary>
public sealed class BossesMetOnTheirWay : CheckpointsRule
{
    public override string Name => "bosses-met-on-their-way";

    protected override IEnumerable<string> Problems(CheckpointPlace place)
    {
        var checkpoint = place.Checkpoint;
        if (checkpoint.AtFirePoint.Count == 0)
            yield break;
        var bossWaves = checkpoint.Waves.Where(BossKinds.Sends).ToList();
        if (bossWaves.Count == 0)
        {
            yield return "has a presentation path and no boss";
            yield break;
        }
        if (place.Index == 0)
            yield return "presents its boss at a segment's first checkpoint";
        if (place.Previous is not { } previous)
            yield break;
        var walk = ActivationDelaysMatchWalks.WalkSeconds(previous.FirePoint, checkpoint);
        var spawn = checkpoint.ActivationDelay + bossWaves.Min(wave => wave.Delay);
        if (spawn >= walk)
            yield return $"spawns its boss {spawn:0.##} s in, after the walk of {walk:0.##} s";
    }
}
