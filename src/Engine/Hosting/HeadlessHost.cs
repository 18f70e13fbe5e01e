using Cordon.Engine.Loop;
using Cordon.Engine.Storage.Preferences;

namespace Cordon.Engine.Hosting;

/// <summary>
/// Runs the game without a window: the same scenes and systems on a stepped clock of 1/60 s a
/// frame, as fast as the machine goes. Tests, the autoplayer and the bench start one per thread.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const double FrameSeconds = 1.0 / 60.0;

    private readonly HeadlessHostOptions options;
    private readonly bool ownsDataFolder;
    private readonly IdleWorkers? workers;
    private bool disposed;

    public HeadlessHost(HeadlessHostOptions? options = null)
    {
        this.options = options ?? new HeadlessHostOptions();
        // Before the runtime exists, so no reset can catch hold of the new run's objects.
        StaticResets.Run([typeof(HeadlessHost).Assembly, .. this.options.Assemblies]);
        ownsDataFolder = this.options.DataFolder is null;
        DataFolder =
            this.options.DataFolder ?? Directory.CreateTempSubdirectory("cordon-run-").FullName;
        Directory.CreateDirectory(DataFolder);
        Runtime = new Runtime(
            new RuntimeOptions
            {
                Seed = this.options.Seed,
                StartUtc = this.options.StartUtc,
                IsHeadless = true,
                Application = this.options.Application,
                DataFolder = DataFolder,
            }
        );
        Logged = new LoggedErrors(Runtime.Logger);
        if (this.options.WaitsForWorkers)
            workers = new IdleWorkers(TimeSpan.FromSeconds(60));
        // The same files as the window: a test or a bench run sees what a player's game would write.
        LogFile.Open(Runtime);
        PreferenceStore.Open(Runtime);
    }

    public Runtime Runtime { get; }

    public string DataFolder { get; }

    public LoggedErrors Logged { get; }

    public int FrameCount => Runtime.Time.FrameCount;

    /// <summary>False once the game has quit: a quit asked for in a frame shuts down at its end.</summary>
    public bool IsRunning => !Runtime.Application.IsQuitting;

    /// <summary>Steps <paramref name="count"/> frames, fewer if the game quits meanwhile.</summary>
    public void RunFrames(int count)
    {
        for (var i = 0; i < count && IsRunning; i++)
            Frame();
    }

    /// <summary>
    /// Steps until <paramref name="condition"/> holds, tested before each frame; false if it never
    /// did within <paramref name="maxFrames"/> or the game quit first.
    /// </summary>
    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        for (var i = 0; i < maxFrames && IsRunning; i++)
        {
            if (condition())
                return true;
            Frame();
        }
        return condition();
    }

    /// <summary>Focus lost, quit, then tear-down of every scene, as closing the window does.</summary>
    public void Shutdown() => Runtime.Shutdown();

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        try
        {
            Runtime.Shutdown();
        }
        finally
        {
            Runtime.Dispose();
            if (ownsDataFolder)
                DeleteDataFolder();
        }
        if (options.FailOnUnexpectedErrors)
            Logged.ThrowIfUnexpected();
    }

    private void Frame()
    {
        workers?.Wait();
        Runtime.Step(FrameSeconds);
        if (Runtime.Application.QuitRequested)
            Runtime.Shutdown();
    }

    private void DeleteDataFolder()
    {
        try
        {
            Directory.Delete(DataFolder, recursive: true);
        }
        catch (IOException)
        {
            // A file still open elsewhere keeps the folder; the system's temporary files clean it.
        }
        catch (UnauthorizedAccessException) { }
    }
}
