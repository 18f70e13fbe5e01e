namespace _project.Levels.Configs;

/// <summary>A level as a funnel hands it out: its index there and its identifier.</summary>
public sealed record LevelData(int LevelIndex, string LevelId);
