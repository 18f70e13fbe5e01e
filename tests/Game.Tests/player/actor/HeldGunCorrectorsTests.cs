/*
 * Runs real gun models in an ActorStage, fires them and checks that moving parts and shown rounds
 * match the clip. Each test builds a stage from a weapon config and a catalogue gun, starts the
 * level, looks a part up by name and notes its rest state or its rounds. Fire taps the trigger
 * once, then the stage runs for a time chosen against the fire and reload durations in the config.
 * The reload follows an emptied magazine without a test asking for it.
 */
using System.Numerics;
using _project.Weapons;
using _project.Weapons.Configs;
using Cordon.Content.Guns;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering.Renderers;
using Cordon.Game.Tests.Player.Weapons;
using Tarvik.Extensions;
using Reloading = _project.Weapons.Configs.ProjectileWeaponInfo.ReloadingInfo;

namespace Cordon.Game.Tests.Player.Actor;

/// <summary>The held models of the real pistol and revolver keeping in step with their clips.</summary>
public sealed class HeldGunCorrectorsTests
{
    /// <summary>
    /// One shot per 0.3 s and a 2 s reload: the waits in the tests that use this are measured
    /// against these two numbers.
    /// </summary>
    private static WeaponConfig Handgun(EWeaponId id, int magazine) =>
        GunRange.Config(
            id,
            EWeaponEmitType.OneShot,
            magazine: magazine,
            fireDuration: 0.3f,
            reloading: new Reloading { ReloadDuration = 2f }
        );

    private static Transform Part(ActorStage stage, string name) =>
        stage.Gun.Transform.FindDeepChild(name)
        ?? throw new InvalidOperationException($"the held gun has no {name}");

    private static void Fire(ActorStage stage)
    {
        stage.Press();
        stage.Release();
    }

    [Fact]
    public void An_emptied_pistol_holds_its_slide_back_into_the_reload_and_lets_it_home_after()
    {
        using var stage = new ActorStage(Handgun(EWeaponId.M1911, 2), GunCatalogue.M1911);
        stage.StartLevel();
        var slide = Part(stage, PartNames.Slide);
        var rest = slide.LocalPosition.Z;

        Fire(stage);
        stage.Seconds(0.5f);
        Assert.Equal(rest, slide.LocalPosition.Z, 3);

        // This empties the magazine of two: 0.2 s later the slide is still 0.028 back, where the
        // first shot had let it home.
        Fire(stage);
        stage.Seconds(0.2f);
        Assert.Equal(rest - 0.028f, slide.LocalPosition.Z, 3);

        // The empty reload's own clip keeps it back until the slide is released.
        stage.Seconds(0.3f);
        // The reload is running 0.5 s after the last shot; 2.5 s more outlasts its 2 s, so the
        // slide must be home.
        Assert.True(stage.Gun.Clip.IsReloading);
        stage.Seconds(2.5f);
        Assert.False(stage.Gun.Clip.IsReloading);
        Assert.Equal(rest, slide.LocalPosition.Z, 3);
    }

    [Fact]
    public void A_double_barrel_shows_its_fired_shells_spent_until_the_reload_brings_fresh_ones()
    {
        using var stage = new ActorStage(
            Handgun(EWeaponId.DUOBLE_BARREL_SHOTGUN, 2),
            GunCatalogue.DoubleBarrel
        );
        stage.StartLevel();
        var barrels = Part(stage, PartNames.Barrels);
        // Builds one letter per barrel, L for loaded and s for spent. Single throws unless exactly
        // one renderer is visible under each round, so showing both models or neither fails the
        // test too.
        string Shells() =>
            string.Concat(
                Enumerable
                    .Range(0, 2)
                    .Select(i =>
                        barrels
                            .Find($"Round{i}")!
                            .Owner.GetComponentsInChildren<MeshRenderer>()
                            .Where(r => r.Owner.ActiveInHierarchy && r.Enabled)
                            .Select(r => r.Owner.Name == "Loaded" ? 'L' : 's')
                            .Single()
                    )
            );
        Assert.Equal("LL", Shells());

        Fire(stage);
        stage.Seconds(0.5f);
        // The last index is spent first: Round1 goes with the first shot, Round0 with the second.
        Assert.Equal("Ls", Shells());
        Fire(stage);
        stage.Seconds(0.2f);
        Assert.Equal("ss", Shells());

        stage.Seconds(1f);
        // At most 1.2 s of the 2 s reload has passed, so the fresh shells show before it ends.
        Assert.True(stage.Gun.Clip.IsReloading);
        Assert.Equal("LL", Shells());
    }

    [Fact]
    public void A_revolver_shows_its_fired_cases_spent_and_every_round_it_reloads_loaded()
    {
        using var stage = new ActorStage(
            GunRange.Config(
                EWeaponId.REVOLVER,
                EWeaponEmitType.OneShot,
                magazine: 6,
                fireDuration: 0.3f,
                reloading: new Reloading
                {
                    ReloadType = ProjectileWeaponInfo.ReloadType.Progressive,
                    ReloadStartDuration = 0.5f,
                    ReloadDuration = 0.3f,
                }
            ),
            GunCatalogue.Revolver
        );
        stage.StartLevel();
        var cylinder = Part(stage, PartNames.Cylinder);
        string Chambers() =>
            string.Concat(
                Enumerable
                    .Range(0, 6)
                    .Select(i =>
                        cylinder
                            .Find($"Round{i}")!
                            .Owner.GetComponentsInChildren<MeshRenderer>()
                            .Where(r => r.Owner.ActiveInHierarchy && r.Enabled)
                            .Select(r => r.Owner.Name == "Loaded" ? 'L' : 's')
                            .Single()
                    )
            );
        Assert.Equal("LLLLLL", Chambers());

        // The 0.4 s between shots clears the 0.3 s fire duration, so all six taps fire.
        for (var i = 0; i < 6; i++)
        {
            Fire(stage);
            stage.Seconds(0.4f);
        }
        Assert.Equal(0, stage.Gun.Clip.CurrentAmmoCount);
        Assert.Equal("ssssss", Chambers());
        // Reloaded a round at a time: the full cylinder holds no spent case.
        stage.Seconds(3f);
        // The 0.5 s start and six rounds at 0.3 s come to 2.3 s, inside the 3 s wait.
        Assert.Equal(6, stage.Gun.Clip.CurrentAmmoCount);
        Assert.Equal("LLLLLL", Chambers());

        Fire(stage);
        stage.Seconds(0.2f);
        Assert.Equal("LLLLLs", Chambers());
    }

    [Fact]
    public void A_revolver_turns_its_cylinder_a_chamber_on_after_each_shot()
    {
        using var stage = new ActorStage(Handgun(EWeaponId.REVOLVER, 6), GunCatalogue.Revolver);
        stage.StartLevel();
        var cylinder = Part(stage, PartNames.Cylinder);
        var rest = cylinder.LocalRotation;

        Fire(stage);
        stage.Seconds(1f);
        // One chamber of six is 360 / 6 = 60 degrees. Both angles are taken from the same rest, so
        // the second shot must bring it to 120, compared to the whole degree.
        Assert.Equal(60f, Rotation.Angle(rest, cylinder.LocalRotation), 0);

        Fire(stage);
        stage.Seconds(1f);
        Assert.Equal(120f, Rotation.Angle(rest, cylinder.LocalRotation), 0);
    }
}
