using _project.Game;
using Cordon.Content.Levels;
using Cordon.Content.Scenes.Main;
using Cordon.Content.Tuning;

namespace Cordon.Workbench.Check;

/// <summary>The player levels at which the menu teaches something, and where one location gives way to the next.</summary>
public static class TutorialLevels
{
    public const string QuestsUnlockKey = "quests_start_show_from_level";

    public static IReadOnlyList<(string What, int Level)> Lessons() =>
        [
            ("the raid tutorial", LevelsTuning.Raid().UnlockLevelNumber),
            ("the sniper tutorial", LevelsTuning.Sniper().UnlockLevelNumber),
            ("the weapon-unlock tutorial", Tutorials.WeaponUnlockConfig.StartLevelNumber),
            (
                "the quests' unlock",
                RemoteDefaults.Consumer("quests").Default.GetInt(QuestsUnlockKey, 0)
            ),
            ("the rate-us prompt", Power.RateUs.ShowOnLevel),
        ];

    /// <summary>The first campaign level of every location after the first, along the main funnel.</summary>
    public static IEnumerable<int> LocationChanges(LevelsSetup setup)
    {
        var level = 0;
        foreach (var location in setup.Funnels.LocationsFunnels?.FunnelData.Locations ?? [])
        {
            if (level > 0)
                yield return level;
            level += location.GetLevelsCount(EGameType.Campaign);
        }
    }
}
