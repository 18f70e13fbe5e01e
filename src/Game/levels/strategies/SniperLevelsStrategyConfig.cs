/*
 * Ties the step tables inherited from NumberedLevelsStrategyConfig to the Sniper game type.
 */
using _project.Game;

namespace _project.Levels.Strategies;

public sealed class SniperLevelsStrategyConfig : NumberedLevelsStrategyConfig
{
    public override EGameType GameType => EGameType.Sniper;
}
