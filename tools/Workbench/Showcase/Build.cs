/*
 * Builds UI elements from a few nested helpers that share one palette. Box and Fill create a
 * rectangle under a parent, and Image and Label put a graphic on the object that owns such a
 * rectangle. Card and the two button makers combine these and return the component a caller is
 * likely to adjust or hook up. Children are added back to front, so the order of calls decides
 * what covers what.
 */
using System.Numerics;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Color = Cordon.Engine.UI.Color;

namespace Cordon.Workbench.Showcase;

/// <summary>Short ways to make the rectangles, panels and labels of a screen in code.</summary>
internal static class Build
{
    /// <summary>
    /// Panel is the same colour as Ink at 72% opacity, but the hex is written twice, so change both
    /// together.
    /// </summary>
    public static readonly Color Ink = Color.Hex("#0E1220");
    public static readonly Color Panel = Color.Hex("#0E1220").WithAlpha(0.72f);
    public static readonly Color Cream = Color.Hex("#F6EEDC");
    public static readonly Color Amber = Color.Hex("#FFB52E");
    public static readonly Color Danger = Color.Hex("#FF5A48");

    /// <summary>A rectangle anchored at <paramref name="anchor"/> of its parent (pivot there too), offset and sized.</summary>
    public static RectTransform Box(
        Transform parent,
        Vector2 anchor,
        Vector2 offset,
        Vector2 size,
        string name = "box"
    )
    {
        var rect = (RectTransform)RectTransform.Create(name, parent).Transform;
        rect.Anchor(anchor, offset, size);
        return rect;
    }

    /// <summary>
    /// Follows the parent's size, with the margin taken off all four sides: a margin of 9 inside a
    /// 58 box leaves 40.
    /// </summary>
    public static RectTransform Fill(Transform parent, string name = "fill", float margin = 0)
    {
        var rect = (RectTransform)RectTransform.Create(name, parent).Transform;
        rect.Stretch(margin, margin, margin, margin);
        return rect;
    }

    /// <summary>
    /// Adds the graphic to the rectangle's own object, so a second layer needs its own Box or Fill.
    /// The sliced flag suits sprites whose borders must keep their shape when stretched.
    /// </summary>
    public static Image Image(RectTransform rect, Sprite sprite, Color color, bool sliced = false)
    {
        var image = rect.Owner.Add(new Image { Sprite = sprite, Color = color });
        if (sliced)
            image.Type = ImageType.Sliced;
        return image;
    }

    public static Text Label(
        RectTransform rect,
        string value,
        float size,
        Color color,
        FontWeight weight = FontWeight.SemiBold,
        Alignment alignment = Alignment.MiddleLeft
    )
    {
        var text = new Text
        {
            Value = value,
            FontSize = size,
            Font = Fonts.Get(weight),
            Color = color,
            Alignment = alignment,
        };
        // Text takes no pointer hits, so a press on a caption reaches the button or toggle graphic
        // behind it.
        text.RaycastTarget = false;
        return rect.Owner.Add(text);
    }

    /// <summary>A rounded panel with a soft shadow under it.</summary>
    public static Image Card(
        Transform parent,
        Vector2 anchor,
        Vector2 offset,
        Vector2 size,
        string name
    )
    {
        // The shadow is a sibling made before the card, which puts it underneath. Moving, scaling
        // or recolouring the returned card does not touch it.
        var shadow = Box(
            parent,
            anchor,
            offset + new Vector2(0, -10),
            size + new Vector2(60),
            name + " shadow"
        );
        shadow.Pivot = anchor;
        // Replaces the offset given above. The shadow is 60 larger but pinned by the same anchor
        // point, so it must shift by part of that growth to stay centred on the card. For anchor
        // (0, 1) the shift is (-30, 30), and the drop of 10 makes it (-30, 20).
        shadow.AnchoredPosition = offset + (anchor - new Vector2(0.5f)) * 60 + new Vector2(0, -10);
        var s = Image(shadow, UISprites.Shadow, Color.Black.WithAlpha(0.55f), sliced: true);
        s.BorderScale = 1f;
        s.RaycastTarget = false;
        var card = Box(parent, anchor, offset, size, name);
        return Image(card, UISprites.Panel, Panel, sliced: true);
    }

    /// <summary>
    /// Each read builds a new Transition, so altering the one on a button leaves the others as they
    /// were.
    /// </summary>
    public static Transition Press =>
        new()
        {
            Highlighted = new(1.06f, 1.06f, 1.06f),
            Pressed = new(0.8f, 0.8f, 0.8f),
            PressedScale = 0.95f,
            Duration = 0.08f,
        };

    /// <summary>An amber capsule with a dark label: the one thing on a screen to press.</summary>
    public static Button PrimaryButton(
        Transform parent,
        Vector2 anchor,
        Vector2 offset,
        Vector2 size,
        string label,
        float fontSize
    )
    {
        var rect = Box(parent, anchor, offset, size, label);
        var image = Image(rect, UISprites.Pill, Amber, sliced: true);
        // The caption sits on a child that fills the button, because the button's own object
        // already carries the pill image. It therefore scales along with ScaleTarget.
        Label(Fill(rect, "label"), label, fontSize, Ink, FontWeight.Bold, Alignment.MiddleCenter);
        return rect.Owner.Add(
            new Button
            {
                TargetGraphic = image,
                ScaleTarget = rect,
                Transition = Press,
            }
        );
    }

    /// <summary>A thin-ringed round button with an icon.</summary>
    public static Button RoundButton(
        Transform parent,
        Vector2 anchor,
        Vector2 offset,
        float size,
        Sprite icon,
        float iconTurn = 0
    )
    {
        var rect = Box(parent, anchor, offset, new Vector2(size), icon.Name);
        var back = Image(rect, UISprites.Circle, Panel);
        var ring = Image(Fill(rect, "ring"), UISprites.Ring, Cream.WithAlpha(0.9f));
        ring.RaycastTarget = false;
        // The icon takes 46% of the button, so a 92 button gets about 42. Only this rectangle is
        // turned by iconTurn, while the disc and ring stay put.
        var glyph = Box(rect, new Vector2(0.5f), Vector2.Zero, new Vector2(size * 0.46f), "icon");
        glyph.LocalEulerAngles = new Vector3(0, 0, iconTurn);
        // Ring and icon both give up pointer hits, leaving the disc, which is also the graphic
        // that shows the press.
        Image(glyph, icon, Cream).RaycastTarget = false;
        return rect.Owner.Add(
            new Button
            {
                TargetGraphic = back,
                ScaleTarget = rect,
                Transition = Press,
            }
        );
    }
}
