/*
 * Supplies everything the floating damage numbers need: two templates, one for the canvas layer
 * that holds them and one for a single number, and the settings that shape their motion. The three
 * curves are shared by those settings: PopScale and HoldThenFade drive size and opacity in
 * ViewConfig, while Flick drives the sideways drift in both ForGun and Explosion. The curves have
 * to stay declared above ViewConfig and Explosion, since static initialisers run in textual order
 * and those two would otherwise store null curves.
 */
using System.Numerics;
using _project.Game.DamageValues;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;
using UIColor = Cordon.Engine.UI.Color;

namespace Cordon.Content.Views.Feedback;

/// <summary>
/// The floating damage numbers' layer and one number: heavy, outlined digits that pop in
/// oversized, settle, hang a moment and shrink away as they rise.
/// </summary>
public static class DamageNumberViews
{
    public static Template Layer { get; } = new("DamageValuesView", BuildLayer);

    public static Template Number { get; } = new("DamageValueView", BuildNumber);

    /// <summary>The pop: half again as big at once, back to size by a fifth, gone at the end.</summary>
    public static Curve PopScale { get; } =
        new(
            new CurveKey(0f, 1.55f, 0f, -6f),
            new CurveKey(0.18f, 1f, -0.6f, -0.6f),
            new CurveKey(0.72f, 0.9f, -0.4f, -1.5f),
            new CurveKey(1f, 0f, -4f, 0f)
        );

    /// <summary>Solid while it reads, then quickly out.</summary>
    public static Curve HoldThenFade { get; } =
        new(
            new CurveKey(0f, 1f),
            new CurveKey(0.62f, 1f, 0f, -2.5f),
            new CurveKey(1f, 0f, -2.5f, 0f)
        );

    /// <summary>Out fast, then drifting: the sideways path of each number.</summary>
    public static Curve Flick { get; } =
        new(new CurveKey(0f, 0f, 0f, 3f), new CurveKey(1f, 1f, 0.2f, 0f));

    /// <summary>
    /// The curves' keys run from 0 to 1, so they are fractions of the show time. Over 0.85 s the
    /// pop settles at 0.18 x 0.85, about 0.15 s, and the fade begins at 0.62 x 0.85, about 0.53 s.
    /// Changing ShowDuration therefore stretches the whole motion without touching the curves.
    /// </summary>
    public static DamageValueViewConfig ViewConfig { get; } =
        new()
        {
            ShowDuration = 0.85f,
            NumbersScaleTweenType = AnimationTweenCurve.TweenType.Custom,
            NumbersScaleCurve = PopScale,
            NumbersAlphaTweenType = AnimationTweenCurve.TweenType.Custom,
            NumbersAlphaCurve = HoldThenFade,
            DamageMultipliersConfigs =
            [
                new()
                {
                    // The tiers are listed by rising Threshold, and both colour and size step up
                    // with them: small grey, plain near-white, then large red. Keep a new tier in
                    // its place in that order.
                    Threshold = 0.6f,
                    Color = new(0.72f, 0.72f, 0.72f, 1f),
                    FontSizeMultiplier = 0.8f,
                },
                new()
                {
                    Threshold = 1.4f,
                    Color = new(1f, 0.97f, 0.9f, 1f),
                    FontSizeMultiplier = 1f,
                },
                new()
                {
                    Threshold = 2f,
                    Color = new(1f, 0.16f, 0.1f, 1f),
                    FontSizeMultiplier = 1.35f,
                },
            ],
        };

    /// <summary>A gun's pace: quick guns let their numbers out quicker and keep fewer waiting.</summary>
    public static DamageValuesBehaviorConfig ForGun(float showDelay, int queue, float fontSize) =>
        new()
        {
            ShowDelay = showDelay,
            MaxItemsInQueue = queue,
            FontSize = fontSize,
            DeltaPositionX = new Vector2(-70f, 70f),
            DeltaPositionXTweenType = AnimationTweenCurve.TweenType.Custom,
            DeltaPositionXCurve = Flick,
            DeltaPositionY = 190f,
            OffsetPositionX = new Vector2(-0.15f, 0.15f),
            OffsetPositionY = new Vector2(0.15f, 0.3f),
        };

    /// <summary>Explosions throw their numbers wider and bigger.</summary>
    public static DamageValuesBehaviorConfig Explosion { get; } =
        new()
        {
            FontSize = 92f,
            MaxItemsInQueue = 8,
            ShowDelay = 0.05f,
            DeltaPositionXType = DamageValuesBehaviorConfig.DeltaXType.Random,
            DeltaPositionX = new Vector2(-160f, 160f),
            DeltaPositionXTweenType = AnimationTweenCurve.TweenType.Custom,
            DeltaPositionXCurve = Flick,
            DeltaPositionY = 240f,
            OffsetPositionX = new Vector2(-0.4f, 0.4f),
            OffsetPositionY = new Vector2(0.2f, 0.6f),
        };

    private static SceneObject BuildLayer()
    {
        var root = RectTransform.Create("DamageValuesView");
        // Two below the HUD's own order, so the numbers stay beneath the HUD and the kill badges.
        root.Add(new Canvas { SortOrder = UISortLayers.Hud - 2 });
        // Numbers are parented to this stretched child and not to the root, so it covers the whole
        // canvas and gives them a full-size area to be placed in.
        var parent = RectTransform.Create("Numbers", root.Transform);
        ((RectTransform)parent.Transform).Stretch();
        root.Add(new UIDamageValuesView { ViewsParent = parent.Transform });
        return root;
    }

    private static SceneObject BuildNumber()
    {
        var root = RectTransform.Create("DamageValueView");
        var rect = (RectTransform)root.Transform;
        // Both anchors sit on the same corner of the parent, so the number's position is measured
        // from that corner and its size does not follow the parent's.
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.SizeDelta = new Vector2(10f, 10f);
        // Starts invisible, so a fresh number shows nothing until its view raises the alpha. The
        // group is on the root and so fades the digits and their outline together.
        var group = root.Add(new CanvasGroup { Alpha = 0f, BlocksRaycasts = false });
        // A level of its own between root and text: the view receives this rect as
        // ContainerTransform separately from the root, so the two can be moved or scaled
        // independently.
        var container = RectTransform.Create("Container", root.Transform);
        var containerRect = (RectTransform)container.Transform;
        containerRect.SizeDelta = new Vector2(10f, 10f);
        // The text has its own 360 by 120 box, because the root and container are only 10 by 10
        // and serve as points to place and scale from.
        var value = RectTransform.Create("Value", container.Transform);
        ((RectTransform)value.Transform).SizeDelta = new Vector2(360f, 120f);
        // The "0" and the size of 75 are only the template's starting values; the behaviour
        // configs carry font sizes of their own, such as 92 for explosions.
        var text = value.Add(
            new Text
            {
                Value = "0",
                FontSize = 75f,
                Alignment = Alignment.MiddleCenter,
                OutlineColor = new UIColor(0.05f, 0.02f, 0.02f, 0.95f),
                OutlineWidth = 5f,
                RaycastTarget = false,
            }
        );
        // Added last because it takes the container, text and group created above.
        root.Add(
            new UIDamageValueView
            {
                ContainerTransform = containerRect,
                ValueText = text,
                CanvasGroup = group,
            }
        );
        return root;
    }
}
