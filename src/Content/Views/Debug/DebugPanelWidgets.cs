/*
 * Templates for the three debug controls and for the cell that frames a control in the full view.
 * Each factory starts from a parentless Box, adds child graphics and texts, and finishes by adding
 * the widget component with references to the parts it has to fill. The two sizes are shared: the
 * cell is measured around the widget, and the full view's grid uses CellSize for its columns and
 * rows.
 */
using System.Numerics;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Tarvik.DebugTool;
using static Cordon.Content.Views.Debug.DebugPanelParts;

namespace Cordon.Content.Views.Debug;

/// <summary>The debug panel's controls (button, slider, toggle) and the cell each has in the full view.</summary>
public static class DebugPanelWidgets
{
    /// <summary>
    /// The strips' depth and the cell below are laid out around this size, so a change here has to
    /// be carried to both.
    /// </summary>
    public static readonly Vector2 WidgetSize = new(300, 96);
    /// <summary>
    /// Leaves 20 units on either side of a widget. Vertically, 10 above and 96 for the widget leave
    /// 50 for the switch row beneath.
    /// </summary>
    public static readonly Vector2 CellSize = new(340, 156);

    public static Template ButtonWidgetTemplate { get; } =
        new(
            "ButtonWidget",
            () =>
            {
                var (obj, rect) = Box("ButtonWidget", WidgetSize, Palette.Amber, UISprites.Pill);
                var text = Text(rect, "", TypeScale.Label.In(Palette.Ink), Alignment.MiddleCenter);
                ((RectTransform)text.Transform).Stretch(16, 0, 16, 0);
                // Box has already added the image, so it can be fetched here as the graphic that
                // the button tints.
                obj.Add(
                    new Button
                    {
                        TargetGraphic = obj.GetComponent<Image>(),
                        Transition = Looks.Button,
                    }
                );
                obj.Add(new ButtonWidget { DescriptionText = text });
                return obj;
            }
        );

    public static Template RangeWidgetTemplate { get; } =
        new(
            "RangeWidget",
            () =>
            {
                // Three bands share the 96 units of height: names and value at the top, the track
                // across the middle, and the limits at the bottom. Measured from the lower edge,
                // the limits span 4 to 30 and the track 35 to 61, so little room is left to
                // enlarge either.
                var (obj, rect) = Box("RangeWidget", WidgetSize, Palette.Raised, UISprites.Panel);
                var description = Text(rect, "", TypeScale.Caption.In(Palette.Cream));
                Place(description, new Vector2(0, 1), new Vector2(14, -6), new Vector2(200, 30));
                var value = Text(
                    rect,
                    "",
                    TypeScale.Caption.In(Palette.Amber),
                    Alignment.MiddleRight
                );
                Place(value, new Vector2(1, 1), new Vector2(-14, -6), new Vector2(100, 30));
                var min = Text(rect, "", TypeScale.Caption, Alignment.MiddleLeft);
                Place(min, new Vector2(0, 0), new Vector2(14, 4), new Vector2(120, 26));
                var max = Text(rect, "", TypeScale.Caption, Alignment.MiddleRight);
                Place(max, new Vector2(1, 0), new Vector2(-14, 4), new Vector2(120, 26));
                var track = RectTransform.Create("Slider", rect);
                var trackRect = (RectTransform)track.Transform;
                trackRect.Anchor(new Vector2(0.5f, 0.5f), new Vector2(0, 0), new Vector2(268, 26));
                // The track is the part that takes touches. Fill and handle both turn raycasts
                // off, so a press on either reaches the object that carries the Slider.
                var trackImage = track.Add(new Image { Color = Palette.Faint });
                var fill = RectTransform.Create("Fill", trackRect);
                // The slider sets its anchors to the value; it must add nothing to them.
                ((RectTransform)fill.Transform).SizeDelta = Vector2.Zero;
                fill.Add(new Image { Color = Palette.AmberDeep, RaycastTarget = false });
                var handle = RectTransform.Create("Handle", trackRect);
                // Stretched up the track by the slider, so only the overhang is given here.
                ((RectTransform)handle.Transform).SizeDelta = new Vector2(30, 4);
                handle.Add(
                    new Image
                    {
                        Sprite = UISprites.Circle,
                        Color = Palette.Amber,
                        RaycastTarget = false,
                    }
                );
                // The slider moves the fill and the handle itself, so both must be children of the
                // track, whose length of 268 is the distance they work along.
                track.Add(
                    new Slider
                    {
                        TargetGraphic = trackImage,
                        FillRect = (RectTransform)fill.Transform,
                        HandleRect = (RectTransform)handle.Transform,
                    }
                );
                // The widget component belongs on the root, next to the background, while the
                // Slider stays on the track child.
                obj.Add(
                    new RangeWidget
                    {
                        DescriptionText = description,
                        ValueText = value,
                        MinText = min,
                        MaxText = max,
                    }
                );
                return obj;
            }
        );

    public static Template ToggleWidgetTemplate { get; } =
        new(
            "ToggleWidget",
            () =>
            {
                var (obj, rect) = Box("ToggleWidget", WidgetSize, Palette.Raised, UISprites.Panel);
                // The box spans 18 to 66 from the left, and the caption starts at 78, which leaves
                // a gap of 12. Moving or enlarging the box means changing the caption's left inset
                // too.
                var toggle = CheckBox(rect, new Vector2(18, 0));
                var text = Text(rect, "", TypeScale.Label);
                ((RectTransform)text.Transform).Stretch(78, 0, 12, 0);
                obj.Add(new ToggleWidget { DescriptionText = text });
                // The discard changes nothing: CheckBox has already parented the box to this
                // widget.
                _ = toggle;
                return obj;
            }
        );

    /// <summary>A control's cell in the full view, with its "on strip" switch beneath it.</summary>
    public static Template WrapperTemplate { get; } =
        new(
            "WidgetWrapper",
            () =>
            {
                var (obj, rect) = Box("WidgetWrapper", CellSize, Palette.Faint, UISprites.Panel);
                // An empty slot of exactly one widget's size; WidgetWrapper receives it as Parent.
                var parent = RectTransform.Create("Widget", rect);
                var parentRect = (RectTransform)parent.Transform;
                parentRect.Anchor(new Vector2(0.5f, 1), new Vector2(0, -10), WidgetSize);
                // The widget sits at the cell's middle, its own pivot there too.
                parentRect.Pivot = new Vector2(0.5f, 0.5f);
                // Moving the pivot to the middle would shift the slot, so its position is worked
                // out again: -10 - 96 / 2 = -58 puts the top edge back at 10 below the cell's top
                // and the bottom edge at 106.
                parentRect.AnchoredPosition = new Vector2(0, -10 - WidgetSize.Y / 2);
                // The small box is 36 units wide and ends at 56, so the label at 64 follows after
                // a gap of 8. Both stand 8 above the cell's lower edge; the box reaches 44, under
                // the 50 left free by the widget.
                var toggle = CheckBox(rect, new Vector2(20, -58), small: true, anchorY: 0);
                var label = Text(rect, "On strip", TypeScale.Caption);
                Place(label, new Vector2(0, 0), new Vector2(64, 8), new Vector2(200, 34));
                obj.Add(new WidgetWrapper { Parent = parentRect, Toggle = toggle });
                return obj;
            }
        );
}
