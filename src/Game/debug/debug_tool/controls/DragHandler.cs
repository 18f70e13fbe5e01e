using Cordon.Engine.Objects;
using Cordon.Engine.UI;

namespace Tarvik.DebugTool;

/// <summary>
/// A drag across the strip's handle pulls the slid-out strip into sight or pushes it away; a drag
/// along the strip, or one shorter than the threshold, does nothing. The full view is left alone.
/// </summary>
public sealed class DragHandler : Component, IDragHandler
{
    private MainView? _view;
    private Window? _window;

    public float Threshold { get; init; } = 0.3f;

    protected override void OnCreate()
    {
        _view = GetComponentInParent<MainView>(true);
        _window = GetComponentInParent<Window>(true);
    }

    public void OnDrag(PointerEvent e) => OnDrag(e.Delta.X, e.Delta.Y);

    public void OnDrag(float dx, float dy)
    {
        if (_view is null || _window is null)
            return;
        var vertical = _view.Orientation == OrientationMode.Hor;
        var delta = vertical ? dy : dx;
        if (MathF.Abs(delta) <= Threshold)
            return;
        // A horizontal strip opens downward and a vertical one rightward, unless reversed.
        var opening = (vertical, _view.IsReversed) switch
        {
            (true, false) => delta <= 0,
            (true, true) => delta >= 0,
            (false, false) => delta >= 0,
            (false, true) => delta <= 0,
        };
        if (opening && _window.CurrentScreenMode == Window.ScreenMode.Hided)
            _window.SwitchMode(Window.ScreenMode.Minimal);
        else if (!opening && _window.CurrentScreenMode == Window.ScreenMode.Minimal)
            _window.SwitchMode(Window.ScreenMode.Hided);
    }
}
