using _project.Player.Actor;

namespace _project.Game;

/// <summary>The segments controller as a run drives it: load, watch to the end, unload.</summary>
public interface IRunSegments
{
    /// <summary>The level's configuration has arrived; its first segment follows.</summary>
    event Action<ILevelConfig>? LevelLoaded;

    /// <summary>After every segment's unload notice.</summary>
    event Action<ILevelConfig>? LevelUnloaded;

    /// <summary>The last segment of the level is completed.</summary>
    event Action<ILevelConfig>? LevelCompleted;

    IRunSegment? CurrentLevelSegment { get; }

    /// <summary>Whole percent of the level done.</summary>
    int Progress { get; }

    void LoadCurrentLevel();

    void UnloadCurrentLevel(Action? callback);
}
