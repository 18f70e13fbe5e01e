/*
 * Builds a canvas whose widgets tests find through fixed rectangles and whose handlers leave
 * counts to assert on. Build has to run before the widget properties are read, since they are null
 * until then. It places each part through Box, and List uses Box again for the viewport, its tall
 * content and the rows.
 */
using System.Numerics;
using Cordon.Desktop.UI;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;

namespace Cordon.Desktop.Tests.UI;

/// <summary>
/// A UI screen made in code for the window tests: a button, a slider, two lists and a panel that
/// Escape closes, each where a test can find it in virtual units. Everything here is touched only
/// on the window's thread.
/// </summary>
internal sealed class PointerScreen
{
    /// <summary>
    /// The five areas do not overlap, so a point inside one belongs to that widget alone; even the
    /// two lists keep 40 units between them, from x 1580 to 1620.
    /// </summary>
    public static readonly Rect ButtonArea = new(200, 700, 400, 160);
    public static readonly Rect SliderArea = new(200, 420, 900, 60);
    public static readonly Rect NearListArea = new(1300, 100, 280, 760);
    public static readonly Rect FarListArea = new(1620, 100, 280, 760);
    public static readonly Rect NoticeArea = new(700, 700, 500, 160);

    public Button Button { get; private set; } = null!;
    public Slider Slider { get; private set; } = null!;
    public ScrollView NearList { get; private set; } = null!;
    public ScrollView FarList { get; private set; } = null!;
    public UIView Notice { get; private set; } = null!;
    public int Clicks { get; private set; }
    public int Closes { get; private set; }

    public void Build(Runtime runtime)
    {
        UIPresenter.Attach(runtime);
        _ = UISystem.Of(runtime);
        var canvas = RectTransform.Create("pointer-screen");
        canvas.Add(new Canvas());

        var button = Box("button", canvas.Transform, ButtonArea);
        button.Owner.Add(new Image { Color = Color.Hex("#FFB52E") });
        Button = button.Owner.Add(new Button());
        Button.Clicked += () => Clicks++;

        var track = Box("slider", canvas.Transform, SliderArea);
        track.Owner.Add(new Image { Color = Color.Hex("#2A2640") });
        var fill = (RectTransform)RectTransform.Create("fill", track).Transform;
        fill.SizeDelta = Vector2.Zero;
        fill.Owner.Add(new Image { Color = Color.Hex("#F6EEDC") });
        Slider = track.Owner.Add(new Slider { FillRect = fill });

        NearList = List("near", canvas.Transform, NearListArea);
        FarList = List("far", canvas.Transform, FarListArea);

        var notice = Box("notice", canvas.Transform, NoticeArea);
        notice.Owner.Add(new Image { Color = Color.Hex("#FF5A48") });
        Notice = notice.Owner.Add(
            new UIView
            {
                Category = "test",
                ViewName = "notice",
                StartsShown = true,
            }
        );
        // Each call is counted without asking whether the notice is still shown, so a repeated
        // close would show up in Closes.
        Notice.Back = () =>
        {
            Closes++;
            Notice.Hide(instant: true);
        };
    }

    private static ScrollView List(string name, Transform parent, Rect area)
    {
        var view = Box(name, parent, area);
        view.Owner.Add(new Image { Color = Color.Hex("#171C2E") });
        view.Owner.Add(new RectMask());
        // The content is 3000 high in a view of 760, so a y of -2240 lines up their top edges. Row
        // 0 sits at the bottom of the content, so the list opens on its highest rows, down to row
        // 22, which is cut by the lower edge.
        var content = Box(name + "-rows", view, new Rect(0, area.Height - 3000, area.Width, 3000));
        for (var i = 0; i < 30; i++)
        {
            // Rows are no raycast targets, so the pointer hits the view's own image, on the object
            // that carries the ScrollView, rather than a row.
            Box($"{name}-row{i}", content, new Rect(10, i * 100 + 10, area.Width - 20, 80))
                .Owner.Add(new Image { Color = Color.Hex(i % 2 == 0 ? "#34315C" : "#5B4470") })
                .RaycastTarget = false;
        }
        // Clamped movement without inertia keeps the content within its ends and stops it when the
        // input stops, so a test can read a settled position.
        return view.Owner.Add(
            new ScrollView
            {
                Content = content,
                Movement = ScrollMovement.Clamped,
                Inertia = false,
            }
        );
    }

    private static RectTransform Box(string name, Transform parent, Rect area)
    {
        var rect = (RectTransform)RectTransform.Create(name, parent).Transform;
        // Min is an offset from the parent's zero corner, so areas on the canvas are virtual units
        // while rows are relative to their content.
        rect.Anchor(Vector2.Zero, area.Min, area.Size);
        return rect;
    }
}
