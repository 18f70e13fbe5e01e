using System.Numerics;
using Cordon.Engine.UI;

namespace Cordon.Content.Views;

/// <summary>Arranging pieces: columns, rows, free stacks and gaps.</summary>
public static class Layouts
{
    /// <summary>Pieces one under another, as wide as the column, centred or aligned as asked.</summary>
    public static Piece Column(float spacing, params Piece[] children) =>
        Column(spacing, Alignment.UpperCenter, children);

    public static Piece Column(float spacing, Alignment align, params Piece[] children) =>
        new Piece(
            "column",
            rect =>
            {
                rect.Owner.Add(
                    new VerticalLayoutGroup
                    {
                        Spacing = spacing,
                        ChildAlignment = align,
                        ChildForceExpandWidth = true,
                    }
                );
                foreach (var child in children)
                    child.Build(rect);
            }
        ).Fill();

    /// <summary>Pieces side by side at their own widths; those that grow share what is left.</summary>
    public static Piece Row(float spacing, params Piece[] children) =>
        Row(spacing, Alignment.MiddleLeft, children);

    public static Piece Row(float spacing, Alignment align, params Piece[] children) =>
        new Piece(
            "row",
            rect =>
            {
                rect.Owner.Add(
                    new HorizontalLayoutGroup { Spacing = spacing, ChildAlignment = align }
                );
                foreach (var child in children)
                    child.Build(rect);
            }
        ).Fill();

    /// <summary>Pieces in cells of one size, a fixed number to a row.</summary>
    public static Piece Grid(Vector2 cell, Vector2 spacing, int columns, params Piece[] children) =>
        new Piece(
            "grid",
            rect =>
            {
                rect.Owner.Add(
                    new GridLayoutGroup
                    {
                        CellSize = cell,
                        Spacing = spacing,
                        Constraint = GridConstraint.FixedColumnCount,
                        ConstraintCount = columns,
                    }
                );
                foreach (var child in children)
                    child.Build(rect);
            }
        ).Fill();

    /// <summary>Pieces on top of one another, each placed by itself.</summary>
    public static Piece Stack(params Piece[] children) =>
        new Piece(
            "stack",
            rect =>
            {
                foreach (var child in children)
                    child.Build(rect);
            }
        ).Fill();

    /// <summary>Room between pieces of a row or column: fixed, or all that is left.</summary>
    public static Piece Gap(float size = 0) =>
        size > 0
            ? new Piece("gap", _ => { }).Size(size, size)
            : new Piece("gap", _ => { }).Grow().GrowTall();

    /// <summary>Wraps a piece in padding, keeping its layout size plus the margins.</summary>
    public static Piece Pad(Padding padding, Piece child)
    {
        var piece = new Piece(
            "pad",
            rect =>
            {
                rect.Owner.Add(
                    new VerticalLayoutGroup
                    {
                        Padding = padding,
                        ChildForceExpandWidth = true,
                        ChildForceExpandHeight = true,
                    }
                );
                child.Build(rect);
            }
        );
        return child.PreferredSize is { } s
            ? piece.Size(s.X + padding.Horizontal, s.Y + padding.Vertical)
            : piece.Fill();
    }

    public static readonly Vector2 TopLeft = new(0, 1);
    public static readonly Vector2 Top = new(0.5f, 1);
    public static readonly Vector2 TopRight = new(1, 1);
    public static readonly Vector2 Left = new(0, 0.5f);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Right = new(1, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 0);
    public static readonly Vector2 Bottom = new(0.5f, 0);
    public static readonly Vector2 BottomRight = new(1, 0);
}
