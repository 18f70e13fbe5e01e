/*
 * Checks the UI widgets by playing fingers, wheel and frames through a UIScreen and reading back
 * tints, positions, values and raised events. Each test builds its own canvas and steps before the
 * first input, and the scrolling tests share the List helper, which sets up a view with a taller
 * content. Expected numbers follow from the sizes given to the rectangles and from frames of 1/60
 * s, so changing a size, duration or frame count means working them out again.
 */
using System.Numerics;
using Cordon.Engine.UI;

namespace Cordon.Engine.Tests.UI;

public sealed class WidgetTests : IDisposable
{
    private readonly UIScreen screen = new();

    public void Dispose() => screen.Dispose();

    /// <summary>
    /// A Duration of 0 makes each look apply at once, which lets the test compare tints straight
    /// after a property is set, without stepping a frame.
    /// </summary>
    private static readonly Transition Looks = new()
    {
        Normal = Color.White,
        Highlighted = new(0.9f, 0.9f, 0.9f),
        Pressed = new(0.5f, 0.5f, 0.5f),
        Disabled = new(0.2f, 0.2f, 0.2f),
        PressedScale = 0.9f,
        Duration = 0,
    };

    [Fact]
    public void Not_interactable_greys_out_and_a_disabled_component_keeps_its_normal_look()
    {
        var canvas = screen.Canvas();
        var image = UIScreen.Panel("button", canvas.Transform, Vector2.Zero, new Vector2(100));
        var button = image.Owner.Add(
            new Button
            {
                TargetGraphic = image,
                ScaleTarget = image.RectTransform,
                Transition = Looks,
            }
        );
        var clicks = 0;
        button.Clicked += () => clicks++;
        screen.Step();

        // (50, 50) is the middle of the 100 by 100 panel.
        screen.Press(new Vector2(50));
        Assert.Equal(Looks.Pressed, image.Tint);
        Assert.Equal(0.9f, image.RectTransform.LocalScale.X);
        screen.Release(new Vector2(50));
        Assert.Equal(1, clicks);

        button.Interactable = false;
        Assert.Equal(Looks.Disabled, image.Tint);
        screen.Tap(new Vector2(50));

        // Interactable goes back to true first, so that only the disabled component is under test:
        // it keeps the normal tint, yet the tap leaves the count at 1.
        button.Interactable = true;
        button.Enabled = false;
        Assert.Equal(Looks.Normal, image.Tint);
        screen.Tap(new Vector2(50));
        Assert.Equal(1, clicks);

        button.Enabled = true;
        image.Owner.Add(new CanvasGroup { Interactable = false });
        // The group joins the object after the button took its look, so the button is told to look
        // again; no frame runs before the tint is compared.
        button.Refresh(instant: true);
        Assert.Equal(Looks.Disabled, image.Tint);
        screen.Tap(new Vector2(50));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Tabs_switch_by_click_and_from_code_with_or_without_callbacks()
    {
        var canvas = screen.Canvas();
        var group = new ToggleGroup();
        var heard = new List<string>();
        var tabs = new Toggle[3];
        for (var i = 0; i < 3; i++)
        {
            var image = UIScreen.Panel(
                $"tab{i}",
                canvas.Transform,
                new Vector2(i * 200, 0),
                new Vector2(150)
            );
            var tab = image.Owner.Add(new Toggle());
            // A local of the loop body, because the callback runs after the loop has ended;
            // capturing i itself would make each tab report 3.
            var name = $"tab{i}";
            tab.ValueChanged += on => heard.Add($"{name}:{(on ? "on" : "off")}");
            tab.Group = group;
            tabs[i] = tab;
        }
        // Switched on silently, so the list is still empty when the first tap comes.
        tabs[0].SetWithoutNotify(true);
        screen.Step();

        // The tabs start at x 0, 200 and 400 and are 150 wide, so x 250 falls in tab1, which
        // covers 200 to 350. The tab going off is heard before the one coming on.
        screen.Tap(new Vector2(250, 50));
        Assert.Equal(["tab0:off", "tab1:on"], heard);

        // The one tab that is on cannot be switched off by clicking it again.
        screen.Tap(new Vector2(250, 50));
        Assert.True(tabs[1].IsOn);

        heard.Clear();
        // The silent form still moves the group's active tab; only the callbacks are left out.
        group.Select(tabs[2], notify: false);
        Assert.Empty(heard);
        Assert.Equal(tabs[2], group.ActiveToggle);
        group.Select(tabs[0], notify: true);
        Assert.Equal(["tab2:off", "tab0:on"], heard);
    }

    [Fact]
    public void A_slider_follows_the_finger_and_places_its_fill_and_handle()
    {
        var canvas = screen.Canvas();
        var track = UIScreen.Panel(
            "track",
            canvas.Transform,
            new Vector2(100, 100),
            new Vector2(400, 40)
        );
        var fill = (RectTransform)
            Cordon.Engine.UI.RectTransform.Create("fill", track.Transform).Transform;
        var slider = track.Owner.Add(
            new Slider
            {
                MinValue = 0,
                MaxValue = 10,
                WholeNumbers = true,
                FillRect = fill,
            }
        );
        var values = new List<float>();
        slider.ValueChanged += values.Add;
        screen.Step();

        // The track runs from x 100 to 500. At 200 the share is 100 / 400 = 0.25, or 2.5 of 10,
        // which becomes 3 in whole numbers; 420 gives 0.8, so 8; 900 lies past the end and is held
        // at 10. The release at the same point adds no fourth value.
        screen.Press(new Vector2(200, 120));
        screen.Move(new Vector2(420, 120));
        screen.Move(new Vector2(900, 120));
        screen.Release(new Vector2(900, 120));

        Assert.Equal([3f, 8f, 10f], values);
        Assert.Equal(new Vector2(1, 1), fill.AnchorMax);
        slider.Set(5, notify: false);
        Assert.Equal(3, values.Count);
        // The fill's right anchor is the value's share of the range: 5 of 0 to 10 gives 0.5, and
        // the 10 before it gave 1.
        Assert.Equal(0.5f, fill.AnchorMax.X);
    }

    /// <summary>
    /// Builds a 300 high view over a 1000 high content, which leaves 700 to scroll. At y -700 the
    /// content's top edge is at -700 + 1000 = 300, level with the view's top, so the list starts at
    /// its top end; y 0 is the bottom end.
    /// </summary>
    private (ScrollView Scroll, RectTransform Content) List(ScrollMovement movement, bool inertia)
    {
        var canvas = screen.Canvas();
        var view = UIScreen.Panel("view", canvas.Transform, Vector2.Zero, new Vector2(300, 300));
        view.Owner.Add(new RectMask());
        var content = UIScreen.Box(
            "content",
            view.Transform,
            new Vector2(0, -700),
            new Vector2(300, 1000)
        );
        var scroll = view.Owner.Add(
            new ScrollView
            {
                Content = content,
                Movement = movement,
                Inertia = inertia,
            }
        );
        screen.Step();
        return (scroll, content);
    }

    /// <summary>
    /// The expected y is -700 times the normalised position: 0.25 gives -175.
    /// </summary>
    [Theory]
    [InlineData(1f, -700f)]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, -175f)]
    public void The_normalised_position_runs_from_the_bottom_to_the_top_end(
        float normalised,
        float contentY
    )
    {
        var (scroll, content) = List(ScrollMovement.Elastic, inertia: false);
        scroll.VerticalNormalizedPosition = normalised;
        Assert.Equal(contentY, content.AnchoredPosition.Y, 2);
        Assert.Equal(normalised, scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void Pulled_past_its_end_an_elastic_list_bands_and_springs_back()
    {
        var (scroll, content) = List(ScrollMovement.Elastic, inertia: false);
        screen.Press(new Vector2(150, 150));
        screen.Move(new Vector2(150, 50));
        // Dragged 100 down past the top: the band lets it follow only part of the way.
        Assert.InRange(content.AnchoredPosition.Y, -799, -701);
        screen.Release(new Vector2(150, 50));

        // One second of frames for the spring to bring the content back to its end, compared to
        // one decimal place.
        screen.Step(60);
        Assert.Equal(-700, content.AnchoredPosition.Y, 1);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void A_flung_list_glides_on_and_slows_down()
    {
        var (scroll, content) = List(ScrollMovement.Clamped, inertia: true);
        screen.Press(new Vector2(150, 50));
        // The finger rises to 60, 90, 120 and 150, one frame each, so it is still moving up at 30
        // units a frame when it lets go.
        for (var y = 60; y <= 150; y += 30)
            screen.Move(new Vector2(150, y));
        screen.Release(new Vector2(150, 150));
        var released = content.AnchoredPosition.Y;

        screen.Step();
        var firstStep = content.AnchoredPosition.Y - released;
        screen.Step(10);
        // Holds the position before the last step at first, then the distance covered in that
        // step.
        var laterStep = content.AnchoredPosition.Y;
        screen.Step();
        laterStep = content.AnchoredPosition.Y - laterStep;

        Assert.True(firstStep > 0, $"moved {firstStep}");
        // Some ten frames later a single step must be at least 5% shorter than the first one, and
        // must not run backwards.
        Assert.InRange(laterStep, 0, firstStep * 0.95f);
        Assert.InRange(content.AnchoredPosition.Y, -700, 0);
        _ = scroll;
    }

    [Fact]
    public void The_wheel_scrolls_the_nearest_list_under_the_mouse()
    {
        var (scroll, content) = List(ScrollMovement.Clamped, inertia: false);
        // With the content at -700, an item at 900 shows at y 200 to 300 in the view, so the mouse
        // at y 250 is over its button. The button does not keep the wheel from the list around it.
        var item = UIScreen.Panel("item", content, new Vector2(0, 900), new Vector2(300, 100));
        item.Owner.Add(new Button());
        screen.Step();
        screen.Input.Hover(new Vector2(150, 250));
        screen.Input.Scroll(-2);
        screen.Step();

        Assert.Equal(-700 + 2 * scroll.ScrollSensitivity, content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void A_progressor_eases_to_its_value_and_says_when_it_got_there()
    {
        var canvas = screen.Canvas();
        var fill = UIScreen.Panel("fill", canvas.Transform, Vector2.Zero, new Vector2(100));
        fill.Type = ImageType.Filled;
        var bar = fill.Owner.Add(new Progressor { Fill = fill, Duration = 0.5f });
        var reached = 0;
        bar.Reached += () => reached++;
        bar.SetValue(0.8f);

        // 15 frames are 0.25 s, half the duration. Even speed would give 0.4 by then, so the lower
        // bound of 0.5 also asks for an easing that gains ground early. With 20 more frames the
        // time is about 0.58 s, past the end.
        screen.Step(15);
        Assert.InRange(bar.Progress, 0.5f, 0.79f);
        Assert.Equal(0, reached);
        screen.Step(20);
        Assert.Equal(0.8f, fill.FillAmount, 4);
        Assert.Equal(1, reached);
    }

    [Fact]
    public void An_animator_plays_forward_and_can_be_set_to_either_end()
    {
        var canvas = screen.Canvas();
        var panel = UIScreen.Panel("popup", canvas.Transform, Vector2.Zero, new Vector2(100));
        var group = panel.Owner.Add(new CanvasGroup());
        var animator = panel.Owner.Add(new UIAnimator { Duration = 0.2f });
        animator.AddScale(panel.RectTransform, 0.5f).AddFade(group);
        var heard = new List<string>();
        animator.Played += () => heard.Add("played");
        animator.Finished += () => heard.Add("finished");

        animator.SetProgress(0);
        Assert.Equal(0f, group.Alpha);
        Assert.Equal(0.5f, panel.RectTransform.LocalScale.X);
        animator.PlayForward();
        // 6 frames are 0.1 s of the 0.2 s, so it is still playing; 10 more take it past the end.
        screen.Step(6);
        Assert.True(animator.IsPlaying);
        screen.Step(10);
        Assert.Equal(["played", "finished"], heard);
        Assert.Equal(1f, group.Alpha);

        animator.SetProgress(0);
        animator.SetProgress(1);
        Assert.Equal(1f, panel.RectTransform.LocalScale.X);
        // Still the two events of the one play: SetProgress puts the animator at either end
        // without raising Played or Finished.
        Assert.Equal(2, heard.Count);
    }
}
