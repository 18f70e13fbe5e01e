/*
 * Checks that preferences survive restarts, failed writes, damaged files and quitting, by running
 * a store on real files in a temporary folder. Many tests work with numbered generations:
 * WriteGeneration fills a store, AssertGeneration reads the values back through a store, and
 * StoredGeneration decodes one file directly. SaveGenerations prepares the files before the store
 * under test opens. A store has to close before the next one opens, because a folder admits one at
 * a time. Other tests open the store on a Runtime and let frames, focus loss and shutdown drive
 * the saving.
 */
using System.Text;
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Loop;
using Cordon.Engine.Storage;
using Cordon.Engine.Storage.Preferences;

namespace Cordon.Engine.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for every test case, so the folder and the log both
    /// start empty each time.
    /// </summary>
    private readonly TemporaryFolder folder = new();
    private readonly LogCapture log = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Stores opened here share one log, so a test's entry counts also cover the stores that
    /// SaveGenerations opened for it.
    /// </summary>
    private PreferenceStore Open(StorageFiles? files = null) => new(folder.Data, log.Logger, files);

    // Every key of a generation holds its number, so a file mixing two writes cannot pass.
    private static void WriteGeneration(PreferenceStore store, int generation)
    {
        for (var i = 0; i < 5; i++)
            store.SetInt($"count{i}", generation);
        // A quarter has an exact binary form, so the sum with a small whole number can later be
        // compared without a tolerance.
        store.SetFloat("ratio", generation + 0.25f);
        store.SetString("name", $"generation {generation}");
    }

    /// <summary>
    /// Reads what the store holds in memory, which says nothing about the disk unless the store was
    /// opened after the write.
    /// </summary>
    private static void AssertGeneration(PreferenceStore store, int generation)
    {
        for (var i = 0; i < 5; i++)
            Assert.Equal(generation, store.GetInt($"count{i}"));
        Assert.Equal(generation + 0.25f, store.GetFloat("ratio"));
        Assert.Equal($"generation {generation}", store.GetString("name"));
    }

    /// <summary>
    /// Decodes the file without opening a store, so it needs no hold on the folder and cannot set
    /// off the recovery that opening a damaged folder does. It takes the number from count0 and
    /// requires the other ints to match it, so a file mixing two writes fails here.
    /// </summary>
    private int StoredGeneration(string file)
    {
        Assert.True(
            PreferenceCodec.TryDecode(File.ReadAllBytes(folder.File(file)), out var values, out _)
        );
        var generation = values.Ints["count0"];
        Assert.All(values.Ints.Values, value => Assert.Equal(generation, value));
        return generation;
    }

    /// <summary>
    /// Waits after each generation so that each becomes a write of its own. Saving 1 and then 2
    /// leaves 2 in prefs.json and 1 in prefs.json.bak, which the recovery tests rely on. The store
    /// closes on return and frees the folder.
    /// </summary>
    private void SaveGenerations(params int[] generations)
    {
        using var store = Open();
        foreach (var generation in generations)
        {
            WriteGeneration(store, generation);
            Assert.True(store.FlushAndWait());
        }
    }

    [Fact]
    public void Values_come_back_after_a_restart_from_the_documented_file()
    {
        using (var store = Open())
        {
            store.SetInt("Currency_level", -7);
            store.SetFloat("volume", 0.1f);
            store.SetFloat("unset", float.NaN);
            store.SetString("language", "Español \"quoted\"");
            // The same key is set as text and then as a number, so the file must list it under
            // ints only.
            store.SetString("moved", "was text");
            store.SetInt("moved", 3);
            store.SetInt("gone", 1);
            store.DeleteKey("gone");
            Assert.True(store.FlushAndWait());
        }

        // The text is compared whole, so key order and number format are part of the contract.
        // Keys are sorted by name: unset comes before volume although it was set later. NaN is
        // stored as a string because JSON has no number for it.
        Assert.Equal(
            """{"ints":{"Currency_level":-7,"moved":3},"floats":{"unset":"NaN","volume":0.1},"strings":{"language":"Español \"quoted\""}}""",
            File.ReadAllText(folder.File("prefs.json"), Encoding.UTF8)
        );
        using var reopened = Open();
        Assert.Equal(-7, reopened.GetInt("Currency_level"));
        Assert.Equal(0.1f, reopened.GetFloat("volume"));
        Assert.True(float.IsNaN(reopened.GetFloat("unset")));
        Assert.Equal("Español \"quoted\"", reopened.GetString("language"));
        // A key holds one kind at a time: reading it as another kind gives the default.
        Assert.Equal(3, reopened.GetInt("moved"));
        Assert.Equal("fallback", reopened.GetString("moved", "fallback"));
        Assert.False(reopened.HasKey("gone"));
        // Neither a first start without a file nor a clean reopening may log anything.
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void Delete_all_is_saved_like_any_other_change()
    {
        SaveGenerations(1);
        using (var store = Open())
        {
            store.DeleteAll();
            Assert.False(store.HasKey("count0"));
            Assert.True(store.FlushAndWait());
        }
        using var reopened = Open();
        Assert.False(reopened.HasKey("count0"));
        // The default of 42 differs from the saved 1, so a value that survived the deletion would
        // show.
        Assert.Equal(42, reopened.GetInt("count0", 42));
    }

    /// <summary>
    /// Each file is written under a .tmp name, flushed, and then put in place of the real one. That
    /// is why the write and flush cases name the .tmp file and the replace cases name the target.
    /// </summary>
    [Theory]
    [InlineData(FileStep.Write, "prefs.json.bak.tmp")]
    [InlineData(FileStep.Flush, "prefs.json.bak.tmp")]
    [InlineData(FileStep.Replace, "prefs.json.bak")]
    [InlineData(FileStep.Write, "prefs.json.tmp")]
    [InlineData(FileStep.Flush, "prefs.json.tmp")]
    [InlineData(FileStep.Replace, "prefs.json")]
    public void A_write_that_fails_at_any_step_leaves_the_old_state_whole(
        FileStep step,
        string fileName
    )
    {
        SaveGenerations(1, 2);
        var files = new FaultyFiles(step, fileName);
        using (var store = Open(files))
        {
            WriteGeneration(store, 3);
            Assert.False(store.FlushAndWait());
            // The failed save must not roll back memory: the running game keeps generation 3 while
            // the disk keeps 2.
            AssertGeneration(store, 3);
        }

        // Checked once the store has closed, so closing must neither log a second error nor get
        // generation 3 onto the disk.
        Assert.Single(log.Of(LogLevel.Error));
        Assert.Equal(2, StoredGeneration("prefs.json"));
        // Both numbers are sound: the backup still holds 1 if the fault hit its own replacement,
        // and 2 if it had already been refreshed from prefs.json.
        Assert.InRange(StoredGeneration("prefs.json.bak"), 1, 2);
        using var reopened = Open();
        AssertGeneration(reopened, 2);
    }

    [Fact]
    public void After_a_failed_write_the_next_one_saves_the_new_state()
    {
        SaveGenerations(1, 2);
        // The fault hits one replacement only, so the first flush fails and the second goes
        // through.
        using (var store = Open(new FaultyFiles(FileStep.Replace, "prefs.json")))
        {
            WriteGeneration(store, 3);
            Assert.False(store.FlushAndWait());
            WriteGeneration(store, 4);
            Assert.True(store.FlushAndWait());
        }
        using var reopened = Open();
        AssertGeneration(reopened, 4);
        // The backup takes the last state that reached prefs.json, which is 2. Generation 3 never
        // got there, so it must not turn up here.
        Assert.Equal(2, StoredGeneration("prefs.json.bak"));
        Assert.Single(log.Of(LogLevel.Info), entry => entry.Message.Contains("works again"));
    }

    [Fact]
    public void A_read_only_folder_is_reported_once_and_play_goes_on_in_memory()
    {
        // The fault has to outlast ten frames and the final flush, unlike the single faults in the
        // tests above.
        var readOnly = new FaultyFiles(
            FileStep.Write,
            "prefs.json.tmp",
            new UnauthorizedAccessException("Access to the path is denied")
        )
        {
            FailsLeft = -1,
        };
        using var runtime = new Runtime(new RuntimeOptions { DataFolder = folder.Path });
        // This store is opened on the runtime and not through Open, so the runtime's entries are
        // copied into the log that the assertions read.
        runtime.Logger.AddSink(entry => log.Logger.Write(entry.Level, entry.Message));
        var store = PreferenceStore.Open(runtime, readOnly);

        for (var frame = 1; frame <= 10; frame++)
        {
            store.SetInt("frame", frame);
            runtime.Step(1 / 60.0);
        }
        Assert.False(store.FlushAndWait());

        Assert.Equal(10, store.GetInt("frame"));
        // Ten changed frames and a flush all fail, yet one error is logged, and it carries the
        // exception's message so that a player's log shows the cause.
        var error = Assert.Single(log.Of(LogLevel.Error));
        Assert.Contains("Access to the path is denied", error.Message);
    }

    /// <summary>
    /// Damage includes text that is cut off, but also valid JSON that breaks the format: a word
    /// where a number belongs, 4294967296, which does not fit an int, and a second object after the
    /// first.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("""{"ints":{"count0":2,"count1":""")]
    [InlineData("\0\0\0\0\0\0\0\0")]
    [InlineData("""{"ints":{"count0":"two"},"floats":{},"strings":{}}""")]
    [InlineData("""{"ints":{"count0":4294967296},"floats":{},"strings":{}}""")]
    [InlineData("""{"ints":{},"floats":{},"strings":{}} {}""")]
    public void A_damaged_file_is_set_aside_and_the_last_good_copy_is_read(string damaged)
    {
        SaveGenerations(1, 2);
        File.WriteAllText(folder.File("prefs.json"), damaged);

        using (var store = Open())
        {
            // Generation 2 was in the damaged file, so the store falls back to the backup's 1.
            // Losing one generation is a warning, not an error.
            AssertGeneration(store, 1);
            Assert.Single(log.Of(LogLevel.Warning));
            Assert.Empty(log.Of(LogLevel.Error));
            WriteGeneration(store, 5);
            Assert.True(store.FlushAndWait());
        }

        Assert.Equal(damaged, File.ReadAllText(folder.File("prefs.json.unreadable-1")));
        Assert.Equal(5, StoredGeneration("prefs.json"));
        // Still 1: the damaged file was moved aside and not copied over the only good backup
        // before generation 5 was written.
        Assert.Equal(1, StoredGeneration("prefs.json.bak"));
    }

    [Fact]
    public void With_both_copies_damaged_the_store_starts_empty_and_overwrites_neither()
    {
        SaveGenerations(1, 2);
        // The two damaged texts differ, so the assertions below can tell which file ended up under
        // which name.
        File.WriteAllText(folder.File("prefs.json"), "{");
        File.WriteAllText(folder.File("prefs.json.bak"), "[");
        // A file left aside by an earlier start is not overwritten either.
        File.WriteAllText(folder.File("prefs.json.unreadable-1"), "older");

        using (var store = Open())
        {
            Assert.False(store.HasKey("count0"));
            // With nothing left to fall back on, the loss is logged as an error, where a readable
            // backup gives only a warning.
            Assert.Single(log.Of(LogLevel.Error));
        }

        Assert.Equal("older", File.ReadAllText(folder.File("prefs.json.unreadable-1")));
        // Number 1 is taken, so the file gets the next free one. The backup counts separately
        // under its own name and starts at 1.
        Assert.Equal("{", File.ReadAllText(folder.File("prefs.json.unreadable-2")));
        Assert.Equal("[", File.ReadAllText(folder.File("prefs.json.bak.unreadable-1")));
    }

    [Fact]
    public void A_second_store_on_the_same_folder_is_refused_until_the_first_closes()
    {
        var first = Open();
        // The refusal comes from opening the store, before any value is read or written, and its
        // message names the folder.
        var refused = Assert.Throws<DataFolderInUseException>(() => Open());
        Assert.Contains(folder.Data.Root, refused.Message);

        first.Dispose();
        // Opening without an exception is the whole check: disposing the first store must have
        // released the folder.
        using var second = Open();
    }

    [Fact]
    public void The_runtime_saves_after_a_changing_frame_and_waits_on_focus_loss()
    {
        using var runtime = new Runtime(new RuntimeOptions { DataFolder = folder.Path });
        var store = PreferenceStore.Open(runtime);

        store.SetInt("coins", 10);
        Assert.True(store.HasUnsavedChanges);
        runtime.Step(1 / 60.0);
        // No unsaved changes means that the frame's values were handed over for writing, not that
        // they are on disk yet. The flush on the next line waits for that.
        Assert.False(store.HasUnsavedChanges);
        Assert.True(store.FlushAndWait());
        Assert.Equal(1, store.WriteCount);

        // A frame without changes must not write, and neither must a flush with nothing to save,
        // so the count stays at 1.
        runtime.Step(1 / 60.0);
        Assert.True(store.FlushAndWait());
        Assert.Equal(1, store.WriteCount);

        store.SetInt("coins", 20);
        // No frame runs between the change and the focus loss, so the focus loss itself has to
        // save it.
        runtime.SetFocus(false);
        // Read straight away: focus loss returns only once the file is on disk.
        Assert.Contains("\"coins\":20", File.ReadAllText(folder.File("prefs.json")));
    }

    [Fact]
    public void Quitting_puts_the_last_change_on_disk()
    {
        using (var runtime = new Runtime(new RuntimeOptions { DataFolder = folder.Path }))
        {
            PreferenceStore.Open(runtime).SetString("last", "before quit");
            runtime.Shutdown();
            // Read before the using block ends, so Shutdown alone must have saved the value,
            // without help from Dispose.
            Assert.Contains("before quit", File.ReadAllText(folder.File("prefs.json")));
        }
        using var reopened = Open();
        Assert.Equal("before quit", reopened.GetString("last"));
    }

    [Fact]
    public void A_wipe_takes_the_last_good_copy_too_and_nothing_written_after_it_reaches_the_disk()
    {
        SaveGenerations(1, 2);
        // Makes sure there is a backup to remove, or its absence at the end would prove nothing.
        Assert.True(File.Exists(folder.File("prefs.json.bak")));
        using (var runtime = new Runtime(new RuntimeOptions { DataFolder = folder.Path }))
        {
            var store = PreferenceStore.Open(runtime);
            Assert.True(store.Wipe());
            // What quitting stores (a run's record, a session's end) must not bring data back.
            store.SetInt("written_on_quit", 1);
            runtime.Step(1 / 60.0);
            runtime.Shutdown();
        }

        Assert.False(File.Exists(folder.File("prefs.json")));
        Assert.False(File.Exists(folder.File("prefs.json.bak")));
        using var reopened = Open();
        Assert.False(reopened.HasKey("count0"));
        Assert.False(reopened.HasKey("written_on_quit"));
    }

    /// <summary>
    /// Keeps a copy of every text handed to Write and then writes it as usual, so a test can also
    /// inspect states that a later write replaced. A span cannot be stored, hence the array. The
    /// lock is there because writes may come from another thread, and readers of the list must take
    /// it too.
    /// </summary>
    private sealed class RecordingFiles : StorageFiles
    {
        public List<byte[]> Written { get; } = [];

        public override Stream Write(string path, ReadOnlySpan<byte> bytes)
        {
            lock (Written)
                Written.Add(bytes.ToArray());
            return base.Write(path, bytes);
        }
    }

    // A feature that saves in the middle of a change would let a kill start the game in the
    // middle of it: every text that reaches the disk must hold the whole frame's change.
    [Fact]
    public void A_flush_part_way_through_a_frame_reaches_the_disk_only_with_the_whole_frame()
    {
        var files = new RecordingFiles();
        using var runtime = new Runtime(new RuntimeOptions { DataFolder = folder.Path });
        var store = PreferenceStore.Open(runtime, files);
        Task<bool>? flushed = null;
        // Sampled inside the hook, straight after Flush. If Flush had handed the values over at
        // once, there would be no unsaved changes at that moment and this would become true.
        var handedOverMidFrame = false;
        runtime.Hooks.Add(
            FramePhase.Update,
            () =>
            {
                // The hook runs in every Update, but the change and its flush must happen once.
                if (flushed is not null)
                    return;
                store.SetInt("count0", 1);
                store.SetInt("count1", 1);
                flushed = store.Flush();
                handedOverMidFrame = !store.HasUnsavedChanges;
                // The other three keys are set after the flush. A text written too early would
                // hold two ints instead of five.
                for (var i = 2; i < 5; i++)
                    store.SetInt($"count{i}", 1);
            }
        );

        runtime.Step(1 / 60.0);

        Assert.False(handedOverMidFrame);
        // The runtime's context runs continuations only inside a frame: an await here never returns.
#pragma warning disable xUnit1031
        Assert.True(flushed!.Wait(PreferenceStore.WaitLimit));
        Assert.True(flushed.Result);
#pragma warning restore xUnit1031
        Assert.True(store.FlushAndWait());
        lock (files.Written)
            Assert.All(
                files.Written,
                bytes =>
                {
                    Assert.True(PreferenceCodec.TryDecode(bytes, out var values, out _));
                    Assert.Equal(5, values.Ints.Count);
                }
            );
        Assert.Equal(1, StoredGeneration(DataFolder.PreferencesFile));
    }
}
