/*
 * Helpers that create the debug panel's basic objects with their images and texts already
 * attached. The panel view and the widget templates import them statically and add their own
 * behaviour components to what comes back. Apart from Box, which makes a parentless root, the
 * creating helpers take a parent and attach to it at once.
 */
using System.Numerics;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;

namespace Cordon.Content.Views.Debug;

/// <summary>The debug panel's small parts: boxes, check boxes, pill buttons and labels.</summary>
internal static class DebugPanelParts
{
    /// <summary>
    /// Gives back the object and its rectangle together, because callers add components to the
    /// first and parent children to the second.
    /// </summary>
    public static (SceneObject Obj, RectTransform Rect) Box(
        string name,
        Vector2 size,
        Color color,
        Sprite sprite
    )
    {
        var obj = RectTransform.Create(name);
        var rect = (RectTransform)obj.Transform;
        rect.SizeDelta = size;
        obj.Add(new Image { Sprite = sprite, Color = color });
        return (obj, rect);
    }

    public static Toggle CheckBox(
        RectTransform parent,
        Vector2 at,
        bool small = false,
        float anchorY = 0.5f
    )
    {
        var side = small ? 36f : 48f;
        var box = RectTransform.Create("Toggle", parent);
        var rect = (RectTransform)box.Transform;
        rect.Anchor(new Vector2(0, anchorY), at, new Vector2(side, side));
        // With a bottom anchor the height in at.Y is ignored and the box stands 8 units above the
        // parent's lower edge: a call with (20, -58) ends at (20, 8). Other anchors use the whole
        // of at.
        if (anchorY == 0)
            rect.AnchoredPosition = new Vector2(at.X, 8);
        var back = box.Add(new Image { Sprite = UISprites.Panel, Color = Palette.Faint });
        var check = RectTransform.Create("Check", rect);
        ((RectTransform)check.Transform).Stretch(6, 6, 6, 6);
        var mark = check.Add(
            new Image
            {
                Sprite = UISprites.Check,
                Color = Palette.Amber,
                RaycastTarget = false,
            }
        );
        // The back keeps its raycasts and so takes the taps, while the mark on top lets them
        // through and serves as the graphic for the on state.
        return box.Add(new Toggle { TargetGraphic = back, OnGraphic = mark });
    }

    // The tab of the panel shown answers no tap: its "disabled" look is the amber of the chosen one.
    public static RectTransform Button(
        RectTransform parent,
        string label,
        Vector2 anchor,
        Vector2 at,
        Vector2 size,
        Color? color = null
    )
    {
        // The label doubles as the object's name, so changing a caption renames the object too.
        var obj = RectTransform.Create(label, parent);
        var rect = (RectTransform)obj.Transform;
        rect.Anchor(anchor, at, size);
        var back = obj.Add(new Image { Sprite = UISprites.Pill, Color = color ?? Palette.Amber });
        var text = Text(rect, label, TypeScale.Label.In(Palette.Ink), Alignment.MiddleCenter);
        ((RectTransform)text.Transform).Stretch();
        obj.Add(new Button { TargetGraphic = back, Transition = Looks.Button });
        return rect;
    }

    /// <summary>
    /// The rectangle must come from Button above; for one without a Button component the null is
    /// only hidden from the compiler here.
    /// </summary>
    public static Button ButtonOf(RectTransform rect) => rect.Owner.GetComponent<Button>()!;

    public static Text Text(
        RectTransform parent,
        string value,
        TextStyle style,
        Alignment align = Alignment.MiddleLeft
    )
    {
        var obj = RectTransform.Create("Text", parent);
        var text = Labels.AddText((RectTransform)obj.Transform, style, align);
        // Captions lie over buttons and handles, so they must let taps through to the graphic
        // beneath.
        text.RaycastTarget = false;
        text.Value = value;
        return text;
    }

    public static void Place(Text text, Vector2 anchor, Vector2 at, Vector2 size) =>
        ((RectTransform)text.Transform).Anchor(anchor, at, size);
}
