using Cordon.Engine.Loop;

namespace Cordon.Engine.Storage.Preferences;

/// <summary>
/// The player's preferences: ints, floats and strings by key, kept in prefs.json in the data
/// folder. Reads and writes touch memory only; a background writer puts the whole store on disk
/// after every frame that changed it and on every flush. Quit, focus loss and a confirmed purchase
/// call <see cref="FlushAndWait"/>, so what they wrote is on disk before the game goes on.
/// Only values that stand as a whole reach the disk: those at the end of a frame, between frames,
/// or at a waited flush; a plain flush part way through a frame waits for the frame's end.
/// Main thread only.
/// </summary>
public sealed class PreferenceStore : IDisposable
{
    /// <summary>How long <see cref="FlushAndWait"/> blocks at most; a disk slower than this is reported.</summary>
    public static readonly TimeSpan WaitLimit = TimeSpan.FromSeconds(10);

    private readonly PreferenceValues values;
    private readonly PreferenceWriter writer;
    private readonly FolderLock folderLock;
    private readonly Logger logger;
    private Runtime? hooked;
    private readonly List<TaskCompletionSource<bool>> frameEndWaiters = [];
    private bool dirty;
    private bool disposed;
    private bool wiped;

    /// <summary>Claims <paramref name="folder"/> and reads what an earlier run stored there.</summary>
    /// <exception cref="DataFolderInUseException">Another running game holds the folder.</exception>
    public PreferenceStore(DataFolder folder, Logger logger, StorageFiles? files = null)
    {
        this.logger = logger;
        folderLock = FolderLock.Claim(folder);
        try
        {
            Files = new PreferenceFiles(folder, files ?? StorageFiles.Disk);
            var loaded = Files.Load();
            if (loaded.Problem is not null)
                logger.Write(
                    loaded.Bytes is null ? LogLevel.Error : LogLevel.Warning,
                    $"PreferenceStore->Load: {loaded.Problem}"
                );
            values = loaded.Values;
            var readFromBackup = loaded.Problem is not null && loaded.Bytes is not null;
            writer = new PreferenceWriter(
                Files,
                logger,
                loaded.Bytes,
                readFromBackup ? loaded.Bytes : null
            );
        }
        catch
        {
            folderLock.Dispose();
            throw;
        }
    }

    public PreferenceFiles Files { get; }

    /// <summary>
    /// Raised as a waited flush hands the values to the writer, which may be part way through a
    /// frame: the caller vouches that they stand as a whole (a purchase just confirmed, quitting).
    /// </summary>
    public event Action? FlushingAndWaiting;

    /// <summary>Changes that no write has been handed yet; the end of the frame hands them over.</summary>
    public bool HasUnsavedChanges => dirty;

    internal int WriteCount => writer.WriteCount;

    /// <summary>
    /// The store of the runtime's data folder, saved at the end of each frame that changed it and
    /// waited for on focus loss, quit and tear-down. The runtime disposes it.
    /// </summary>
    public static PreferenceStore Open(Runtime runtime, StorageFiles? files = null)
    {
        if (runtime.TryGetSystem<PreferenceStore>(out _))
            throw new InvalidOperationException(
                "PreferenceStore->Open: this runtime already has its preference store"
            );
        var store = new PreferenceStore(DataFolder.Of(runtime), runtime.Logger, files);
        store.Hook(runtime);
        return runtime.System(_ => store);
    }

    public static PreferenceStore Of(Runtime runtime) =>
        runtime.TryGetSystem<PreferenceStore>(out var store)
            ? store
            : throw new InvalidOperationException(
                "PreferenceStore->Of: the host has not opened the preference store"
            );

    public static PreferenceStore Current => Of(Runtime.Current);

