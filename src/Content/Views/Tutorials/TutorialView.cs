/*
 * Builds the object tree of the tutorial overlay in code, together with the templates for the
 * parts that are placed over a highlighted element. Build lays out the shade, the containers for
 * holes and animators, the hint line and the click blocker, then wires them into
 * UITutorialHighlightElement and UITutorialView. The parts are caught in locals while the screen
 * is being built, so the wiring has to come after it. The hole and animator templates are handed
 * to the highlight component, not placed in the tree here. Movement and timing belong to the
 * widgets, which get their settings here.
 */
using System.Numerics;
using Cordon.Engine.Localization;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;
using Tarvibase.Tutorials;
using static Cordon.Content.Views.Layouts;
using static Cordon.Content.Views.Screens;

namespace Cordon.Content.Views;

/// <summary>
/// The overlay of a running tutorial: the street dims around the element to press, an amber frame
/// breathes around it, a fingertip taps it, and a line at the top says what to do.
/// </summary>
public static class TutorialView
{
    public const string Category = "Tutorial";
    public const string Name = "UITutorialView";

    /// <summary>
    /// Alpha 0.72 lets a little over a quarter of the screen behind show through; the fade's
    /// CanvasGroup is handed over separately, so the shade can be faded without touching this
    /// colour.
    /// </summary>
    private static readonly Color FadeColor = Palette.Shade.WithAlpha(0.72f);

    /// <summary>
    /// The lambda puts off Build until the template needs its object; loading the class builds
    /// nothing.
    /// </summary>
    public static Template Template { get; } = new(Name, () => Build().Owner);

    /// <summary>
    /// Differs from CircleHole only in the object's name: no shape is drawn by Hole, so the
    /// highlight component must be given each template in its matching slot.
    /// </summary>
    public static Template RectangleHole { get; } =
        new("TutorialHoleRectangle", () => Hole("rectangle"));

    public static Template CircleHole { get; } = new("TutorialHoleCircle", () => Hole("circle"));

    /// <summary>
    /// One instance carries both the frame and the finger, each with its own AnimationId.
    /// </summary>
    public static Template ElementAnimator { get; } = new("TutorialElementAnimator", Animator);

    /// <summary>
    /// Returns the view component, not the object; Template takes its Owner.
    /// </summary>
    public static UITutorialView Build()
    {
        // These locals start null and are set by the piece callbacks as Screen builds the tree.
        // The null-forgiving marks further down rely on every callback having run by the time
        // Screen returns.
        HighlightFade? fade = null;
        CanvasGroup? fadeGroup = null;
        RectTransform? holes = null;
        RectTransform? animators = null;
        UITutorialClickBlocker? blocker = null;
        UITutorialStepHint? hint = null;
        var view = Screen(
            Category,
            Name,
            Stack(
                    new Piece(
                        "fade",
                        r =>
                        {
                            // Neither the group nor the fade graphic takes raycasts, so dimming
                            // the screen does not by itself stop a press; that is left to the
                            // blocker.
                            fadeGroup = r.Owner.Add(new CanvasGroup { BlocksRaycasts = false });
                            fade = r.Owner.Add(
                                new HighlightFade { Color = FadeColor, RaycastTarget = false }
                            );
                        }
                    ).Fill(),
                    new Piece("holes", r => holes = r).Fill(),
                    new Piece("animators", r => animators = r).Fill(),
                    Hint(h => hint = h),
                    new Piece(
                        "blocker",
                        r =>
                        {
                            // The image is invisible, yet it gives the blocker an area to be hit
                            // over the whole screen. It is the one image made here without
                            // switching RaycastTarget off.
                            r.Owner.Add(new Image { Color = Color.Clear });
                            blocker = r.Owner.Add(new UITutorialClickBlocker());
                        }
                    ).Fill()
                )
                .Fill(),
            layer: UISortLayers.Tutorial,
            motion: Motions.Fade
        );
        // Added before UITutorialView, which needs it as HighlightElement. The two containers are
        // separate, so holes and animators can be filled and cleared apart from each other.
        var highlight = view.Owner.Add(
            new UITutorialHighlightElement
            {
                HolesContainer = holes!,
                RectangleElementHoleTemplate = RectangleHole,
                CircleElementHoleTemplate = CircleHole,
                AnimatorsContainer = animators!,
                ElementAnimatorTemplate = ElementAnimator,
                Fade = fade!,
            }
        );
        _ = hint;
        return view.Owner.Add(
            new UITutorialView
            {
                View = view,
                HighlightElement = highlight,
                FadeCanvasGroup = fadeGroup!,
                ClickBlocker = blocker!,
            }
        );
    }

