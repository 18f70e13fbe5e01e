namespace _project.Player.Actor;

/// <summary>What the player's services read of a level as it loads.</summary>
public interface ILevelConfig
{
    ELevelType LevelType { get; }
}
