namespace Cordon.Workbench.Check;

/// <summary>A level without segments loads nothing, so a run of it waits for ever on the loading screen.</summary>
public sealed class LevelsHaveSegments : WrittenLevelsRule
{
    public override string Name => "levels-have-segments";

    public override IEnumerable<string> Problems(WrittenLevels levels)
    {
        foreach (var config in levels.Configs)
        {
            if (config.Segments.Count == 0)
                yield return $"{config.Id} has no segment";
        }
    }
}
