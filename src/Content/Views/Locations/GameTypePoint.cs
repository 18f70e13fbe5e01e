/*
 * Builds the scene objects of one game mode's point on a map and returns the UIGameTypeElement
 * that holds references to them. Build makes a single medallion, then lays a selected, an unlocked
 * and a locked layer around it; it switches none of them off, so what shows is left to the element
 * that receives them. Siblings made later are drawn over earlier ones, which makes the order of
 * creation matter. The static looks carry what differs between the modes, and LocationMapView
 * passes them to Build.
 */
using System.Numerics;
using _project.Game;
using _project.Locations;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Tarvibase.Tooltips;
using static Cordon.Content.Views.Layouts;

namespace Cordon.Content.Views;

/// <summary>
/// A game mode's point on a map: a dark medallion with the mode's sign, its name under it and
/// the location's progress under that. The chosen mode wears an amber ring that pulses; a
/// finished one a green tick; a locked one a padlock and the level it opens at.
/// </summary>
public static class GameTypePoint
{
    /// <summary>
    /// Width of the dark disc. The ring (142), the pulse at rest (140) and the pulse at its widest
    /// (202) are worked out from it, but the tick's offset and the tooltip's height are plain
    /// numbers chosen beside 132 and do not follow a change.
    /// </summary>
    public const float Medallion = 132;

    /// <summary>
    /// What sets one mode apart from another. The game type's name also becomes the container's
    /// name and, in lower case, the tutorial key, as in "mode.raid", so renaming an enum member
    /// changes that key too.
    /// </summary>
    public sealed record Look(EGameType GameType, Icon Icon, string Term);

    public static Look Campaign { get; } =
        new(EGameType.Campaign, Icon.Play, "locations.mode.campaign");

    public static Look Raid { get; } = new(EGameType.Raid, Icon.Skull, "locations.mode.raid");

    public static Look Sniper { get; } = new(EGameType.Sniper, Icon.Scope, "locations.mode.sniper");

