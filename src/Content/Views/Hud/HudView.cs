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
/// The HUD over the fight: pause and leave at the top left, the level's progress and the
/// checkpoint's kills at the top, the crosshair in the middle, aim, reload and the clip at the
/// bottom right; under them the red edge of a hurt player, the enemy markers and the sniper scope.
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
        var (settings, restart) = AddFrameButtons(rect);
        AddProgress(rect);
        AddWeaponButtons(rect);
        AddAmmoRow(rect);
        AddAmmoCount(rect);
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
        Row(
                20,
                Alignment.MiddleLeft,
                Buttons.Round(Icon.Pause, size: 96).Then(r => pause = r),
                Buttons.Round(Icon.Back, size: 96).Then(r => leave = r)
            )
            .Size(240, 96)
            .At(TopLeft, 56, -44)
            .Build(rect);
        return (Buttons.ButtonOf(pause!), Buttons.ButtonOf(leave!));
    }

    private static void AddProgress(RectTransform rect)
    {
        Text? level = null;
        RectTransform? fill = null;
        Text? kills = null;
        RectTransform? killsBox = null;
        var panel = new Piece(
            "Progress",
            r =>
            {
                Surfaces.Rounded(r, Palette.Panel, 0.35f).RaycastTarget = false;
                Label("LEVEL 1", TypeScale.Kicker, Alignment.MiddleCenter)
                    .Size(400, 30)
                    .At(Top, 0, -14)
                    .Then(t => level = t.Owner.GetComponent<Text>())
                    .Build(r);
                new Piece(
                    "track",
                    t =>
                    {
                        Surfaces.Rounded(t, Palette.Faint, 0.25f).RaycastTarget = false;
                        var f = new Piece(
                            "fill",
                            x =>
                            {
                                Surfaces.Rounded(x, Palette.Amber, 0.25f).RaycastTarget = false;
                                fill = x;
                            }
                        );
                        f.Fill().Build(t);
                    }
                ).Size(420, 14).At(Bottom, 0, 22).Build(r);
            }
        );
        panel.Size(480, 84).At(Top, 0, -44).Build(rect);
        new Piece(
            "Kills",
            r =>
            {
                Surfaces.Capsule(r, Palette.Panel).RaycastTarget = false;
                Row(
                        12,
                        Alignment.MiddleCenter,
                        Indicators.Glyph(Icon.Skull, 34, Palette.Danger),
                        Label("0/0", TypeScale.Number with { Size = 34 }, Alignment.MiddleLeft)
                            .Size(110, 44)
                            .Then(t => kills = t.Owner.GetComponent<Text>())
                    )
                    .Fill(18, 0, 18, 0)
                    .Build(r);
                killsBox = r;
            }
        ).Size(200, 60).At(Top, 0, -142).Build(rect);
        rect.Owner.Add(new UILevelProgressView { ProgressFill = fill!, LevelText = level });
        killsBox!.Owner.Add(
            new UICheckpointEnemiesCounter { AmountContainer = killsBox, AmountText = kills! }
        );
    }

    private static void AddWeaponButtons(RectTransform rect)
    {
        RectTransform? aim = null;
        RectTransform? reload = null;
        Buttons
            .Round(Icon.Scope, size: 168)
            .At(BottomRight, -64, 150)
            .Then(r => aim = r)
            .Build(rect);
        // Bottom left, for the other thumb: beside the aim button it stood over the held gun's
        // grip and hid the firing hand.
        Buttons
            .Primary("hud.reload", icon: Icon.Reload)
            .Size(300, 96)
            .At(BottomLeft, 64, 150)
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

    // Bullets for the held clip, light while loaded, under the aim button.
    private static void AddAmmoRow(RectTransform rect)
    {
        var row = RectTransform.Create("Ammo", rect);
        ((RectTransform)row.Transform).Anchor(
            BottomRight,
            new Vector2(-64, 44),
            new Vector2(420, 64)
        );
        row.Add(new CanvasGroup { Alpha = 0f, BlocksRaycasts = false });
        var bullets = RectTransform.Create("Bullets", row.Transform);
        ((RectTransform)bullets.Transform).Stretch();
        var grid = bullets.Add(
            new GridLayoutGroup
            {
                CellSize = new Vector2(9f, 26f),
                Spacing = new Vector2(4f, 6f),
                Constraint = GridConstraint.FixedRowCount,
                ConstraintCount = 2,
                ChildAlignment = Alignment.LowerRight,
            }
        );
        var bullet = RectTransform.Create("Bullet", bullets.Transform);
        ((RectTransform)bullet.Transform).SizeDelta = new Vector2(9f, 26f);
        var template = bullet.Add(
            new Image
            {
                Sprite = UISprites.Pill,
                Color = Palette.Cream,
                RaycastTarget = false,
            }
        );
        row.Add(
            new UIWeaponInfoView
            {
                AmmoDisplayer = new()
                {
                    BulletsLayoutGroup = grid,
                    BulletTemplateImg = template,
                    NormalBulletColor = Palette.Cream,
                    LowAmmoBulletColor = Palette.Danger,
                    BulletConsumedColor = Palette.Cream.WithAlpha(0.18f),
                },
            }
        );
    }

    // The rounds left as a number over the bullets, for a clip too long to count at a glance.
    private static void AddAmmoCount(RectTransform rect)
    {
        Text? amount = null;
        RectTransform? counter = null;
        Label("0", TypeScale.Number with { Size = 34 }, Alignment.MiddleRight)
            .Size(120, 44)
            .At(BottomRight, -64, 104)
            .Then(t =>
            {
                counter = t;
                amount = t.Owner.GetComponent<Text>();
            })
            .Build(rect);
        counter!.Owner.Name = "AmmoCount";
        counter.Owner.SetActive(false);
        rect.Owner.Add(new UIBulletsAmountView { Counter = counter.Owner, AmountText = amount! });
    }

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
        // At the right edge over the aim button, where a thumb rests: the middle of the screen is
        // where the zombies come, and a close one's head would stand under the words.
        Term("hud.shoot_hint", TypeScale.Heading, Alignment.MiddleRight)
            .Size(600, 60)
            .At(BottomRight, -64, 480)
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
            new Vector2(-88, 350),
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
