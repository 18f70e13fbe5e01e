/*
 * Ties the step tables inherited from NumberedLevelsStrategyConfig to the Campaign game type.
 */
using _project.Game;

namespace _project.Levels.Strategies;

public sealed class CampaignLevelsStrategyConfig : NumberedLevelsStrategyConfig
{
    public override EGameType GameType => EGameType.Campaign;
}
