/*
 * Shoots a pooled crossbow bolt at a target 8 away and follows its life: it lands one hit, moves
 * along with the target, and is switched off once its live time has run. The same path is taken
 * with and without a bolt that the pool made beforehand.
 */
using _project.Pools;
using _project.Weapons;
using _project.Weapons.Configs;
using _project.Weapons.Launchers;
using _project.Weapons.Projectiles;
using Cordon.Content.Guns;
using Cordon.Engine.Pools;
using Cordon.Game.Tests.Player.DamageModel;

namespace Cordon.Game.Tests.Player.Weapons;

public sealed class BoltTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_crossbows_bolt_sticks_in_what_it_hurts_and_goes_back_to_its_pool_by_its_time(
        bool preloaded
    )
    {
        using var range = new GunRange();
        var target = GunRange.TargetAt(8, target: new Target { BlockStamina = 1f });
        target.Owner.Add(new ParentForPooledObjects());
        range.SyncPhysics();
        var bolt = BoltTemplate.Create(null);
        // A bolt made ahead of play has met no container yet; it must still hurt.
        if (preloaded)
            ObjectPools.Of(range.Host.Runtime).CreatePool(bolt, new PoolSettings { Preload = 1 });
        var shots = range.Gun(
            GunRange.Config(EWeaponId.CROSSBOW, EWeaponEmitType.OneShot, speed: 60f),
            () => new ProjectileWeaponLauncher { ProjectileTemplate = bolt }
        );

        shots.Gun.StartShooting();
        shots.Gun.EndShooting(false);
        // At a speed of 60 the flight takes about 8 / 60 = 0.13 s, some 8 frames, so 120 is only a
        // limit for a bolt that misses.
        range.Host.RunUntil(() => target.Landed.Count > 0, 120);
        range.Host.RunFrames(1);
        var pools = ObjectPools.Of(range.Host.Runtime);
        var flown = Assert.Single(
            range.Host.Runtime.Scenes.Active!.Roots,
            root => root.GetComponent<Projectile>() is not null && root.ActiveInHierarchy
        );
        Assert.True(pools.IsClone(flown));

        Assert.Single(target.Landed);
        // Only the target is moved sideways. The bolt flew along x = 0, so an x near 0.5 shows
        // that it is attached.
        target.Owner.Transform.Position += new System.Numerics.Vector3(0.5f, 0, 0);
        range.Host.RunFrames(2);
        Assert.InRange(flown.Transform.Position.X, 0.4f, 0.6f);

        range.Seconds(BoltTemplate.LiveTimeSeconds);
        Assert.False(flown.ActiveInHierarchy);
        Assert.Single(target.Landed);
    }
}
