using System.Diagnostics;
using System.Text.Json;
using _project.Game;
using _project.Player.Actor;
using _project.Weapons;
using Cordon.Content.Modelling;
using Cordon.Content.Scenes;
using Cordon.Desktop.Hosting;
using Cordon.Desktop.Rendering;
using Cordon.Desktop.UI;
using Cordon.Engine.Injection;
using Cordon.Engine.Input;
using Cordon.Engine.Loop;
using Cordon.Workbench.Autoplay;

namespace Cordon.Workbench.Bench.Startup;

/// <summary>
/// The launch itself, in the child process the bench starts: the game started as the player's
/// own program starts it, a finger that taps what a new player taps, and a clock read from the
/// moment the process began, so the runtime's own start is counted too.
/// </summary>
internal sealed class StartupProbe
{
    /// <summary>Frames between taps, so a screen's opening tween is over before it is pressed.</summary>
    private const int TapEvery = 20;

    /// <summary>
    /// How long the first screen that takes input stands before the finger taps it: no player
    /// presses in the frame a button appears, and what the game makes behind a standing menu
    /// must not freeze it meanwhile.
    /// </summary>
    private const double ReactionMs = 1000;

    /// <summary>A launch that has not reached play by then has stalled; the figure stays -1.</summary>
    private const double PatienceMs = 120_000;

    private readonly DateTime processStarted;
    private Screen screen = null!;
    private InputHand hand = null!;
    private Runtime runtime = null!;
    private double firstInput = -1;
    private string firstButton = "";
    private double startPressed = -1;
    private double playing = -1;
    private double lastFrame = -1;
    private double longestMenuFrame;
    private double longestStartFrame;
    private (string Term, System.Numerics.Vector2 At)? pressing;
    private int sinceTap = TapEvery;

    private StartupProbe()
    {
        using var process = Process.GetCurrentProcess();
        processStarted = process.StartTime.ToUniversalTime();
    }

    /// <summary>Runs one launch in a window and writes its figures as one JSON line.</summary>
    public static void Run(string dataFolder, TextWriter output, JsonSerializerOptions json)
    {
        var probe = new StartupProbe();
        // As the player's program does: bakes kept in the user's cache folder, which the bench
        // points at a folder of its own.
        ModelCache.Shared = ModelCache.ForUser();
        WindowHost.Run(
            started =>
            {
                probe.runtime = started;
                ScenePresenter.Attach(started);
                UIPresenter.Attach(started);
                PreviewRenderer.Attach(started);
                GameStart.Begin(started);
                probe.screen = new Screen(started);
                probe.hand = new InputHand(InputState.Of(started));
                started.Hooks.Add(FramePhase.BeforeInput, probe.Step);
            },
            new WindowHostOptions { DataFolder = dataFolder }
        );
        output.WriteLine(
            JsonSerializer.Serialize(
                new ProbeFigures(
                    probe.firstInput,
                    probe.firstButton,
                    probe.startPressed < 0 || probe.playing < 0
                        ? -1
                        : probe.playing - probe.startPressed,
                    probe.playing,
                    probe.longestMenuFrame,
                    probe.longestStartFrame
                ),
                json
            )
        );
    }

    private void Step()
    {
        var now = SinceStart();
        Clock(now);
        if (playing >= 0 || now > PatienceMs)
        {
            runtime.Quit();
            return;
        }
        if (pressing is { } held)
        {
            hand.Up(held.At);
            if (held.Term == "common.play" && startPressed < 0)
                startPressed = now;
            pressing = null;
            return;
        }
        if (IsPlaying())
        {
            playing = now;
            return;
        }
        if (++sinceTap < TapEvery || screen.WantedButton() is not { } button)
            return;
        if (firstInput < 0)
        {
            firstInput = now;
            firstButton = button.Term;
        }
        if (now - firstInput < ReactionMs)
            return;
        hand.Down(button.At);
        pressing = button;
        sinceTap = 0;
    }

    /// <summary>
    /// The frame just ended, charged to the stretch it froze: the menu standing before the press,
    /// or the way from the press into play.
    /// </summary>
    private void Clock(double now)
    {
        var frame = lastFrame < 0 ? 0 : now - lastFrame;
        lastFrame = now;
        if (firstInput >= 0 && startPressed < 0)
            longestMenuFrame = Math.Max(longestMenuFrame, frame);
        else if (startPressed >= 0 && playing < 0)
            longestStartFrame = Math.Max(longestStartFrame, frame);
    }

    /// <summary>The level is on and the gun in hand can fire: a player could shoot now.</summary>
    private bool IsPlaying()
    {
        if (ContextRegistry.Of(runtime).ForScene(runtime.Scenes.Active) is not { } container)
            return false;
        return container.TryResolve<PlayerSpawner>()?.Actor is { Gun: Weapon { CanShoot: true } }
            && container.TryResolve<GameController>() is { IsGameActive: true };
    }

#pragma warning disable RS0030 // The bench measures real time from the process's start; it is host code.
    private double SinceStart() => (DateTime.UtcNow - processStarted).TotalMilliseconds;
#pragma warning restore RS0030
}

/// <summary>What a launch reached, as the child writes it for the bench.</summary>
internal sealed record ProbeFigures(
    double FirstInputMs,
    string FirstInputButton,
    double StartToPlayMs,
    double LaunchToPlayMs,
    double LongestMenuFrameMs,
    double LongestStartFrameMs
);
