using Cordon.Workbench.Kills;
using Cordon.Workbench.Launch;

namespace Cordon.Workbench.Verbs;

/// <summary>
/// The game killed at random moments, again and again on one folder: it must always start again,
/// with the currency, guns and levels of a moment that really was.
/// </summary>
public sealed class KillsVerb : IVerb
{
    /// <summary>The date of the first start; each round starts a day later, so daily resets come too.</summary>
    private static readonly DateTime FirstDay = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    public string Name => "kills";

    public string Arguments => "";

    public string Summary =>
        "the game in a child process killed at random moments; each start must come up with currency, guns and levels that really were";

    public IReadOnlyList<VerbOption> Options { get; } =
    [
        new("count", "N", "how many times the game is killed (200 when left out)"),
        new(
            "child",
            "ROUND",
            "be the game that is killed, in that round (the verb starts these itself)"
        ),
    ];

    public int Run(VerbContext context)
    {
        if (context.Option("child") is not null)
        {
            var round = context.IntOption("child", 1);
            return KillChild.Run(
                context.DataFolder,
                context.Seed,
                FirstDay.AddDays(round),
                context.Out
            );
        }
        var run = new KillRun(context.DataFolder, context.Seed, context.Out);
        return run.Run(context.IntOption("count", 200, minimum: 1))
            ? VerbRunner.Passed
            : VerbRunner.Failed;
    }
}
