using System.Numerics;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;

namespace Tarvik.DebugTool;

/// <summary>A control's place in the full view, with the toggle that also puts it on the strip.</summary>
public sealed class WidgetWrapper : Component
{
    private Widget? _widget;
    private bool _isOnMain;
    private bool _isHooked;

    public required RectTransform Parent { get; init; }
    public required Toggle Toggle { get; init; }

    public Widget? Widget
    {
        get => _widget;
        set
        {
            _widget = value;
            Set();
        }
    }

    public bool IsOnMain => _isOnMain;

    /// <summary>Takes the widget back from the strip into the full view.</summary>
    public void Set()
    {
        if (_widget == null)
            return;
        _widget.Transform.SetParent(Parent, worldPositionStays: true);
        _widget.Transform.LocalPosition = Vector3.Zero;
        _widget.Transform.LocalScale = Vector3.One;
        // The strip's layout anchored it at a corner: centre it in its cell again.
        if (_widget.Transform is RectTransform rect)
        {
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
            rect.AnchoredPosition = Vector2.Zero;
        }
    }

    public void Show() => Set();

    public void SetIsOnMain(bool value)
    {
        Hook();
        _isOnMain = value;
        Toggle.IsOn = value;
    }

    public void OnToggleClick(bool value) => _isOnMain = value;

    protected override void OnCreate() => Hook();

    private void Hook()
    {
        if (_isHooked)
            return;
        _isHooked = true;
        Toggle.ValueChanged += OnToggleClick;
    }
}
