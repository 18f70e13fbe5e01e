using _project.Game;

namespace _project.Economy.Power;

/// <summary>The game type of the current or next run, as the run's game-type choice keeps it.</summary>
public interface ICurrentGameType
{
    EGameType CurrentGameType { get; }
}
