using _project.Levels.Configs;

namespace _project.Game.Environment;

/// <summary>The current level's look as announced once applied; what the markers and shadows read of it.</summary>
public interface ILevelEnvironmentConfigSource
{
    event Action<LevelEnvironmentConfigs>? ConfigChanged;

    /// <summary>None until a level's look has been applied.</summary>
    LevelEnvironmentConfigs? CurrentConfig { get; }
}
