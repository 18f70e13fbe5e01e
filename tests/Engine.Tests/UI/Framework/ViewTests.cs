/*
 * Follows a view through showing and hiding: its states, the order of its notices, its motion when
 * interrupted or reversed, and the input it takes meanwhile. The tests make a view with the
 * fixture, attach a listener, issue a command directly or through the view stream, then step the
 * screen part of the way or to the end. State is often read before any step, to separate what a
 * command does at once from what its motion does over time.
 */
using System.Numerics;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;

namespace Cordon.Engine.Tests.UI.Framework;

public sealed class ViewTests : ViewFixture
{
    [Fact]
    public void A_view_is_switched_on_before_its_show_starts_and_off_once_its_motion_has_hidden_it()
    {
        var view = View("Menu", "Main", Pop);
        var log = Listen(view);
        Assert.False(view.Owner.ActiveSelf);

        view.Show();
        Assert.Equal(["show-start Showing on"], log);
        Screen.Step(6);
        Assert.Equal(ViewState.Showing, view.State);
        // Pop scales from 0.8 up to 1, so a value strictly between them shows the motion is under
        // way and has neither stalled nor jumped.
        Assert.InRange(view.RectTransform.LocalScale.X, 0.81f, 0.99f);
        Screen.Step(20);
        Assert.Equal(ViewState.Shown, view.State);
        Assert.Equal(1f, view.Group.Alpha);

        view.Hide();
        Screen.Step(30);
        Assert.Equal(
            ["show-start Showing on", "shown Shown", "hide-start Hiding", "hidden Hidden off"],
            log
        );
    }

    [Fact]
    public void Hiding_a_hidden_view_completes_at_once_and_an_instant_show_needs_no_frame()
    {
        var view = View("Menu", "Main", Pop);
        var log = Listen(view);

        view.Hide();
        // The view was hidden already, so both notices come inside the call and the state never
        // passes through Hiding, even though the view has a motion.
        Assert.Equal(["hide-start Hidden", "hidden Hidden off"], log);

        log.Clear();
        view.Show(instant: true);
        Assert.Equal(["show-start Showing on", "shown Shown"], log);
        // No frame has run, so the instant show itself must have put the scale at 1 and not left
        // it at the motion's 0.8.
        Assert.Equal(Vector3.One, view.RectTransform.LocalScale);
    }

    [Fact]
    public void A_show_that_interrupts_a_hide_turns_back_from_where_the_view_stands()
    {
        var view = View("Menu", "Main", Pop, startsShown: true);
        var log = Listen(view);
        view.Hide();
        Screen.Step(6);
        var midway = view.Presence;
        Assert.InRange(midway, 0.05f, 0.95f);

        view.Show();
        // Reversing must not move the view by itself. Presence is the same right after the call
        // and starts to grow with the next step, so there is no visible jump.
        Assert.Equal(midway, view.Presence);
        Screen.Step();
        Assert.True(view.Presence > midway);
        Screen.Step(30);
        // There is no "hidden" entry, because the interrupted hide never reached its end.
        Assert.Equal(["hide-start Hiding", "show-start Showing on", "shown Shown"], log);
    }

    [Fact]
    public void A_view_that_stays_active_when_hidden_keeps_running_but_lets_pointers_through()
    {
        var below = View("Menu", "Main", startsShown: true);
        var hud = View("Game", "Hud", staysActive: true, startsShown: true, sortOrder: 5);
        var hits = new List<RaycastHit>();

        hud.Hide();
        Assert.True(hud.Owner.ActiveInHierarchy);
        Screen.UI.Pointers.Raycast(new Vector2(500), hits);
        // Single also proves that the hidden HUD is not hit at all, although it lies in front and
        // its object is still active.
        Assert.Equal(below.Owner, hits.Single().Graphic.Owner);

        hud.Show();
        Screen.UI.Pointers.Raycast(new Vector2(500), hits);
        Assert.Equal(hud.Owner, hits[0].Graphic.Owner);
    }

