namespace _project.Player.Actor;

/// <summary>The level events the player follows.</summary>
public interface ILevelsSegmentsController
{
    /// <summary>Raised before the first segment's <see cref="LevelSegmentLoaded"/>.</summary>
    event Action<ILevelConfig>? LevelLoaded;

    event Action<ILevelSegment>? LevelSegmentLoaded;

    event Action<ILevelSegment>? LevelSegmentUnloaded;
}
