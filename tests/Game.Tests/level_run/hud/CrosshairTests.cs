/*
 * Checks when the HUD shows its crosshair and hit marker, and how a shot moves the crosshair.
 * Stage puts the real view on an actor stage with an automatic rifle, injects it and starts the
 * level. Marker tests send damage straight through the scene's DamageApplier with Hit, while the
 * aiming and shooting tests go through the stage's controls. After each action frames are run
 * before the view is read.
 */
using System.Numerics;
using _project.Damage;
using _project.Game.Crosshair;
using _project.Weapons;
using _project.Weapons.Configs;
using Cordon.Content.Guns;
using Cordon.Content.Views;
using Cordon.Engine.Objects;
using Cordon.Engine.Physics;
using Cordon.Engine.UI;
using Cordon.Game.Tests.Player.Actor;
using Cordon.Game.Tests.Player.Weapons;

namespace Cordon.Game.Tests.LevelRun.Hud;

/// <summary>The HUD's crosshair and hit marker over the real actor with a real rifle in hand.</summary>
public sealed class CrosshairTests
{
    private const int EnemyLayer = 9;
    private const int StreetLayer = 10;

    private static (ActorStage Stage, UIGameCrosshairView View) Stage()
    {
        var stage = new ActorStage(
            GunRange.Config(EWeaponId.AKM, EWeaponEmitType.FullAuto, fireDuration: 0.1f),
            GunCatalogue.Akm
        );
        // The view knows enemies by the name of their layer, so the number 9 means nothing to it
        // until it is named here; the street layer gets no such name.
        stage.Host.Runtime.Layers.Name(EnemyLayer, UIGameCrosshairView.LayersKeys.ENEMY);
        var holder = RectTransform.Create("Crosshairs", stage.Canvas.Transform);
        ((RectTransform)holder.Transform).Stretch();
        var view = holder.Add(
            new UIGameCrosshairView
            {
                Crosshair = HudCrosshairs.Build(holder.Transform, "Crosshair", 56),
                Hitmarker = HudCrosshairs.Build(holder.Transform, "Hitmarker", 88),
                DefaultCrosshairInfo = HudCrosshairs.Crosshair,
                DefaultHitmarkerInfo = HudCrosshairs.Hitmarker,
            }
        );
        // Injected once its crosshair, marker and default looks are set, and before the level
        // starts.
        stage.Scene.Inject(view);
        stage.StartLevel();
        return (stage, view);
    }

    /// <summary>
    /// Deals an explosion directly, without firing the gun, so a marker that appears depends on the
    /// layer of what was hit and not on a bullet of the held rifle.
    /// </summary>
    private static void Hit(ActorStage stage, int layer)
    {
        var target = new SceneObject("Target") { Layer = layer }.Add(new DummyDamageable());
        stage
            .Scene.Resolve<DamageApplier>()
            .TryHit(
                target,
                new Damage(
                    0,
                    0f,
                    Vector3.Zero,
                    Vector3.UnitZ,
                    Vector3.UnitZ,
                    -Vector3.UnitZ,
                    10f,
                    0f,
                    ForceMode.Impulse,
                    EDamageType.Explosion
                ),
                true
            );
        stage.Host.RunFrames(2);
    }

    [Fact]
    public void A_hit_on_a_zombie_by_anything_flashes_the_marker_for_half_a_second_and_others_do_not()
    {
        var (stage, view) = Stage();
        using var _ = stage;
        Assert.True(view.IsCrosshairVisible);

        // The harmless case comes first, because a marker left over from an enemy hit would spoil
        // this check.
        Hit(stage, StreetLayer);
        Assert.False(view.IsHitmarkerVisible);

        Hit(stage, EnemyLayer);
        Assert.True(view.IsHitmarkerVisible);
        // A little more than the marker's half second, so it must have gone out by itself.
        stage.Seconds(0.6f);
        Assert.False(view.IsHitmarkerVisible);
    }

    [Fact]
    public void Aiming_hides_the_crosshair_and_its_hits_show_no_marker()
    {
        var (stage, view) = Stage();
        using var _ = stage;

        stage.Hud.ClickAim();
        stage.Host.RunFrames(1);
        Assert.False(view.IsCrosshairVisible);
        // The same hit shows a marker when the player is not aiming, so aiming alone must be what
        // holds it back.
        Hit(stage, EnemyLayer);
        Assert.False(view.IsHitmarkerVisible);

        // The aim button is a toggle: the second click leaves the aim and brings the crosshair
        // back.
        stage.Hud.ClickAim();
        stage.Host.RunFrames(1);
        Assert.True(view.IsCrosshairVisible);
    }

    [Fact]
    public void Each_shot_of_the_held_gun_kicks_the_crosshair_open()
    {
        var (stage, view) = Stage();
        using var _ = stage;
        var crosshair = (RectTransform)view.Crosshair.Transform;
        // Gives the crosshair time to come to rest, so the size taken next is a true base for the
        // comparison.
        stage.Seconds(1f);
        var settled = crosshair.SizeDelta.X;

        stage.Press();
        stage.Release();
        // Few enough frames to catch the crosshair while it is still open, before it shrinks back.
        stage.Host.RunFrames(6);
        var kicked = crosshair.SizeDelta.X;
        stage.Seconds(1.5f);

        // The kick must exceed 4 units, well above the 1 unit allowed for settling, so small
        // leftover motion cannot pass for a shot.
        Assert.True(kicked > settled + 4f, $"kicked {kicked} from {settled}");
        Assert.InRange(crosshair.SizeDelta.X, settled - 1f, settled + 1f);
    }
}
