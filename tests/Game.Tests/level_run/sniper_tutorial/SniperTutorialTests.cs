/*
 * Drives a sniper level with simulated touches and checks which hint the HUD shows and which
 * tutorial events get recorded. The nested range builds a bullet cam stage around a real sniper
 * HUD, binds the hints to the stage's run, levels and hover detector, and attaches the analytics
 * handler to a recording back end. A test starts the stage, presses and lifts pointer 0, steps
 * frames and reads the hint state in between. It sets the run inactive before it compares the
 * reports, so that whatever the end of a run sends is included.
 */
using System.Numerics;
using _project.Analytics;
using _project.Enemies;
using _project.Game.Crosshair;
using _project.Game.SniperTutorial;
using Cordon.Content.Views;
using Cordon.Engine.Input;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;
using Cordon.Game.Tests.LevelRun.SlowMotion;
using Cordon.Game.Tests.Services.Analytics;
using Tarvibase.Analytics;
using static _project.Game.SniperTutorial.UISniperTutorialContainer;

namespace Cordon.Game.Tests.LevelRun.SniperTutorial;

public sealed class SniperTutorialTests
{
    /// <summary>
    /// The centre of a 1920 by 1080 screen; a zombie placed at x = 0 is under this point once the
    /// player scopes in.
    /// </summary>
    private static readonly Vector2 Middle = new(960f, 540f);

    /// <summary>The range with the real sniper HUD, its hints bound to the range's run and detector.</summary>
    private sealed class Range : IDisposable
    {
        /// <summary>
        /// Filled by the callback given to the stage, which runs while the stage is being built;
        /// View may be read only after that.
        /// </summary>
        private UIGameSniperView? _view;

        /// <summary>
        /// The order is fixed: the stage creates the view through its callback, the hints are bound
        /// to the stage, and the handler comes last because it takes both the stage's objects and
        /// the view.
        /// </summary>
        public Range(bool isTutorial, float zombieX = 0f)
        {
            Stage = new BulletCamStage(
                [(EDedidiId.BOY, new Vector3(zombieX, 0f, 20f))],
                isTutorial: isTutorial,
                sniperView: () => _view = Hud()
            );
            View.TutorialsContainer.Construct(Stage.Run, Stage.Levels, Stage.Hover);
            View.Show();
            // The handler takes no back end as an argument, so the recorder is reported as started
            // and wrapped in an Analytic before the handler can send anything.
            BackEnd = RecordingBackEnd.Bound(EAnalytic.DEV2DEV);
            BackEnd.Starter.Report(true);
            _ = new Analytic([BackEnd]);
            Analytics = new SniperTutorialAnalyticsHandler(
                Stage.Run,
                Stage.Levels,
                Stage.Scene.Resolve<_project.Damage.DamageApplier>(),
                View
            );
            Analytics.Initialize();
        }

        public BulletCamStage Stage { get; }

        public UIGameSniperView View => _view!;

        public UISniperTutorialContainer Hints => View.UISniperTutorial;

        public RecordingBackEnd BackEnd { get; }

        public SniperTutorialAnalyticsHandler Analytics { get; }

        public InputState Input => InputState.Of(Stage.Host.Runtime);

        /// <summary>Each tutorial report as "action" or "action:step".</summary>
        public List<string> Reported() =>
            [
                .. BackEnd
                    .SentData.Select(data => data.OfType<TutorialAnalyticsEventData>().Single())
                    .Select(data =>
                    {
                        // Single makes the test fail if a sent batch holds no tutorial event or
                        // more than one; GetData then writes the event's fields into this
                        // dictionary.
                        var fields = new Dictionary<string, object>();
                        data.GetData(fields);
                        Assert.Equal("sniper_level_first", fields["id"]);
                        // Start and finish events carry no step and come out as the bare action,
                        // such as "tutorial_start"; a step event comes out as
                        // "step_start:aim_enter_first".
                        return fields.TryGetValue("step", out var step)
                            ? $"{fields["action"]}:{step}"
                            : (string)fields["action"];
                    }),
            ];

        public void Dispose()
        {
            // The handler was built on the stage's objects, so it goes while they still exist.
            Analytics.Dispose();
            Stage.Dispose();
        }

        /// <summary>
        /// Works on the current runtime, so it has to be called while the stage is being built,
        /// which is why it is passed as a callback.
        /// </summary>
        private static UIGameSniperView Hud()
        {
            _ = UISystem.Of(Cordon.Engine.Loop.Runtime.Current);
            HudTexts.Load(Cordon.Engine.Loop.Runtime.Current);
            var canvas = RectTransform.Create("SniperHud");
            canvas.Add(new Canvas());
            var view = canvas.Add(
                new UIView
                {
                    Category = "Gameplay",
                    ViewName = "Hud",
                    StaysActiveWhenHidden = true,
                }
            );
            return HudSniper.Add((RectTransform)canvas.Transform, view);
        }
    }

