using Cordon.Engine.Storage;
using Cordon.Engine.Storage.Preferences;
using Cordon.Workbench.Monkey;

namespace Cordon.Workbench.Fuzz;

/// <summary>
/// One start of the game on a folder, with a player pressing on until a level is being played; then
/// the game is closed as a player would close it, and what it stored is read back.
/// </summary>
public static class PlayCheck
{
    /// <summary>The date every check starts on: the day its profile was made, so no daily reset muddles it.</summary>
    public static readonly DateTime CheckDay = new(2026, 1, 1, 14, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// The outside services answer in real seconds while a headless frame takes next to none, so
    /// a start may take many game minutes: this bounds only a start that never gets there.
    /// </summary>
    private const int MaxFrames = 60 * 60 * 20;

    /// <summary>Real time a start is given as well, however many frames that is: the services' clock.</summary>
    private static readonly TimeSpan RealLimit = TimeSpan.FromSeconds(90);

    private const string ExceptionLine = "Exception in ";

    /// <summary>
    /// Whether an error is an exception that ended a callback or routine. The game's own handlers
    /// log what they caught the same way, but name their place as class and method, "A->B".
    /// </summary>
    public static bool IsEscaped(string error)
    {
        if (!error.StartsWith(ExceptionLine, StringComparison.Ordinal))
            return false;
        var end = error.IndexOf(": ", ExceptionLine.Length, StringComparison.Ordinal);
        var where = end < 0 ? error[ExceptionLine.Length..] : error[ExceptionLine.Length..end];
        return !where.Contains("->", StringComparison.Ordinal);
    }

    /// <summary>
    /// Null when play was reached, else why not; the values stored at the close; the errors logged
    /// on the way, which the caller judges.
    /// </summary>
    public static (string? Problem, PreferenceValues Stored, List<string> Errors) Run(
        string dataFolder,
        ulong seed
    )
    {
        string? problem = null;
        var errors = new List<string>();
        using (
            var host = MonkeyRun.Start(dataFolder, seed, CheckDay, failOnUnexpectedErrors: false)
        )
        {
            var presser = new PlayPresser(host.Runtime);
            host.Runtime.Logger.AddSink(entry =>
            {
                if (entry.Level == Engine.Diagnostics.LogLevel.Error)
                    errors.Add(entry.Message);
            });
            host.Runtime.Hooks.Add(Engine.Loop.FramePhase.BeforeInput, presser.Step);
#pragma warning disable RS0030 // Host code: the outside services answer in real time, so a start is bounded by it too.
            var clock = System.Diagnostics.Stopwatch.StartNew();
#pragma warning restore RS0030
            var reached = host.RunUntil(() => presser.IsPlaying, MaxFrames);
            while (!reached && host.IsRunning && clock.Elapsed < RealLimit)
                reached = host.RunUntil(() => presser.IsPlaying, 600);
            presser.Lift();
            if (!reached)
                problem = $"never reached play; buttons {presser.Describe()}";
            host.Shutdown();
        }
        return (problem, Read(dataFolder), errors);
    }

    public static PreferenceValues Read(string dataFolder)
    {
        var path = Path.Combine(dataFolder, DataFolder.PreferencesFile);
        if (!File.Exists(path))
            return new PreferenceValues();
        return PreferenceCodec.TryDecode(File.ReadAllBytes(path), out var values, out var error)
            ? values
            : throw new InvalidDataException($"{path} is unreadable: {error}");
    }

    public static void Write(string dataFolder, PreferenceValues values)
    {
        File.WriteAllBytes(
            Path.Combine(dataFolder, DataFolder.PreferencesFile),
            PreferenceCodec.Encode(values)
        );
        // The last good copy would stand in for a file the store refused; here none must.
        File.Delete(Path.Combine(dataFolder, DataFolder.PreferencesFile + ".bak"));
    }

    /// <summary>The value of a key as text, whatever its kind; null when it is not stored.</summary>
    public static string? Text(PreferenceValues values, string key) =>
        values.Ints.TryGetValue(key, out var i) ? $"int {i}"
        : values.Floats.TryGetValue(key, out var f) ? $"float {f:R}"
        : values.Strings.TryGetValue(key, out var s) ? $"string {s}"
        : null;

    public static IEnumerable<string> Keys(PreferenceValues values) =>
        values
            .Ints.Keys.Concat(values.Floats.Keys)
            .Concat(values.Strings.Keys)
            .Order(StringComparer.Ordinal);

    public static void CopyFolder(string from, string to)
    {
        if (Directory.Exists(to))
            Directory.Delete(to, recursive: true);
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            if (Path.GetFileName(file) == FolderLock.FileName)
                continue;
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
    }
}
