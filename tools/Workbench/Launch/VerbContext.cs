using System.Globalization;

namespace Cordon.Workbench.Launch;

/// <summary>What a verb runs with: the common options, its own options and its positional arguments.</summary>
public sealed record VerbContext(
    IReadOnlyList<string> Arguments,
    IReadOnlyDictionary<string, string?> Options,
    ulong Seed,
    DeviceTier Tier,
    string DataFolder,
    TextWriter Out,
    TextWriter Error
)
{
    /// <summary>
    /// The verb runs alone in its process, as from the command line: the thread pool's work is
    /// all its own to wait for.
    /// </summary>
    public bool OwnsProcess { get; init; }

    public bool Flag(string name) => Options.ContainsKey(name);

    public string? Option(string name) => Options.GetValueOrDefault(name);

    /// <summary>A whole-number option; a value that is not one is a usage error.</summary>
    public int IntOption(string name, int fallback, int minimum = 0)
    {
        var text = Option(name);
        if (text is null)
            return fallback;
        if (
            !int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            || value < minimum
        )
            throw new UsageException(
                $"--{name} takes a whole number of at least {minimum}, not '{text}'"
            );
        return value;
    }
}
