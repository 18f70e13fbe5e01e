using Cordon.Engine.Objects;
using Cordon.Engine.UI;

namespace Tarvik.DebugTool;

/// <summary>Closes the full view back to the strip as it was.</summary>
public sealed class CloseFullScreenButton : Component
{
    private Window? _window;

    protected override void OnCreate()
    {
        _window = GetComponentInParent<Window>(true);
        if (GetComponent<Button>() is { } button)
            button.Clicked += OnClick;
    }

    public void OnClick()
    {
        if (_window is { CurrentScreenMode: Window.ScreenMode.Full })
            _window.SwitchMode(_window.SavedScreenMode);
    }
}
