/*
 * Builds the HUD object that holds the headshot and multi-kill badges, along with the animation
 * both of them play. Build makes the root canvas and calls Badge once per badge; Badge returns the
 * pieces, which Build then wires into a badge component and finally into the view on the root.
 * Both animators share the single Show clip, which finds what it moves by the child name "Body"
 * and ends by sending the finish key through the events handler beside the animator.
 */
using System.Numerics;
using _project.Game.Badges;
using Cordon.Engine.Animation;
using Cordon.Engine.Localization;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;
using Tarvik.Lifecycle;

namespace Cordon.Content.Views.Feedback;

/// <summary>
/// The kill badges under the crosshair: a plate that slams in oversized, shivers into place,
/// holds, and lifts away; the multi-kill one carries its count.
/// </summary>
public static class BadgeViews
{
    /// <summary>
    /// Clip length in seconds, shared by the closing keys and the finish event. The lift and fade
    /// start at a fixed 1.0, so they last Length - 1.0 = 0.3 s; a value at or below 1.0 would put
    /// the closing keys on or before the ones they follow.
    /// </summary>
    public const float Length = 1.3f;

    public static Template View { get; } = new("BadgesView", Build);

    /// <summary>
    /// Must stay above Show: static initialisers run in textual order, and Show reads this field
    /// while it is being built.
    /// </summary>
    private static readonly AnimatedFloat<CanvasGroup> Alpha = new("Alpha", (g, v) => g.Alpha = v);

    /// <summary>The one state every badge plays, ending on the event that switches it off.</summary>
    public static AnimationClip Show { get; } =
        new AnimationClip("Idle", Length)
            .Scale("Body", Slam(), Slam(), Curve.Constant(0f, Length, 1f))
            .Position(
                "Body",
                Curve.Constant(0f, Length, 0f),
                new Curve(
                    new CurveKey(0f, 0f),
                    new CurveKey(1.0f, 0f),
                    new CurveKey(Length, 40f, 160f, 0f)
                ),
                Curve.Constant(0f, Length, 0f)
            )
            .Float(
                "Body",
                Alpha,
                new Curve(
                    new CurveKey(0f, 0f, 0f, 20f),
                    new CurveKey(0.06f, 1f),
                    new CurveKey(1.0f, 1f),
                    new CurveKey(Length, 0f)
                )
            )
            .Event(Length, nameof(AnimatorEventsHandler.SendString), UIBadge.AnimationKeys.FINISH);

    /// <summary>
    /// Called once for the X scale and once for Y, so the plate grows evenly. It drops from 2.4 to
    /// 0.92 in a tenth of a second, rebounds to 1.06 at 0.17 and rests at 1 from 0.25; the last key
    /// only holds that size to the clip's end.
    /// </summary>
    private static Curve Slam() =>
        new(
            new CurveKey(0f, 2.4f, 0f, -20f),
            new CurveKey(0.1f, 0.92f),
            new CurveKey(0.17f, 1.06f),
            new CurveKey(0.25f, 1f),
            new CurveKey(Length, 1f)
        );

