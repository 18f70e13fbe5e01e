using System.Numerics;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;

namespace Cordon.Content.Views;

/// <summary>
/// A part of a screen, described before it is built: what it is, how big, and where it sits when
/// it is not in a row or a column. Builder functions make pieces; <see cref="Build"/> makes the objects.
/// </summary>
public sealed class Piece(string name, Action<RectTransform> make)
{
    private readonly List<Action<RectTransform>> after = [];
    private Vector2? size;
    private (Vector2 Anchor, Vector2 Offset)? placement;
    private Vector4? stretch;
    private float grow;
    private float growHeight;

    public string Name { get; } = name;

    public Vector2? PreferredSize => size;

    /// <summary>Its size, and its preferred size in a row or a column.</summary>
    public Piece Size(float width, float height)
    {
        size = new Vector2(width, height);
        return this;
    }

    public Piece Size(float square) => Size(square, square);

    /// <summary>Takes the room left in its row (or column, for <see cref="GrowTall"/>), shared by weight.</summary>
    public Piece Grow(float weight = 1)
    {
        grow = weight;
        return this;
    }

    public Piece GrowTall(float weight = 1)
    {
        growHeight = weight;
        return this;
    }

    /// <summary>Sits at a point of its parent (pivot there too), offset in screen units.</summary>
    public Piece At(Vector2 anchor, float x = 0, float y = 0)
    {
        placement = (anchor, new Vector2(x, y));
        return this;
    }

    /// <summary>Fills its parent, less margins.</summary>
    public Piece Fill(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        stretch = new Vector4(left, bottom, right, top);
        return this;
    }

    public Piece Fill(float margin) => Fill(margin, margin, margin, margin);

    /// <summary>Runs once it is built: to keep a reference, or wire what a builder does not.</summary>
    public Piece Then(Action<RectTransform> hook)
    {
        after.Add(hook);
        return this;
    }

    public RectTransform Build(Transform parent)
    {
        var rect = (RectTransform)RectTransform.Create(Name, parent).Transform;
        var s = size ?? new Vector2(100);
        if (placement is { } place)
            rect.Anchor(place.Anchor, place.Offset, s);
        else if (stretch is { } m)
            rect.Stretch(m.X, m.Y, m.Z, m.W);
        else
            rect.SizeDelta = s;
        if (size is not null || grow > 0 || growHeight > 0)
            rect.Owner.Add(
                new LayoutElement
                {
                    // A zero leaves that side to the content (a label's own width).
                    PreferredWidth = size?.X > 0 ? size.Value.X : -1,
                    PreferredHeight = size?.Y > 0 ? size.Value.Y : -1,
                    MinWidth = size?.X > 0 ? size.Value.X : -1,
                    MinHeight = size?.Y > 0 ? size.Value.Y : -1,
                    FlexibleWidth = grow > 0 ? grow : -1,
                    FlexibleHeight = growHeight > 0 ? growHeight : -1,
                }
            );
        make(rect);
        foreach (var hook in after)
            hook(rect);
        return rect;
    }

    public static implicit operator Piece(string text) => Labels.Label(text, TypeScale.Body);
}
