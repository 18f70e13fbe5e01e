/*
 * Judges the campaign and sniper power and reward tables, then the raid's two multipliers.
 * Problems reduces each table to pairs of level and value so that Rows can apply the same tests to
 * both kinds, and puts the game type in front of each finding. Findings are produced lazily, as
 * the caller enumerates them.
 */
using _project.Levels.Strategies;
using Cordon.Content.Levels;

namespace Cordon.Workbench.Check;

/// <summary>
/// Power and reward tables start at level 0 (else the first levels have no power and pay nothing),
/// go up in level, and never fall, so a later level is never easier or poorer than an earlier one.
/// </summary>
public sealed class LevelTablesRiseFromZero : ICheckRule
{
    public string Name => "level-tables-rise-from-zero";

    public IEnumerable<string> Problems(CheckRun run) => Problems(LevelsSetup.Make());

    public static IEnumerable<string> Problems(LevelsSetup setup)
    {
        foreach (var config in (NumberedLevelsStrategyConfig[])[setup.Campaign, setup.Sniper])
        {
            var type = config.GameType;
            foreach (
                var problem in Rows(
                    "power",
                    config.LevelPowerConfig.LevelPowers.Select(r => (r.Level, r.Power))
                )
            )
                yield return $"{type} {problem}";
            foreach (
                var problem in Rows(
                    "reward",
                    config.LevelRewardConfig.LevelRewards.Select(r => (r.Level, r.Reward))
                )
            )
                yield return $"{type} {problem}";
        }
        // The raid is judged by multipliers instead of rows, and 0 is reported as well as a
        // negative.
        if (setup.Raid.LevelPowerMultiplier <= 0)
            yield return "the raid's power multiplier is not above 0";
        if (setup.Raid.LevelRewardMultiplier <= 0)
            yield return "the raid's reward multiplier is not above 0";
    }

    private static IEnumerable<string> Rows(string table, IEnumerable<(int Level, int Value)> rows)
    {
        var list = rows.ToList();
        // An empty table ends here, because the tests below read its first row.
        if (list.Count == 0)
        {
            yield return $"{table} table is empty";
            yield break;
        }
        if (list[0].Level != 0)
            yield return $"{table} table starts at level {list[0].Level}, not 0";
        if (list[0].Value <= 0)
            yield return $"{table} table's first value is {list[0].Value}";
        // Each row is compared only with the one before. Levels must strictly rise but values may
        // repeat: (0, 5), (10, 5) passes, while values 5, 3, 4 give one fall, at the 3.
        for (var i = 1; i < list.Count; i++)
        {
            if (list[i].Level <= list[i - 1].Level)
                yield return $"{table} table's level {list[i].Level} does not follow {list[i - 1].Level}";
            if (list[i].Value < list[i - 1].Value)
                yield return $"{table} table falls from {list[i - 1].Value} to {list[i].Value} at level {list[i].Level}";
        }
    }
}