    /// <summary>
    /// Order matters here: the medallion comes first among the visible layers, then the selected
    /// ring, then the unlocked and locked layers, so signs and words lie over the disc and the
    /// ring.
    /// </summary>
    public static UIGameTypeElement Build(RectTransform parent, Look look)
    {
        var container = (RectTransform)
            RectTransform.Create(look.GameType.ToString(), parent).Transform;
        container.Anchor(Centre, Vector2.Zero, new Vector2(320, 250));
        container.AnchorMin = container.AnchorMax = new Vector2(0.5f);

        // Made early because the pulse and the ring need it as their parent. It shares the
        // medallion's place and size, 40 above the container's centre, so whatever is centred in
        // it is centred on the disc.
        var selected = Part(
            "selected",
            container,
            Centre,
            new Vector2(0, 40),
            new Vector2(Medallion)
        );
        var pulse = Part(
            "pulse",
            selected.Transform,
            Centre,
            Vector2.Zero,
            new Vector2(Medallion + 8)
        );
        // Starts at zero alpha, so the pulse cannot be seen until its effect raises it, and it
        // lets taps through to the medallion while it grows past the disc's edge.
        var pulseGroup = pulse.Add(new CanvasGroup { Alpha = 0, BlocksRaycasts = false });
        var pulseImage = pulse.Add(
            new Image
            {
                Sprite = UISprites.Ring,
                Color = Palette.Amber,
                RaycastTarget = false,
            }
        );

        var disc = Part("medallion", container, Centre, new Vector2(0, 40), new Vector2(Medallion));
        // The disc keeps its raycast target on, unlike the decorations around it, because it is
        // the surface that takes the tap for the button.
        var back = disc.Add(
            new Image { Sprite = UISprites.Circle, Color = Palette.Ink.WithAlpha(0.82f) }
        );
        // Scaling the disc on a press carries its children along, the rim and the catch area,
        // while the sign, the name and the ring stay still because they hang from other parents.
        var button = disc.Add(
            new Button
            {
                TargetGraphic = back,
                ScaleTarget = (RectTransform)disc.Transform,
                Transition = Looks.Button,
            }
        );
        // The maps are pooled and may come after a lesson's step began, so the point asks for its
        // highlight whenever it shows.
        TutorialButtons.MarkLate(
            (RectTransform)disc.Transform,
            "mode." + look.GameType.ToString().ToLowerInvariant(),
            Tarvibase.Tutorials.ETutorialFingerPosition.DOWN_RIGHT,
            Tarvibase.Tutorials.ETutorialHoleShapeId.CIRCLE
        );
        // The name and the bar take taps too, but only while the mode can be chosen.
        var catchArea = Part(
            "catch",
            disc.Transform,
            Centre,
            new Vector2(0, -55),
            new Vector2(300, 250)
        );
        // Clear but still a raycast target, so it is unseen and yet takes taps. It is centred 55
        // below the disc, at -15 in the container, and so reaches from -140 to 110, which covers
        // the name at -50 and the bar at -88.
        catchArea.Add(new Image { Sprite = UISprites.White, Color = Color.Clear });
        var rim = Part("rim", disc.Transform, Centre, Vector2.Zero, new Vector2(Medallion));
        rim.Add(
            new Image
            {
                Sprite = UISprites.Ring,
                Color = Palette.Cream.WithAlpha(0.35f),
                RaycastTarget = false,
            }
        );
        // Two units wider than the resting pulse and made after it, so the steady ring lies over
        // the pulse where a new beat begins.
        var ring = Part(
            "ring",
            selected.Transform,
            Centre,
            Vector2.Zero,
            new Vector2(Medallion + 10)
        );
        ring.Add(
            new Image
            {
                Sprite = UISprites.Ring,
                Color = Palette.Amber,
                RaycastTarget = false,
            }
        );
        // Drawn over the medallion: the ring must not hide under it.
        selected.Transform.SetAsLastSibling();

        // As large as the container and centred in it, so offsets inside are the container's own:
        // the sign at 40 falls on the medallion's centre. The locked layer is laid out the same
        // way, which keeps the sign and name in place when the two are swapped.
        var unlocked = Part("unlocked", container, Centre, Vector2.Zero, new Vector2(320, 250));
        Indicators.Glyph(look.Icon, 60, Palette.Cream).At(Centre, 0, 40).Build(unlocked.Transform);
        Labels
            .Term(look.Term, TypeScale.Label with { Upper = true }, Alignment.MiddleCenter)
            .Size(320, 34)
            .At(Centre, 0, -50)
            .Then(Quiet)
            .Build(unlocked.Transform);
        // The row is 240 wide: the track takes 150 from the left and the count 80 from the right,
        // which leaves a gap of 10 between them.
        var slider = Part(
            "progress",
            unlocked.Transform,
            Centre,
            new Vector2(0, -88),
            new Vector2(240, 30)
        );
        var track = Part("track", slider.Transform, Left, new Vector2(0, 0), new Vector2(150, 12));
        var trackImage = Surfaces.Rounded(
            (RectTransform)track.Transform,
            Palette.Cream.WithAlpha(0.18f),
            12 / 64f
        );
        trackImage.RaycastTarget = false;
        var fill = Part("fill", track.Transform, Centre, Vector2.Zero, Vector2.Zero);
        ((RectTransform)fill.Transform).Stretch();
        // The image is stretched over the whole track and cut off by its horizontal fill, so
        // progress is shown by changing the fill amount and not the width.
        var fillImage = fill.Add(
            new Image
            {
                Sprite = UISprites.White,
                Color = Palette.Amber,
                Type = ImageType.Filled,
                FillMethod = FillMethod.Horizontal,
                RaycastTarget = false,
            }
        );
        var count = Part("count", slider.Transform, Right, Vector2.Zero, new Vector2(80, 30));
        var countText = Labels.AddText(
            (RectTransform)count.Transform,
            TypeScale.Caption with
            {
                Color = Palette.Cream,
            },
            Alignment.MiddleRight
        );
        countText.RaycastTarget = false;
        // The offset is from the container's centre, so against the medallion's centre at (0, 40)
        // the tick stands at (48, 48). That is about 68 away, just past the disc's radius of 66,
        // which puts it on the upper right edge. As a child of the unlocked layer it goes when
        // that layer is hidden.
        var completed = Part(
            "completed",
            unlocked.Transform,
            Centre,
            new Vector2(48, 88),
            new Vector2(44)
        );
        completed.Add(
            new Image
            {
                Sprite = UISprites.Circle,
                Color = Palette.Good,
                RaycastTarget = false,
            }
        );
        Indicators.Glyph(Icon.Check, 26, Palette.Ink).At(Centre).Build(completed.Transform);

        var locked = Part("locked", container, Centre, Vector2.Zero, new Vector2(320, 250));
        Indicators.Glyph(Icon.Lock, 52, Palette.Muted).At(Centre, 0, 40).Build(locked.Transform);
        Labels
            .Term(
                look.Term,
                TypeScale.Label with
                {
                    Upper = true,
                    Color = Palette.Muted,
                },
                Alignment.MiddleCenter
            )
            .Size(320, 34)
            .At(Centre, 0, -50)
            .Then(Quiet)
            .Build(locked.Transform);
        // Over the medallion while it is shut: a tap there says what opens it.
        var lockedTap = Part(
            "locked tap",
            locked.Transform,
            Centre,
            new Vector2(0, 40),
            new Vector2(Medallion)
        );
        // Clear, because the disc beneath already gives the dark circle; this image exists to
        // catch the tap.
        var lockedBack = lockedTap.Add(
            new Image { Sprite = UISprites.Circle, Color = Color.Clear }
        );
        // Shrinks the visible disc and not its own rectangle, since the button itself has nothing
        // to show for a press.
        var lockedButton = lockedTap.Add(
            new Button
            {
                TargetGraphic = lockedBack,
                ScaleTarget = (RectTransform)disc.Transform,
                Transition = Looks.Quiet,
            }
        );
        // Tied to the disc's rectangle, with the target position 84 up, beyond the disc's radius
        // of 66, so the bubble does not cover the padlock.
        var tooltip = lockedTap.Add(
            new UITooltipParams
            {
                RectTransform = (RectTransform)disc.Transform,
                TooltipLocalizedString = "locations.locked",
                TargetPosition = new Vector3(0, 84, 0),
                HideDelay = 2,
            }
        );
        lockedTap.Add(
            new UITooltipButtonListener { Button = lockedButton, UITooltipParams = tooltip }
        );
        // Kept in a variable because the element needs this text's localization component to put
        // the opening level into it.
        var opens = Labels
            .Term("locations.opens", TypeScale.Caption, Alignment.MiddleCenter)
            .Size(320, 30)
            .At(Centre, 0, -86)
            .Then(Quiet)
            .Build(locked.Transform);

        // Sits on the container's own object, so the returned component and the point it drives
        // live and die together. The parts are handed over as references, so a part added above
        // has to be passed here before the element can switch or fill it.
        var element = container.Owner.Add(
            new UIGameTypeElement
            {
                GameType = look.GameType,
                Container = container,
                UiButton = button,
                NonDrawingGraphic = catchArea,
                UnlockedContainer = unlocked,
                SelectedContainer = selected,
                CompletedImage = completed,
                LockedContainer = locked,
                SliderContainer = slider,
                SliderFillImage = fillImage,
                SliderText = countText,
                UiLockedTooltipParams = tooltip,
                LockedLevelText =
                    opens.Owner.GetComponent<Cordon.Engine.Localization.LocalizedText>(),
            }
        );
        // Each beat grows the ring from about 140 to 202 while its alpha climbs to 0.8 in the
        // first quarter and falls back to zero by the end, so the jump back to the small size is
        // not seen.
        pulse.Add(
            new UICurrentGameTypeElementFx
            {
                Image = pulseImage,
                CanvasGroup = pulseGroup,
                FxMaxSize = new Vector2(Medallion + 70),
                FxSizeEase = Ease.OutCubic,
                FxAlphaCurve = new Curve(
                    new CurveKey(0, 0),
                    new CurveKey(0.25f, 0.8f),
                    new CurveKey(1, 0)
                ),
            }
        );
        return element;
    }

    // Words on the map never take a tap from the medallion's catch area behind them.
    private static void Quiet(RectTransform rect) =>
        rect.Owner.GetComponent<Text>()!.RaycastTarget = false;

    /// <summary>
    /// Makes a named child with its anchor, place and size set, and returns the scene object, not
    /// the rectangle, so that callers can add components to it. The order of calls under one parent
    /// is the order of drawing.
    /// </summary>
    private static SceneObject Part(
        string name,
        Transform parent,
        Vector2 anchor,
        Vector2 position,
        Vector2 size
    )
    {
        var obj = RectTransform.Create(name, parent);
        ((RectTransform)obj.Transform).Anchor(anchor, position, size);
        return obj;
    }
}