    /// <summary>
    /// Each row gives the starting state, the command, the state straight after it and the state
    /// once the motion has ended. The reversed commands end opposite to their names: ReverseHide
    /// plays a hide backwards and leaves the view shown, and ReverseShow leaves it hidden. Show on
    /// a shown view changes nothing.
    /// </summary>
    [Theory]
    [InlineData(false, ViewCommand.Show, ViewState.Showing, ViewState.Shown)]
    [InlineData(false, ViewCommand.InstantShow, ViewState.Shown, ViewState.Shown)]
    [InlineData(false, ViewCommand.ReverseHide, ViewState.Showing, ViewState.Shown)]
    [InlineData(true, ViewCommand.Hide, ViewState.Hiding, ViewState.Hidden)]
    [InlineData(true, ViewCommand.InstantHide, ViewState.Hidden, ViewState.Hidden)]
    [InlineData(true, ViewCommand.ReverseShow, ViewState.Hiding, ViewState.Hidden)]
    [InlineData(true, ViewCommand.Show, ViewState.Shown, ViewState.Shown)]
    public void The_view_stream_reaches_the_views_of_that_category_and_name_and_reports_the_command(
        bool shown,
        ViewCommand command,
        ViewState atOnce,
        ViewState settled
    )
    {
        var target = View("Common", "Settings", Pop, startsShown: shown);
        // Same name in another category, so a lookup by name alone would move this view as well
        // and fail the check on it.
        var sameName = View("Other", "Settings", Pop, startsShown: shown);
        var heard = new List<ViewSignal>();
        UIViews.Of(Screen.Runtime).Commanded += heard.Add;

        UIViews.Of(Screen.Runtime).Send("Common", "Settings", command);
        Assert.Equal(atOnce, target.State);
        Screen.Step(30);
        Assert.Equal(settled, target.State);
        Assert.Equal(shown ? ViewState.Shown : ViewState.Hidden, sameName.State);
        Assert.Equal([new ViewSignal("Common", "Settings", command)], heard);
    }

    [Fact]
    public void A_reversed_show_leaves_the_way_the_view_came_and_a_plain_hide_leaves_the_other_way()
    {
        var motion = new ViewMotion
        {
            Slide = new Vector2(0, -200),
            ExitSlide = new Vector2(0, 200),
            Fade = false,
        };
        var view = View("Menu", "Main", motion, startsShown: true);
        var rest = view.RestPosition;

        // A show comes in from 200 below the rest position on Y, so its reverse heads back there
        // and Y drops. The plain hide further down uses ExitSlide and Y rises.
        view.Run(ViewCommand.ReverseShow);
        Screen.Step(5);
        Assert.True(view.RectTransform.AnchoredPosition.Y < rest.Y);

        // Puts the view back at rest between the two halves, so the second comparison does not
        // start from a displaced position.
        view.Show(instant: true);
        view.Hide();
        Screen.Step(5);
        Assert.True(view.RectTransform.AnchoredPosition.Y > rest.Y);
    }

    [Fact]
    public void An_animator_plays_to_its_end_and_stops_where_it_stands()
    {
        var canvas = Screen.Canvas();
        var rect = UIScreen.Box("badge", canvas.Transform, Vector2.Zero, new Vector2(100));
        var animator = rect.Owner.Add(new UIAnimator { Duration = 0.5f });
        animator.AddScale(rect, hidden: 0f);
        var finished = 0;
        animator.Finished += () => finished++;

        animator.PlayForward();
        Screen.Step(12);
        // At a sixtieth of a second per step, 12 steps are 0.2 of the 0.5 seconds, so progress
        // should be near 0.4.
        Assert.InRange(animator.Progress, 0.3f, 0.5f);
        animator.Stop();
        var stopped = animator.Progress;
        Screen.Step(30);
        Assert.Equal(stopped, animator.Progress);
        // Stopping is not finishing: the notice is kept for a run that reaches the end, as the
        // second PlayForward does.
        Assert.Equal(0, finished);

        animator.PlayForward();
        Screen.Step(40);
        Assert.Equal(1f, animator.Progress);
        Assert.Equal(1f, rect.LocalScale.X);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void The_buttons_of_a_view_built_hidden_answer_once_it_is_shown_and_go_dull_as_it_leaves()
    {
        var view = View("Menu", "Main", Pop);
        var image = UIScreen.Panel("play", view.Transform, Vector2.Zero, new Vector2(200));
        var button = image.Owner.Add(
            new Button
            {
                TargetGraphic = image,
                Transition = new Transition { Duration = 0 },
            }
        );
        var clicks = 0;
        button.Clicked += () => clicks++;

        view.Show(instant: true);
        Assert.Equal(Color.White, image.Tint);
        Screen.Tap(new Vector2(100));
        Assert.Equal(1, clicks);

        view.Hide();
        Assert.Equal(ViewState.Hiding, view.State);
        Assert.Equal(button.Transition.Disabled, image.Tint);
        // The view is still on screen in its hide motion at this point, so it is the disabled
        // button, not a missing one, that ignores the tap.
        Screen.Tap(new Vector2(100));
        Assert.Equal(1, clicks);
    }
}
