/*
 * Holds the trigger of an auto-shooting gun for a second and releases it for another, with or
 * without a zombie ahead and something nearer in front of it. The gun fires only when the zombie
 * is the first thing under the aim, and IgnoreHitMask lets it look through glass.
 */
using _project.Weapons;
using _project.Weapons.Configs;
using Cordon.Engine.Objects;

namespace Cordon.Game.Tests.Player.Weapons;

public sealed class AutoShootingTests
{
    private const int GlassLayer = 5;

    [Theory]
    [InlineData(false, -1, 0)]
    [InlineData(true, -1, 3)]
    [InlineData(true, GlassLayer, 3)]
    [InlineData(true, GunRange.WallLayer, 0)]
    public void An_automatic_gun_fires_only_while_held_with_a_target_first_under_the_aim(
        bool zombie,
        int wallLayer,
        int shotsFired
    )
    {
        using var range = new GunRange();
        if (zombie)
            GunRange.TargetAt(10);
        if (wallLayer >= 0)
            GunRange.TargetAt(5, wallLayer);
        range.SyncPhysics();
        // The 5 s pause after a burst outlasts the held second, so a gun that fires launches one
        // burst of 3.
        var config = GunRange.Config(
            EWeaponId.HW_RIFLE_AUTO_01,
            EWeaponEmitType.SemiAuto,
            burst: 3,
            burstPause: 5f,
            auto: new GunAutoShootingConfig
            {
                IsEnable = true,
                IgnoreHitMask = LayerMask.Of(GlassLayer),
                Delay = 0.1f,
                ShootingDelay = 0.1f,
            },
            hitMask: GunRange.HitMask.With(GlassLayer)
        );
        var shots = range.Gun(config);

        shots.Gun.StartShooting();
        range.Seconds(1f);
        var held = shots.Launched;
        shots.Gun.EndShooting(false);
        range.Seconds(1f);

        Assert.Equal(shotsFired, held);
        Assert.Equal(shotsFired, shots.Launched);
    }
}
