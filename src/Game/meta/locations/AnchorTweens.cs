/*
 * Builds tweens that read and write one property of a rectangle through a getter and a setter,
 * moving from its own value to the given end over the duration. The anchors are separate tweens:
 * to shift a rectangle without stretching it, run the minimum and maximum together by the same
 * offset and duration.
 */
using System.Numerics;
using Cordon.Engine.Tweens;
using Cordon.Engine.UI;

namespace _project.Locations;

/// <summary>Tweens of a rectangle's anchors and anchored position, with no ease of their own.</summary>
public static class AnchorTweens
{
    public static ValueTween<Vector2> AnchorMinTo(
        RectTransform rect,
        Vector2 end,
        float duration
    ) => Tweening.To(() => rect.AnchorMin, v => rect.AnchorMin = v, end, duration);

    public static ValueTween<Vector2> AnchorMaxTo(
        RectTransform rect,
        Vector2 end,
        float duration
    ) => Tweening.To(() => rect.AnchorMax, v => rect.AnchorMax = v, end, duration);

    public static ValueTween<Vector2> AnchoredPositionTo(
        RectTransform rect,
        Vector2 end,
        float duration
    ) => Tweening.To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, end, duration);
}
