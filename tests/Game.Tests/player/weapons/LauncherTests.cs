/*
 * Fires guns on a test range and checks what reaches the targets: pellet damage and stopping,
 * shotgun spread, hitscan delay, crossbow flight and a launcher with no template. Each test places
 * its targets, syncs physics, builds a gun from a config, then presses and releases the trigger,
 * because these OneShot guns fire on release. Frames are then run so that hits can land, and the
 * tests read the Landed list of each target together with the launches the gun recorded. A gun
 * uses the range's default launcher unless the test passes its own factory.
 */
using System.Numerics;
using _project.Pools;
using _project.Weapons;
using _project.Weapons.Configs;
using _project.Weapons.Launchers;
using _project.Weapons.Projectiles;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;
using Cordon.Engine.Physics;
using Cordon.Game.Tests.Player.DamageModel;

namespace Cordon.Game.Tests.Player.Weapons;

public sealed class LauncherTests
{
    [Fact]
    public void A_pellet_loses_damage_and_stamina_to_each_target_and_stops_where_stamina_runs_out()
    {
        // The pellet starts with 10 damage and 10 stamina. The first target takes 4 stamina and a
        // quarter of the damage, leaving 6 and 7.5. The second needs 7, more than is left, so it
        // is still hit for 7.5 but ends the flight before the third.
        using var range = new GunRange();
        var first = GunRange.TargetAt(
            3,
            target: new Target { BlockStamina = 4f, BlockDamage = 0.25f }
        );
        var second = GunRange.TargetAt(5, target: new Target { BlockStamina = 7f });
        var third = GunRange.TargetAt(7);
        range.SyncPhysics();
        var shots = range.Gun(
            GunRange.Config(EWeaponId.HUNTING_RIFLE, EWeaponEmitType.OneShot, stamina: 10f)
        );

        // A release with no press before it must not fire; a stray shot here would give the first
        // target a second hit and fail the Single check below.
        shots.Gun.EndShooting(false);
        shots.Gun.StartShooting();
        shots.Gun.EndShooting(false);
        range.Host.RunFrames(3);

        Assert.Equal(10f, Assert.Single(first.Landed).Damage.DamageAmount);
        Assert.Equal(7.5f, Assert.Single(second.Landed).Damage.DamageAmount);
        Assert.Empty(third.Landed);
    }

    [Fact]
    public void A_shotgun_blast_is_one_launch_of_spread_pellets_that_each_hit()
    {
        using var range = new GunRange();
        var wall = GunRange.TargetAt(5);
        range.SyncPhysics();
        var shots = range.Gun(GunRange.Config(EWeaponId.R870, EWeaponEmitType.OneShot, pellets: 5));

        shots.Gun.StartShooting();
        shots.Gun.EndShooting(false);
        range.Host.RunFrames(3);

        Assert.Equal(1, shots.Launched);
        var pellets = Assert.Single(shots.Pellets);
        Assert.Equal(5, pellets.Length);
        // The first pellet flies exactly along the aim, and only the other four are spread.
        Assert.Equal(Vector3.UnitZ, pellets[0]);
        foreach (var pellet in pellets[1..])
        {
            // Rounding can push the dot product of two unit vectors just past 1, where Acos
            // returns NaN, hence the clamp.
            var degrees =
                MathF.Acos(Math.Clamp(Vector3.Dot(pellet, Vector3.UnitZ), -1f, 1f))
                * 180f
                / MathF.PI;
            Assert.InRange(degrees, 1f, 8f);
        }
        Assert.Equal(5, wall.Landed.Count);
    }

    [Fact]
    public void Hitscan_hits_land_after_their_travel_time()
    {
        using var range = new GunRange();
        var target = GunRange.TargetAt(20);
        range.SyncPhysics();
        var shots = range.Gun(GunRange.Config(EWeaponId.M1A, EWeaponEmitType.OneShot, speed: 40f));
        var firedAt = Time.TimeSinceStart;

        shots.Gun.StartShooting();
        shots.Gun.EndShooting(false);
        range.Host.RunUntil(() => target.Landed.Count > 0, 120);

        // 20 units at 40 a second take 0.5 s; the margin of 0.05 s absorbs frame steps.
        Assert.InRange(target.Landed[0].Time - firedAt, 0.45f, 0.55f);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_crossbow_bolt_flies_lands_its_hit_after_the_flight_and_sticks_where_it_may(
        bool targetHoldsBolts,
        bool sticks
    )
    {
        using var range = new GunRange();
        // A target without block stamina lets bolts through; this one stops them.
        var target = GunRange.TargetAt(10, target: new Target { BlockStamina = 1f });
        if (targetHoldsBolts)
            target.Owner.Add(new ParentForPooledObjects());
        range.SyncPhysics();
        // Collects each bolt the template factory builds, so the test can prove that one shot
        // makes exactly one and inspect it afterwards.
        var made = new List<SceneObject>();
        var bolt = new Template(
            "Bolt",
            () =>
            {
                var obj = new SceneObject("Bolt");
                made.Add(obj);
                obj.Add(new SphereCollider { Radius = 0.05f, IsTrigger = true });
                obj.Add(new Rigidbody { UseGravity = false });
                obj.Add(new ParentablePoolObject());
                obj.Add(new Projectile());
                return obj;
            }
        );
        var shots = range.Gun(
            GunRange.Config(EWeaponId.CROSSBOW, EWeaponEmitType.OneShot, speed: 20f),
            () => new ProjectileWeaponLauncher { ProjectileTemplate = bolt }
        );
        var firedAt = Time.TimeSinceStart;

        shots.Gun.StartShooting();
        shots.Gun.EndShooting(false);
        range.Host.RunFrames(3);
        // Three frames are far too few for the flight, so a hit here would mean damage was dealt
        // at launch.
        Assert.Empty(target.Landed);
        range.Host.RunUntil(() => target.Landed.Count > 0, 120);

        // The bolt leaves a tenth of a second after the shot and covers 10 units at 20 a second.
        Assert.InRange(Assert.Single(target.Landed).Time - firedAt, 0.5f, 0.75f);
        var flown = Assert.Single(made);
        // A bolt that may stick stays active in the scene, while one that may not is switched off.
        // In both cases its Projectile component has stopped.
        Assert.Equal(sticks, flown.ActiveInHierarchy);
        Assert.False(flown.GetComponent<Projectile>()!.IsActive);
        if (sticks)
        {
            // Moving the target one unit along X must carry the stuck bolt from about 0 to about
            // 1, which shows that it follows the target.
            target.Owner.Transform.Position += new Vector3(1, 0, 0);
            range.Host.RunFrames(2);
            Assert.InRange(flown.Transform.Position.X, 0.9f, 1.1f);
        }
    }

    [Fact]
    public void A_projectile_gun_without_a_template_warns_and_fires_nothing()
    {
        using var range = new GunRange();
        range.Host.Logged.Expect("ProjectileFactory->InstantiateTemplate->template is NULL");
        var shots = range.Gun(
            GunRange.Config(EWeaponId.RECURVEBOW, EWeaponEmitType.OneShot, speed: 20f),
            () => new ProjectileWeaponLauncher()
        );

        shots.Gun.StartShooting();
        shots.Gun.EndShooting(false);
        range.Seconds(0.5f);

        // The shot still counts as launched and costs a round, 30 down to 29, although no
        // projectile could be made.
        Assert.Equal(1, shots.Launched);
        Assert.Equal(29, shots.Gun.Clip.CurrentAmmoCount);
    }
}