    // The step's line sits in the top bar's empty middle, between the screens' titles and the balance,
    // clear of the tab bar, the gun list and the play button that steps point at. It is narrow enough
    // to leave the armoury's German title whole, and a long line shrinks rather than run out of it.
    private static Piece Hint(Action<UITutorialStepHint> made) =>
        new Piece(
            "hint",
            rect =>
            {
                // The card hangs from the middle of the top edge, 34 units down, because y grows
                // upwards.
                var card = new Piece(
                    "card",
                    r =>
                    {
                        // The capsule is drawn on the card itself, and the row is then built
                        // inside it.
                        Surfaces.Capsule(r, Palette.Popup.WithAlpha(0.94f)).RaycastTarget = false;
                        Row(
                                16,
                                Alignment.MiddleCenter,
                                Indicators.Glyph(Icon.Star, 34, Palette.Amber),
                                Labels
                                    .Term(
                                        "tutorial.step.play",
                                        TypeScale.Heading,
                                        Alignment.MiddleCenter
                                    )
                                    .Size(620, 50)
                                    .Then(r => TextFit.Shrink(r, TypeScale.Heading.Size * 0.7f))
                            )
                            .Fill(36, 0, 36, 0)
                            .Build(r);
                    }
                ).Size(740, 88).At(Top, 0, -34).Build(rect);
                // Takes a LocalizedText found under the card, which works because the row holds a
                // single label. A second localized text in the card would make it unclear which
                // one the step changes.
                var text = card.Owner.GetComponentInChildren<LocalizedText>()!;
                // Runs after the card is complete, so it also covers the graphics made by the
                // glyph and label helpers, hidden ones included. The hint then never catches a
                // press meant for what lies beneath; a graphic added to the card later is not
                // covered.
                foreach (
                    var graphic in card.Owner.GetComponentsInChildren<Graphic>(
                        includeInactive: true
                    )
                )
                    graphic.RaycastTarget = false;
                // The component sits on the full-screen piece while Container is the card inside
                // it, so switching the card off leaves the component's own object active.
                made(
                    rect.Owner.Add(new UITutorialStepHint { Container = card.Owner, Text = text })
                );
            }
        ).Fill();

    /// <summary>
    /// Makes an empty object with no size or graphic of its own; whoever instantiates it has to
    /// place it over the element.
    /// </summary>
    private static SceneObject Hole(string name)
    {
        var obj = RectTransform.Create("hole " + name);
        var rect = (RectTransform)obj.Transform;
        // With both anchors at one point, the size comes from SizeDelta alone and does not stretch
        // with the container.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f);
        obj.Add(new UISyncRectTransforms());
        return obj;
    }

