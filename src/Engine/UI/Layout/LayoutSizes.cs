/*
 * Answers how small, how large and how stretchy a rectangle is on one axis, 0 for width and 1 for
 * height. Min, Preferred and Flexible all go through Read, which scans the owner's active
 * components and treats a negative value as no answer. Ignores tells a group which children to
 * skip.
 */
using Cordon.Engine.Objects;

namespace Cordon.Engine.UI;

/// <summary>What a layout reads of a rectangle: a <see cref="LayoutElement"/> overrides, else the largest answer.</summary>
public static class LayoutSizes
{
    public static float Min(RectTransform rect, int axis) =>
        Read(rect, axis == 0 ? static e => e.MinWidth : static e => e.MinHeight, 0);

    /// <summary>
    /// Never below the minimum: with a minimum of 50 and a preferred size of 30 the result is 50.
    /// </summary>
    public static float Preferred(RectTransform rect, int axis) =>
        MathF.Max(
            Min(rect, axis),
            Read(rect, axis == 0 ? static e => e.PreferredWidth : static e => e.PreferredHeight, 0)
        );

    public static float Flexible(RectTransform rect, int axis) =>
        Read(rect, axis == 0 ? static e => e.FlexibleWidth : static e => e.FlexibleHeight, 0);

    public static bool Ignores(SceneObject obj) =>
        obj.GetComponent<LayoutElement>() is { IgnoreLayout: true, IsActiveAndEnabled: true };

    private static float Read(RectTransform rect, Func<ILayoutElement, float> value, float fallback)
    {
        var components = rect.Owner.Components;
        var best = -1f;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not ILayoutElement element || !components[i].IsActiveAndEnabled)
                continue;
            var v = value(element);
            if (v < 0)
                continue;
            // Returns at once, even when an earlier component gave a larger value.
            if (element is LayoutElement)
                return v;
            best = MathF.Max(best, v);
        }
        return best < 0 ? fallback : best;
    }
}