    public int GetInt(string key, int defaultValue = 0)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.Ints.TryGetValue(key, out var value) ? value : defaultValue;
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.Floats.TryGetValue(key, out var value) ? value : defaultValue;
    }

    public string GetString(string key, string defaultValue = "")
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.Strings.TryGetValue(key, out var value) ? value : defaultValue;
    }

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.Ints.TryGetValue(key, out var old) && old == value)
            return;
        values.Remove(key);
        values.Ints[key] = value;
        dirty = true;
    }

    public void SetFloat(string key, float value)
    {
        ArgumentNullException.ThrowIfNull(key);
        // Bits, not ==, so that storing NaN again is no change and -0 is one.
        if (
            values.Floats.TryGetValue(key, out var old)
            && BitConverter.SingleToInt32Bits(old) == BitConverter.SingleToInt32Bits(value)
        )
            return;
        values.Remove(key);
        values.Floats[key] = value;
        dirty = true;
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        if (values.Strings.TryGetValue(key, out var old) && old == value)
            return;
        values.Remove(key);
        values.Strings[key] = value;
        dirty = true;
    }

    /// <summary>True when the key holds a value of any kind.</summary>
    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.Contains(key);
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.Remove(key))
            dirty = true;
    }

    public void DeleteAll()
    {
        if (values.Count == 0)
            return;
        values.Clear();
        dirty = true;
    }

    /// <summary>
    /// Forgets every value and deletes prefs.json and its last good copy once the writer is idle.
    /// Nothing is written again in this run, so whatever quitting stores cannot bring data back.
    /// False when a file could not be deleted (logged).
    /// </summary>
    public bool Wipe()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        values.Clear();
        dirty = false;
        wiped = true;
        // A write under way could land after the deletion and bring the old values back.
        if (!writer.Submit(null, wantAnswer: true).Wait(WaitLimit))
            logger.Write(
                LogLevel.Warning,
                $"PreferenceStore->Wipe: a write of {Files.MainPath} is still under way"
            );
        try
        {
            Files.Files.Delete(Files.MainPath);
            Files.Files.Delete(Files.BackupPath);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            logger.Write(LogLevel.Error, $"PreferenceStore->Wipe: {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// Hands the store to the writer, now between frames or else at the end of this frame; the
    /// task says whether it reached the disk.
    /// </summary>
    public Task<bool> Flush()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        // A feature saving its own few keys mid-frame would put the rest of the store on disk as
        // it is at that instant: coins paid and the gun not yet given, a level counted and its
        // reward not yet paid. A kill before the frame ends would start the game in that moment.
        if (hooked is { IsInFrame: true })
        {
            var answer = new TaskCompletionSource<bool>(
                TaskCreationOptions.RunContinuationsAsynchronously
            );
            frameEndWaiters.Add(answer);
            return answer.Task;
        }
        return writer.Submit(TakeChanges(), wantAnswer: true);
    }

    /// <summary>
    /// Blocks until the store, as it is now, is on disk. False when the disk refused it (already
    /// logged) or was slower than <see cref="WaitLimit"/>; the values stay in memory either way.
    /// </summary>
    public bool FlushAndWait()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        FlushingAndWaiting?.Invoke();
        var flush = writer.Submit(TakeChanges(), wantAnswer: true);
        if (flush.Wait(WaitLimit))
            return flush.Result;
        logger.Write(
            LogLevel.Warning,
            $"PreferenceStore->FlushAndWait: {Files.MainPath} was not written within {WaitLimit.TotalSeconds} s; going on"
        );
        return false;
    }

    private byte[]? TakeChanges()
    {
        if (!dirty || wiped)
            return null;
        dirty = false;
        return PreferenceCodec.Encode(values);
    }

    private void Hook(Runtime runtime)
    {
        hooked = runtime;
        runtime.Hooks.Add(FramePhase.FrameEnd, OnFrameEnd);
        runtime.FocusChanged += OnFocusChanged;
        runtime.Quitting += OnQuitting;
        runtime.TearingDown += OnQuitting;
    }

    // Frames that change nothing cost one test; a frame that did change pays for one encoding.
    private void OnFrameEnd()
    {
        if (frameEndWaiters.Count > 0)
            _ = AnswerFrameEndWaiters(writer.Submit(TakeChanges(), wantAnswer: true));
        else if (dirty)
            writer.Submit(TakeChanges(), wantAnswer: false);
    }

    private async Task AnswerFrameEndWaiters(Task<bool> written)
    {
        TaskCompletionSource<bool>[] waiters = [.. frameEndWaiters];
        frameEndWaiters.Clear();
        var answer = await written.ConfigureAwait(false);
        foreach (var waiter in waiters)
            waiter.TrySetResult(answer);
    }

    private void OnFocusChanged(bool hasFocus)
    {
        if (!hasFocus)
            FlushAndWait();
    }

    private void OnQuitting() => FlushAndWait();

    /// <summary>Writes what is left, waits for it, and gives the data folder up.</summary>
    public void Dispose()
    {
        if (disposed)
            return;
        if (hooked is not null)
        {
            hooked.Hooks.Remove(FramePhase.FrameEnd, OnFrameEnd);
            hooked.FocusChanged -= OnFocusChanged;
            hooked.Quitting -= OnQuitting;
            hooked.TearingDown -= OnQuitting;
        }
        var last = writer.Submit(TakeChanges(), wantAnswer: frameEndWaiters.Count > 0);
        if (frameEndWaiters.Count > 0)
            _ = AnswerFrameEndWaiters(last);
        writer.Dispose();
        disposed = true;
        folderLock.Dispose();
    }
}
