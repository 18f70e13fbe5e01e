using Cordon.Engine.Loop;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;

namespace Tarvik.DebugTool;

/// <summary>The strip's handle: a tap slides the strip in or out, a long press opens the full view.</summary>
public sealed class SwitchScreenModeButton
    : Component,
        IPointerDownHandler,
        IPointerUpHandler,
        IUpdate
{
    private Window? _window;
    private bool _wasDown;
    private bool _wasLongDown;
    private float _downTimestamp;

    public float LongTapThreshold { get; init; } = 0.5f;

    protected override void OnCreate() => _window = GetComponentInParent<Window>(true);

    public void OnPointerDown(PointerEvent e)
    {
        _wasDown = true;
        _wasLongDown = false;
        _downTimestamp = Time.RealtimeSinceStartup;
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
        if (_window is null)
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
