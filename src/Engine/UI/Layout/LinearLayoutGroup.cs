/*
 * Lays children out along MainAxis (0 for a row, 1 for a column) and treats the other axis as the
 * line's thickness. Measure runs first and stores the group's totals, padding included, in Min,
 * Preferred and Flexible. SetLayout then compares those totals with the rectangle's actual size
 * and places each child, so it depends on a Measure over the same Children. Both passes get child
 * sizes from ChildSize, which keeps their arithmetic consistent.
 */
namespace Cordon.Engine.UI;

/// <summary>A row or a column: children one after another with <see cref="Spacing"/> between.</summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    private float spacing;

    public float Spacing
    {
        get => spacing;
        set
        {
            spacing = value;
            MarkDirty();
        }
    }

    /// <summary>Set the children's sizes from their preferred sizes (else keep their own).</summary>
    public bool ControlChildWidth { get; init; } = true;
    public bool ControlChildHeight { get; init; } = true;

    /// <summary>Children share leftover room (along the line) or fill the line's thickness (across it).</summary>
    public bool ChildForceExpandWidth { get; init; }
    public bool ChildForceExpandHeight { get; init; }

    protected abstract int MainAxis { get; }

    private bool Controls(int axis) => axis == 0 ? ControlChildWidth : ControlChildHeight;

    private bool Expands(int axis) => axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;

    private float PaddingOf(int axis) => axis == 0 ? Padding.Horizontal : Padding.Vertical;

    /// <summary>
    /// Returns the preferred size. An uncontrolled axis reports the child's current size with zero
    /// minimum and flexibility, so that child neither shrinks nor grows. Forced expansion raises
    /// flexibility to at least 1, giving children without a share of their own an equal one.
    /// </summary>
    private float ChildSize(RectTransform child, int axis, out float min, out float flexible)
    {
        if (!Controls(axis))
        {
            min = flexible = 0;
            return child.Size[axis];
        }
        min = LayoutSizes.Min(child, axis);
        flexible = LayoutSizes.Flexible(child, axis);
        if (Expands(axis))
            flexible = MathF.Max(flexible, 1);
        return LayoutSizes.Preferred(child, axis);
    }

    protected override void Measure()
    {
        for (var axis = 0; axis < 2; axis++)
        {
            float min = 0,
                preferred = 0,
                flexible = 0;
            // Sizes add up along the line, while across it the largest child decides.
            var along = axis == MainAxis;
            foreach (var child in Children)
            {
                var p = ChildSize(child, axis, out var m, out var f);
                if (along)
                {
                    min += m;
                    preferred += p;
                    flexible += f;
                }
                else
                {
                    min = MathF.Max(min, m);
                    preferred = MathF.Max(preferred, p);
                    flexible = MathF.Max(flexible, f);
                }
            }
            if (along && Children.Count > 1)
            {
                min += Spacing * (Children.Count - 1);
                preferred += Spacing * (Children.Count - 1);
            }
            Min[axis] = min + PaddingOf(axis);
            Preferred[axis] = preferred + PaddingOf(axis);
            // Flexibility is a weight, not a length, so no padding is added.
            Flexible[axis] = flexible;
        }
    }

    public override void SetLayout()
    {
        var size = RectTransform.Size;
        var main = MainAxis;
        var cross = 1 - main;

        var available = size[main] - PaddingOf(main);
        // Takes off the padding Measure added; the spacing between children stays in the total.
        var preferredTotal = Preferred[main] - PaddingOf(main);
        var flexibleTotal = 0f;
        foreach (var child in Children)
        {
            ChildSize(child, main, out _, out var f);
            flexibleTotal += f;
        }
        var leftover = MathF.Max(0, available - preferredTotal);
        // Less room than preferred: each child shrinks towards its minimum in proportion.
        var shrink =
            available < preferredTotal && preferredTotal > Min[main] - PaddingOf(main)
                ? (preferredTotal - available) / (preferredTotal - (Min[main] - PaddingOf(main)))
                : 0;
        // Two children with minimum 20 and preferred 100, spacing 10 and no padding give totals of
        // 50 and 210. With 130 available, shrink is 80 / 160 = 0.5, each child gets 60, and 60 +
        // 10 + 60 fills the line. Below the total minimum the clamp holds at 1, so children stop
        // at their minimums and overflow.
        shrink = Math.Clamp(shrink, 0, 1);

        // Growing or shrinking children start at the leading padding; alignment only matters when
        // they keep their preferred sizes.
        var position =
            flexibleTotal > 0 || shrink > 0
                ? (main == 0 ? Padding.Left : Padding.Top)
                : AlignedStart(main, preferredTotal, available);
        var crossAvailable = size[cross] - PaddingOf(cross);
        foreach (var child in Children)
        {
            var p = ChildSize(child, main, out var m, out var f);
            var length = p;
            if (Controls(main))
            {
                // Leftover room is split by weight: 80 units between weights 1 and 3 adds 20 and
                // 60.
                if (shrink > 0)
                    length = p - (p - m) * shrink;
                else if (flexibleTotal > 0)
                    length = p + leftover * f / flexibleTotal;
            }
            Place(child, main, position, length);
            position += length + Spacing;

            var thickness = ChildSize(child, cross, out _, out var crossFlexible);
            // A flexible child fills the thickness but keeps at least its minimum; others keep
            // their preferred size, capped at the room there is.
            if (Controls(cross))
                thickness =
                    crossFlexible > 0
                        ? MathF.Max(crossAvailable, LayoutSizes.Min(child, cross))
                        : MathF.Min(thickness, MathF.Max(crossAvailable, 0));
            Place(child, cross, AlignedStart(cross, thickness, crossAvailable), thickness);
        }
    }
}
