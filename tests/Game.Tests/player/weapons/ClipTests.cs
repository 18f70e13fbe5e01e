/*
 * Checks how a clip refills over time by firing a gun, stepping the host a set number of seconds,
 * and reading the clip's count and the events that GunRange.Shots records. Most waits end just
 * before or just after the moment a reload step is due, so a changed duration shows up as a wrong
 * count.
 */
using _project.Weapons;
using _project.Weapons.Configs;
using Reloading = _project.Weapons.Configs.ProjectileWeaponInfo.ReloadingInfo;
using ReloadType = _project.Weapons.Configs.ProjectileWeaponInfo.ReloadType;

namespace Cordon.Game.Tests.Player.Weapons;

public sealed class ClipTests
{
    [Fact]
    public void A_single_reload_refills_at_once_after_its_scaled_duration()
    {
        using var range = new GunRange();
        var shots = range.Gun(
            GunRange.Config(
                EWeaponId.REVOLVER,
                EWeaponEmitType.OneShot,
                magazine: 6,
                reloading: new Reloading { ReloadDuration = 2f },
                reloadingSpeed: 1.25f
            )
        );
        var counts = new List<int>();
        shots.Gun.Clip.AmmoCountChanged += counts.Add;
        // Each shot gets 0.2 s, longer than the default fire duration of 0.1 s, so one is over
        // before the next begins.
        for (var i = 0; i < 2; i++)
        {
            shots.Gun.StartShooting();
            shots.Gun.EndShooting(false);
            range.Seconds(0.2f);
        }

        shots.Gun.Reload();
        Assert.True(shots.Gun.Clip.IsReloading);
        // The duration is divided by the speed: 2 / 1.25 = 1.6 s. At 1.55 s the clip still holds
        // 4, and at 1.65 s it is full.
        range.Seconds(1.55f);
        Assert.Equal(4, shots.Gun.Clip.CurrentAmmoCount);
        range.Seconds(0.1f);

        Assert.Equal([5, 4, 6], counts);
        Assert.EndsWith("reload,reloaded", string.Join(",", shots.Events));
        Assert.False(shots.Gun.Clip.IsReloading);
    }

    [Fact]
    public void A_shotgun_loads_round_by_round_and_a_shot_between_rounds_cuts_the_reload_short()
    {
        using var range = new GunRange();
        var shots = range.Gun(
            GunRange.Config(
                EWeaponId.R870,
                EWeaponEmitType.OneShot,
                magazine: 5,
                reloading: new Reloading
                {
                    ReloadType = ReloadType.Progressive,
                    ReloadStartDuration = 0.5f,
                    ReloadDuration = 0.6f,
                }
            )
        );
        void Fire()
        {
            shots.Gun.StartShooting();
            shots.Gun.EndShooting(false);
            range.Seconds(0.2f);
        }
        Fire();
        Fire();

        shots.Gun.Reload();
        // The first round is due after 0.5 + 0.6 = 1.1 s, so 1.05 s still shows 3 and 1.15 s shows
        // 4.
        range.Seconds(1.05f);
        Assert.Equal(3, shots.Gun.Clip.CurrentAmmoCount);
        range.Seconds(0.1f);
        Assert.Equal(4, shots.Gun.Clip.CurrentAmmoCount);
        // Between rounds the clip does not count as reloading, and the shot below goes through.
        Assert.False(shots.Gun.Clip.IsReloading);
        Fire();
        // The second round would have come 1.7 s into the reload. A count still at 3 well past
        // that point shows the shot ended it.
        range.Seconds(1f);

        Assert.Equal(3, shots.Gun.Clip.CurrentAmmoCount);
        Assert.DoesNotContain("reloaded", shots.Events);
        shots.Gun.Reload();
        // Two missing rounds need 0.5 + 2 × 0.6 = 1.7 s.
        range.Seconds(2f);
        Assert.Equal(5, shots.Gun.Clip.CurrentAmmoCount);
        Assert.EndsWith("reload,reloaded", string.Join(",", shots.Events));
    }

    [Theory]
    [InlineData(true, false, 1.0f, 3)]
    [InlineData(false, false, 1.0f, 1)]
    [InlineData(false, true, 1.0f, 1)]
    public void An_emptied_progressive_gun_first_blocks_for_its_empty_step(
        bool hasEmptyReload,
        bool progressiveEmptyReload,
        float afterEmptyStep,
        int loaded
    )
    {
        using var range = new GunRange();
        var shots = range.Gun(
            GunRange.Config(
                EWeaponId.DUOBLE_BARREL_SHOTGUN,
                EWeaponEmitType.OneShot,
                magazine: 3,
                burst: 3,
                fireDuration: 0.05f,
                reloading: new Reloading
                {
                    ReloadType = ReloadType.Progressive,
                    ReloadDuration = 0.6f,
                    HasEmptyReload = hasEmptyReload,
                    ProgressiveEmptyReload = progressiveEmptyReload,
                    EmptyReloadDuration = 0.9f,
                }
            )
        );
        shots.Gun.StartShooting();
        shots.Gun.EndShooting(false);
        range.Seconds(0.3f);
        // The burst of 3 has emptied the clip, which began this reload with no call to Reload.
        Assert.True(shots.Gun.Clip.IsReloading);

        range.Seconds(afterEmptyStep);

        Assert.False(shots.Gun.Clip.IsReloading);
        Assert.Equal(loaded, shots.Gun.Clip.CurrentAmmoCount);
    }
}
