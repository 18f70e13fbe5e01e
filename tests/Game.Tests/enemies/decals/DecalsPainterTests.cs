/*
 * Checks when a hit leaves a blood splat on a zombie's body. LooksRig supplies the device tier,
 * the remote switch and the painter's config; the tests strike with Hit and count the splats on
 * the body renderer, within one life and after the zombie returns from the pool.
 */
using _project.Damage;
using _project.Enemies.Decals;
using Tarvibase.RemoteConfigs;
using Tarvik.DevicePower;

namespace Cordon.Game.Tests.Enemies.Decals;

public sealed class DecalsPainterTests
{
    /// <summary>
    /// Explosion is left out of the damage kinds, so the theory below can use it as the kind that
    /// must not paint.
    /// </summary>
    private static DecalsPainterConfig Config(EDevicePower min = EDevicePower.MEDIUM) =>
        new()
        {
            MinDevicePowerToActivate = min,
            DamageType = EDamageType.Raycast | EDamageType.Projectile,
        };

    [Fact]
    public void A_hit_paints_a_living_zombie_the_killing_hit_does_not_and_its_next_life_starts_clean()
    {
        using var rig = new LooksRig(Config());
        var zombie = rig.Spawn();
        var body = LooksRig.Body(zombie);

        LooksRig.Hit(zombie, 1f);
        Assert.Single(body.Splats);
        Assert.Equal(LooksRig.Blood, body.Splats[0].Color);
        LooksRig.Hit(zombie, 50f);
        Assert.Single(body.Splats);

        // Gives the dead zombie time to return to the pool; the Same check below proves that the
        // next spawn reuses it, so body is still the right renderer.
        rig.Seconds(4.5f);
        Assert.Empty(body.Splats);
        var reborn = rig.Spawn();
        Assert.Same(zombie, reborn);
        Assert.Empty(body.Splats);
        LooksRig.Hit(reborn, 1f);
        Assert.Single(body.Splats);
    }

    /// <summary>
    /// The first row paints, and each later row changes one thing from it. A minimum of NONE turns
    /// painting off even on a HIGH device, rather than admitting every device.
    /// </summary>
    [Theory]
    [InlineData(EDevicePower.HIGH, EDevicePower.MEDIUM, true, EDamageType.Raycast, 1)]
    [InlineData(EDevicePower.HIGH, EDevicePower.NONE, true, EDamageType.Raycast, 0)]
    [InlineData(EDevicePower.LOW, EDevicePower.MEDIUM, true, EDamageType.Raycast, 0)]
    [InlineData(EDevicePower.HIGH, EDevicePower.MEDIUM, false, EDamageType.Raycast, 0)]
    [InlineData(EDevicePower.HIGH, EDevicePower.MEDIUM, true, EDamageType.Explosion, 0)]
    public void Only_a_strong_enough_device_with_the_switch_on_paints_and_only_hits_of_its_kinds(
        EDevicePower device,
        EDevicePower minimum,
        bool remoteSwitch,
        EDamageType hit,
        int splats
    )
    {
        using var rig = new LooksRig(Config(minimum), remoteSwitch, device);
        var zombie = rig.Spawn();

        LooksRig.Hit(zombie, 1f, hit);

        Assert.Equal(splats, LooksRig.Body(zombie).Splats.Count);
    }

    [Fact]
    public void A_zombie_made_while_the_switch_was_off_never_paints_in_any_life()
    {
        using var rig = new LooksRig(Config(), decalsSwitch: false);
        var zombie = rig.Spawn();
        var storage = rig.Scene.Resolve<RemoteConfigStorageManager>(
            DecalsPainterRemoteConfig.RemoteConfigsKeys.Id
        );
        storage.SetConfigs(
            EStoragesState.Default,
            new Dictionary<string, string>
            {
                [DecalsPainterRemoteConfig.RemoteConfigsKeys.effects_decals_painter_enabled] =
                    "true",
            }
        );
        // Proves that the switch now reads as on, so the empty result at the end comes from the
        // zombie keeping the choice made when it was built.
        Assert.True(new DecalsPainterRemoteConfig(storage).DecalsPainterEnabled);

        LooksRig.Hit(zombie, 50f);
        rig.Seconds(4.5f);
        var reborn = rig.Spawn();
        LooksRig.Hit(reborn, 1f);

        Assert.Empty(LooksRig.Body(reborn).Splats);
    }
}
