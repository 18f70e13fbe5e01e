/*
 * Plays the game with a bot and turns what a referee saw into an exit code. Run builds one
 * AutoplayRun from the options, then either hands it to the headless path or attaches it to a
 * windowed game. In the window, a callback at the end of each frame watches the referee: without
 * --stay it quits the game once the run has ended, and with --stay it takes a verdict once,
 * releases the bot's hand and leaves the window open. Locals captured by that callback carry the
 * outcome to the code after WindowHost.Run.
 */
using Cordon.Content.Scenes;
using Cordon.Desktop.Hosting;
using Cordon.Desktop.Rendering;
using Cordon.Desktop.UI;
using Cordon.Engine.Input;
using Cordon.Workbench.Autoplay;
using Cordon.Workbench.Launch;

namespace Cordon.Workbench.Verbs;

/// <summary>A bot plays from a fresh profile through the menus and levels, by pointer events only.</summary>
public sealed class AutoplayVerb : IVerb
{
    /// <summary>
    /// The window is opened under this title and XdotoolHand.Over is given the same text, so the
    /// two must change together.
    /// </summary>
    private const string Title = "Cordon";

    public string Name => "autoplay";

    public string Arguments => "";

    public string Summary =>
        "a bot plays from a fresh profile by pointer events, a line a level; a stall, loss or error fails it";

    public IReadOnlyList<VerbOption> Options { get; } =
    [
        new(
            "level",
            "ID",
            "the campaign level to play up to (the first one unless given), or a raid or sniper level to play after the onboarding"
        ),
        new(
            "player-level",
            "N",
            "go straight to the level after the onboarding, as a player of this level"
        ),
        new("hold-fire", null, "never shoot in that level, and pass only if it is lost"),
        new(
            "all",
            null,
            "play through every location into the repeat funnel, shopping between levels; a line a level with its power, gun, time, health left and cash"
        ),
        new(
            "locations",
            "N",
            "with --all: done once this many locations are behind, not the whole main funnel"
        ),
        new(
            "never-buys",
            null,
            "never upgrade or buy a gun, and play anyway: where such a player is stopped"
        ),
        new("window", null, "play in a window"),
        new("trace", "FILE", "write a line a frame of what the bot sees and does in a fight"),
        new(
            "xdotool",
            null,
            "with --window: move the display's real mouse instead of the game's input"
        ),
        new(
            "stay",
            null,
            "with --window: at the verdict the bot lets go and the window stays open for a person to carry on; it ends when closed"
        ),
    ];

