using System.Text.Json;
using Cordon.Content.Tuning;
using Cordon.Engine.Storage.Preferences;
using Cordon.StandIns;
using Cordon.Workbench.Monkey;

namespace Cordon.Workbench.Fuzz;

/// <summary>
/// Every preference key of a played profile, and every remote value, set in turn to each
/// <see cref="BadValue"/>: the game must still reach play with no logged error, and every other
/// stored key must come out as a start with nothing spoiled leaves it.
/// </summary>
public sealed class FuzzRun(string dataFolder, ulong seed, TextWriter output)
{
    /// <summary>When the profile is made: a few hours before the checks, on the same day.</summary>
    private static readonly DateTime ProfileDay = new(2026, 1, 1, 9, 0, 0, DateTimeKind.Utc);

    /// <summary>Levels the bot plays to make the profile: far enough to have bought and upgraded.</summary>
    public int ProfileLevels { get; init; } = 4;

    /// <summary>Only these keys, preference or remote; all of them when null.</summary>
    public IReadOnlySet<string>? OnlyKeys { get; init; }

    /// <summary>Only these kinds of bad value; all of them when null.</summary>
    public IReadOnlyList<BadValue>? OnlyValues { get; init; }

    public int Cases { get; private set; }

    public List<string> Failures { get; } = [];

    /// <summary>Errors the game logged on reading a spoiled value: its own report, not a failure.</summary>
    public SortedSet<string> Reported { get; } = new(StringComparer.Ordinal);

    public bool Run()
    {
        MonkeyRun.MakeMeshes();
        var profile = Path.Combine(dataFolder, "profile");
        if (!File.Exists(Path.Combine(profile, Engine.Storage.DataFolder.PreferencesFile)))
        {
            var made = PlayOn.Levels(profile, seed, ProfileDay, ProfileLevels, TextWriter.Null);
            if (made is not null)
            {
                output.WriteLine($"failed: the profile could not be made: {made}");
                return false;
            }
        }
        var original = PlayCheck.Read(profile);
        var folder = Path.Combine(dataFolder, "case");
        PlayCheck.CopyFolder(profile, folder);
        var (controlProblem, control, controlErrors) = PlayCheck.Run(folder, seed);
        controlProblem ??= controlErrors.Select(error => $"error: {error}").FirstOrDefault();
        if (controlProblem is not null)
        {
            output.WriteLine($"failed: the profile itself does not reach play: {controlProblem}");
            return false;
        }
        // What an unspoiled start leaves as it found: the progress every case must keep.
        var kept = PlayCheck
            .Keys(original)
            .Where(key => PlayCheck.Text(original, key) == PlayCheck.Text(control, key))
            .ToList();
        output.WriteLine(
            $"fuzz: {PlayCheck.Keys(original).Count()} preference keys, {kept.Count} kept by a plain start"
        );
        var values = OnlyValues ?? BadValues.All;
        foreach (var key in PlayCheck.Keys(original).Where(Wanted))
        foreach (var bad in values)
        {
            PlayCheck.CopyFolder(profile, folder);
            var spoiled = PlayCheck.Read(folder);
            BadValues.Apply(spoiled, key, bad);
            PlayCheck.Write(folder, spoiled);
            Check($"preference {key} {bad}", key, folder, original, kept);
        }
        // Keys the bot's few levels never wrote are read all the same by a player who got further.
        var missing = StoredKeys
            .All()
            .Where(pair => !original.Contains(pair.Key) && Wanted(pair.Key))
            .ToList();
        output.WriteLine($"fuzz: {missing.Count} more keys the profile does not hold yet");
        foreach (var (key, kind) in missing)
        foreach (var bad in values)
        {
            PlayCheck.CopyFolder(profile, folder);
            var spoiled = PlayCheck.Read(folder);
            BadValues.Apply(spoiled, key, bad, kind);
            PlayCheck.Write(folder, spoiled);
            Check($"preference {key} {bad}", key, folder, original, kept);
        }
        foreach (var (key, kind) in RemoteKeys().Where(pair => Wanted(pair.Key)))
        foreach (var bad in values)
        {
            PlayCheck.CopyFolder(profile, folder);
            var services = Path.Combine(folder, "services");
            Directory.CreateDirectory(services);
            File.WriteAllText(
                Path.Combine(services, ServedRemoteConfig.FILE),
                JsonSerializer.Serialize(
                    new Dictionary<string, string> { [key] = BadValues.Served(bad, kind) }
                )
            );
            Check($"remote {key} {bad}", key, folder, original, kept);
        }
        foreach (var report in Reported)
            output.WriteLine($"reported: {report}");
        output.WriteLine($"fuzz: {Cases} cases, {Failures.Count} failed");
        return Failures.Count == 0;
    }

    private bool Wanted(string key) => OnlyKeys is null || OnlyKeys.Contains(key);

    private void Check(
        string name,
        string spoiledKey,
        string folder,
        PreferenceValues original,
        IReadOnlyList<string> kept
    )
    {
        Cases++;
        var (problem, stored, errors) = PlayCheck.Run(folder, seed);
        // An exception that escaped to the engine is a fault; any other error is the game saying
        // what it found spoiled, as it is meant to.
        problem ??= errors
            .Where(PlayCheck.IsEscaped)
            .Select(error => $"error: {error}")
            .FirstOrDefault();
        foreach (var error in errors.Where(e => !PlayCheck.IsEscaped(e)))
            Reported.Add(Short(error.ReplaceLineEndings(" ")));
        var lost = kept.Where(key => key != spoiledKey && !KeyFamilies.Follows(spoiledKey, key))
            .Where(key => PlayCheck.Text(original, key) != PlayCheck.Text(stored, key))
            .Select(key =>
                $"{key}: {Short(PlayCheck.Text(original, key))} became {Short(PlayCheck.Text(stored, key))}"
            )
            .ToList();
        if (problem is null && lost.Count == 0)
            return;
        // The folder as the failed start left it, to be looked at or started again.
        var failedFolder = Path.Combine(
            dataFolder,
            "failed",
            string.Concat(name.Select(c => char.IsLetterOrDigit(c) || c is '.' or '_' ? c : '-'))
        );
        PlayCheck.CopyFolder(folder, failedFolder);
        var failure =
            $"{name}: {problem ?? "reached play"}{(lost.Count > 0 ? $"; lost {string.Join("; ", lost)}" : "")}";
        Failures.Add(failure);
        output.WriteLine($"failed: {failure}");
    }

    /// <summary>Every remote key with a local default, with the kind of value it holds.</summary>
    public static IEnumerable<(string Key, string Kind)> RemoteKeys()
    {
        yield return ("rc_min_app_version", "text");
        foreach (var consumer in RemoteDefaults.Consumers())
        {
            var layer = consumer.Default;
            foreach (var element in layer.BoolElements)
                yield return (element.Key, "bool");
            foreach (var element in layer.IntElements)
                yield return (element.Key, "int");
            foreach (var element in layer.FloatElements)
                yield return (element.Key, "float");
            foreach (var element in layer.StringElements)
                yield return (element.Key, "text");
        }
    }

    private static string Short(string? text) =>
        text is null ? "nothing"
        : text.Length > 160 ? text[..160] + "..."
        : text;
}
