/*
 * Builds the scene tree for a companion's health bar and publishes it as a template inside a
 * config. BuildLayer makes a canvas root, a bar with a Content child, three stacked pill images
 * and the tag, then passes references to them to UIHpBarView, which in turn goes to the
 * UIHpBarsView on the root. Both canvas groups start at alpha 0, so nothing is visible until code
 * holding those references raises them.
 */
using System.Numerics;
using _project.Game.HpBars;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;
using UIColor = Cordon.Engine.UI.Color;

namespace Cordon.Content.Views.Companions;

/// <summary>
/// The companion's bar over the fight: a slim dark pill with a warm fill that reads against
/// both the dusk sky and the street, and a "PROTECT" tag above it once she has been presented.
/// </summary>
public static class HpBarViews
{
    public static Template Layer { get; } = new("HpBarsView", BuildLayer);

    /// <summary>
    /// Static initialisers run in textual order, so this must stay below Layer; placed above it,
    /// View would be set to null.
    /// </summary>
    public static HpBarsConfig Config { get; } = new() { View = Layer };

    private static SceneObject BuildLayer()
    {
        var root = RectTransform.Create("HpBarsView");
        root.Add(new Canvas { SortOrder = UISortLayers.Hud - 3 });
        var bar = RectTransform.Create("NpcHpBar", root.Transform);
        var rect = (RectTransform)bar.Transform;
        // Both anchors sit on the parent's bottom-left corner, so the bar's AnchoredPosition
        // counts from there. The 10 by 10 size is not what the player sees, since the pieces carry
        // their own sizes.
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.SizeDelta = new Vector2(10f, 10f);
        var group = bar.Add(new CanvasGroup { Alpha = 0f, BlocksRaycasts = false });
        var content = RectTransform.Create("Content", bar.Transform);
        // Lifted so the bar stands above her head, not across it.
        ((RectTransform)content.Transform).AnchoredPosition = new Vector2(0f, 34f);

        // Made from back to front. The frame is 12 units larger than the other two both ways,
        // which leaves a dark rim of 6 on each side.
        Piece(content, "Frame", new Vector2(196f, 30f), new UIColor(0.04f, 0.04f, 0.05f, 0.85f));
        Piece(content, "Back", new Vector2(184f, 18f), new UIColor(0.28f, 0.06f, 0.05f, 0.9f));
        var fill = Piece(
            content,
            "Fill",
            new Vector2(184f, 18f),
            new UIColor(1f, 0.78f, 0.18f, 1f)
        );
        // Filling crops the image instead of resizing it: at FillAmount 0.5, 92 of the 184 units
        // show and the red back appears behind the rest.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 1f;

        var label = RectTransform.Create("TargetLabel", content.Transform);
        var labelRect = (RectTransform)label.Transform;
        labelRect.SizeDelta = new Vector2(220f, 40f);
        labelRect.AnchoredPosition = new Vector2(0f, 38f);
        // A group of its own lets the tag fade while the bar stays visible; as a child of the bar
        // it still vanishes with the bar's group.
        var labelGroup = label.Add(new CanvasGroup { Alpha = 0f, BlocksRaycasts = false });
        label.Add(
            new Text
            {
                Value = "PROTECT",
                FontSize = 30f,
                Alignment = Alignment.MiddleCenter,
                Color = new UIColor(1f, 0.86f, 0.3f, 1f),
                OutlineColor = new UIColor(0.05f, 0.03f, 0.02f, 0.95f),
                OutlineWidth = 4f,
                RaycastTarget = false,
            }
        );
        var labelContainer = label.Add(new UITargetLabelContainer { Group = labelGroup });
        var view = bar.Add(
            new UIHpBarView
            {
                FillImage = fill,
                CanvasGroup = group,
                Content = content,
                TargetLabelContainer = labelContainer,
            }
        );
        root.Add(new UIHpBarsView { NpcView = view });
        return root;
    }

    private static Image Piece(SceneObject parent, string name, Vector2 size, UIColor color)
    {
        var piece = RectTransform.Create(name, parent.Transform);
        ((RectTransform)piece.Transform).SizeDelta = size;
        return piece.Add(
            new Image
            {
                Sprite = UISprites.Pill,
                Color = color,
                RaycastTarget = false,
            }
        );
    }
}
