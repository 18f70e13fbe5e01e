using System.Numerics;
using _project.Enemies.HudTargets;
using _project.Game.Crosshair;
using _project.Game.Hud;
using _project.Weapons.UI;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;
using static Cordon.Content.Views.Labels;
using static Cordon.Content.Views.Layouts;

namespace Cordon.Content.Views;

/// <summary>
/// The HUD over the fight: the checkpoint's kills and the level's progress at the top left, leave
/// and pause at the top right, the crosshair in the middle, aim and the clip at the bottom left,
/// reload at the bottom right; under them the red edge of a hurt player, the enemy markers and the
/// sniper scope.
/// </summary>
public static class HudView
{
    public const string Category = "Gameplay";
    public const string Name = "UIGameplayView";

    public static Template Template { get; } = new(Name, () => Build().Owner);

    public static UIGameplayView Build()
    {
        var root = RectTransform.Create($"{Category}/{Name}");
        root.Add(new Canvas { SortOrder = UISortLayers.Hud });
        var body = RectTransform.Create(Name, root.Transform);
        var rect = (RectTransform)body.Transform;
        rect.Stretch();
        // The view takes no touches itself: between its buttons the fight's touch panel gets them.
        // Hidden it stays alive, so its parts follow the actor and the level from the scene's start.
        var view = body.Add(
            new UIView
            {
                Category = Category,
                ViewName = Name,
                Motion = Motions.Fade,
                StaysActiveWhenHidden = true,
            }
        );

        AddDamageVignette(rect, view);
        AddMarkers(rect);
        AddCrosshair(rect);
        HudSniper.Add(rect, view);
        AddShootingHint(rect);
        // The controls keep to the safe area; the pictures above them fill the whole screen.
        var safe = RectTransform.Create("Controls", rect);
        ((RectTransform)safe.Transform).Stretch();
        safe.Add(new SafeAreaFitter());
        var controls = (RectTransform)safe.Transform;
        var (settings, restart) = AddFrameButtons(controls);
        HudStatus.Add(controls);
        AddWeaponButtons(controls);
        HudAmmo.Add(controls);
        return body.Add(
            new UIGameplayView
            {
                View = view,
                RestartButton = restart,
                SettingsButton = settings,
            }
        );
    }

    private static (Button Settings, Button Restart) AddFrameButtons(RectTransform rect)
    {
        RectTransform? pause = null;
        RectTransform? leave = null;
        // Small and out of the way at the top right: they are pressed once a run, if at all.
        Row(
                16,
                Alignment.MiddleRight,
                Buttons.Round(Icon.Back, size: 84).Then(r => leave = r),
                Buttons.Round(Icon.Pause, size: 84).Then(r => pause = r)
            )
            .Size(184, 84)
            .At(TopRight, -40, -46)
            .Build(rect);
        return (Buttons.ButtonOf(pause!), Buttons.ButtonOf(leave!));
    }

    private static void AddWeaponButtons(RectTransform rect)
    {
        RectTransform? aim = null;
        RectTransform? reload = null;
        // Aim over the clip on the left; reload at the right edge, past the held gun's grip so it
        // never hides the firing hand, in amber as it only shows when the clip wants it. Its icon
        // is drawn larger than the aim's, as the cartridge inside its arrow must keep its point.
        AimButton().At(BottomLeft, 56, 156).Then(r => aim = r).Build(rect);
        Buttons
            .Round(Icon.Reload, size: 144, accent: Palette.Amber, iconScale: 0.64f)
            .At(BottomRight, -56, 156)
            .Then(r => reload = r)
            .Build(rect);
        rect.Owner.Add(
            new UIGameWeaponView
            {
                AimButton = Buttons.ButtonOf(aim!),
                ReloadButton = Buttons.ButtonOf(reload!),
            }
        );
    }

