namespace _project.Levels.Configs;

/// <summary>Level identifiers in play order; an index past the end yields the last level.</summary>
public sealed record LevelsFunnelData(IReadOnlyList<string> LevelsIds)
{
    public int LevelsCount => LevelsIds.Count;

    public string GetLevelId(int index) => LevelsIds[Math.Min(index, LevelsCount - 1)];
}
