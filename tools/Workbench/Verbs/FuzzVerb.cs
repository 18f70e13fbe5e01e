/*
 * Turns the options into the settings of a FuzzRun, which does the work and says whether it
 * passed. A filter that is left out is handed over as null, which stands for everything.
 */
using Cordon.Workbench.Fuzz;
using Cordon.Workbench.Launch;

namespace Cordon.Workbench.Verbs;

/// <summary>
/// Every preference key of a played profile and every remote value, each set in turn to empty,
/// rubbish, negative, huge and the wrong type: the game must reach play and keep the rest.
/// </summary>
public sealed class FuzzVerb : IVerb
{
    public string Name => "fuzz";

    public string Arguments => "";

    public string Summary =>
        "each preference key and remote value set to empty, rubbish, negative, huge and the wrong type; the game must reach play and keep the rest";

    public IReadOnlyList<VerbOption> Options { get; } =
    [
        new("keys", "K,K", "only these preference or remote keys (all when left out)"),
        new(
            "values",
            "V,V",
            $"only these kinds of bad value: {string.Join(", ", BadValues.All)} (all when left out)"
        ),
        new(
            "levels",
            "N",
            "levels the bot plays to make the profile (4 when left out); kept in DIR/profile when --data is given"
        ),
    ];

    public int Run(VerbContext context)
    {
        // Keys are split at commas without trimming and compared exactly, so "a, b" asks for "a"
        // and " b". A bad name in --values throws while this object is being filled, before the
        // run starts.
        var run = new FuzzRun(context.DataFolder, context.Seed, context.Out)
        {
            ProfileLevels = context.IntOption("levels", 4, minimum: 1),
            OnlyKeys = context.Option("keys") is { } keys
                ? keys.Split(',').ToHashSet(StringComparer.Ordinal)
                : null,
            OnlyValues = context.Option("values") is { } values
                ? [.. values.Split(',').Select(Value)]
                : null,
        };
        return run.Run() ? VerbRunner.Passed : VerbRunner.Failed;
    }

    /// <summary>
    /// Enum.TryParse also accepts numbers, so "1" could pass as a defined value; the int check
    /// allows names only. Case does not matter, and an empty piece, as after a trailing comma, is
    /// refused.
    /// </summary>
    private static BadValue Value(string text) =>
        Enum.TryParse<BadValue>(text, ignoreCase: true, out var value)
        && Enum.IsDefined(value)
        && !int.TryParse(text, out _)
            ? value
            : throw new UsageException(
                $"--values takes {string.Join(", ", BadValues.All)}, not '{text}'"
            );
}
