using System.Text.Json;

namespace Cordon.Game.Tests.LevelRun;

/// <summary>
/// The preferences of a player who comes back at a campaign level, past the onboarding level and
/// the privacy questions, so a test's game opens straight on the menu.
/// </summary>
internal static class ReturningProfile
{
    public static void Write(
        string folder,
        int levelsDone,
        IReadOnlyDictionary<string, int>? ints = null,
        IReadOnlyDictionary<string, string>? strings = null
    )
    {
        var all = new Dictionary<string, int>
        {
            ["campaign.saved_absolute_level_num"] = levelsDone,
            ["campaign.saved_local_level_num"] = levelsDone,
            ["cutscene_watched"] = 1,
            ["privacy/has_consent"] = 1,
            ["privacy/shown"] = 1,
            ["cons"] = 1,
            ["conscmp"] = 1,
        };
        foreach (var (key, value) in ints ?? new Dictionary<string, int>())
            all[key] = value;
        File.WriteAllText(
            Path.Combine(folder, "prefs.json"),
            JsonSerializer.Serialize(
                new
                {
                    ints = all,
                    floats = new Dictionary<string, float>(),
                    strings = strings ?? new Dictionary<string, string>(),
                }
            )
        );
    }
}
