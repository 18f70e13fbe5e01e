/*
 * Drives the HUD's weapon view with simulated pointer input while a stage holds a configured gun
 * in an actor's hands. The Stage overloads build the stage, create the view inside its layout
 * callback and return both. A test then starts the level, pulls the trigger or taps, and advances
 * the host until the clip, the aim controller or the buttons can be checked. The caller owns the
 * returned stage and disposes it through a using declaration.
 */
using System.Numerics;
using _project.Game.Hud;
using _project.Weapons;
using _project.Weapons.Configs;
using Cordon.Content.Guns;
using Cordon.Content.Views;
using Cordon.Engine.Input;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Cordon.Game.Tests.Player.Actor;
using Cordon.Game.Tests.Player.Weapons;

namespace Cordon.Game.Tests.LevelRun.Hud;

/// <summary>The HUD's aim and reload buttons over the real actor with a real gun in hand.</summary>
public sealed class WeaponButtonsTests
{
    private static WeaponConfig Rifle(int magazine) =>
        GunRange.Config(
            EWeaponId.AKM,
            EWeaponEmitType.FullAuto,
            magazine: magazine,
            fireDuration: 0.1f
        );

    private static (ActorStage Stage, UIGameWeaponView View) Stage(int magazine) =>
        Stage(Rifle(magazine), GunCatalogue.Akm);

    /// <summary>
    /// The view is born inside the callback passed to ActorStage, so it is caught in a local and
    /// handed back beside the stage. This holds only if the callback has run by the time the
    /// constructor returns. Without an aimButton factory a plain button is made.
    /// </summary>
    private static (ActorStage Stage, UIGameWeaponView View) Stage(
        WeaponConfig gun,
        GunDesign design,
        Func<Transform, Button>? aimButton = null
    )
    {
        UIGameWeaponView? view = null;
        var stage = new ActorStage(
            gun,
            design,
            (scene, canvas) =>
            {
                var obj = RectTransform.Create("Weapon", canvas.Transform);
                ((RectTransform)obj.Transform).Stretch();
                view = obj.Add(
                    new UIGameWeaponView
                    {
                        AimButton =
                            aimButton?.Invoke(obj.Transform)
                            ?? HudButtons.Make(obj.Transform, "Aim", new(1, 0), new(-80, 300)),
                        ReloadButton = HudButtons.Make(
                            obj.Transform,
                            "Reload",
                            new(1, 0),
                            new(-80, 120)
                        ),
                    }
                );
                // The view is assembled by hand here, so it has to be queued for injection
                // explicitly. The light is queued only when the aim button carries one, which
                // depends on the factory that built it.
                scene.QueueForInject(view);
                if (view.AimButton.Owner.GetComponent<AimButtonLight>() is { } light)
                    scene.QueueForInject(light);
                return view;
            }
        );
        return (stage, view!);
    }

    /// <summary>
    /// A frame runs after the press and another after the release, so the input is seen as two
    /// separate steps rather than a press that vanishes within one frame.
    /// </summary>
    private static void Tap(ActorStage stage, Vector2 at)
    {
        var input = InputState.Of(stage.Host.Runtime);
        input.PointerDown(0, at);
        stage.Host.RunFrames(1);
        input.PointerUp(0, at);
        stage.Host.RunFrames(1);
    }

    [Fact]
    public void The_reload_button_comes_after_a_burst_and_reloads_the_held_gun()
    {
        var (stage, view) = Stage(30);
        using var _ = stage;
        stage.StartLevel();
        var clip = stage.Gun.Clip;
        Assert.False(view.IsReloadButtonShown);

        stage.Press();
        // Waits for at least five of the 30 rounds to go. The comparison is "at most 25" so that a
        // step spending more than one round cannot jump over the condition, and the limit turns a
        // gun that never fires into a failure.
        Assert.True(stage.Host.RunUntil(() => clip.CurrentAmmoCount <= 25, 600));
        stage.Release();
        Assert.True(stage.Host.RunUntil(() => view.IsReloadButtonShown, 30));

        Tap(stage, HudButtons.Centre(view.ReloadButton));
        Assert.True(clip.IsReloading);
        Assert.False(view.IsReloadButtonShown);
        Assert.True(stage.Host.RunUntil(() => clip.CurrentAmmoCount == 30, 600));
    }

