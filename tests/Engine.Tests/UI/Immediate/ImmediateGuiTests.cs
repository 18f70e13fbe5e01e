/*
 * Checks the immediate-mode GUI, where controls are called anew on each draw and return their
 * result, so clicks, toggles and slider values live in the test's own variables. The constructor
 * hooks a panel whose draw opens a 400 by 600 area and runs whatever page the test has set. Tests
 * step the screen so the page is drawn, send pointer input through At, which converts GUI points
 * to screen points, and then read the variables or the recorded draw commands.
 */
using System.Numerics;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Immediate;

namespace Cordon.Engine.Tests.UI.Immediate;

public sealed class ImmediateGuiTests : IDisposable
{
    private readonly UIScreen screen = new();
    private readonly ImmediatePanel panel;
    /// <summary>
    /// The draw handler reads this field on each draw, so a test can swap the page at any time and
    /// the next step uses the new one.
    /// </summary>
    private Action<ImmediateGui> page = _ => { };

    public ImmediateGuiTests()
    {
        // The value is thrown away, so the read matters for what the getter does. It comes before
        // Create, which is not handed the screen.
        _ = screen.UI;
        panel = ImmediatePanel.Create();
        panel.Draw += gui =>
        {
            gui.BeginArea(new Rect(0, 0, 400, 600));
            page(gui);
            gui.EndArea();
        };
    }

    public void Dispose() => screen.Dispose();

    /// <summary>A point given in GUI units (from the top left) as a screen point at the panel's scale.</summary>
    private Vector2 At(float x, float y) => new(x * panel.Gui.Scale, 1080 - y * panel.Gui.Scale);

