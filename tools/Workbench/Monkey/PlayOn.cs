using Cordon.Engine.Input;
using Cordon.Workbench.Autoplay;

namespace Cordon.Workbench.Monkey;

/// <summary>
/// The bot handed a data folder as someone else left it: it starts the game there and plays a few
/// levels on, whatever screen, level or state the folder was left in.
/// </summary>
public static class PlayOn
{
    /// <summary>Null when the bot finished <paramref name="levels"/> levels with no stall or error; else what stopped it.</summary>
    public static string? Levels(
        string dataFolder,
        ulong seed,
        DateTime startUtc,
        int levels,
        TextWriter output
    )
    {
        using var host = MonkeyRun.Start(dataFolder, seed, startUtc);
        var run = new AutoplayRun(level: null, all: true);
        var (bot, referee) = run.Attach(
            host.Runtime,
            new InputHand(InputState.Of(host.Runtime)),
            seed,
            output
        );
        host.RunUntil(
            () =>
                referee.Won + referee.Lost >= levels
                || referee.Stalled is not null
                || referee.Errors.Count > 0,
            AutoplayRun.MaxFrames * levels
        );
        bot.Lift();
        foreach (var error in referee.Errors)
            host.Logged.Expect(error);
        if (referee.Errors.Count > 0)
            return $"the bot met an error: {referee.Errors[0]}";
        if (referee.Stalled is { } stall)
            return $"the bot stalled: {stall}";
        return referee.Won + referee.Lost >= levels
            ? null
            : $"the bot played {referee.Won + referee.Lost} of {levels} levels in time; last seen {referee.LastSeen}";
    }
}
