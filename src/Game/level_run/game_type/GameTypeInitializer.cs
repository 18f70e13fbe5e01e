using _project.Levels.Progression;

namespace _project.Game;

/// <summary>Chooses the game type at start-up; its change is what makes progression initialise.</summary>
public sealed class GameTypeInitializer(
    GameTypeController gameTypeController,
    ProgressionLevelsSystem progressionLevelsSystem
) : IGameTypeInitializer
{
    public void InitializeGameType()
    {
        var gameType = progressionLevelsSystem.ProgressionGameType;
        var levelNumber = progressionLevelsSystem.ProgressionLevelNumber;
        if (
            progressionLevelsSystem.TryGetLevelsStrategyByType(gameType, out var strategy)
            && !progressionLevelsSystem.IsStrategyCompleted(strategy)
        )
            gameTypeController.SetCurrentGameType(gameType);
        else if (
            progressionLevelsSystem.TryGetNotLoopingAndNotCompletedStrategy(
                out var next,
                gameType,
                levelNumber
            )
        )
            gameTypeController.SetCurrentGameType(next.GameType);
        // Left at None, progression would never initialise and every start would wait for ever,
        // as after quitting on the win of a location's last level; the menu's queue then moves
        // the player on to the next location.
        else if (gameTypeController.CurrentGameType == EGameType.None)
            gameTypeController.SetCurrentGameType(EGameType.Campaign);
    }
}
