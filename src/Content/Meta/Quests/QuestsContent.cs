using _project.Player.Actor;
using _project.Quests;
using Cordon.Content.Views;
using Tarvibase.Quests;

namespace Cordon.Content.Meta.Quests;

/// <summary>
/// The day's quests and the trophy road. Every quest but the login waits for the quests to unlock;
/// the road's top is reachable on the login, fighting and ad quests alone, without a gun to buy.
/// </summary>
public static class QuestsContent
{
    /// <summary>The quest that the daily-quests tutorial waits for.</summary>
    public const string LoginQuestId = "daily_login";

    /// <summary>The reward that the trophy tutorial points at: the road's first.</summary>
    public const string FirstRewardId = "trophy_1";

    /// <summary>The player level from which the sniper quest opens: the sniper mode's own.</summary>
    public const int SniperLevel = 6;

    public static QuestLevelConfig LevelConfig { get; } = new() { OpenFromLevelNumber = 3 };

    public static QuestsCollection Collection() =>
        new()
        {
            Quests =
            [
                new QuestConfig
                {
                    Id = LoginQuestId,
                    LocalizedDescription = "quests.login",
                    RequirementsToComplete =
                    [
                        new RequirementGameEnterData { TargetRepeatCount = 1 },
                    ],
                    TrophyRewardAmount = 10,
                },
                Unlocked(
                    "daily_kill_zombies",
                    "quests.kill",
                    20,
                    new QuestRequirementKillDedidiData { TargetRepeatCount = 40 },
                    [new CloseQuestsPopupData()]
                ),
                Unlocked(
                    "daily_headshots",
                    "quests.headshots",
                    20,
                    new QuestRequirementKillDedidiHeadshotData { TargetRepeatCount = 10 },
                    [new QuestBackButtonClickData()]
                ),
                // Campaign levels are of type None and fit any mask, so "any mode" is the truth.
                Unlocked(
                    "daily_win_levels",
                    "quests.win",
                    20,
                    new QuestRequirementLevelCompleteData
                    {
                        LevelTypes = ELevelType.All,
                        TargetRepeatCount = 2,
                    },
                    [
                        new QuestUiButtonClickData
                        {
                            ButtonId = (NavigationView.SignalCategory, NavigationView.Map.Signal),
                        },
                        new CloseQuestsPopupData(),
                    ]
                ),
                Unlocked(
                    "daily_rewarded_ad",
                    "quests.ad",
                    15,
                    new QuestRequirementRewardedAdData { TargetRepeatCount = 1 },
                    // To the store, whose card pays for an ad; the tab bar follows the signal.
                    [
                        new QuestEventDispatcherData
                        {
                            StreamId = (NavigationView.SignalCategory, NavigationView.Store.Signal),
                        },
                        new CloseQuestsPopupData(),
                    ]
                ),
                Unlocked(
                    "daily_unlock_gun",
                    "quests.unlock",
                    15,
                    new QuestRequirementWeaponUnlockData { TargetRepeatCount = 1 },
                    [new OpenInventoryClickData(), new CloseQuestsPopupData()]
                ),
                Unlocked(
                    "daily_upgrade_gun",
                    "quests.upgrade",
                    15,
                    new QuestRequirementWeaponUpgradeData { TargetRepeatCount = 2 },
                    [new OpenInventoryClickData(), new CloseQuestsPopupData()]
                ),
                // The campaign's levels are of type None, which fits any mask, or Boss; a raid's do not count.
                new QuestConfig
                {
                    Id = "daily_sniper_or_campaign",
                    LocalizedDescription = "quests.sniper",
                    RequirementsToUnlock =
                    [
                        new QuestRequirementUnlockedData { TargetRepeatCount = 1 },
                        new QuestRequirementPlayerLevelData
                        {
                            RequiredLevel = SniperLevel,
                            TargetRepeatCount = 1,
                        },
                    ],
                    RequirementsToComplete =
                    [
                        new QuestRequirementLevelCompleteData
                        {
                            LevelTypes = ELevelType.Sniper | ELevelType.Boss,
                            TargetRepeatCount = 3,
                        },
                    ],
                    QuestClickBehaviours = [new CloseQuestsPopupData()],
                    TrophyRewardAmount = 20,
                },
            ],
        };

    public static TrophyRoadConfig Road() =>
        new()
        {
            Rewards =
            [
                Reward(FirstRewardId, 15, 1),
                Reward("trophy_2", 35, 1),
                Reward("trophy_3", 55, 2),
                Reward("trophy_4", 80, 3),
            ],
        };

    private static QuestConfig Unlocked(
        string id,
        string description,
        int points,
        BaseRequirementData toComplete,
        BaseQuestClickData[] clicks
    ) =>
        new()
        {
            Id = id,
            LocalizedDescription = description,
            RequirementsToUnlock = [new QuestRequirementUnlockedData { TargetRepeatCount = 1 }],
            RequirementsToComplete = [toComplete],
            QuestClickBehaviours = clicks,
            TrophyRewardAmount = points,
        };

    private static TrophyRoadRewardConfig Reward(string id, int points, int multiplier) =>
        new()
        {
            Id = id,
            PointsToClaim = points,
            Rewards =
            [
                new LevelTrophyRewardData
                {
                    LevelRewardMultiplier = multiplier,
                    Icon = Icons.Of(Icon.Coin),
                },
            ],
        };
}
