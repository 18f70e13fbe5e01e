/*
 * Draws the HUD in a series of hand-set states over a street and reports the cost of each picture.
 * Run hands ShotWindow.Moments a setup that loads the texts, builds the street and makes one Hud,
 * and a pose step that applies the entry of Moments for the picture's index. That one Hud is
 * shared by the whole series, so a pose starts from what the last one left and has to undo what it
 * does not want. AddFightHud puts the fight pose on a runtime supplied by its caller, without the
 * markers.
 */
using System.Numerics;
using _project.Enemies.HudTargets;
using _project.Game.Crosshair;
using _project.Game.Hud;
using _project.Weapons.Crosshairs;
using _project.Weapons.UI;
using Cordon.Content.Views;
using Cordon.Desktop.Rendering;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;
using Cordon.Engine.Pools;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;

namespace Cordon.Workbench.Shots;

/// <summary>
/// The HUD over the dusk street as a fight would show it: mid-checkpoint with a clip half spent
/// and zombies off screen, in a tutorial level, hurt, down to a pistol's last rounds, scoped in a
/// sniper level, and paused.
/// The views are posed by hand: no run drives them here.
/// </summary>
internal static class HudShot
{
    /// <summary>
    /// Name becomes the picture's file name, and Pose changes the shared Hud in place.
    /// </summary>
    private sealed record Moment(string Name, Action<Hud> Pose);

    private sealed record Hud(UIGameplayView Frame, UIView Pause)
    {
        /// <summary>
        /// Inactive objects are searched too, since a pose may need a view that is hidden at that
        /// moment. The pause view is built apart from the frame, so it is reached through Pause
        /// instead.
        /// </summary>
        public T Part<T>()
            where T : Component => Frame.Owner.GetComponentInChildren<T>(includeInactive: true)!;
    }

    /// <summary>
    /// The order is part of the poses: LowAmmo clears the vignette that Hurt raised, and Paused
    /// leaves the scope that Sniper entered. Moving or adding an entry means checking what its
    /// neighbours leave behind.
    /// </summary>
    private static readonly Moment[] Moments =
    [
        new("hud-fight", Fight),
        new("hud-tutorial", Tutorial),
        new("hud-hurt", Hurt),
        new("hud-low-ammo", LowAmmo),
        new("hud-sniper", Sniper),
        new("hud-paused", Paused),
    ];

    public static IEnumerable<string> Run(string folder)
    {
        // Filled by the setup callback, which must run before the first pose reads it.
        Hud? hud = null;
        var files = Moments.Select(m => Path.Combine(folder, $"{m.Name}.png")).ToList();
        var pictures = ShotWindow.Moments(
            files,
            runtime =>
            {
                _ = UISystem.Of(runtime);
                HudTexts.Load(runtime);
                // The pause is the settings card, whose words are the store's.
                StoreTexts.Load(runtime);
                ShotStreet.Build(runtime);
                hud = Build();
            },
            (runtime, index) => Moments[index].Pose(hud!),
            stepsBefore: 40,
            drawsUI: true
        );
        foreach (var picture in pictures)
            yield return $"{{\"shot\":\"{Path.GetFileNameWithoutExtension(picture.File)}\",\"draws\":{picture.Draws},\"triangles\":{picture.Triangles}}}";
    }

    /// <summary>The HUD posed mid-fight over whatever the runtime shows, for pictures of play.</summary>
    public static void AddFightHud(Runtime runtime)
    {
        _ = UISystem.Of(runtime);
        HudTexts.Load(runtime);
        // Build makes the pause card as well, but nothing here shows it, so the store's texts are
        // not loaded.
        var hud = Build(markers: false);
        Fight(hud);
        // A level past the tutorial shows no shooting hint.
        hud.Part<UIGameShootingInfoView>().Owner.SetActive(false);
    }

