/*
 * Runs a seeded monkey over the data folder for a set stretch of game time, then has the bot
 * continue on the same folder, so that state the monkey left unplayable also fails the run. Run
 * reads the options, plays the monkey first and stops at once if it fails. PlayOn then starts from
 * the monkey's NextStartUtc, which is why the two stages can't be swapped.
 */
using System.Globalization;
using Cordon.Engine.Hosting;
using Cordon.Workbench.Launch;
using Cordon.Workbench.Monkey;

namespace Cordon.Workbench.Verbs;

/// <summary>
/// A seeded monkey plays headless: random presses, drags, Escape, focus changes, screen changes,
/// quits and restarts on the same data folder. Any logged error fails it; at the end the bot
/// must be able to play on from where the monkey left the game.
/// </summary>
public sealed class MonkeyVerb : IVerb
{
    public string Name => "monkey";

    public string Arguments => "";

    public string Summary =>
        "random presses, drags, Escape, focus changes, resizes, quits and restarts, then the bot plays on; any logged error fails it";

    public IReadOnlyList<VerbOption> Options { get; } =
    [
        new("hours", "H", "hours of game time the monkey plays (0.25 when left out)"),
        new(
            "bot-every",
            "S",
            "game seconds of the monkey's own play between two levels it hands to the bot, on average (60 when left out; 0: never)"
        ),
        new(
            "levels",
            "N",
            "levels the bot then plays on from where the monkey stopped (2 when left out)"
        ),
    ];

    public int Run(VerbContext context)
    {
        var hours = Hours(context.Option("hours"));
        var botEvery = context.IntOption("bot-every", 60);
        // The chance is the frame length divided by the wanted average gap, so at 60 one spell
        // comes about every 60 game seconds. Zero is handled apart because dividing by it would
        // not give "never".
        var monkey = new MonkeyRun(context.DataFolder, context.Seed, context.Out)
        {
            BotSpellChance = botEvery == 0 ? 0f : (float)(HeadlessHost.FrameSeconds / botEvery),
        };
        if (!monkey.Run(hours * 3600.0))
            return VerbRunner.Failed;
        var levels = context.IntOption("levels", 2);
        if (levels == 0)
            return VerbRunner.Passed;
        var stop = PlayOn.Levels(
            context.DataFolder,
            context.Seed,
            monkey.NextStartUtc,
            levels,
            context.Out
        );
        if (stop is not null)
        {
            context.Out.WriteLine($"failed: {stop}");
            return VerbRunner.Failed;
        }
        context.Out.WriteLine(
            $"the bot played on from where the monkey stopped: {levels} of {levels} levels"
        );
        return VerbRunner.Passed;
    }

    private static double Hours(string? text)
    {
        if (text is null)
            return 0.25;
        // Parsing is culture-free, so "0.5" works on every machine and "0,5" is refused. NaN fails
        // the comparison with 0, while infinity passes it and is stopped by IsFinite.
        return
            double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var hours)
            && hours > 0
            && double.IsFinite(hours)
            ? hours
            : throw new UsageException($"--hours takes a number of hours above 0, not '{text}'");
    }
}
