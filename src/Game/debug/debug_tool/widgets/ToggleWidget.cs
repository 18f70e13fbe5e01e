/*
 * Binds a toggle to a list of callbacks and hands the target its default at setup. The toggle is
 * hooked once and forwards its changes to the list held in _valueChanged.
 */
using Cordon.Engine.UI;

namespace Tarvik.DebugTool;

public sealed class ToggleWidget : Widget
{
    private DebugToolEvent<bool> _valueChanged = new();
    private Toggle? _toggle;

    public required Text DescriptionText { get; init; }

    public Toggle? Toggle => _toggle;

    /// <summary>The target hears its default even when the toggle already showed it.</summary>
    public void Setup(Action<bool> callback, ToggleInfo info)
    {
        Hook();
        _valueChanged.AddListener(callback);
        DescriptionText.Value = info.Description;
        _toggle!.IsOn = info.DefaultValue;
        // Called directly, so it doesn't depend on the assignment above raising ValueChanged.
        // Listeners from earlier Setup calls are not run here.
        callback(info.DefaultValue);
    }

    public void Setup(DebugToolEvent<bool> callbacks, ToggleInfo info)
    {
        Hook();
        _valueChanged = callbacks;
        DescriptionText.Value = info.Description;
        _toggle!.IsOn = info.DefaultValue;
        // Runs the whole list, where the other Setup calls just the callback it was given.
        callbacks.Invoke(info.DefaultValue);
    }

    private void Hook()
    {
        if (_toggle != null)
            return;
        _toggle = GetComponentInChildren<Toggle>(includeInactive: true)!;
        _toggle.ValueChanged += value => _valueChanged.Invoke(value);
    }
}