    /// <summary>
    /// The zombie stands straight ahead, so the one press leads from HOLD through AIM to RELEASE
    /// without moving the pointer.
    /// </summary>
    [Fact]
    public void A_tutorial_run_walks_hold_aim_and_release_as_the_scope_finds_a_zombie_and_reports_each_first_once()
    {
        using var range = new Range(isTutorial: true);
        var hints = range.Hints;
        // Binding the hints shows nothing by itself; the text appears when the run starts.
        Assert.False(hints.IsTextVisible);

        range.Stage.Start();
        Assert.True(hints.IsTextVisible);
        Assert.Equal(ETutorialState.HOLD, hints.CurrentState);
        Assert.True(hints.HoldInfo.IsVisible);

        // Scoped with the zombie square in the middle: aim at once, release at the next look.
        range.Input.PointerDown(0, Middle);
        range.Stage.Host.RunFrames(2);
        Assert.Equal(ETutorialState.AIM, hints.CurrentState);
        Assert.True(hints.AimInfo.IsVisible);
        Assert.False(hints.HoldInfo.IsVisible);
        // RunUntil tells whether the state came up within 120 frames, so a detector that never
        // finds the zombie fails here instead of looping on.
        Assert.True(
            range.Stage.Host.RunUntil(() => hints.CurrentState == ETutorialState.RELEASE, 120)
        );
        Assert.True(hints.ReleaseInfo.IsVisible);
        // Keeps the press going past the shot's minimum hold, so that lifting the pointer fires
        // rather than just scoping out.
        range.Stage.Host.RunFrames(30);
        range.Input.PointerUp(0, Middle);
        range.Stage.Host.RunFrames(1);
        // A shot clears the hints; a bullet cam scopes out at once, back to the hold hint.
        Assert.Equal(
            range.Stage.BulletCam.IsPlaying ? ETutorialState.HOLD : ETutorialState.NONE,
            hints.CurrentState
        );

        // More shots until the zombie is down: later scope-ins report nothing new.
        if (!range.Stage.BulletCam.IsPlaying)
            Assert.True(range.Stage.ShootUntilTheBulletCamPlays() > 0);
        // The bullet cam has to end before the run does; 900 frames is the limit on the wait.
        Assert.True(range.Stage.Host.RunUntil(() => !range.Stage.BulletCam.IsPlaying, 900));
        range.Stage.Run.SetActive(false);

        // The later shots scope in and aim again, yet each step is listed once, in the order in
        // which it was first reached.
        Assert.Equal(
            [
                "tutorial_start",
                "step_start:aim_enter_first",
                "step_start:aim_target_first",
                "step_start:target_kill_first",
                "tutorial_finish",
            ],
            range.Reported()
        );
        Assert.False(hints.IsTextVisible);
    }

    [Fact]
    public void A_tutorial_run_left_before_the_kill_reports_its_start_and_steps_but_no_finish_and_the_next_run_reports_again()
    {
        // Off to the side, the zombie never comes under the aim.
        using var range = new Range(isTutorial: true, zombieX: 8f);
        range.Stage.Start();
        // Lifted before the shot's minimum hold: it only scopes in and out.
        range.Input.PointerDown(0, Middle);
        // Three frames are enough to scope in and show AIM, but too short to count as a shot.
        range.Stage.Host.RunFrames(3);
        Assert.Equal(ETutorialState.AIM, range.Hints.CurrentState);
        range.Input.PointerUp(0, Middle);
        range.Stage.Host.RunFrames(2);
        Assert.Equal(ETutorialState.HOLD, range.Hints.CurrentState);
        // Ends the run with the zombie alive, which is why no finish event is expected below.
        range.Stage.Run.SetActive(false);

        // The next run scopes in again, as the sniper controller would make it.
        range.Stage.Run.SetActive(true);
        range.View.EnterAimingView(true);
        range.View.ExitAimingView(true);
        range.Stage.Run.SetActive(false);

        // The same pair appears twice, so the memory of what was already reported lasts for one
        // run and starts empty in the next.
        Assert.Equal(
            [
                "tutorial_start",
                "step_start:aim_enter_first",
                "tutorial_start",
                "step_start:aim_enter_first",
            ],
            range.Reported()
        );
    }

    [Fact]
    public void An_ordinary_sniper_run_shows_no_hint_and_reports_nothing_but_the_finger_beckons_after_five_real_seconds_and_goes_at_a_touch()
    {
        using var range = new Range(isTutorial: false);
        var finger = range.View.AimZoneTutorView!;
        range.Stage.Start();
        Assert.False(range.Hints.IsTextVisible);
        Assert.False(finger.IsAnimating);

        // The bullet cam's slow time must not stretch the wait: the finger counts real seconds.
        range.Stage.Host.Runtime.Time.TimeScale = 0.1f;
        // At 60 frames a second this is 4 real seconds, and the 90 frames after it bring the total
        // to 5.5, past the five-second wait. Scaled by 0.1 the total would be only 0.55 seconds,
        // so a count in game time would leave the finger still.
        range.Stage.Host.RunFrames(4 * 60);
        Assert.False(finger.IsAnimating);
        range.Stage.Host.RunFrames(90);
        Assert.True(finger.IsAnimating);
        range.Stage.Host.Runtime.Time.TimeScale = 1f;

        range.Input.PointerDown(0, Middle);
        range.Stage.Host.RunFrames(3);
        Assert.False(finger.IsAnimating);
        Assert.Equal(0f, finger.FingerGroup.Alpha);
        range.Input.PointerUp(0, Middle);
        range.Stage.Run.SetActive(false);

        // The handler is attached here just as in the tutorial runs, so the empty list shows that
        // it stays silent when the level is not a tutorial.
        Assert.Empty(range.Reported());
    }
}
