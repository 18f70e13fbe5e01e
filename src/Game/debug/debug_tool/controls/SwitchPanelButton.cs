/*
 * Looks up the enclosing FullView once, on creation, and hands it PanelName on each click; without
 * such a view a click does nothing.
 */
using Cordon.Engine.Objects;
using Cordon.Engine.UI;

namespace Tarvik.DebugTool;

/// <summary>A tab button of the full view: shows its panel.</summary>
public sealed class SwitchPanelButton : Component
{
    private FullView? _fullView;

    public required string PanelName { get; init; }

    protected override void OnCreate()
    {
        _fullView = GetComponentInParent<FullView>(true);
        if (GetComponent<Button>() is { } button)
            button.Clicked += OnButtonClick;
    }

    public void OnButtonClick() => _fullView?.SwitchPanel(PanelName);
}