    /// <summary>The aim button, its ring and icon lit while the player aims.</summary>
    public static Piece AimButton() =>
        Buttons
            .Round(Icon.Scope, size: 144)
            .Then(r =>
                r.Owner.Add(
                    new AimButtonLight
                    {
                        Parts =
                        [
                            r.Find("ring")!.Owner.GetComponent<Image>()!,
                            r.Find(nameof(Icon.Scope))!.Owner.GetComponent<Image>()!,
                        ],
                    }
                )
            );

    private static void AddCrosshair(RectTransform rect)
    {
        var holder = RectTransform.Create("Crosshairs", rect);
        ((RectTransform)holder.Transform).Stretch();
        var crosshair = HudCrosshairs.Build(holder.Transform, "Crosshair", 56);
        var hitmarker = HudCrosshairs.Build(holder.Transform, "Hitmarker", 88);
        holder.Add(
            new UIGameCrosshairView
            {
                Crosshair = crosshair,
                Hitmarker = hitmarker,
                DefaultCrosshairInfo = HudCrosshairs.Crosshair,
                DefaultHitmarkerInfo = HudCrosshairs.Hitmarker,
            }
        );
    }

    private static void AddMarkers(RectTransform rect)
    {
        var markers = RectTransform.Create("EnemyMarkers", rect);
        var area = (RectTransform)markers.Transform;
        area.Stretch();
        markers.Add(new UIEnemiesHudTargetsContainer { Container = area });
    }

    private static void AddDamageVignette(RectTransform rect, UIView view)
    {
        var holder = RectTransform.Create("DamageIndicator", rect);
        ((RectTransform)holder.Transform).Stretch();
        var vignette = RectTransform.Create("Vignette", holder.Transform);
        ((RectTransform)vignette.Transform).Stretch();
        vignette.Add(new Image { Sprite = HudPictures.Vignette, RaycastTarget = false });
        var group = vignette.Add(new CanvasGroup { Alpha = 0f, BlocksRaycasts = false });
        holder.Add(
            new UIPlayerDamageIndicatorView
            {
                View = view,
                Vignette = vignette,
                CanvasGroup = group,
            }
        );
    }

    private static void AddShootingHint(RectTransform rect)
    {
        var holder = RectTransform.Create("ShootingHint", rect);
        ((RectTransform)holder.Transform).Stretch();
        UIGameplayTutorialInfoView? info = null;
        // At the right edge above the reload button, where a thumb rests: the middle of the screen
        // is where the zombies come, and a close one's head would stand under the words.
        Term("hud.shoot_hint", TypeScale.Heading, Alignment.MiddleRight)
            .Size(600, 60)
            .At(BottomRight, -64, 540)
            .Then(r =>
            {
                var text = r.Owner.GetComponent<Text>()!;
                text.OutlineColor = Palette.Shade.WithAlpha(0.8f);
                text.OutlineWidth = 3f;
                info = r.Owner.Add(
                    new UIGameplayTutorialInfoView
                    {
                        CanvasGroup = r.Owner.Add(new CanvasGroup { BlocksRaycasts = false }),
                    }
                );
            })
            .Build(holder.Transform);
        var finger = RectTransform.Create("Finger", holder.Transform);
        ((RectTransform)finger.Transform).Anchor(
            BottomRight,
            new Vector2(-88, 410),
            new Vector2(120)
        );
        var group = finger.Add(new CanvasGroup { BlocksRaycasts = false });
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
        ring.Add(new Pulse());
        var dot = RectTransform.Create("Dot", finger.Transform);
        ((RectTransform)dot.Transform).Anchor(Centre, Vector2.Zero, new Vector2(44));
        dot.Add(
            new Image
            {
                Sprite = UISprites.Circle,
                Color = Palette.Amber.WithAlpha(0.85f),
                RaycastTarget = false,
            }
        );
        var animation = finger.Add(
            new UIGameplayTutorialAnimationView { Animation = finger, CanvasGroup = group }
        );
        holder.Add(
            new UIGameShootingInfoView { TutorAnimationView = animation, TutorInfoView = info! }
        );
    }
}
