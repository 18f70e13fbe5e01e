using Cordon.Engine.Objects;
using Cordon.Engine.UI;

namespace Tarvik.DebugTool;

/// <summary>Puts the window back to its authored mode and edge.</summary>
public sealed class RestoreViewButton : Component
{
    private Window? _window;

    protected override void OnCreate()
    {
        _window = GetComponentInParent<Window>(true);
        if (GetComponent<Button>() is { } button)
            button.Clicked += () => _window?.RestoreView();
    }
}
