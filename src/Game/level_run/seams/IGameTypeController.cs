namespace _project.Game;

/// <summary>The game type the next run plays.</summary>
public interface IGameTypeController
{
    event Action<EGameType>? CurrentGameTypeChanged;

    EGameType CurrentGameType { get; }
}