    private static SceneObject Build()
    {
        var root = RectTransform.Create("BadgesView");
        // Two above the HUD's own order, where the damage numbers' canvas takes two below it.
        root.Add(new Canvas { SortOrder = UISortLayers.Hud + 2 });
        var headshot = Badge(root.Transform, "Headshot", new Color(0.78f, 0.06f, 0.05f, 0.95f));
        var multikill = Badge(root.Transform, "Multikill", new Color(0.96f, 0.55f, 0.05f, 0.95f));
        // The badge component goes on the outer object and Container is its child, so switching
        // Container off leaves the component itself active.
        var headshotBadge = headshot.Owner.Add(
            new UIHeadshotBadge
            {
                Container = headshot.Container,
                CanvasGroup = headshot.Group,
                Animator = headshot.Animator,
                AnimatorEventsHandler = headshot.Events,
            }
        );
        headshot.Text.Value = "";
        // The headshot wording comes from a localisation term, whereas the multi-kill text is
        // handed to its badge to be filled with the count.
        headshot.Text.Owner.Add(new LocalizedText { Term = FeedbackTexts.Headshot });
        var multikillBadge = multikill.Owner.Add(
            new UIMultikillBadge
            {
                Container = multikill.Container,
                CanvasGroup = multikill.Group,
                Animator = multikill.Animator,
                AnimatorEventsHandler = multikill.Events,
                MultikillText = FeedbackTexts.Multikill,
                BadgeText = multikill.Text,
                KillCounterFormat = "x{0}",
            }
        );
        // Added last because it needs both finished badge components.
        root.Add(
            new UIBadgesView { HeadshotBadge = headshotBadge, MultikillBadge = multikillBadge }
        );
        return root;
    }

    private static (
        SceneObject Owner,
        SceneObject Container,
        CanvasGroup Group,
        Animator Animator,
        AnimatorEventsHandler Events,
        Text Text
    ) Badge(Transform parent, string name, Color plate)
    {
        // Both badges get this same rectangle, so they share one spot on the screen.
        var badge = RectTransform.Create(name, parent);
        // Above the crosshair's middle, clear of the aim.
        ((RectTransform)badge.Transform).Anchor(
            new Vector2(0.5f, 0.5f),
            new Vector2(0f, 250f),
            new Vector2(520f, 120f)
        );
        var container = RectTransform.Create("Container", badge.Transform);
        ((RectTransform)container.Transform).Stretch();
        // The animator sits on Container, the direct parent of "Body", because the clip's paths
        // are bare child names. Renaming Body or putting a level between them would leave the clip
        // without its target.
        var animator = container.Add(
            new Animator
            {
                Controller = new AnimatorController(name)
                {
                    Layers =
                    [
                        new AnimatorLayer("Base")
                        {
                            States = [new AnimatorState("Idle") { Clip = Show }],
                        },
                    ],
                },
            }
        );
        var events = container.Add(new AnimatorEventsHandler());
        var body = RectTransform.Create("Body", container.Transform);
        ((RectTransform)body.Transform).Stretch();
        // The clip's Alpha track drives this group, so it has to be on Body itself. It starts at 0
        // to match the clip's first key, which keeps the badge unseen until the animation runs.
        var group = body.Add(new CanvasGroup { Alpha = 0f, BlocksRaycasts = false });
        var shade = RectTransform.Create("Shade", body.Transform);
        ((RectTransform)shade.Transform).Stretch(-10f, -14f, -10f, -4f);
        shade.Add(
            new Image
            {
                Sprite = UISprites.Shadow,
                Color = new Color(0f, 0f, 0f, 0.6f),
                RaycastTarget = false,
            }
        );
        body.Add(
            new Image
            {
                Sprite = UISprites.Pill,
                Color = plate,
                RaycastTarget = false,
            }
        );
        var edge = RectTransform.Create("Edge", body.Transform);
        ((RectTransform)edge.Transform).Stretch(6f, 6f, 6f, 6f);
        edge.Add(
            new Image
            {
                Sprite = UISprites.Pill,
                Color = new Color(1f, 1f, 1f, 0.18f),
                RaycastTarget = false,
            }
        );
        var label = RectTransform.Create("Label", body.Transform);
        ((RectTransform)label.Transform).Stretch();
        var text = label.Add(
            new Text
            {
                Value = "",
                Font = Fonts.Bold,
                FontSize = 64f,
                Alignment = Alignment.MiddleCenter,
                Color = Color.White,
                OutlineColor = new Color(0.1f, 0.02f, 0f, 0.9f),
                OutlineWidth = 4f,
                RaycastTarget = false,
            }
        );
        return (badge, container, group, animator, events, text);
    }
}