    public int Run(VerbContext context)
    {
        // AutoFlush puts each line in the file as it is written, so the trace can be read while
        // the window is still open; the writer is closed when Run returns.
        using var trace = context.Option("trace") is { } path
            ? new StreamWriter(path) { AutoFlush = true }
            : null;
        // A missing --player-level reaches the run as 0, while a missing --locations stays null,
        // so no limit can be told apart from a given number.
        var run = new AutoplayRun(
            context.Option("level"),
            context.Flag("all"),
            context.IntOption("player-level", 0),
            context.Flag("hold-fire")
        )
        {
            Trace = trace,
            NeverBuys = context.Flag("never-buys"),
            LocationsToPlay = context.Option("locations") is null
                ? null
                : context.IntOption("locations", 0),
        };
        if (!context.Flag("window"))
            return run.Headless(context);
        if (WindowHost.FindProblem() is { } noWindow)
        {
            context.Error.WriteLine(noWindow);
            return VerbRunner.Failed;
        }
        var stays = context.Flag("stay");
        // These locals are set inside the callbacks and read after the window has closed. The
        // referee stays null if the setup callback never got as far as Attach.
        Referee? referee = null;
        XdotoolHand? mouse = null;
        int? stayVerdict = null;
        var errorsAtVerdict = 0;
        int? earlierResults = null;
        WindowHost.Run(
            runtime =>
            {
                ScenePresenter.Attach(runtime);
                UIPresenter.Attach(runtime);
                // The armoury's and start panel's turning guns are drawn by this one.
                PreviewRenderer.Attach(runtime);
                GameStart.Begin(runtime, new GameStartOptions());
                // LateHand gets a factory rather than a finished hand. The ??= keeps the hand in
                // mouse, so a second call returns the same one and the Dispose after the run
                // reaches it.
                IHand hand = context.Flag("xdotool")
                    ? new LateHand(() => mouse ??= XdotoolHand.Over(Title))
                    : new InputHand(InputState.Of(runtime));
                var handOver = new HandOver(hand);
                (_, referee) = run.Attach(runtime, handOver, context.Seed, context.Out);
                runtime.Hooks.Add(
                    Engine.Loop.FramePhase.FrameEnd,
                    () =>
                    {
                        // The verdict is taken once: after it, frames belong to the person, and
                        // what they win, lose or break cannot change it.
                        if (stayVerdict is not null)
                            return;
                        // The last level's result is in once its view has counted one more.
                        if (earlierResults is null && run.IsLast(referee.Level))
                            earlierResults = referee.Won + referee.Lost;
                        // Comparing with null gives false, so this stays false until the last
                        // level is reached. If two levels were won and none lost by then,
                        // earlierResults is 2: the frame that stores it compares 2 > 2, and the
                        // next result makes it 3 > 2.
                        var resultIn = referee.Won + referee.Lost > earlierResults;
                        var ended =
                            referee.IsDone
                            || referee.Stalled is not null
                            || referee.Errors.Count > 0;
                        if (!stays)
                        {
                            if (ended)
                                runtime.Quit();
                            return;
                        }
                        // A stall or an error must also end the wait, because the last level's
                        // result may then never come in.
                        if (!ended && !resultIn)
                            return;
                        handOver.Release();
                        stayVerdict = StayVerdict(referee, context, run.HoldsFire, resultIn);
                        // StayVerdict has already printed this many errors; the loop after the
                        // window closes skips them and prints the later ones.
                        errorsAtVerdict = referee.Errors.Count;
                    }
                );
            },
            new WindowHostOptions
            {
                Title = Title,
                DataFolder = context.DataFolder,
                Runtime = new() { Seed = context.Seed },
            }
        );
        mouse?.Dispose();
        if (referee is null)
            return VerbRunner.Failed;
        if (!stays)
            return AutoplayRun.Verdict(referee, context, run.HoldsFire, neverBuys: run.NeverBuys);
        // What went wrong while a person played on is worth seeing, though the bot's verdict stands.
        foreach (var error in referee.Errors.Skip(errorsAtVerdict))
            context.Out.WriteLine($"error after the bot let go: {error}");
        // Still null when the window was closed before the bot let go; the run is then judged the
        // ordinary way.
        return stayVerdict
            ?? AutoplayRun.Verdict(referee, context, run.HoldsFire, neverBuys: run.NeverBuys);
    }

    // The bot's verdict at the moment it lets go: the result view of the last level is showing,
    // so the menu that usually ends a run has not been reached and is not asked for.
    private static int StayVerdict(
        Referee referee,
        VerbContext context,
        bool holdsFire,
        bool resultIn
    )
    {
        foreach (var error in referee.Errors)
            context.Out.WriteLine($"error: {error}");
        if (referee.Stalled is { } stall)
            context.Out.WriteLine($"stalled: {stall}");
        // With --hold-fire exactly one loss is the goal, so 0 won and 1 lost passes and prints "0
        // levels won"; otherwise a single loss fails. Without the last level's result the run
        // fails, even when nothing stalled or logged an error.
        var passed =
            resultIn
            && referee.Stalled is null
            && referee.Errors.Count == 0
            && referee.Lost == (holdsFire ? 1 : 0);
        context.Out.WriteLine(
            passed ? $"{referee.Won} levels won" : $"failed: {referee.Won} won, {referee.Lost} lost"
        );
        context.Out.WriteLine("the bot has let go; the window stays open until it is closed");
        // The process lives on until the window is closed, so the verdict is pushed out now rather
        // than left in a buffer.
        context.Out.Flush();
        return passed ? VerbRunner.Passed : VerbRunner.Failed;
    }
}
