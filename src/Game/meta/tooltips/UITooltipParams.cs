/*
 * Stores an element's tooltip settings and a map of text parameters for its term. The map is made
 * on first need, by OnCreate, a read or a write, so menus may fill it before the component is
 * created. UITooltipButtonListener turns the whole into a TooltipParams on each press.
 */
using System.Globalization;
using System.Numerics;
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Localization;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;

namespace Tarvibase.Tooltips;

/// <summary>What a tappable element's tooltip says and where it points; the menus fill its parameters.</summary>
public sealed class UITooltipParams : Component
{
    /// <summary>
    /// Null until the first Initialize; IsInitialized reports just that.
    /// </summary>
    private Dictionary<string, string>? _localizationParams;

    /// <summary>The rectangle the tooltip points at.</summary>
    public required RectTransform RectTransform { get; init; }

    /// <summary>Pixels kept between the tooltip and the screen's edge.</summary>
    public float ScreenBorderMargin { get; init; } = 50;

    public required string TooltipLocalizedString { get; init; }

    public float StepDuration { get; init; } = 0.2f;

    /// <summary>Where the bubble slides to, in its own parent's space.</summary>
    public Vector3 TargetPosition { get; init; }

    public float ShowDelay { get; init; }

    /// <summary>
    /// Counted from the start of the showing, not from the end of the fade-in.
    /// </summary>
    public float HideDelay { get; init; } = 1;

    public bool IsInitialized => _localizationParams is not null;

    public IReadOnlyDictionary<string, string> LocalizationParams
    {
        get
        {
            Initialize(false);
            return _localizationParams!;
        }
    }

    protected override void OnCreate() => Initialize(false);

    /// <summary>
    /// With force the old map is replaced, not emptied, so a TooltipParams made earlier keeps its
    /// parameters.
    /// </summary>
    public void Initialize(bool force)
    {
        if (force || _localizationParams is null)
            _localizationParams = new Dictionary<string, string>(StringComparer.Ordinal);
    }

    public void SetLocalizedParameters(IEnumerable<KeyValuePair<string?, object?>> parameters)
    {
        Initialize(false);
        // A null key or value is logged and skipped while the rest still go in; a null value
        // leaves an earlier entry for that key in place. For a repeated key the last value wins.
        foreach (var (key, value) in parameters)
        {
            if (key is null)
            {
                Log.Warning("UITooltipParams->SetLocalizedParameters: key is null");
                continue;
            }
            if (value is null)
            {
                Log.Warning(
                    "UITooltipParams->SetLocalizedParameters: value is null for key: " + key
                );
                continue;
            }
            // The value becomes text now, in the localizer's current number format, and is not
            // converted again if that format changes later.
            _localizationParams![key] = Convert.ToString(value, Localizer.Current.Numbers) ?? "";
        }
    }

    public void SetLocalizedParameter(string key, object? value) =>
        SetLocalizedParameters([new KeyValuePair<string?, object?>(key, value)]);
}