    // Markers point at zombies off screen; over a real crowd they would point at nothing.
    private static Hud Build(bool markers = true)
    {
        var frame = HudView.Build();
        // Their services are the run's; here the pose stands in for them.
        foreach (
            var logic in new Component[]
            {
                frame.Owner.GetComponentInChildren<UIWeaponInfoView>(true)!,
                frame.Owner.GetComponentInChildren<UIBulletsAmountView>(true)!,
                frame.Owner.GetComponentInChildren<UIGameCrosshairView>(true)!,
                frame.Owner.GetComponentInChildren<UIGameShootingInfoView>(true)!,
                frame.Owner.GetComponentInChildren<UIPlayerDamageIndicatorView>(true)!,
                frame.Owner.GetComponentInChildren<UICheckpointEnemiesCounter>(true)!,
                frame.Owner.GetComponentInChildren<UILevelProgressView>(true)!,
                frame.Owner.GetComponentInChildren<UIGameWeaponView>(true)!,
            }
        )
            logic.Enabled = false;
        var pause = PauseView.Build();
        var hud = new Hud(frame, pause);
        // Shown once the logic above is switched off, and instantly, so that no transition is
        // caught in a picture.
        frame.View.Show(instant: true);
        Crosshair(hud.Part<UIGameCrosshairView>());
        Progress(hud);
        // The row and the counter are set separately, so both must be given the same 13: the row
        // gets 17 spent rounds and 13 loaded ones.
        Ammo(hud.Part<UIWeaponInfoView>(), 30, 13);
        AmmoCount(hud.Part<UIBulletsAmountView>(), 13);
        if (markers)
            Markers(hud.Part<UIEnemiesHudTargetsContainer>());
        return hud;
    }

    /// <summary>
    /// Follows straight on from Build, both in Run and in AddFightHud, so it relies on no other
    /// pose.
    /// </summary>
    private static void Fight(Hud hud)
    {
        hud.Part<UIGameplayTutorialInfoView>().SetVisibleState(false);
        hud.Part<UIGameplayTutorialAnimationView>().SetActiveState(false, true, true);
        hud.Part<UIGameWeaponView>().SwitchReloadButtonShowing(true);
        var crosshair = hud.Part<UIGameCrosshairView>();
        crosshair.Hitmarker.EnableCrosshair(true, true);
    }

    /// <summary>
    /// Takes back the hitmarker and reload button of the fight before bringing up the tutorial's
    /// parts, which Hurt then puts away.
    /// </summary>
    private static void Tutorial(Hud hud)
    {
        hud.Part<UIGameCrosshairView>().Hitmarker.EnableCrosshair(false, true);
        hud.Part<UIGameWeaponView>().SwitchReloadButtonShowing(false);
        hud.Part<UIGameplayTutorialInfoView>().SetVisibleState(true);
        hud.Part<UIGameplayTutorialAnimationView>().SetActiveState(true, true, true);
    }

    private static void Hurt(Hud hud)
    {
        hud.Part<UIGameplayTutorialInfoView>().SetVisibleState(false);
        hud.Part<UIGameplayTutorialAnimationView>().SetActiveState(false, true, true);
        var damage = hud.Part<UIPlayerDamageIndicatorView>();
        // Build disabled the component that owns the vignette, so its object and strength are set
        // directly.
        damage.Vignette.SetActive(true);
        damage.CanvasGroup.Alpha = 0.6f;
    }

    // A pistol's last two: the plate shortens to its eight and the rounds left warn, with the
    // reload button up.
    private static void LowAmmo(Hud hud)
    {
        hud.Part<UIPlayerDamageIndicatorView>().Vignette.SetActive(false);
        hud.Part<UIGameWeaponView>().SwitchReloadButtonShowing(true);
        Clip(hud, magazine: 8, loaded: 2);
    }

    /// <summary>
    /// Five rounds with four loaded give one dark bullet. The ordinary crosshair goes off before
    /// the sniper view takes over the aim.
    /// </summary>
    private static void Sniper(Hud hud)
    {
        hud.Part<UIGameWeaponView>().SwitchReloadButtonShowing(false);
        Clip(hud, magazine: 5, loaded: 4);
        hud.Part<UIGameCrosshairView>().Crosshair.EnableCrosshair(false, true);
        var sniper = hud.Part<UIGameSniperView>();
        sniper.Show();
        sniper.EnterAimingView(true);
    }

    /// <summary>
    /// Undoes Sniper in reverse, leaving the aim before hiding the view, so the pause lies over the
    /// ordinary HUD. The clip stays at four of five.
    /// </summary>
    private static void Paused(Hud hud)
    {
        var sniper = hud.Part<UIGameSniperView>();
        sniper.ExitAimingView(true);
        sniper.Hide();
        hud.Part<UIGameCrosshairView>().Crosshair.EnableCrosshair(true, true);
        hud.Pause.Show();
    }

    /// <summary>
    /// Both crosshairs get their look here but only the main one is switched on; the hitmarker
    /// waits for Fight.
    /// </summary>
    private static void Crosshair(UIGameCrosshairView view)
    {
        Pose(view.Crosshair, HudCrosshairs.Crosshair);
        Pose(view.Hitmarker, HudCrosshairs.Hitmarker);
        view.Crosshair.EnableCrosshair(true, true);
    }

