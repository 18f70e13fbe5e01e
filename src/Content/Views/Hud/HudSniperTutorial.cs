using System.Numerics;
using _project.Game.Hud;
using _project.Game.SniperTutorial;
using Cordon.Engine.Animation;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using static Cordon.Content.Views.Labels;
using static Cordon.Content.Views.Layouts;

namespace Cordon.Content.Views;

/// <summary>
/// The sniper tutorial's parts of the sniper HUD: three hints over the aiming area (hold, aim,
/// release) and a finger that presses into the area, drags the aim a little and lets go.
/// </summary>
public static class HudSniperTutorial
{
    public const string HoldTerm = "hud.sniper.hold";
    public const string AimTerm = "hud.sniper.aim";
    public const string ReleaseTerm = "hud.sniper.release";

    private const float Press = 1.9f;

    private static readonly AnimatedFloat<CanvasGroup> Alpha = new("Alpha", (g, v) => g.Alpha = v);

    /// <summary>
    /// One press: the finger comes in, sinks as it touches, drags up as a sniper lifts the aim
    /// onto a head, rises as it lets go and fades; then a rest before it comes again.
    /// </summary>
    public static AnimationClip Idle { get; } =
        new AnimationClip("Idle", Press + 0.6f) { Loop = true }
            .Float(
                "Finger",
                Alpha,
                new Curve(
                    new CurveKey(0f, 0f),
                    new CurveKey(0.25f, 1f),
                    new CurveKey(1.45f, 1f),
                    new CurveKey(Press, 0f),
                    new CurveKey(Press + 0.6f, 0f)
                )
            )
            .Scale("Finger", Squeeze(), Squeeze(), Curve.Constant(0f, Press + 0.6f, 1f))
            .Position(
                "Finger",
                Curve.Constant(0f, Press + 0.6f, 0f),
                new Curve(
                    new CurveKey(0f, -30f),
                    new CurveKey(0.5f, -30f),
                    new CurveKey(1.2f, 40f),
                    new CurveKey(Press + 0.6f, 40f)
                ),
                Curve.Constant(0f, Press + 0.6f, 0f)
            );

    /// <summary>The finger gone, at rest: the pose the view leaves behind when a touch stops it.</summary>
    public static AnimationClip Reset { get; } =
        new AnimationClip("Reset", 0.1f)
            .Float("Finger", Alpha, Curve.Constant(0f, 0.1f, 0f))
            .Scale(
                "Finger",
                Curve.Constant(0f, 0.1f, 1f),
                Curve.Constant(0f, 0.1f, 1f),
                Curve.Constant(0f, 0.1f, 1f)
            );

    private static Curve Squeeze() =>
        new(
            new CurveKey(0f, 1.25f),
            new CurveKey(0.3f, 1.25f),
            new CurveKey(0.45f, 0.85f),
            new CurveKey(1.3f, 0.85f),
            new CurveKey(1.5f, 1.2f),
            new CurveKey(Press + 0.6f, 1.2f)
        );

    /// <summary>The hints, one above the other's place at the bottom of the aiming area.</summary>
    public static UISniperTutorialContainer AddHints(Transform parent)
    {
        var holder = RectTransform.Create("SniperTutorial", parent);
        ((RectTransform)holder.Transform).Stretch();
        var group = holder.Add(new CanvasGroup { Alpha = 0f, BlocksRaycasts = false });
        return holder.Add(
            new UISniperTutorialContainer
            {
                CanvasGroup = group,
                HoldInfo = Hint(holder.Transform, HoldTerm),
                AimInfo = Hint(holder.Transform, AimTerm),
                ReleaseInfo = Hint(holder.Transform, ReleaseTerm),
            }
        );
    }

    /// <summary>The finger over the middle of the aiming area, below the scope's centre.</summary>
    public static UIAimZoneTutorView AddFinger(Transform parent)
    {
        var container = RectTransform.Create("AimZoneTutor", parent);
        var containerRect = (RectTransform)container.Transform;
        containerRect.Anchor(Centre, new Vector2(0, -170), new Vector2(130));
        var finger = RectTransform.Create("Finger", container.Transform);
        var fingerRect = (RectTransform)finger.Transform;
        fingerRect.Stretch();
        var group = finger.Add(new CanvasGroup { Alpha = 0f, BlocksRaycasts = false });
        var ring = RectTransform.Create("Ring", finger.Transform);
        ((RectTransform)ring.Transform).Stretch();
        ring.Add(
            new Image
            {
                Sprite = UISprites.Ring,
                Color = Palette.Amber,
                RaycastTarget = false,
            }
        );
        var tip = RectTransform.Create("Tip", finger.Transform);
        ((RectTransform)tip.Transform).Anchor(Centre, Vector2.Zero, new Vector2(48));
        tip.Add(
            new Image
            {
                Sprite = UISprites.Circle,
                Color = Palette.Amber.WithAlpha(0.85f),
                RaycastTarget = false,
            }
        );
        var animator = container.Add(
            new Animator
            {
                // The finger's wait and its beckoning are the player's time, not the bullet cam's.
                UseUnscaledTime = true,
                Controller = new AnimatorController("AimZoneTutor")
                {
                    Layers =
                    [
                        new AnimatorLayer("Base")
                        {
                            States =
                            [
                                new AnimatorState("Idle") { Clip = Idle },
                                new AnimatorState("Reset") { Clip = Reset },
                            ],
                        },
                    ],
                },
            }
        );
        animator.Enabled = false;
        return container.Add(
            new UIAimZoneTutorView
            {
                Container = containerRect,
                FingerContainer = fingerRect,
                FingerGroup = group,
                ContainerAnimator = animator,
            }
        );
    }

    private static UIGameplayTutorialInfoView Hint(Transform parent, string term)
    {
        UIGameplayTutorialInfoView? info = null;
        Term(term, TypeScale.Heading, Alignment.MiddleCenter)
            .Size(1000, 60)
            .At(Bottom, 0, 300)
            .Then(r =>
            {
                var text = r.Owner.GetComponent<Text>()!;
                text.OutlineColor = Palette.Shade.WithAlpha(0.8f);
                text.OutlineWidth = 3f;
                info = r.Owner.Add(
                    new UIGameplayTutorialInfoView
                    {
                        CanvasGroup = r.Owner.Add(
                            new CanvasGroup { Alpha = 0f, BlocksRaycasts = false }
                        ),
                    }
                );
            })
            .Build(parent);
        return info!;
    }
}
