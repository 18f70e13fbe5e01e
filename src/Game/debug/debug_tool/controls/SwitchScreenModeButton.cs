using System.Numerics;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;

namespace Tarvik.DebugTool;

/// <summary>
/// The strip's handle: a tap slides the strip in or out, a long press opens the full view. A drag
/// across it belongs to the drag handler beside it, so its release toggles nothing.
/// </summary>
public sealed class SwitchScreenModeButton
    : Component,
        IPointerDownHandler,
        IPointerUpHandler,
        IUpdate
{
    private Window? _window;
    private bool _wasDown;
    private bool _wasLongDown;
    private bool _wasDragged;
    private float _downTimestamp;

    public float LongTapThreshold { get; init; } = 0.5f;

    /// <summary>Screen units the finger may travel and still tap: further, it was a drag for the drag handler.</summary>
    public float TapSlop { get; init; } = 24f;

    protected override void OnCreate() => _window = GetComponentInParent<Window>(true);

    public void OnPointerDown(PointerEvent e)
    {
        _wasDown = true;
        _wasLongDown = false;
        _wasDragged = false;
        _downTimestamp = Time.RealtimeSinceStartup;
    }

    // A finger that travels is dragging: it neither holds for the full view nor taps.
    public void OnDrag(PointerEvent e)
    {
        if (Vector2.Distance(e.Position, e.PressPosition) <= TapSlop)
            return;
        _wasDown = false;
        _wasDragged = true;
    }

    public void OnUpdate()
    {
        if (!_wasDown || Time.RealtimeSinceStartup - _downTimestamp <= LongTapThreshold)
            return;
        _window?.SwitchMode(Window.ScreenMode.Full);
        _downTimestamp = 0f;
        _wasDown = false;
        _wasLongDown = true;
    }

    public void OnPointerUp(PointerEvent e)
    {
        _wasDown = false;
        if (_wasLongDown)
        {
            _wasLongDown = false;
            return;
        }
        if (
            _window is null
            || _wasDragged
            || Vector2.Distance(e.Position, e.PressPosition) > TapSlop
        )
            return;
        switch (_window.CurrentScreenMode)
        {
            case Window.ScreenMode.Minimal:
                _window.SwitchMode(Window.ScreenMode.Hided);
                break;
            case Window.ScreenMode.Hided:
                _window.SwitchMode(Window.ScreenMode.Minimal);
                break;
        }
    }
}
