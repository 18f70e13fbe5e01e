namespace Cordon.Workbench.Check;

/// <summary>
/// A wave that sends nobody a batch spawns nothing and its zombies are never counted off, so the
/// checkpoint waits for ever; a wave of no zombies is a mistake of the same kind.
/// </summary>
public sealed class BatchesOfAtLeastOne : CheckpointsRule
{
    public override string Name => "batches-of-at-least-one";

    protected override IEnumerable<string> Problems(CheckpointPlace place)
    {
        var waves = place.Checkpoint.Waves;
        for (var w = 0; w < waves.Count; w++)
        {
            if (waves[w].Batch < 1)
                yield return $"wave {w} sends batches of {waves[w].Batch}";
            if (waves[w].Count < 1)
                yield return $"wave {w} sends {waves[w].Count} zombies";
        }
    }
}
