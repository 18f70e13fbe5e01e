/*
 * Checks how analytics records survive in the preference store between runs. Records go in through
 * the static AnalyticsEventsDataSaver and come back as typed objects, while a ServicesHost,
 * created first in each test, supplies the store and the log. The assertions look at both sides:
 * the raw JSON under the prefixed key, and the fields that a record hands out through GetData.
 */
using Tarvibase.Analytics;

namespace Cordon.Game.Tests.Services.Analytics;

public sealed class SavedRecordsTests
{
    /// <summary>
    /// The saver is given only the record's own key and adds the prefix itself, so reading or
    /// writing the store directly needs both parts joined.
    /// </summary>
    private const string Key =
        AnalyticsEventsDataSaver.PREFS_KEY_PREFIX + LevelCommonAnalyticsEventData.PREFS_KEY;

    private static Dictionary<string, object> DataOf(IAnalyticsEventData record)
    {
        var data = new Dictionary<string, object>();
        record.GetData(data);
        return data;
    }

    [Fact]
    public void A_saved_record_is_read_back_after_a_restart_from_its_stored_fields()
    {
        var folder = Directory.CreateTempSubdirectory("cordon-saved-").FullName;
        try
        {
            using (var first = new ServicesHost(folder))
            {
                AnalyticsEventsDataSaver.TrySaveEventData(
                    LevelCommonAnalyticsEventData.PREFS_KEY,
                    new LevelCommonAnalyticsEventData("campaign", 3, 2, "Level_Bridge", 1, 40, 1),
                    save: false
                );
                // This second save under the same key replaces the first: level 4 at the depot is
                // expected back, not level 3 at the bridge.
                AnalyticsEventsDataSaver.TrySaveEventData(
                    LevelCommonAnalyticsEventData.PREFS_KEY,
                    new LevelCommonAnalyticsEventData("campaign", 4, 3, "Level_Depot", 2, 45, 1),
                    save: true
                );
                // "Level_Depot" is already lower case in the stored JSON, so the change happens on
                // the way in and not when the record is loaded.
                Assert.Contains("\"_levelName\":\"level_depot\"", first.Prefs.GetString(Key));
            }

            // The first host is disposed by now; opening another on the same folder plays the
            // restart, with the folder carrying the record over.
            using var second = new ServicesHost(folder);
            Assert.True(
                AnalyticsEventsDataSaver.TryLoadEventData<LevelCommonAnalyticsEventData>(
                    LevelCommonAnalyticsEventData.PREFS_KEY,
                    out var loaded
                )
            );
            Assert.Equal("level_depot", loaded!.LevelName);
            Assert.Equal(4, DataOf(loaded)["global_level_number"]);
        }
        finally
        {
            // The second host is scoped to the try block, so it is disposed before the folder is
            // deleted.
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Empty text and a JSON null are quietly taken as no record, while a cut-off object or an
    /// array in place of an object also logs an error.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("null", false)]
    [InlineData("{\"_levelName\":", true)]
    [InlineData("[1,2]", true)]
    public void Empty_null_or_broken_stored_text_counts_as_no_record(string stored, bool logsError)
    {
        using var services = new ServicesHost();
        services.Host.Logged.Expect("AnalyticsEventsDataSaver->TryLoadEventData");
        services.Prefs.SetString(Key, stored);

        var found = AnalyticsEventsDataSaver.TryLoadEventData<LevelCommonAnalyticsEventData>(
            LevelCommonAnalyticsEventData.PREFS_KEY,
            out var loaded
        );

        Assert.False(found);
        Assert.Null(loaded);
        Assert.Equal(logsError, services.Errors.Any());
    }

    [Fact]
    public void A_level_result_without_spends_saves_an_empty_array_and_rewards_keys_are_lower_case()
    {
        using var services = new ServicesHost();
        AnalyticsEventsDataSaver.TrySaveEventData(
            LevelResultAnalyticsEventData.PREFS_KEY,
            new LevelResultAnalyticsEventData("win", 61, 100, 0, null),
            save: false
        );

        Assert.Contains(
            "\"_spends\":[]",
            services.Prefs.GetString(
                AnalyticsEventsDataSaver.PREFS_KEY_PREFIX + LevelResultAnalyticsEventData.PREFS_KEY
            )
        );
        var rewards = DataOf(new LevelRewardsAnalyticsEventData(new() { ["Soft"] = 12.5f }));
        // "Soft" comes out as "reward_soft"; Single fails on a missing key as well as on a second
        // match.
        Assert.Equal(12.5f, Assert.Single(rewards, r => r.Key == "reward_soft").Value);
    }
}
