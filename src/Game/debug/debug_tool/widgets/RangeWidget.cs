/*
 * Binds a slider to a callback list and to the texts that show its value and limits. Each Setup
 * hooks the slider, puts its callback or list in place, and only then lets Apply set the limits
 * and the default, so a notification raised by the default already reaches the target.
 */
using System.Globalization;
using Cordon.Engine.UI;

namespace Tarvik.DebugTool;

public sealed class RangeWidget : Widget
{
    private DebugToolEvent<float> _valueChanged = new();
    private Slider? _slider;

    public required Text DescriptionText { get; init; }
    public required Text ValueText { get; init; }
    public required Text MinText { get; init; }
    public required Text MaxText { get; init; }

    /// <summary>The slider that lies under the widget, found at setup.</summary>
    public Slider? Slider => _slider;

    public void Setup(Action<float> callback, RangeInfo info)
    {
        Hook();
        _valueChanged.AddListener(callback);
        Apply(info);
    }

    public void Setup(DebugToolEvent<float> callbacks, RangeInfo info)
    {
        Hook();
        _valueChanged = callbacks;
        Apply(info);
    }

    private void Apply(RangeInfo info)
    {
        _slider!.MinValue = info.MinValue;
        _slider.MaxValue = info.MaxValue;
        MinText.Value = Format(info.MinValue);
        MaxText.Value = Format(info.MaxValue);
        // Joins whichever list is in use; after the second Setup that is the caller's own list.
        _valueChanged.AddListener(value => ValueText.Value = Format(value));
        DescriptionText.Value = info.Description;
        // Notifies the listeners, the member's own first, when this moves the slider.
        _slider.Value = info.DefaultValue;
    }

    /// <summary>
    /// Invariant culture keeps the decimal point in every locale: 0.5 shows as 0.50.
    /// </summary>
    private static string Format(float value) => value.ToString("F2", CultureInfo.InvariantCulture);

    private void Hook()
    {
        if (_slider != null)
            return;
        _slider = GetComponentInChildren<Slider>(includeInactive: true)!;
        _slider.ValueChanged += value => _valueChanged.Invoke(value);
    }
}
