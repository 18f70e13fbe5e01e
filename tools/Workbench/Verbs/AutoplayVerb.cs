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
        new("all", null, "play every campaign level"),
        new("window", null, "play in a window"),
        new(
            "xdotool",
            null,
            "with --window: move the display's real mouse instead of the game's input"
        ),
    ];

    public int Run(VerbContext context)
    {
        var run = new AutoplayRun(
            context.Option("level"),
            context.Flag("all"),
            context.IntOption("player-level", 0),
            context.Flag("hold-fire")
        );
        if (!context.Flag("window"))
            return run.Headless(context);
        if (WindowHost.FindProblem() is { } noWindow)
        {
            context.Error.WriteLine(noWindow);
            return VerbRunner.Failed;
        }
        Referee? referee = null;
        XdotoolHand? mouse = null;
        WindowHost.Run(
            runtime =>
            {
                ScenePresenter.Attach(runtime);
                UIPresenter.Attach(runtime);
                GameStart.Begin(runtime, new GameStartOptions());
                IHand hand = context.Flag("xdotool")
                    ? new LateHand(() => mouse ??= XdotoolHand.Over(Title))
                    : new InputHand(InputState.Of(runtime));
                (_, referee) = run.Attach(runtime, hand, context.Seed, context.Out);
                runtime.Hooks.Add(
                    Engine.Loop.FramePhase.FrameEnd,
                    () =>
                    {
                        if (
                            referee.IsDone
                            || referee.Stalled is not null
                            || referee.Errors.Count > 0
                        )
                            runtime.Quit();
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
        return referee is null
            ? VerbRunner.Failed
            : AutoplayRun.Verdict(referee, context, run.HoldsFire);
    }
}
