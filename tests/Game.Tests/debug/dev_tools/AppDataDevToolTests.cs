/*
 * Runs the clearing actions of AppDataDevToolHandler against real files and checks both the result
 * and what is left on disk. The host's data folder is "game" under a temporary root, which leaves
 * room beside it for the folder that the link test points to. Each test fills the folder or store
 * first, then clears it.
 */
using Cordon.Engine.Hosting;
using Cordon.Engine.Storage;
using Cordon.Engine.Storage.Preferences;
using Tarvik.DevTools.Pages;

namespace Cordon.Game.Tests.Debug.DevTools;

public sealed class AppDataDevToolTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("app-data-").FullName;
    private readonly HeadlessHost _host;

    public AppDataDevToolTests() =>
        _host = new HeadlessHost(
            new HeadlessHostOptions
            {
                DataFolder = Path.Combine(_root, "game"),
                Assemblies = [typeof(_project.GameAssembly).Assembly],
            }
        );

    public void Dispose()
    {
        // The host closes before the tree holding its data is deleted.
        _host.Dispose();
        Directory.Delete(_root, recursive: true);
    }

    private DataFolder Folder => DataFolder.Of(_host.Runtime);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Clearing_persistent_data_empties_the_folder_and_a_missing_one_counts_as_cleared(
        bool missing
    )
    {
        var sheets = Path.Combine(Folder.Persistent, "weapons");
        Directory.CreateDirectory(sheets);
        File.WriteAllText(Path.Combine(sheets, "weapons_upgrades.csv"), "Id");
        // Takes the whole folder away. The clear must then still return true and leave an empty
        // folder in place, as listing a missing one would throw.
        if (missing)
            Directory.Delete(Folder.Persistent, recursive: true);

        Assert.True(AppDataDevToolHandler.TryClearPersistent(Folder));

        Assert.Empty(Directory.EnumerateFileSystemEntries(Folder.Persistent));
        Assert.Contains(
            _host.Logged.Entries,
            e => e.Message == "AppDataDevTool->Persistent was cleared"
        );
    }

    [Fact]
    public void A_persistent_folder_that_links_elsewhere_is_refused_and_what_it_leads_to_stays()
    {
        var elsewhere = Directory.CreateDirectory(Path.Combine(_root, "elsewhere")).FullName;
        File.WriteAllText(Path.Combine(elsewhere, "keep.txt"), "mine");
        // The real folder has to go first, because a link cannot be created at a path already in
        // use.
        Directory.Delete(Folder.Persistent, recursive: true);
        Directory.CreateSymbolicLink(Folder.Persistent, elsewhere);
        _host.Logged.Expect("is a link; nothing was deleted");

        Assert.False(AppDataDevToolHandler.TryClearPersistent(Folder));

        Assert.True(File.Exists(Path.Combine(elsewhere, "keep.txt")));
        Assert.DoesNotContain(
            _host.Logged.Entries,
            e => e.Message == "AppDataDevTool->Persistent was cleared"
        );
    }

    [Fact]
    public void Clearing_prefs_deletes_every_key_and_puts_the_empty_store_on_disk()
    {
        var store = PreferenceStore.Of(_host.Runtime);
        store.SetInt("privacy/has_consent", 1);
        store.SetString("IAP.purchase_in_process", "{}");
        // Puts both keys on disk first; otherwise their absence from the file later would prove
        // nothing.
        Assert.True(store.FlushAndWait());

        AppDataDevToolHandler.ClearPrefs(store);

        // Checked before the test flushes again, so ClearPrefs itself must have saved the emptied
        // store.
        Assert.False(store.HasUnsavedChanges);
        Assert.True(store.FlushAndWait());
        var onDisk = File.ReadAllText(Folder.PathOf(DataFolder.PreferencesFile));
        Assert.DoesNotContain("privacy", onDisk);
        Assert.DoesNotContain("IAP", onDisk);
    }
}
