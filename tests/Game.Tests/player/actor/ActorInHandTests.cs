using System.Numerics;
using _project.Player.Cameras;
using _project.Weapons;
using _project.Weapons.Configs;
using _project.Weapons.UI;
using Cordon.Content.Guns;
using Cordon.Content.Player;
using Cordon.Engine.Objects;
using Cordon.Engine.Physics;
using Cordon.Engine.Pools;
using Cordon.Engine.UI;
using Cordon.Game.Tests.Player.Weapons;
using Transform = Cordon.Engine.Objects.Transform;

namespace Cordon.Game.Tests.Player.Actor;

/// <summary>The real actor template with a real rifle in hand, worked through the touch panel.</summary>
public sealed class ActorInHandTests
{
    private static WeaponConfig Rifle(int magazine = 30) =>
        GunRange.Config(
            EWeaponId.AKM,
            EWeaponEmitType.FullAuto,
            magazine: magazine,
            fireDuration: 0.1f
        );

    [Fact]
    public void A_shot_climbs_the_view_by_the_gun_pattern_and_the_aim_comes_back()
    {
        using var stage = new ActorStage(Rifle(), GunCatalogue.Akm);
        stage.StartLevel();
        var look = stage.Get<CameraMove>();
        var start = look.LookAngles.X;
        var pattern = stage.Gun.RecoilInfo!.CameraRecoil;

        var shots = 0;
        stage.Gun.Launcher.Launched += (_, _, _) => shots++;
        stage.Press();
        stage.Release();
        Assert.Equal(1, shots);
        stage.Seconds(0.25f);
        var climbed = look.LookAngles.X - start;

        // The pattern runs until 0.2 s after the shot; upward is a falling pitch.
        var expected = pattern.RecoilPattern[0].X * pattern.RecoilPatternMultiplier * 0.2f;
        Assert.True(expected < 0f);
        Assert.InRange(climbed, expected * 1.15f, expected * 0.85f);

        stage.Seconds(1.5f);
        Assert.InRange(look.LookAngles.X - start, -0.4f, 0.05f);
        Assert.True(MathF.Abs(look.LookAngles.X - start) < MathF.Abs(climbed) / 3f);
    }

    [Fact]
    public void A_shot_kicks_the_held_gun_and_shows_a_tracer_a_flash_and_a_casing_after_its_delay()
    {
        using var stage = new ActorStage(Rifle(), GunCatalogue.Akm);
        stage.StartLevel();
        var pivot = stage.Actor.Owner.Transform.Find("Body/Head/CameraPoint/Eye/Hands/Pivot")!;
        var rest = pivot.LocalPosition;

        stage.Press();
        stage.Release();

        Assert.NotEqual(rest, pivot.LocalPosition);
        Assert.Equal(1, Spawned("Tracer"));
        Assert.Equal(1, Spawned("MuzzleFlash"));
        Assert.Equal(0, Spawned("Casing"));
        stage.Seconds(0.1f);
        Assert.Equal(1, Spawned("Casing"));
    }

    private static int Spawned(string templateStart)
    {
        var pools = new List<Pool>();
        foreach (var root in Cordon.Engine.Loop.Runtime.Current.Scenes.Active!.Roots)
            root.GetComponentsInChildren(pools, includeInactive: true);
        return pools.Where(p => p.Template.Name.StartsWith(templateStart)).Sum(p => p.Count);
    }
}
