using _project.Game;
using _project.Levels.Power;
using _project.Levels.Strategies;

namespace Cordon.Content.Levels;

/// <summary>
/// When each game type opens and what its levels demand and pay. The starting guns have a power
/// of 100, so the campaign's first levels sit below it and a new player wins without upgrading.
/// </summary>
public static class LevelsTuning
{
    public static CampaignLevelsStrategyConfig Campaign() =>
        new()
        {
            UnlockLevelNumber = 0,
            LevelPowerConfig = new()
            {
                LevelPowers = Powers(
                    (0, 50),
                    (1, 80),
                    (2, 100),
                    (4, 120),
                    (6, 140),
                    (10, 200),
                    (15, 300),
                    (20, 400)
                ),
            },
            LevelRewardConfig = new()
            {
                LoseMultiplier = 0.3f,
                LevelRewards = Rewards(
                    (0, 100),
                    (1, 120),
                    (3, 150),
                    (5, 200),
                    (10, 300),
                    (20, 450)
                ),
            },
        };

    public static SniperLevelsStrategyConfig Sniper() =>
        new()
        {
            UnlockLevelNumber = 6,
            LevelPowerConfig = new()
            {
                LevelPowers = Powers((0, 80), (2, 100), (5, 150), (10, 250), (20, 400)),
            },
            LevelRewardConfig = new()
            {
                LoseMultiplier = 0.3f,
                LevelRewards = Rewards((0, 150), (3, 200), (6, 260), (10, 350)),
            },
        };

    public static RaidLevelsStrategyConfig Raid() =>
        new()
        {
            UnlockLevelNumber = 4,
            LevelPowerConfig = new() { LevelPowerMultiplier = 1.1f },
            LevelRewardConfig = new() { LevelRewardMultiplier = 0.8f },
        };

    /// <summary>The menu may swap sniper and campaign by itself once the sniper has opened.</summary>
    public static GameTypeSetterConfig GameTypeSetter() =>
        new() { StartAutoSwitchFromLevelNumber = 6, IsAutoSwitchSniperCampaignEnabled = false };

    public static LevelRewardsConfig Rewards() =>
        new() { MultiplierWinByAds = 3f, MultiplierLoseByAds = 1f };

    private static LevelPowerConfig[] Powers(params (int Level, int Power)[] rows) =>
        [.. rows.Select(r => new LevelPowerConfig(r.Level, r.Power))];

    private static LevelRewardConfig[] Rewards(params (int Level, int Reward)[] rows) =>
        [.. rows.Select(r => new LevelRewardConfig(r.Level, r.Reward))];
}