    [Fact]
    public void The_reload_button_stays_hidden_after_an_emptied_clip_reloads_by_itself()
    {
        var pistol = GunConfigs.Configure(GunCatalogue.M1911);
        var (stage, view) = Stage(pistol, GunCatalogue.M1911);
        using var _ = stage;
        stage.StartLevel();
        var clip = stage.Gun.Clip;

        // One pull per round, with 0.3 seconds between pulls, empties the magazine whatever size
        // the catalogue gives it.
        for (var i = 0; i < clip.MagazineSize; i++)
        {
            stage.Press();
            stage.Release();
            stage.Seconds(0.3f);
        }

        // The last round's end starts the reload, and the button must not come back for it.
        Assert.True(clip.IsReloadRunning);
        Assert.False(view.IsReloadButtonShown);
        // The button is checked again after the refill, since one that popped up as the reload
        // ended would slip past the check made while it was running.
        Assert.True(stage.Host.RunUntil(() => !clip.IsReloadRunning, 600));
        Assert.Equal(clip.MagazineSize, clip.CurrentAmmoCount);
        Assert.False(view.IsReloadButtonShown);
    }

    [Fact]
    public void A_single_round_gun_never_shows_the_reload_button()
    {
        var (stage, view) = Stage(1);
        using var _ = stage;
        stage.StartLevel();
        // Counting launches proves the round was really fired; otherwise a gun that did nothing
        // would also leave the button hidden.
        var shots = 0;
        stage.Gun.Launcher.Launched += (_, _, _) => shots++;

        stage.Press();
        stage.Release();
        stage.Seconds(0.3f);

        Assert.Equal(1, shots);
        Assert.False(view.IsReloadButtonShown);
    }

    [Fact]
    public void The_aim_button_and_the_second_finger_toggle_the_aim()
    {
        var (stage, view) = Stage(30);
        using var _ = stage;
        stage.StartLevel();
        var aim = stage.Actor.AimController;

        Tap(stage, HudButtons.Centre(view.AimButton));
        Assert.True(aim.IsAiming);

        // The right mouse button away from the button presses it too, once.
        var input = InputState.Of(stage.Host.Runtime);
        // Aiming is on at this point, so a single toggle gives false, while a press counted twice
        // would bring it back to true and fail the check.
        input.PointerDown(1, new Vector2(400, 400));
        stage.Host.RunFrames(1);
        input.PointerUp(1, new Vector2(400, 400));
        stage.Host.RunFrames(1);
        Assert.False(aim.IsAiming);
    }

    [Fact]
    public void The_aim_button_is_lit_while_aiming_however_the_aim_changed()
    {
        // The HUD's own aim button is built here because it carries the AimButtonLight that the
        // test reads; the default factory is bypassed.
        var (stage, view) = Stage(
            Rifle(30),
            GunCatalogue.Akm,
            parent => Buttons.ButtonOf(HudView.AimButton().At(new(1, 0), -80, 300).Build(parent))
        );
        using var _ = stage;
        stage.StartLevel();
        var parts = view.AimButton.Owner.GetComponent<AimButtonLight>()!.Parts;
        // Alpha is forced to 1 before comparing, so a half-transparent amber part still counts as
        // lit and only the colour decides.
        bool Lit() => parts.All(part => part.Color with { A = 1f } == Palette.Amber);
        bool Dark() => parts.All(part => part.Color with { A = 1f } == Palette.Cream);
        Assert.True(Dark());

        Tap(stage, HudButtons.Centre(view.AimButton));
        Assert.True(stage.Actor.AimController.IsAiming);
        Assert.True(Lit());

        // Out of the aim without the button, as a reload or a run takes the player out of it.
        stage.Actor.AimController.ChangeAiming(false);
        Assert.True(Dark());
    }
}
