/*
 * Builds the object trees that tooltips are shown with: a layer, a bubble and the entries inside a
 * bubble. BuildLayer makes the canvas and the container handed to the tooltip view. Config carries
 * the Bubble template, and the bubble's widget carries the Entry template, so the parts reach the
 * tooltip library through these references. The builders set up structure and looks only; text and
 * icon are left without content here.
 */
using System.Numerics;
using Cordon.Engine.Localization;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Tarvibase.Tooltips;

namespace Cordon.Content.Views;

/// <summary>
/// The tooltips' layer and its bubble: a dark capsule with an amber rim and an arrow below it
/// that points at the tapped element, its lines stacked in the middle.
/// </summary>
public static class TooltipViews
{
    public const string LayerName = "Tooltips";

    /// <summary>Over the screens and popups, under the tutorial.</summary>
    public const int SortOrder = Cordon.Engine.UI.Framework.UISortLayers.Tutorial - 10;

    public static Template Entry { get; } = new("TooltipEntry", BuildEntry);

    public static Template Bubble { get; } = new("TooltipBubble", BuildBubble);

    /// <summary>
    /// Static initialisers run from top to bottom, so this must stay below Bubble, or the config
    /// would be given null.
    /// </summary>
    public static TooltipsConfig Config { get; } = new() { TooltipTemplate = Bubble };

    /// <summary>The layer, on a canvas of its own; it takes no pointer.</summary>
    public static UITooltipView BuildLayer()
    {
        var root = RectTransform.Create(LayerName);
        root.Add(new Canvas { SortOrder = SortOrder });
        // This canvas sorts above the screens and popups, so without this setting it could take
        // presses meant for them.
        root.Add(new CanvasGroup { BlocksRaycasts = false });
        var container = (RectTransform)RectTransform.Create("container", root.Transform).Transform;
        container.Stretch();
        return root.Add(new UITooltipView { TooltipsContainer = container });
    }

    private static SceneObject BuildBubble()
    {
        var obj = RectTransform.Create("tooltip");
        var rect = (RectTransform)obj.Transform;
        // Both anchors sit at the parent's centre and the pivot at the bottom middle, so a
        // position places the bubble's lower edge and its height grows upwards, away from the
        // arrow.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f);
        rect.Pivot = new Vector2(0.5f, 0);
        // All that is visible hangs on this child, and its group goes to the widget, so one group
        // covers rim, face, arrow and content while the outer object keeps the position.
        var slide = (RectTransform)RectTransform.Create("slide", rect).Transform;
        slide.Stretch();
        var group = slide.Owner.Add(new CanvasGroup { BlocksRaycasts = false });
        var rim = new Piece("rim", r => Surfaces.Capsule(r, Palette.Amber.WithAlpha(0.8f)))
            .Fill()
            .Build(slide);
        // A child of the rim, so it lies over the amber and leaves just the edge showing.
        new Piece("face", r => Surfaces.Capsule(r, Palette.Popup)).Fill(3).Build(rim);
        var arrow = (RectTransform)RectTransform.Create("arrow", slide).Transform;
        arrow.AnchorMin = arrow.AnchorMax = new Vector2(0.5f, 0);
        arrow.SizeDelta = new Vector2(28);
        arrow.AnchoredPosition = new Vector2(0, -4);
        // A square of 28 turned by 45 degrees becomes a diamond about 39.6 across, whose lower
        // corner is the arrow's point. It hangs from the middle of the bubble's lower edge.
        arrow.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4);
        arrow.Owner.Add(new Image { Color = Palette.Amber.WithAlpha(0.8f) });
        // Centred on anchors and pivot alike, so it grows evenly to all sides as the fitter sizes
        // it to its entries, which the group sets side by side. The widget gets this rectangle, as
        // nothing here sizes the bubble itself.
        var grid = (RectTransform)RectTransform.Create("content", slide).Transform;
        grid.AnchorMin = grid.AnchorMax = grid.Pivot = new Vector2(0.5f);
        grid.Owner.Add(
            new HorizontalLayoutGroup
            {
                Padding = new Padding(34, 34, 16, 16),
                Spacing = 12,
                ChildAlignment = Alignment.MiddleCenter,
            }
        );
        grid.Owner.Add(
            new ContentSizeFitter
            {
                HorizontalFit = FitMode.PreferredSize,
                VerticalFit = FitMode.PreferredSize,
            }
        );
        // Runs after the whole tree is built, so that no graphic is missed, inactive ones
        // included. Entries are built separately and switch off their own graphics in BuildEntry.
        foreach (var graphic in obj.GetComponentsInChildren<Graphic>(includeInactive: true))
            graphic.RaycastTarget = false;
        obj.Add(
            new UITooltipWidget
            {
                CanvasGroup = group,
                ArrowImageRectTransform = arrow,
                ContentGridRectTransform = grid,
                TooltipEntityTemplate = Entry,
            }
        );
        return obj;
    }

    /// <summary>
    /// One row of icon, localized term and plain text, sized to its content. The entity at the end
    /// gets a reference to each, so a new child must be passed on there to be filled.
    /// </summary>
    private static SceneObject BuildEntry()
    {
        var obj = RectTransform.Create("entry");
        obj.Add(
            new HorizontalLayoutGroup { Spacing = 10, ChildAlignment = Alignment.MiddleCenter }
        );
        obj.Add(
            new ContentSizeFitter
            {
                HorizontalFit = FitMode.PreferredSize,
                VerticalFit = FitMode.PreferredSize,
            }
        );
        var icon = RectTransform.Create("icon", obj.Transform);
        // Gives the icon a fixed 40 by 40 place in the row, whatever the size of its sprite.
        icon.Add(new LayoutElement { PreferredWidth = 40, PreferredHeight = 40 });
        var image = icon.Add(new Image { Color = Palette.Amber, RaycastTarget = false });
        var term = RectTransform.Create("term", obj.Transform);
        var termText = Labels.AddText(
            (RectTransform)term.Transform,
            TypeScale.Label,
            Alignment.MiddleCenter
        );
        termText.RaycastTarget = false;
        // Sits on the same object as the term's text; the plain text below has no such component
        // and is handed over directly.
        var localized = term.Add(new LocalizedText());
        var plain = RectTransform.Create("text", obj.Transform);
        var plainText = Labels.AddText(
            (RectTransform)plain.Transform,
            TypeScale.Label,
            Alignment.MiddleCenter
        );
        plainText.RaycastTarget = false;
        obj.Add(
            new UITooltipEntity
            {
                LocalizeComponent = localized,
                SimpleText = plainText,
                IconImage = image,
            }
        );
        return obj;
    }
}
