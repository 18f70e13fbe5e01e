/*
 * Checks how pointer input finds its element and which events that element then receives. Tests
 * place panels on a canvas, step the screen so that the layout is current, feed in presses and
 * moves, and compare the outcome with an expected list. Most panels carry a PointerProbe that
 * writes "tag:event" lines into the shared log, so one comparison covers the receiver, the kind of
 * event and the order. The button tests count clicks instead.
 */
using System.Numerics;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;

namespace Cordon.Engine.Tests.UI;

public sealed class PointerTests : IDisposable
{
    private readonly UIScreen screen = new();
    /// <summary>
    /// Shared by the probes of one test and filled in the order the events arrive. A test that
    /// checks it in stages either clears it or repeats the earlier entries.
    /// </summary>
    private readonly List<string> log = [];

    public void Dispose() => screen.Dispose();

    /// <summary>
    /// Adds a panel with a probe on the same object. With hover left false, the tests expect no
    /// enter or exit entries even though the pointer passes over the panel.
    /// </summary>
    private Image Probed(
        string tag,
        Transform parent,
        Vector2 min,
        Vector2 size,
        bool hover = false
    )
    {
        var image = UIScreen.Panel(tag, parent, min, size);
        image.Owner.Add(new PointerProbe(log, tag, hover));
        return image;
    }

    [Fact]
    public void The_raycast_lists_elements_front_to_back_by_sort_order_then_hierarchy()
    {
        var back = screen.Canvas("back", sortOrder: 0);
        var front = screen.Canvas("front", sortOrder: 5);
        var a = UIScreen.Panel("a", back.Transform, Vector2.Zero, new Vector2(500));
        var b = UIScreen.Panel("b", a.Transform, Vector2.Zero, new Vector2(400));
        var c = UIScreen.Panel("c", back.Transform, Vector2.Zero, new Vector2(300));
        var ignored = UIScreen.Panel("ignored", c.Transform, Vector2.Zero, new Vector2(300));
        ignored.RaycastTarget = false;
        var top = UIScreen.Panel("top", front.Transform, Vector2.Zero, new Vector2(200));
        var hidden = UIScreen.Panel("hidden", top.Transform, Vector2.Zero, new Vector2(200));
        hidden.Owner.Add(new CanvasGroup { BlocksRaycasts = false });
        screen.Step();

        var hits = new List<RaycastHit>();
        // The point (100, 100) lies inside all six panels, so order and filtering alone decide the
        // result. The higher sort order puts top first; c beats a and b as the later sibling, and
        // b beats its parent a. The other two would lead their parents if they were not filtered
        // out.
        screen.UI.Pointers.Raycast(new Vector2(100), hits);

        Assert.Equal(["top", "c", "b", "a"], hits.Select(h => h.Target.Name));
    }

    [Fact]
    public void A_mask_clips_pointers_to_its_rectangle()
    {
        var canvas = screen.Canvas();
        var viewport = UIScreen.Panel("viewport", canvas.Transform, Vector2.Zero, new Vector2(100));
        viewport.Owner.Add(new RectMask());
        UIScreen.Panel("item", viewport.Transform, new Vector2(50, 0), new Vector2(200, 100));
        screen.Step();

        var hits = new List<RaycastHit>();
        // The item spans x 50 to 250 but the mask ends at 100. At 80 both are hit; at 180 the
        // point is still within the item, yet the mask removes it. The list is reused, so the
        // empty result also needs Raycast to clear old hits.
        screen.UI.Pointers.Raycast(new Vector2(80, 50), hits);
        Assert.Equal(["item", "viewport"], hits.Select(h => h.Target.Name));
        screen.UI.Pointers.Raycast(new Vector2(180, 50), hits);
        Assert.Empty(hits);
    }

    [Fact]
    public void Up_click_and_drag_stay_with_the_element_that_took_the_down()
    {
        var canvas = screen.Canvas();
        Probed("a", canvas.Transform, Vector2.Zero, new Vector2(100));
        Probed("b", canvas.Transform, new Vector2(200, 0), new Vector2(100));
        screen.Step();

        screen.Tap(new Vector2(50));
        Assert.Equal(["a:down", "a:up", "a:click"], log);
        log.Clear();

        // Released over another element: a gets its up but nobody clicks.
        screen.Press(new Vector2(50));
        screen.Release(new Vector2(250, 50));
        // The drag is the whole way from x = 50 to 250, and it stays with the first panel although
        // the pointer ends over the second. The up is delivered before the end of the drag.
        Assert.Equal(["a:down", "a:begin", "a:drag 200,0", "a:up", "a:end"], log);
    }

