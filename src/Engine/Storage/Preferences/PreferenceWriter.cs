namespace Cordon.Engine.Storage.Preferences;

/// <summary>
/// The background thread that puts the store on disk. Only the newest text handed to it is
/// written: texts that a newer one replaced before the thread reached them are skipped, and
/// whoever waited for them is answered by the newer write.
/// </summary>
internal sealed class PreferenceWriter : IDisposable
{
    private readonly PreferenceFiles files;
    private readonly Logger logger;

    // A plain object: the thread sleeps on it with Monitor.Wait.
    private readonly object gate = new();
    private readonly Thread thread;
    private byte[]? pending;
    private List<TaskCompletionSource<bool>> pendingWaiters = [];
    private List<TaskCompletionSource<bool>> writingWaiters = [];
    private bool writing;
    private bool stopping;

    // Touched by the writer thread only.
    private byte[]? lastGood;
    private byte[]? backupHolds;
    private volatile bool failing;
    private int writeCount;

    public PreferenceWriter(PreferenceFiles files, Logger logger, byte[]? loaded, byte[]? backup)
    {
        this.files = files;
        this.logger = logger;
        lastGood = loaded;
        backupHolds = backup;
        thread = new Thread(Run) { IsBackground = true, Name = "Preference writer" };
        thread.Start();
    }

    /// <summary>How many writes reached the disk; tests read it to see that a frame wrote nothing.</summary>
    public int WriteCount => Volatile.Read(ref writeCount);

    /// <summary>Hands over the newest text; the returned task says whether it reached the disk.</summary>
    public Task<bool> Submit(byte[]? payload, bool wantAnswer)
    {
        lock (gate)
        {
            if (payload is not null)
            {
                pending = payload;
                Monitor.Pulse(gate);
            }
            if (!wantAnswer)
                return Task.FromResult(true);
            if (pending is null && !writing)
                return Task.FromResult(!failing);
            var waiter = new TaskCompletionSource<bool>(
                TaskCreationOptions.RunContinuationsAsynchronously
            );
            // With nothing new to write, the answer is the write already under way.
            (pending is null ? writingWaiters : pendingWaiters).Add(waiter);
            return waiter.Task;
        }
    }

    private void Run()
    {
        while (true)
        {
            byte[] payload;
            lock (gate)
            {
                while (pending is null && !stopping)
                    Monitor.Wait(gate);
                if (pending is null)
                    return;
                payload = pending;
                pending = null;
                // The waiters of the text just taken are now answered by this write.
                (writingWaiters, pendingWaiters) = (pendingWaiters, writingWaiters);
                writing = true;
            }
            var written = Write(payload);
            lock (gate)
            {
                foreach (var waiter in writingWaiters)
                    waiter.TrySetResult(written);
                writingWaiters.Clear();
                // Under the same lock as the answers, or a waiter could join a write that is over.
                writing = false;
            }
        }
    }

    private bool Write(byte[] payload)
    {
        try
        {
            files.Save(payload, lastGood, ref backupHolds);
            lastGood = payload;
            Interlocked.Increment(ref writeCount);
            if (failing)
                logger.Write(LogLevel.Info, "PreferenceStore->Save: saving works again");
            failing = false;
            return true;
        }
        catch (Exception exception)
        {
            // A full or read-only disk fails every frame that changes a value: say so once, and
            // let play go on with the values in memory.
            if (!failing)
                logger.Write(
                    LogLevel.Error,
                    $"PreferenceStore->Save: cannot write {files.MainPath} ({exception.Message}); play goes on with the values in memory"
                );
            failing = true;
            return false;
        }
    }

    /// <summary>Writes what is still pending, then ends the thread.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            stopping = true;
            Monitor.PulseAll(gate);
        }
        thread.Join();
    }
}
