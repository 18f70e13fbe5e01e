/*
 * Carries the settings of one showing from the element that asks for it to the view that places
 * and animates the bubble.
 */
using System.Numerics;
using Cordon.Engine.UI;

namespace Tarvibase.Tooltips;

/// <summary>One showing's parameters; made from an element's <see cref="UITooltipParams"/>, whose map it shares.</summary>
public sealed record TooltipParams(
    RectTransform RectTransform,
    Vector3 TargetPosition,
    float ScreenBorderMargin,
    float StepDuration,
    float ShowDelay,
    float HideDelay,
    string TooltipLocalizedString,
    IReadOnlyDictionary<string, string> LocalizationParams
)
{
    /// <summary>
    /// Plain values are copied as they are now, but the map is the element's own: parameters set on
    /// it later appear here too, until a forced Initialize gives the element a new map.
    /// </summary>
    public TooltipParams(UITooltipParams source)
        : this(
            source.RectTransform,
            source.TargetPosition,
            source.ScreenBorderMargin,
            source.StepDuration,
            source.ShowDelay,
            source.HideDelay,
            source.TooltipLocalizedString,
            source.LocalizationParams
        ) { }
}
