using _project.Game;
using _project.Levels.Power;
using _project.Levels.Strategies;

namespace Cordon.Content.Levels;

/// <summary>
/// When each game type opens and what its levels demand and pay. The starting guns have a power
/// of 100, so the campaign's first levels sit below it and a new player wins without upgrading.
/// Each location's guns reach 180, 280 and 380 fully upgraded, and its levels ask no more than
/// those: the street's first guns upgraded, a new gun at the station's third level (200) and
/// one at the dock's first (260, which the station's guns reach only with their costliest
/// upgrades), with the levels before each jump paying for it. A step comes every two levels or
/// so, and nothing the first round asks costs much over fifteen hundred, so a player never sits
/// on savings that buy nothing. A player who never upgrades meets zombies twice as tough and
/// more from the station on, just as the player's invincibility ends. Round the locations again,
/// the levels climb to the dock's guns fully upgraded and the sniper to its last rifle, so the
/// pay of the later rounds has something to buy.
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
                    (8, 160),
                    (10, 200),
                    (12, 220),
                    (14, 240),
                    (16, 260),
                    (18, 300),
                    (20, 320),
                    (21, 340),
                    (24, 360),
                    (32, 380)
                ),
            },
            LevelRewardConfig = new()
            {
                // A lost level pays half: the money goes to the player who is stopped and has to
                // buy, not to the one who wins everything.
                LoseMultiplier = 0.5f,
                LevelRewards = Rewards(
                    (0, 100),
                    (1, 120),
                    (3, 150),
                    (5, 200),
                    // The station's pay covers its carbine, its upgrades and the sniper's rifle
                    // with little to spare, and what is saved there goes into the dock's first
                    // gun. Paid more, a player who lost nothing left the dock with
                    // four thousand and nothing that the levels still asked for.
                    (8, 350),
                    (10, 400),
                    (12, 450),
                    // The dock's first gun and its two upgrades, with the sniper's rifle,
                    // and a little over. Paid as the station's last levels were, then more, a
                    // player who lost nothing ended the dock with three thousand and nothing
                    // the levels still asked for. The rounds after it ask for upgrades of
                    // three and five thousand and pay for them.
                    (16, 450),
                    (19, 475),
                    (24, 1000)
                ),
            },
        };

    public static SniperLevelsStrategyConfig Sniper() =>
        new()
        {
            UnlockLevelNumber = 6,
            LevelPowerConfig = new()
            {
                // Three a location, on the sniper's own guns: the hunting rifle in the street,
                // then each later location's rifle, bought at its first sniper level and good
                // for all three with one upgrade for the last. A step at every level would send
                // the player to the raids between each, since the sniper pays for nothing else.
                LevelPowers = Powers(
                    (0, 80),
                    (1, 100),
                    (2, 120),
                    (3, 200),
                    (5, 220),
                    (6, 300),
                    (8, 320),
                    (9, 340),
                    (12, 360),
                    (15, 400)
                ),
            },
            LevelRewardConfig = new()
            {
                LoseMultiplier = 0.3f,
                // A location's three sniper levels pay back most of its rifle, and leave nothing
                // over for the campaign's guns.
                LevelRewards = Rewards((0, 150), (3, 450), (6, 550), (9, 650)),
            },
        };

    public static RaidLevelsStrategyConfig Raid() =>
        new()
        {
            UnlockLevelNumber = 4,
            // A little above the best gun, so a raid is a fight but never a wall.
            LevelPowerConfig = new() { LevelPowerMultiplier = 1.05f },
            // Paid as the campaign level it stands in for, so one or two close the gap to the
            // next gun or upgrade.
            LevelRewardConfig = new() { LevelRewardMultiplier = 1f },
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