    [Fact]
    public void A_frame_of_moves_is_one_summed_drag_after_the_threshold()
    {
        var canvas = screen.Canvas();
        Probed("a", canvas.Transform, Vector2.Zero, new Vector2(500));
        screen.Step();
        screen.Press(new Vector2(100));

        // Four units is below the drag threshold, so nothing is reported yet.
        screen.Move(new Vector2(104, 100));
        Assert.Equal(["a:down"], log);

        // These moves are queued without a step between them, so they reach the panel as one drag.
        // Its amount is measured from the press at (100, 100) to (130, 120) and so includes the
        // four units held back earlier.
        screen.Input.PointerMove(0, new Vector2(110, 100));
        screen.Input.PointerMove(0, new Vector2(120, 110));
        screen.Input.PointerMove(0, new Vector2(130, 120));
        screen.Step();
        Assert.Equal(["a:down", "a:begin", "a:drag 30,20"], log);

        screen.Move(new Vector2(140, 120));
        // Releasing where the pointer already is adds no further drag, and a press that became a
        // drag ends without a click even over its own panel.
        screen.Release(new Vector2(140, 120));
        Assert.Equal(["a:down", "a:begin", "a:drag 30,20", "a:drag 10,0", "a:up", "a:end"], log);
    }

    [Fact]
    public void Two_fingers_work_two_elements_at_once()
    {
        var canvas = screen.Canvas();
        Probed("left", canvas.Transform, Vector2.Zero, new Vector2(100));
        Probed("right", canvas.Transform, new Vector2(500, 0), new Vector2(100));
        screen.Step();

        // Pointers 0 and 1 are down together and are lifted in the opposite order, so the second
        // finger's release must not end or click the first one's press.
        screen.Input.PointerDown(0, new Vector2(50));
        screen.Input.PointerDown(1, new Vector2(550, 50));
        screen.Step();
        screen.Input.PointerUp(1, new Vector2(550, 50));
        screen.Step();
        screen.Input.PointerUp(0, new Vector2(50));
        screen.Step();

        Assert.Equal(
            ["left:down", "right:down", "right:up", "right:click", "left:up", "left:click"],
            log
        );
    }

    [Fact]
    public void The_mouse_enters_and_leaves_elements_and_their_parents()
    {
        var canvas = screen.Canvas();
        var outer = Probed(
            "outer",
            canvas.Transform,
            new Vector2(10),
            new Vector2(400),
            hover: true
        );
        Probed("inner", outer.Transform, Vector2.Zero, new Vector2(100), hover: true);
        screen.Step();

        // The inner panel covers 10 to 110 in world units and the outer 10 to 410. At 50 both are
        // entered, parent first. At 300 only the inner one is left, since the pointer is still
        // within its parent, and at 900 the parent follows.
        screen.Input.Hover(new Vector2(50));
        screen.Step();
        screen.Input.Hover(new Vector2(300));
        screen.Step();
        screen.Input.Hover(new Vector2(900));
        screen.Step();

        Assert.Equal(["outer:enter", "inner:enter", "inner:exit", "outer:exit"], log);
    }

    [Fact]
    public void Forwarding_reaches_the_chosen_element_and_every_parent()
    {
        var canvas = screen.Canvas();
        var outer = Probed("outer", canvas.Transform, Vector2.Zero, new Vector2(400));
        var inner = Probed("inner", outer.Transform, Vector2.Zero, new Vector2(100));
        var off = inner.Owner.Add(new PointerProbe(log, "off"));
        off.Enabled = false;
        screen.Step();

        // The event goes straight to the handlers, starting at the inner panel and moving up, so
        // no step is needed before reading the log. The disabled probe is neither called nor
        // counted.
        var count = PointerEvents.SendUpwards(inner.Owner, new PointerEvent(0), PointerEvents.Down);

        Assert.Equal(2, count);
        Assert.Equal(["inner:down", "outer:down"], log);
    }

    [Fact]
    public void A_button_clicks_once_when_a_forwarded_press_and_code_click_it_in_one_frame()
    {
        var canvas = screen.Canvas();
        var image = UIScreen.Panel("button", canvas.Transform, Vector2.Zero, new Vector2(100));
        var button = image.Owner.Add(new Button { TargetGraphic = image });
        var clicks = 0;
        button.Clicked += () => clicks++;
        screen.Step();

        var e = new PointerEvent(0);
        // The forwarded click and the direct call fall in the same frame, so the second is
        // dropped.
        PointerEvents.SendUpwards(button.Owner, e, PointerEvents.Click);
        button.Click();
        Assert.Equal(1, clicks);

        // A new frame lets the button accept a click again, which shows that the limit is per
        // frame and not for good.
        screen.Step();
        button.Click();
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void A_drag_over_a_button_scrolls_its_list_and_does_not_click()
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
        var scroll = view.Owner.Add(new ScrollView { Content = content, Inertia = false });
        var image = UIScreen.Panel("button", content, new Vector2(0, 800), new Vector2(300, 100));
        var button = image.Owner.Add(new Button());
        var clicks = 0;
        button.Clicked += () => clicks++;
        screen.Step();
        // The content is 1000 high and starts at -700, so its top meets the view's top at 300,
        // which is position 1.
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);

        // The button covers y 100 to 200 in the view, so the press lands on it and the drag must
        // reach the ScrollView further up.
        screen.Press(new Vector2(150, 150));
        screen.Move(new Vector2(150, 250));
        screen.Release(new Vector2(150, 250));

        // The content has moved up with the pointer, so the button now covers 200 to 300 and the
        // release at 250 is still over it. The click is therefore withheld because of the drag,
        // not because the pointer left. Without inertia the content stops at -700 + 100 = -600.
        Assert.Equal(0, clicks);
        Assert.Equal(-600, content.AnchoredPosition.Y, 1);
    }
}
