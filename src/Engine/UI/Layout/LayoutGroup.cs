using System.Numerics;

namespace Cordon.Engine.UI;

/// <summary>
/// Places the active children of its rectangle. Disabled, it leaves them where they last were.
/// Children are placed from the top left, their anchors at that corner.
/// </summary>
public abstract class LayoutGroup : UIComponent, ILayoutElement
{
    private readonly List<RectTransform> children = [];
    private Padding padding;
    private Alignment childAlignment;

    public Padding Padding
    {
        get => padding;
        set
        {
            padding = value;
            MarkDirty();
        }
    }

    public Alignment ChildAlignment
    {
        get => childAlignment;
        set
        {
            childAlignment = value;
            MarkDirty();
        }
    }

    protected float[] Min { get; } = new float[2];
    protected float[] Preferred { get; } = new float[2];
    protected float[] Flexible { get; } = new float[2];

    public float MinWidth => Min[0];
    public float PreferredWidth => Preferred[0];
    public float FlexibleWidth => Flexible[0];
    public float MinHeight => Min[1];
    public float PreferredHeight => Preferred[1];
    public float FlexibleHeight => Flexible[1];

    /// <summary>The children being laid out, refreshed at each measure.</summary>
    protected List<RectTransform> Children => children;

    protected void MarkDirty()
    {
        if (IsAttached && IsActiveAndEnabled)
            UI.Layout.MarkForRebuild(RectTransform);
    }

    public void CalculateLayout()
    {
        children.Clear();
        foreach (var child in RectTransform.Children)
        {
            if (
                child is RectTransform rect
                && rect.Owner.ActiveInHierarchy
                && !LayoutSizes.Ignores(rect.Owner)
            )
                children.Add(rect);
        }
        Measure();
    }

    protected abstract void Measure();

    public abstract void SetLayout();

    /// <summary>Offset of content of <paramref name="size"/> within <paramref name="available"/> along an axis.</summary>
    protected float AlignedStart(int axis, float size, float available)
    {
        var fraction = childAlignment.Fraction();
        var f = axis == 0 ? fraction.X : 1 - fraction.Y;
        var lead = axis == 0 ? padding.Left : padding.Top;
        return lead + (available - size) * f;
    }

    /// <summary>Places a child at <paramref name="position"/> from the parent's top left, with a size along an axis.</summary>
    protected static void Place(RectTransform child, int axis, float position, float size)
    {
        child.AnchorMin = new Vector2(0, 1);
        child.AnchorMax = new Vector2(0, 1);
        var pivot = child.Pivot;
        var sizeDelta = child.SizeDelta;
        var anchored = child.AnchoredPosition;
        if (axis == 0)
        {
            child.SizeDelta = sizeDelta with { X = size };
            child.AnchoredPosition = anchored with { X = position + size * pivot.X };
        }
        else
        {
            child.SizeDelta = sizeDelta with { Y = size };
            child.AnchoredPosition = anchored with { Y = -(position + size * (1 - pivot.Y)) };
        }
    }
}
