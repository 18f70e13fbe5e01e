namespace Cordon.Workbench.Check;

/// <summary>
/// A level's progress is counted against its checkpoint count, and its segments are loaded by the
/// references it holds: both must be those of the written level.
/// </summary>
public sealed class CheckpointsCountTrue : WrittenLevelsRule
{
    public override string Name => "checkpoints-count-true";

    public override IEnumerable<string> Problems(WrittenLevels levels)
    {
        foreach (var plan in levels.Plans)
        {
            var config = levels.Configs.FirstOrDefault(c => c.Id == plan.Id);
            if (config is null)
            {
                yield return $"{plan.Id} is written but not in the levels container";
                continue;
            }
            if (config.CheckpointsCount != plan.CheckpointsCount)
                yield return $"{plan.Id} counts {config.CheckpointsCount} checkpoints and has {plan.CheckpointsCount}";
            var keys = config.Segments.Select(s => s.LevelObjectReference.Key);
            if (
                !keys.SequenceEqual(
                    Enumerable.Range(0, plan.Segments.Count).Select(plan.SegmentKey)
                )
            )
                yield return $"{plan.Id}'s segment references are not its segments";
        }
        foreach (var config in levels.Configs)
        {
            if (config.Segments.Count == 0 && config.CheckpointsCount != 0)
                yield return $"{config.Id} counts {config.CheckpointsCount} checkpoints and has no segment";
        }
    }
}