    private static void Pose(UICrosshair crosshair, UICrosshairConfig config)
    {
        crosshair.UpdateInfo(config);
        crosshair.ChangeColor(config.GraphicsInfo.NormalColor);
    }

    private static void Progress(Hud hud)
    {
        var progress = hud.Part<UILevelProgressView>();
        // The fill's width is its right anchor, so 0.42 covers 42 percent of the parent if the
        // left anchor is at 0.
        progress.ProgressFill.AnchorMax = new Vector2(0.42f, 1f);
        progress.LevelText!.Value = "LEVEL 3";
        hud.Part<UICheckpointEnemiesCounter>().ChangeAmountText("3/7");
    }

    // The clip changed by hand: the last gun's bullets go and the new one's are made.
    private static void Clip(Hud hud, int magazine, int loaded)
    {
        var row = hud.Part<UIWeaponInfoView>();
        var template = row.AmmoDisplayer.BulletTemplateImg!.Owner;
        // Copied to a list first, because destroying bullets changes the children being walked.
        foreach (var bullet in row.AmmoDisplayer.BulletsLayoutGroup!.Transform.Children.ToList())
        {
            // The template sits among the bullets and has to survive, as Ammo reads its size and
            // sprite for the new ones.
            if (bullet.Owner == template)
                continue;
            // Switched off first, so the old bullet is out of the row whenever the destruction
            // takes effect.
            bullet.Owner.SetActive(false);
            SceneObject.Destroy(bullet.Owner);
        }
        Ammo(row, magazine, loaded);
        AmmoCount(hud.Part<UIBulletsAmountView>(), loaded);
    }

    // The row as the clip would leave it: the spent rounds first, dark.
    private static void AmmoCount(UIBulletsAmountView count, int loaded)
    {
        count.Counter.SetActive(true);
        count.AmountText.Value = loaded.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Only adds bullets, so the row must hold none but the template beforehand; Clip sees to that
    /// when the magazine changes.
    /// </summary>
    private static void Ammo(UIWeaponInfoView row, int magazine, int loaded)
    {
        row.Owner.GetComponent<CanvasGroup>()!.Alpha = 1f;
        var displayer = row.AmmoDisplayer;
        var template = displayer.BulletTemplateImg!;
        template.Owner.SetActive(false);
        var parent = displayer.BulletsLayoutGroup!.Transform;
        for (var i = 0; i < magazine; i++)
        {
            var bullet = RectTransform.Create($"Bullet{i}", parent);
            ((RectTransform)bullet.Transform).SizeDelta = (
                (RectTransform)template.Transform
            ).SizeDelta;
            // Spent rounds are tested first, so the warning colour touches only loaded ones. With
            // 8 and 2, bullets 0 to 5 are dark, and 6 and 7 warn if 2 is at most LowAmmoPercent of
            // 8, that is from 25 percent up.
            bullet.Add(
                new Image
                {
                    Sprite = template.Sprite,
                    Color =
                        i < magazine - loaded ? displayer.BulletConsumedColor
                        : loaded <= displayer.LowAmmoPercent / 100f * magazine
                            ? displayer.LowAmmoBulletColor
                        : displayer.NormalBulletColor,
                    RaycastTarget = false,
                }
            );
        }
    }

    // Two zombies off screen: one to the right, one behind and to the left.
    private static void Markers(UIEnemiesHudTargetsContainer container)
    {
        var centre = new Vector2(960, 540);
        foreach (var degrees in new[] { 8f, 200f })
        {
            var angle = degrees * MathF.PI / 180f;
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            // Angles run anticlockwise from the right, so 8 degrees lands right and slightly up,
            // and 200 lands left and slightly down. Both axes scale by 540, half the screen's
            // height, which keeps the markers on a circle.
            var at = centre + direction * EnemyMarkerView.Config.MaxDistanceFromCenter * 540f;
            var marker = ObjectPools.Current.Spawn(
                EnemyMarkerView.Template,
                Vector3.Zero,
                Quaternion.Identity,
                container.Container
            )!;
            var view = marker.GetComponent<UIEnemyHudTargetView>()!;
            view.ChangeParent(container.Container);
            view.ChangePosition(new Vector3(at, 0f), true);
            // A quarter turn is taken off because an unturned marker is treated as pointing up: at
            // 200 degrees it turns by 110.
            view.ChangeRotation(
                Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle - MathF.PI / 2f)
            );
            view.ChangeVisible(true, true);
        }
    }
}