    /// <summary>
    /// The frame fills this object and so follows its size, while the finger hangs on its centre at
    /// whatever size.
    /// </summary>
    private static SceneObject Animator()
    {
        var obj = RectTransform.Create("animator");
        var rect = (RectTransform)obj.Transform;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f);
        var frame = Frame(rect);
        var finger = Finger(rect);
        obj.Add(new UISyncRectTransforms());
        // Only widgets in this list are known to the animator; a new one must be added here as
        // well as built.
        obj.Add(new UITutorialElementAnimator { Widgets = [frame, finger] });
        return obj;
    }

    // Four amber bars just outside the element; the container's outset is what breathes. It hugs
    // the element: a wider one stood well off a small button and over the menu's title above it.
    private static UITutorialFrameWidget Frame(RectTransform animator)
    {
        // Three levels, each with its job: the frame object carries the group and the widget, the
        // container inside it changes size, and the bars follow the container's edges.
        var frame = new Piece("frame", _ => { }).Fill().Build(animator);
        var group = frame.Owner.Add(new CanvasGroup { BlocksRaycasts = false });
        var container = new Piece("container", _ => { }).Fill().Build(frame);
        const float bar = 6;
        // The anchors give a bar its length and the size its thickness. In a container of 200 by
        // 100 the top bar is 200 by 6 and the left one 6 by 100, with no code to resize them as
        // the container breathes.
        Bar(container, "top", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, bar));
        Bar(container, "bottom", new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, bar));
        Bar(container, "left", new Vector2(0, 0), new Vector2(0, 1), new Vector2(bar, 0));
        Bar(container, "right", new Vector2(1, 0), new Vector2(1, 1), new Vector2(bar, 0));
        return frame.Owner.Add(
            new UITutorialFrameWidget
            {
                AnimationId = ETutorialAnimationId.FRAME,
                Container = container,
                CanvasGroup = group,
                Delay = 0.25f,
                StartSize = 220,
                StartTargetSize = 8,
                MaxSize = 18,
                StartDuration = 0.35f,
                Duration = 0.8f,
            }
        );
    }

    private static void Bar(
        RectTransform parent,
        string name,
        Vector2 min,
        Vector2 max,
        Vector2 size
    )
    {
        var obj = RectTransform.Create(name, parent);
        var rect = (RectTransform)obj.Transform;
        rect.AnchorMin = min;
        rect.AnchorMax = max;
        // The centred pivot sets the bar astride the edge: of 6 units, 3 lie outside the container
        // and 3 inside.
        rect.Pivot = new Vector2(0.5f);
        rect.SizeDelta = size;
        obj.Add(new Image { Color = Palette.Amber, RaycastTarget = false });
    }

    // A fingertip: a ring that presses on the spot and a finger whose tip rests on it. Drawn
    // reaching in from above and to the left; the widget's scale mirrors it to the other sides.
    private static UITutorialFingerWidget Finger(RectTransform animator)
    {
        var finger = (RectTransform)RectTransform.Create("finger", animator).Transform;
        finger.AnchorMin = finger.AnchorMax = finger.Pivot = new Vector2(0.5f);
        // Zero size makes this a mere point at the animator's centre, so the ring and hand are
        // placed from the middle of the element.
        finger.SizeDelta = Vector2.Zero;
        var group = finger.Owner.Add(new CanvasGroup { BlocksRaycasts = false });
        // Holds the ring and dot but not the hand, so that resizing it for the tap leaves the
        // hand's size alone.
        var container = (RectTransform)RectTransform.Create("container", finger).Transform;
        container.AnchorMin = container.AnchorMax = container.Pivot = new Vector2(0.5f);
        var ring = (RectTransform)RectTransform.Create("ring", container).Transform;
        ring.Stretch();
        ring.Owner.Add(
            new Image
            {
                Sprite = UISprites.Ring,
                Color = Palette.Cream,
                RaycastTarget = false,
            }
        );
        var dot = (RectTransform)RectTransform.Create("dot", container).Transform;
        // The anchors span 0.68 - 0.32 = 0.36 of the container, so the dot grows and shrinks with
        // the ring: about 25 units when the container is 70, about 40 when it is 110.
        dot.AnchorMin = new Vector2(0.32f);
        dot.AnchorMax = new Vector2(0.68f);
        dot.Owner.Add(
            new Image
            {
                Sprite = UISprites.Circle,
                Color = Palette.Cream.WithAlpha(0.35f),
                RaycastTarget = false,
            }
        );
        var hand = (RectTransform)RectTransform.Create("hand", finger).Transform;
        hand.AnchorMin = hand.AnchorMax = new Vector2(0.5f);
        // The pivot at the bottom centre is the fingertip, so the rotation below swings the hand
        // around the tip and leaves the tip where it is.
        hand.Pivot = new Vector2(0.5f, 0);
        hand.SizeDelta = new Vector2(40, 130);
        hand.AnchoredPosition = new Vector2(-6, 10);
        // 0.6 radians is about 34 degrees anticlockwise. The far end, 130 units up, turns to about
        // (-73, 107) from the tip, which is what makes the hand reach in from the upper left.
        hand.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.6f);
        // An ink pill with a cream one inset by 4 on top gives a dark outline; the order of the
        // two calls matters, since the cream has to cover the ink.
        Pill(hand, Palette.Ink).Stretch();
        Pill(hand, Palette.Cream).Stretch(4, 4, 4, 4);
        var nail = Pill(hand, Palette.Amber.WithAlpha(0.7f));
        nail.AnchorMin = nail.AnchorMax = new Vector2(0.5f, 0);
        nail.Pivot = new Vector2(0.5f, 0);
        // The cream pill is 40 - 8 = 32 wide, so a nail of 20 leaves 6 on either side.
        nail.SizeDelta = new Vector2(20, 26);
        nail.AnchoredPosition = new Vector2(0, 10);
        // Container is the ring's holder, while the group sits on the finger object and so covers
        // the hand too.
        return finger.Owner.Add(
            new UITutorialFingerWidget
            {
                AnimationId = ETutorialAnimationId.FINGER,
                Container = container,
                CanvasGroup = group,
                Delay = 0.4f,
                StartSize = 200,
                StartTargetSize = 70,
                TargetSize = 110,
                StartDuration = 0.3f,
                Duration = 0.55f,
                Rotation = 0,
                LoopDelay = 0.25f,
            }
        );
    }

    private static RectTransform Pill(RectTransform parent, Color color)
    {
        var rect = (RectTransform)RectTransform.Create("pill", parent).Transform;
        var image = rect.Owner.Add(
            new Image
            {
                Sprite = UISprites.Pill,
                Color = color,
                RaycastTarget = false,
            }
        );
        // Slicing stretches only the sprite's middle and keeps its rounded ends, so one sprite
        // serves both the 40 by 130 hand and the 20 by 26 nail.
        image.Type = ImageType.Sliced;
        return rect;
    }
}
