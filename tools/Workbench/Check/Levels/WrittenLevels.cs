using _project.Levels.Authoring;
using _project.Levels.Configs;
using Cordon.Content.Levels;

namespace Cordon.Workbench.Check;

/// <summary>The written levels beside the configurations the game loads them by.</summary>
public sealed record WrittenLevels(
    IReadOnlyList<LevelPlan> Plans,
    IReadOnlyList<LevelConfig> Configs
)
{
    public static WrittenLevels Game()
    {
        var plans = CampaignLevels.Plans(LevelCast.Zombies);
        return new(plans, LevelsSetup.Make().Levels.Levels);
    }
}

/// <summary>A content rule judged on the written levels alone.</summary>
public abstract class WrittenLevelsRule : ICheckRule
{
    public abstract string Name { get; }

    public IEnumerable<string> Problems(CheckRun run) => Problems(WrittenLevels.Game());

    public abstract IEnumerable<string> Problems(WrittenLevels levels);
}

/// <summary>A content rule that looks at each checkpoint of each written level in turn.</summary>
public abstract class CheckpointsRule : WrittenLevelsRule
{
    public override IEnumerable<string> Problems(WrittenLevels levels)
    {
        foreach (var plan in levels.Plans)
            for (var s = 0; s < plan.Segments.Count; s++)
            {
                var segment = plan.Segments[s];
                for (var c = 0; c < segment.Checkpoints.Count; c++)
                {
                    foreach (var problem in Problems(new CheckpointPlace(plan, s, c)))
                        yield return $"{plan.Id} segment {s} checkpoint {c}: {problem}";
                }
            }
    }

    protected abstract IEnumerable<string> Problems(CheckpointPlace place);
}

/// <summary>A checkpoint with what comes before it in its level.</summary>
public readonly record struct CheckpointPlace(LevelPlan Level, int SegmentIndex, int Index)
{
    public SegmentPlan Segment => Level.Segments[SegmentIndex];

    public CheckpointPlan Checkpoint => Segment.Checkpoints[Index];

    /// <summary>The fire point of the stop before, in the same segment; none for a segment's first.</summary>
    public CheckpointPlan? Previous => Index > 0 ? Segment.Checkpoints[Index - 1] : null;
}
