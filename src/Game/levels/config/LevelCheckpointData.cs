namespace _project.Levels.Configs;

/// <summary>A checkpoint's index within its level.</summary>
public sealed record LevelCheckpointData(int Index);
