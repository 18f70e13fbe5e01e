using Cordon.Engine.UI;

namespace Tarvik.DebugTool;

/// <summary>One of the settings' four edge toggles: switched on it moves the strip to its edge.</summary>
public sealed class PlacingSwitcherToggle : DebugToolBehaviour
{
    private Window? _window;
    private Toggle? _toggle;

    public Window.ScreenPlacing PlacingType { get; init; }

    protected override void OnCreate()
    {
        _window = GetComponentInParent<Window>(true);
        _toggle = GetComponent<Toggle>();
        if (_toggle is not null)
            _toggle.ValueChanged += OnToggleSwitch;
    }

    // Only ever switched on here: the toggle group switches the others off.
    protected override void OnEnable()
    {
        if (
            _toggle is not null
            && _window is not null
            && _window.CurrentScreenPlacing == PlacingType
        )
            _toggle.IsOn = true;
    }

    public void OnToggleSwitch(bool isOn)
    {
        if (isOn)
            _window?.SwitchPlacing(PlacingType);
    }
}
