/*
 * Scales the campaign provider's win and lose rewards by the raid config's multiplier. Nothing is
 * cached, so each call follows the campaign's amount at that moment.
 */
using _project.Game;
using _project.Levels.Strategies;

namespace _project.Levels.Power;

/// <summary>The raid pays a share of the campaign's current rewards, following the campaign's number.</summary>
public sealed class RaidLevelRewardCalculateProvider(
    RaidLevelsStrategyConfig raidLevelsStrategyConfig,
    CampaignLevelRewardCalculateProvider campaignLevelRewardCalculateProvider
) : BaseLevelRewardCalculateProvider
{
    public override EGameType GameType => EGameType.Raid;

    public override bool IsIgnoreRewardRemoteConfig =>
        raidLevelsStrategyConfig.IsIgnoreRewardRemoteConfig;

    /// <summary>
    /// The cast drops the fraction and does not round: a campaign reward of 25 at a multiplier of
    /// 0.5 gives 12.5 and pays 12.
    /// </summary>
    public override int GetCurrentLevelWinReward() =>
        (int)(
            campaignLevelRewardCalculateProvider.GetCurrentLevelWinReward()
            * raidLevelsStrategyConfig.LevelRewardMultiplier
        );

    public override int GetCurrentLevelLoseReward() =>
        (int)(
            campaignLevelRewardCalculateProvider.GetCurrentLevelLoseReward()
            * raidLevelsStrategyConfig.LevelRewardMultiplier
        );

    public override void SetLevelRewardConfig(string? json) =>
        raidLevelsStrategyConfig.SetRewardConfig(json);
}
