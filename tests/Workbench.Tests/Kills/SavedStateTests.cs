/*
 * Checks the text that stands for a game's saved progress, which is compared to tell whether two
 * states are the same. One test takes it from a live store and again from the file that store
 * wrote; the other changes a single value and expects a different text.
 */
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Storage;
using Cordon.Engine.Storage.Preferences;
using Cordon.Workbench.Fuzz;
using Cordon.Workbench.Kills;

namespace Cordon.Workbench.Tests.Kills;

public sealed class SavedStateTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("saved-state-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // The running game and the file after a kill are read by two paths; a state that reads
    // differently on each would fail every start, or pass a wrong one.
    [Fact]
    public void The_state_a_game_holds_reads_the_same_from_its_file_and_ignores_other_keys()
    {
        string held;
        using (var store = new PreferenceStore(new DataFolder(_folder), new Logger()))
        {
            store.SetFloat("Currency_Soft", 1250.5f);
            store.SetInt("campaign.saved_absolute_level_num", 7);
            store.SetString("Weapons_current_skin", "AKM");
            store.SetInt("Weapons_a_skin__AKM", 1);
            store.SetInt("WEAPON_UPGRADE_INDEX_AKM", 3);
            store.SetString("tarvibase.session_info", "{}");
            held = SavedState.Of(store);
            // The file is read back below, so the write must have finished and succeeded before
            // the store is disposed.
            Assert.True(store.FlushAndWait());
        }

        Assert.Equal(held, SavedState.Of(PlayCheck.Read(_folder)));
        // The closing bar ends the number, so 1250.5 can't match the start of a longer one, nor 3
        // match 30 on the next line.
        Assert.Contains("Currency_Soft=0|1250.5|", held);
        Assert.Contains("WEAPON_UPGRADE_INDEX_AKM=3|", held);
        // The session key was stored above, so its absence shows that it was left out of the text.
        Assert.DoesNotContain("session_info", held);
    }

    [Fact]
    public void A_changed_gun_upgrade_is_a_different_state()
    {
        var values = new PreferenceValues();
        values.Ints["WEAPON_UPGRADE_INDEX_MP5"] = 1;
        var before = SavedState.Of(values);
        values.Ints["WEAPON_UPGRADE_INDEX_MP5"] = 2;
        Assert.NotEqual(before, SavedState.Of(values));
    }
}
