/*
 * Plans hits through a DamageApplier and checks where, when and in what order they land. TryHit
 * only queues a hit, and the frames run afterwards deliver it, so tests read planned sums and
 * planning events before running frames and read Landed after. The list form of TryHit also
 * reports block values, while the single-target form returns only whether the hit was accepted.
 * Each test builds its own DamageWorld, which must exist before any target or hit is made.
 */
using System.Numerics;
using _project.Damage;
using _project.Damage.Effects;
using _project.Damage.Raycasts;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;
using Cordon.Engine.Physics;

namespace Cordon.Game.Tests.Player.DamageModel;

public sealed class DamageApplierTests
{
    private sealed record Bullet(LayerMask HitMask, LayerMask DamageMask) : IBulletCastSettings
    {
        public float RaycastDistance => 50f;
        public Vector2 RadiusRange => new(0.05f, 0.3f);
    }

    [Fact]
    public void A_box_met_by_a_bullet_cast_takes_the_hit_and_shows_its_effect_behind_a_nearer_wall()
    {
        using var world = new DamageWorld();
        var box = Target.On(
            "Zombie",
            new Vector3(0, 0, 5),
            new Target { Effect = new HitEffectConfig { Type = EEffectType.DEDIDI_HIT } },
            layer: 3
        );
        var wall = new SceneObject("Wall") { Layer = 4 };
        wall.Transform.Position = new Vector3(0, 0, 3);
        wall.Add(new BoxCollider { Size = new Vector3(3, 3, 0.2f) });
        wall.Add(new SurfaceDamageable());
        // No frame has run since the objects were placed, so their positions are pushed to the
        // physics world by hand before the cast.
        PhysicsWorld.Of(world.Host.Runtime).SyncTransforms();

        var casts = new BulletsRaycastsProcessor(64, 32);
        var count = casts.GetRaycasts(
            new Bullet(LayerMask.Of(3, 4), LayerMask.Of(3)),
            Vector3.Zero,
            Vector3.UnitZ
        );

        // The wall's layer 4 is in the hit mask but not in the damage mask. It is still reported,
        // first because it is nearer, and it does not stop the cast from reaching the box at z 5.
        Assert.Equal(2, count);
        Assert.Same(wall, casts.RaycastHits[0].Collider.Owner);
        Assert.Same(box.Owner, casts.RaycastHits[1].Collider.Owner);
        var targets = new List<IDamageable> { box };
        Assert.True(world.Applier.TryHit(targets, DamageWorld.Hit(3f), out _, out _));
        // Acceptance is not landing: the hit has no travel time, yet it still waits for the next
        // frame.
        Assert.Empty(box.Landed);
        world.Host.RunFrames(1);
        Assert.Equal(3f, Assert.Single(box.Landed).Damage.DamageAmount);
        Assert.Equal([EEffectType.DEDIDI_HIT], world.Effects.Spawned);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    public void A_planned_hit_lands_on_the_first_check_whose_steps_cover_its_travel_time(
        float travel
    )
    {
        using var world = new DamageWorld();
        var target = Target.On("Target", Vector3.Zero, new Target());
        var plannedAt = Time.TimeSinceStart;
        var step = Time.FixedDeltaTime;

        world.Applier.TryHit(target, DamageWorld.Hit(1f, travel), false);
        Assert.Equal(1f, world.Applier.GetPlannedDamage(target));
        world.Host.RunUntil(() => target.Landed.Count > 0, 120);

        var landedAfter = Assert.Single(target.Landed).Time - plannedAt;
        // Landing is checked in steps, so it may come up to one step early or two late. With a
        // step of 0.02, a travel of 0.25 must land between 0.23 and 0.29, give or take the float
        // tolerance.
        Assert.InRange(landedAfter, travel - step - 1e-4f, travel + 2 * step + 1e-4f);
        Assert.Equal(0f, world.Applier.GetPlannedDamage(target));
    }

    [Fact]
    public void Hits_land_in_planning_order_and_a_listed_collider_reports_its_largest_blocks()
    {
        using var world = new DamageWorld();
        var order = new List<string>();
        var a = Target.On("A", Vector3.Zero, new Target { BlockDamage = 0.2f, BlockStamina = 1f });
        var b = Target.On(
            "B",
            Vector3.One,
            new Target
            {
                BlockDamage = 0.5f,
                BlockStamina = 3f,
                Multiplier = 2f,
            }
        );
        world.Applier.DamageApplied += (t, _) => order.Add(((Component)t).Owner.Name);

        Assert.True(
            world.Applier.TryHit([a, b], DamageWorld.Hit(4f), out var block, out var stamina)
        );
        // Each block value is the largest among the listed targets, not a sum: 0.5 from 0.2 and
        // 0.5, and 3 from 1 and 3.
        Assert.Equal((0.5f, 3f), (block, stamina));
        // Targets that refuse damage still make the list call return true, but they add nothing to
        // the blocks. The earlier hits were accepted while CanTake was true, so they land even
        // though it is false by then.
        a.CanTake = b.CanTake = false;
        Assert.True(world.Applier.TryHit([a, b], DamageWorld.Hit(4f), out block, out stamina));
        Assert.Equal((0f, 0f), (block, stamina));
        // An empty list and a zero amount are both turned down, so neither adds a landing to the
        // order checked below.
        Assert.False(world.Applier.TryHit([], DamageWorld.Hit(4f), out _, out _));
        Assert.False(world.Applier.TryHit(a, DamageWorld.Hit(0f), false));
        world.Host.RunFrames(2);

        Assert.Equal(["A", "B"], order);
        // One landing of 4 times the multiplier 2; the second hit, planned while B refused damage,
        // never arrives.
        Assert.Equal(8f, Assert.Single(b.Landed).Damage.DamageAmount);
    }

    [Fact]
    public void Planned_sums_stay_with_their_own_targets_as_hits_land_and_go_on_unload()
    {
        using var world = new DamageWorld();
        var a = Target.On("A", Vector3.Zero, new Target());
        var b = Target.On("B", Vector3.One, new Target { Multiplier = 2f });
        world.Applier.TryHit(a, DamageWorld.Hit(1f), false);
        world.Applier.TryHit(b, DamageWorld.Hit(1f, 0.3f), false);
        world.Applier.TryHit(a, DamageWorld.Hit(2f, 0.3f), false);
        world.Applier.TryHit(b, DamageWorld.Hit(3f), false);
        // Planned sums already include the multiplier: A holds 1 + 2 = 3 and B holds (1 + 3) * 2 =
        // 8.
        Assert.Equal(
            (3f, 8f),
            (world.Applier.GetPlannedDamage(a), world.Applier.GetPlannedDamage(b))
        );

        world.Host.RunFrames(1);
        // The hits without travel have landed and left the sums. What remains is the delayed pair:
        // 2 for A, and 1 * 2 for B.
        Assert.Equal(
            (2f, 2f),
            (world.Applier.GetPlannedDamage(a), world.Applier.GetPlannedDamage(b))
        );
        world.Host.RunUntil(() => a.Landed.Count == 2 && b.Landed.Count == 2, 120);
        Assert.Equal(
            (0f, 0f),
            (world.Applier.GetPlannedDamage(a), world.Applier.GetPlannedDamage(b))
        );

        // The unload has to clear the sum as well as the hit, or the next hit would read as 5 + 1
        // instead of 1.
        world.Applier.TryHit(a, DamageWorld.Hit(5f, 0.3f), false);
        world.Levels.Unload();
        Assert.Equal(0f, world.Applier.GetPlannedDamage(a));
        world.Applier.TryHit(a, DamageWorld.Hit(1f), false);
        Assert.Equal(1f, world.Applier.GetPlannedDamage(a));
    }

    [Fact]
    public void A_target_listener_hears_its_own_resolved_hits_after_every_hit_listener_until_it_stops()
    {
        using var world = new DamageWorld();
        var armour = Target.On("Armour", Vector3.Zero, new Armour());
        var body = Target.On("Body", Vector3.Zero, new Target { Armour = armour });
        var other = Target.On("Other", Vector3.One, new Target());
        var heard = new List<string>();
        world.Applier.DamagePlanned += (t, _) => heard.Add("any " + ((Component)t).Owner.Name);
        DamagePlanedDelegate onBody = (t, d) =>
            heard.Add($"body {((Component)t).Owner.Name} {d.DamageAmount}");
        DamagePlanedDelegate onArmour = (t, _) => heard.Add("armour " + ((Component)t).Owner.Name);
        world.Applier.ListenPlannedOn(body, onBody);
        world.Applier.ListenPlannedOn(armour, onArmour);

        // The armour is whole, so this hit resolves to it: the armour's listener hears it and the
        // body's does not. After Break the same call resolves to the body.
        world.Applier.TryHit(body, DamageWorld.Hit(1f), false);
        armour.Break(DamageWorld.Hit(1f));
        world.Applier.TryHit(body, DamageWorld.Hit(2f), false);
        world.Applier.TryHit(other, DamageWorld.Hit(3f), false);
        world.Applier.StopListeningPlannedOn(body, onBody);
        world.Applier.TryHit(body, DamageWorld.Hit(4f), false);

        // In each pair the general listener comes before the target's own. The last body hit has
        // only the general entry, because onBody was removed before it was planned.
        Assert.Equal(
            ["any Armour", "armour Armour", "any Body", "body Body 2", "any Other", "any Body"],
            heard
        );
    }

    /// <summary>
    /// A breaking hit uses up BreakingHitRoom places of the frame's allowance, so fewer fit. With
    /// limits of 32 and 4, for example, 32 plain hits or 8 breaking ones would land in the first
    /// frame.
    /// </summary>
    [Theory]
    [InlineData(false, DamageApplier.HitsPerFrame)]
    [InlineData(true, DamageApplier.HitsPerFrame / DamageApplier.BreakingHitRoom)]
    public void Hits_that_break_their_targets_take_more_of_a_frames_room(bool breaking, int first)
    {
        using var world = new DamageWorld();
        var targets = Enumerable
            .Range(0, DamageApplier.HitsPerFrame)
            .Select(i => Target.On($"T{i}", Vector3.Zero, new Breakable { Breaks = breaking }))
            .ToList();
        foreach (var target in targets)
            world.Applier.TryHit(target, DamageWorld.Hit(1f), false);

        world.Host.RunFrames(1);
        Assert.Equal(first, targets.Count(t => t.Landed.Count > 0));
        // The applier reports holding back only when some of the queued hits did not fit into the
        // frame.
        Assert.Equal(first < targets.Count, world.Applier.IsHoldingBack);
        world.Host.RunFrames(DamageApplier.BreakingHitRoom);
        Assert.All(targets, t => Assert.Single(t.Landed));
    }

    private sealed class Breakable : Target
    {
        public bool Breaks { get; init; }

        /// <summary>
        /// CanTake turns false inside Hit, so the applier can tell that a hit broke its target only
        /// once Hit has returned.
        /// </summary>
        public override void Hit(Damage damage)
        {
            base.Hit(damage);
            CanTake = !Breaks;
        }
    }

    /// <summary>
    /// The receiver is chosen when the hit is planned. The first hit goes to the armour as 4 * 0.5
    /// = 2 and stays there although the armour breaks during the 0.1 s of travel; the second,
    /// planned after the break, reaches the body with its full 4.
    /// </summary>
    [Fact]
    public void Unbroken_armour_takes_the_hit_and_keeps_it_even_when_broken_before_it_lands()
    {
        using var world = new DamageWorld();
        var armour = Target.On("Armour", Vector3.Zero, new Armour { Multiplier = 0.5f });
        var body = Target.On("Body", Vector3.Zero, new Target { Armour = armour });

        world.Applier.TryHit(body, DamageWorld.Hit(4f, 0.1f), false);
        armour.Break(DamageWorld.Hit(1f));
        world.Applier.TryHit(body, DamageWorld.Hit(4f), false);
        world.Host.RunFrames(12);

        Assert.Equal(2f, Assert.Single(armour.Landed).Damage.DamageAmount);
        Assert.Equal(4f, Assert.Single(body.Landed).Damage.DamageAmount);
    }

    [Fact]
    public void Unloading_the_level_drops_hits_in_flight_and_a_throwing_target_stops_no_other_hit()
    {
        using var world = new DamageWorld();
        var target = Target.On("Target", Vector3.Zero, new Target());
        var thrower = Target.On("Thrower", Vector3.Zero, new Throwing());
        world.Applier.TryHit(target, DamageWorld.Hit(1f, 0.2f), false);
        world.Levels.Unload();
        // Thirty frames, half a second at sixty a second, outlast the 0.2 s of travel, so an empty
        // Landed means the hit was dropped and not merely late.
        world.Host.RunFrames(30);
        Assert.Empty(target.Landed);

        // The exception text is announced before the hit lands, so the host's log knows to expect
        // it.
        world.Host.Logged.Expect("Throwing->Hit");
        world.Applier.TryHit(thrower, DamageWorld.Hit(1f), false);
        // Planned after the thrower, so this hit is reached only if the exception does not end the
        // pass over the queue.
        world.Applier.TryHit(target, DamageWorld.Hit(1f), false);
        world.Host.RunFrames(2);
        Assert.Single(target.Landed);
    }

    private sealed class Throwing : Target
    {
        public override void Hit(Damage damage) =>
            throw new InvalidOperationException("Throwing->Hit");
    }
}
