/*
 * Checks the HUD's pause and leave buttons in a real run, driven by simulated taps and key
 * presses. Frame builds just the gameplay view with its two buttons, PauseView supplies the card
 * that opens, and Tap and Press feed the host's input state frame by frame. The pause tests judge
 * by the time scale and by the recorded pause notices; the leave test swaps in an ad service that
 * answers only when told to.
 */
using System.Numerics;
using _project.Game;
using _project.Game.Hud;
using _project.Levels.Progression;
using Cordon.Content.Views;
using Cordon.Engine.Input;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;

namespace Cordon.Game.Tests.LevelRun.Hud;

/// <summary>The HUD's pause button and the pause view it opens, over a real run.</summary>
public sealed class PauseButtonTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each test, so each one gets its own empty folder
    /// and no saved progress passes between them.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("cordon-hud-").FullName;

    /// <summary>
    /// Each test disposes its game at the end of its own body, so the game is closed before its
    /// folder is deleted.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_pause_button_stops_the_run_and_resume_gives_its_time_back()
    {
        using var game = new RunGame(folder);
        var runtime = game.Host.Runtime;
        HudTexts.Load(runtime);
        var frame = Frame(game);
        var pause = PauseView.Build();
        // The pause is the settings card; its close button resumes.
        var resume = pause.Owner.GetComponent<_project.Settings.UISettingsView>()!.CloseButtons[0];
        var pauses = new List<bool>();
        // Collects each change of state in order, so the final comparison also catches a doubled
        // or missing notice.
        game.Get<GamePauseController>().PauseStateChanged += pauses.Add;
        game.RunUntilActive();
        game.Host.RunFrames(30);
        Assert.True(frame.View.IsVisible);

        Tap(game, HudButtons.Centre(frame.SettingsButton!));
        Assert.Equal(0f, runtime.Time.TimeScale);
        // Time stops at once but the card needs some frames to open, and it must be shown before
        // its close button is tapped.
        Assert.True(game.Host.RunUntil(() => pause.State == ViewState.Shown, 120));

        Tap(game, HudButtons.Centre(resume));
        Assert.Equal(1f, runtime.Time.TimeScale);
        Assert.Equal([true, false], pauses);
    }

    [Fact]
    public void Escape_pauses_the_run_and_a_second_escape_resumes_it()
    {
        using var game = new RunGame(folder);
        var runtime = game.Host.Runtime;
        HudTexts.Load(runtime);
        // The frame is built for the scene alone; this test never touches its buttons.
        Frame(game);
        var pause = PauseView.Build();
        var pauses = new List<bool>();
        game.Get<GamePauseController>().PauseStateChanged += pauses.Add;
        game.RunUntilActive();
        game.Host.RunFrames(30);

        Press(game, Key.Escape);
        Assert.Equal(0f, runtime.Time.TimeScale);
        Assert.True(game.Host.RunUntil(() => pause.State == ViewState.Shown, 120));

        Press(game, Key.Escape);
        // The card has to finish closing even though it was opened while the game's time stood
        // still.
        Assert.True(game.Host.RunUntil(() => pause.State == ViewState.Hidden, 120));
        Assert.Equal(1f, runtime.Time.TimeScale);
        Assert.Equal([true, false], pauses);
    }

    [Fact]
    public void The_leave_button_waits_off_for_its_interstitial_and_leaves_once_it_answers()
    {
        using var game = new RunGame(folder);
        var ads = new HeldAds();
        var frame = Frame(game, ads);
        var leaves = 0;
        frame.RestartClicked += () => leaves++;
        game.RunUntilActive();
        game.Host.RunFrames(30);

        Tap(game, HudButtons.Centre(frame.RestartButton));
        // The second tap lands while the ad is unanswered and must do nothing: one placement is
        // recorded and no leave is raised.
        Tap(game, HudButtons.Centre(frame.RestartButton));
        Assert.Equal([UIGameplayView.AD_PLACEMENT_RESTART], ads.Placements);
        Assert.False(frame.RestartButton.Interactable);
        Assert.Equal(0, leaves);

        // False means that no ad was shown, and the player still leaves: the answer itself lets
        // them go, whatever it says.
        ads.Answer(false);
        Assert.Equal(1, leaves);
        Assert.True(frame.RestartButton.Interactable);
    }

    /// <summary>An ad service that holds its answer until the test gives it.</summary>
    private sealed class HeldAds : IInterstitialAds
    {
        private Action<bool>? _callback;

        public List<string> Placements { get; } = [];

        /// <summary>
        /// Only keeps the callback, which leaves the button in its waiting state for as long as the
        /// test needs.
        /// </summary>
        public void TryShowInterstitial(string placement, int levelNumber, Action<bool> callback)
        {
            Placements.Add(placement);
            _callback = callback;
        }

        /// <summary>
        /// Valid only after an ad was asked for, since there is no callback to call before that.
        /// </summary>
        public void Answer(bool isShown) => _callback!(isShown);
    }

    // The HUD's frame alone: its view and its two buttons, following the run.
    private static UIGameplayView Frame(RunGame game, IInterstitialAds? ads = null)
    {
        var root = RectTransform.Create("Hud");
        root.Add(new Canvas { SortOrder = UISortLayers.Hud });
        var body = RectTransform.Create("Frame", root.Transform);
        ((RectTransform)body.Transform).Stretch();
        var view = body.Add(
            new UIView
            {
                Category = "Gameplay",
                ViewName = "UIGameplayView",
                StaysActiveWhenHidden = true,
            }
        );
        // Both buttons hang from the top left corner. They are 120 wide with 160 between their
        // positions, which leaves a gap of 40, so a tap on one cannot land on the other.
        var frame = body.Add(
            new UIGameplayView
            {
                View = view,
                SettingsButton = HudButtons.Make(body.Transform, "Pause", new(0, 1), new(80, -80)),
                RestartButton = HudButtons.Make(body.Transform, "Leave", new(0, 1), new(240, -80)),
            }
        );
        // A test's own ad service takes the place of the game's when one is given; the rest still
        // comes from the real run.
        frame.Construct(
            game.Get<ProgressionLevelsSystem>(),
            ads ?? game.Get<IInterstitialAds>(),
            game.Game
        );
        return frame;
    }

    /// <summary>
    /// Down and up each get their own frame, so the game sees the key held for a frame and then let
    /// go.
    /// </summary>
    private static void Press(RunGame game, Key key)
    {
        var input = InputState.Of(game.Host.Runtime);
        input.KeyDown(key);
        game.Host.RunFrames(1);
        input.KeyUp(key);
        game.Host.RunFrames(1);
    }

    /// <summary>
    /// Pressing and lifting at the same point, a frame apart, is what makes the button count it as
    /// a click.
    /// </summary>
    private static void Tap(RunGame game, Vector2 at)
    {
        var input = InputState.Of(game.Host.Runtime);
        input.PointerDown(0, at);
        game.Host.RunFrames(1);
        input.PointerUp(0, at);
        game.Host.RunFrames(1);
    }
}