    /// <summary>
    /// Commands without text are the backgrounds of the controls, kept in the order they were
    /// drawn, so the index of a fill matches the order of the calls in a page with buttons alone.
    /// </summary>
    private List<Rect> Fills() =>
        [.. panel.Gui.Canvas.Commands.Where(c => c.Text is null).Select(c => c.Area)];

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void A_button_clicks_when_a_press_on_it_is_released_on_it_at_any_scale(float scale)
    {
        var clicks = 0;
        page = gui =>
        {
            gui.Scale = scale;
            if (gui.Button("Clear Prefs"))
                clicks++;
        };
        // The page sets the scale, so it has to be drawn once before At is used. At scale 2,
        // At(100, 10) then gives the screen point (200, 1060).
        screen.Step();

        screen.Tap(At(100, 10));
        Assert.Equal(1, clicks);
        screen.Press(At(100, 10));
        // Releasing away from the button cancels the press, and the tap that follows never touches
        // the button, so the count stays at 1.
        screen.Release(At(100, 200));
        screen.Tap(At(100, 200));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_disabled_control_draws_faded_and_ignores_the_pointer()
    {
        var clicks = 0;
        var on = false;
        page = gui =>
        {
            gui.Enabled = false;
            if (gui.Button("Reload"))
                clicks++;
            on = gui.Toggle(on, "Active");
        };
        screen.Step();
        screen.Tap(At(100, 10));
        screen.Tap(At(100, 40));
        Assert.Equal(0, clicks);
        Assert.False(on);
        Assert.All(panel.Gui.Canvas.Commands, c => Assert.True(c.Color.A < 0.5f));
    }

    [Fact]
    public void A_row_shares_its_width_and_a_column_stacks_at_full_width()
    {
        page = gui =>
        {
            gui.BeginHorizontal();
            gui.Button("X");
            gui.Button("HIDE");
            gui.Button("DISABLE");
            gui.EndHorizontal();
            gui.Button("Below");
        };
        screen.Step(2);
        var fills = Fills();
        var spacing = ImmediateStyle.Default.Spacing;
        // Three buttons have two gaps between them. With a spacing of 4, for example, each would
        // be (400 - 8) / 3, about 130.7 wide.
        var share = (400 - spacing * 2) / 3;
        Assert.Equal([0f, share + spacing, 2 * (share + spacing), 0f], fills.Select(f => f.XMin));
        Assert.Equal([share, share, share, 400f], fills.Select(f => f.Width));
        // Y grows upwards in these rectangles, so a lower control has its top at or under the
        // bottom of the row.
        Assert.True(fills[3].YMax <= fills[0].YMin);
    }

    [Fact]
    public void Toggles_flip_sliders_follow_the_drag_and_a_selection_grid_picks_by_rows()
    {
        var on = false;
        var value = 0f;
        var choice = 0;
        string[] items = ["English", "German", "Arabic"];
        page = gui =>
        {
            on = gui.Toggle(on, "Active");
            value = gui.Slider(value, 0, 2);
            choice = gui.SelectionGrid(choice, items, 2);
        };
        screen.Step(2);
        var line = ImmediateStyle.Default.LineHeight + ImmediateStyle.Default.Spacing;

        screen.Tap(At(50, 10));
        Assert.True(on);
        screen.Press(At(0, line + 10));
        // The slider spans the 400 wide area, so x = 300 is three quarters of the range from 0 to
        // 2, or 1.5. The later move to 900 is far outside the area, yet the drag still holds and
        // the value stops at 2.
        screen.Move(At(300, line + 10));
        Assert.Equal(1.5f, value, 2);
        screen.Move(At(900, line + 10));
        screen.Release(At(900, line + 10));
        Assert.Equal(2f, value);
        // The grid starts on the third line and has two columns, so the fourth line is its second
        // row. The first column there is index 1 * 2 + 0 = 2.
        screen.Tap(At(50, line * 3 + 10));
        Assert.Equal(2, choice);
    }

    [Fact]
    public void A_scroll_view_clips_its_content_and_scrolls_by_the_wheel_within_its_content()
    {
        var position = Vector2.Zero;
        page = gui =>
        {
            position = gui.BeginScrollView(position, 100);
            for (var i = 0; i < 10; i++)
                gui.Label($"Row {i}");
            gui.EndScrollView();
        };
        screen.Step(2);
        var list = screen.UI.BuildDrawList();
        // The scroll view is the top 100 units of the area. With Y measured from the bottom of a
        // 1080 high screen, that rectangle starts at 980.
        var frame = new Rect(0, 1080 - 100, 400, 100);
        Assert.Contains(
            list.Runs,
            r => r.Kind == UIDrawKind.Glyphs && r.IsClipped && r.Clip == frame
        );
        Assert.DoesNotContain(list.Runs, r => r.Kind == UIDrawKind.Glyphs && !r.IsClipped);

        screen.Input.Hover(At(50, 50));
        screen.Input.Scroll(-1);
        screen.Step();
        Assert.True(position.Y > 0);
        screen.Input.Scroll(-100);
        screen.Step(2);
        var line = ImmediateStyle.Default.LineHeight + ImmediateStyle.Default.Spacing;
        // Ten labels have nine gaps, so the content is ten lines less one spacing. The furthest
        // scroll is that height minus the 100 visible, however far the wheel is turned.
        Assert.Equal(10 * line - ImmediateStyle.Default.Spacing - 100, position.Y, 1);
    }

    [Fact]
    public void The_panel_takes_pointers_only_over_its_areas_and_an_unchanged_panel_redraws_nothing()
    {
        var canvas = screen.Canvas();
        var clicks = 0;
        UIScreen
            .Panel("game button", canvas.Transform, Vector2.Zero, new Vector2(1920, 1080))
            .Owner.Add(new Button())
            .Clicked += () => clicks++;
        page = gui => gui.Label("FPS 60");
        screen.Step(2);

        screen.Tap(At(100, 10));
        Assert.Equal(0, clicks);
        // This point is outside the 400 by 600 area, so the full-screen game button gets the tap.
        screen.Tap(new Vector2(1000, 500));
        Assert.Equal(1, clicks);

        var version = screen.UI.Version;
        screen.Step(3);
        // The page ran again on these steps but produced the same output, so the version must hold
        // still. Changing one character of the label is then enough to move it.
        Assert.Equal(version, screen.UI.Version);
        page = gui => gui.Label("FPS 59");
        screen.Step();
        Assert.NotEqual(version, screen.UI.Version);
    }
}
