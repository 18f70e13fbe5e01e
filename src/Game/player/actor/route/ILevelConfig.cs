namespace _project.Player.Actor;

/// <summary>What the player's services and the run's records read of a level as it loads.</summary>
public interface ILevelConfig
{
    /// <summary>The level's asset name.</summary>
    string Id { get; }

    ELevelType LevelType { get; }
}
