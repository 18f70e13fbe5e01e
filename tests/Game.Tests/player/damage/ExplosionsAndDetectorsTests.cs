/*
 * Checks what follows from landed damage: explosions, kill and head-shot detection, summed damage
 * numbers and health events. The systems under test listen to the applier of a DamageWorld once
 * Initialize has been called, so that call comes before any hit is planned. MultikillDetector and
 * DamageSummarizer report from LateTick, which the tests call by hand after a frame has delivered
 * its hits. The Health test needs no world and compares the whole sequence of events.
 */
using System.Numerics;
using _project.Damage;
using _project.Damage.Detectors;
using _project.Damage.Explosions;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;
using Cordon.Engine.Physics;

namespace Cordon.Game.Tests.Player.DamageModel;

public sealed class ExplosionsAndDetectorsTests
{
    /// <summary>
    /// A multiplier of 1 leaves the blast amounts as configured, so the expected numbers follow
    /// from distance alone.
    /// </summary>
    private sealed class Power(float value) : IEnemyHealthPowerMultiplier
    {
        public float GetCurrentPowerMultiplier() => value;
    }

    private sealed class Switches : IBadgesActivator, IDamageNumbersSwitch
    {
        public bool IsActive => true;
        public bool IsDamageNumbersActive => true;
    }

    /// <summary>
    /// Damage falls in a straight line from 100 at the centre to nothing at radius 4, so distances
    /// of 1, 2 and 3 give 75, 50 and 25. Only layer 3 is caught.
    /// </summary>
    private static BaseExplosionConfig Blast() =>
        new()
        {
            ImpactRadius = 4f,
            ImpactLayerMask = LayerMask.Of(3),
            DamageAmountData = new DamageAmountData { BaseAmount = 100f },
        };

    [Fact]
    public void A_shot_barrel_blasts_its_neighbours_by_distance_and_its_armour_stands_in_for_the_body()
    {
        using var world = new DamageWorld();
        using var explosions = new ExplosionsSystem(world.Applier, new Power(1f));
        explosions.Initialize();
        var barrel = Target.On("Barrel", new Vector3(0, 0, 0), new Prop(), layer: 3);
        barrel.Owner.Add(new ExplosiableDamageable { Config = Blast() });
        var near = Target.On("Near", new Vector3(1, 0, 0), new Target(), layer: 3);
        var far = Target.On("Far", new Vector3(0, 0, 3), new Target(), layer: 3);
        // Layer 9 is outside the blast's mask, so the armour can be hurt only by standing in for
        // the body, whose distance of 2 gives it 50.
        var armour = Target.On("Armour", new Vector3(-2, 0, 0), new Armour(), layer: 9);
        var body = Target.On(
            "Body",
            new Vector3(-2, 0, 0),
            new Target { Armour = armour },
            layer: 3
        );
        // The centre lies beyond the radius of 4, and the near face of the unit box only just
        // reaches it.
        var outside = Target.On("Outside", new Vector3(0, 0, 4.5f), new Target(), layer: 3);
        var exploded = 0;
        explosions.Exploded += (_, _) => exploded++;
        PhysicsWorld.Of(world.Host.Runtime).SyncTransforms();

        // Two equal hits land on the barrel together, but it may go off only once; a second blast
        // would also give the neighbours a second landing.
        world.Applier.TryHit(barrel, DamageWorld.Hit(0.01f, 0.1f), false);
        world.Applier.TryHit(barrel, DamageWorld.Hit(0.01f, 0.1f), false);
        world.Host.RunFrames(12);

        Assert.Equal(1, exploded);
        Assert.Equal(75f, Assert.Single(near.Landed).Damage.DamageAmount, 3);
        Assert.Equal(25f, Assert.Single(far.Landed).Damage.DamageAmount, 3);
        Assert.Equal(50f, Assert.Single(armour.Landed).Damage.DamageAmount, 3);
        Assert.Empty(body.Landed);
        Assert.Empty(outside.Landed);
        Assert.Equal(EDamageType.Explosion, near.Landed[0].Damage.Type);
    }

    [Fact]
    public void Zombies_killed_together_count_once_as_a_multi_kill_and_a_shot_head_reports_a_head_shot()
    {
        using var world = new DamageWorld();
        var switches = new Switches();
        using var deaths = new DedidiDeathDetector(world.Applier, switches);
        using var heads = new DedidiHeadshotDetector(world.Applier, switches);
        using var multi = new MultikillDetector(
            world.Applier,
            switches,
            new MultikillDetector.Config
            {
                ImportantMask = LayerMask.Everything,
                ImportantDamageType = EDamageType.All,
            }
        );
        deaths.Initialize();
        heads.Initialize();
        multi.Initialize();
        int died = 0,
            headShots = 0;
        var multiKills = new List<int>();
        deaths.Detected += () => died++;
        heads.Detected += () => headShots++;
        multi.Detected += multiKills.Add;
        var a = Part.OnZombie("A", Vector3.Zero, head: true);
        var b = Part.OnZombie("B", Vector3.One);

        // The head has 10 health, so nine hits only wound it and the tenth kills. The head-shot
        // count of 1 shows that the wounding hits are not reported.
        for (var i = 0; i < 10; i++)
            world.Applier.TryHit(a, DamageWorld.Hit(1f), false);
        world.Applier.TryHit(b, DamageWorld.Hit(10f), false);
        // This hit finds the part already at zero health, so it must not count as another death.
        world.Applier.TryHit(b, DamageWorld.Hit(10f), false);
        world.Host.RunFrames(1);
        multi.LateTick();
        // The second tick shows that a reported group is cleared: without that, the list would
        // hold two entries.
        multi.LateTick();

        Assert.Equal(2, died);
        Assert.Equal(1, headShots);
        Assert.Equal([2], multiKills);
    }

    [Fact]
    public void A_blast_through_a_crowd_lands_nearest_first_over_a_few_frames_each_hit_once_and_one_multi_kill()
    {
        using var world = new DamageWorld();
        using var explosions = new ExplosionsSystem(world.Applier, new Power(1f));
        explosions.Initialize();
        var switches = new Switches();
        using var deaths = new DedidiDeathDetector(world.Applier, switches);
        using var multi = new MultikillDetector(
            world.Applier,
            switches,
            new MultikillDetector.Config
            {
                ImportantMask = LayerMask.Everything,
                ImportantDamageType = EDamageType.All,
            }
        );
        deaths.Initialize();
        multi.Initialize();
        var died = 0;
        var multiKills = new List<int>();
        deaths.Detected += () => died++;
        multi.Detected += multiKills.Add;
        // Placed far to near, so the order found is not already the order of distance.
        const int crowd = DamageApplier.HitsPerFrame * 2 + 10;
        // Radii shrink by 0.02 from 3.5, so no two zombies are equally far away and all stand
        // inside the blast. Even the farthest takes 100 * (1 - 3.5 / 4) = 12.5, more than its 10
        // health. The radius stays positive only while i is below 175, which limits how far
        // HitsPerFrame can grow before this layout must change.
        var parts = Enumerable
            .Range(0, crowd)
            .Select(i =>
                Part.OnZombie(
                    $"Z{i}",
                    new Vector3(MathF.Cos(i), 0f, MathF.Sin(i)) * (3.5f - i * 0.02f),
                    layer: 3
                )
            )
            .ToList();
        PhysicsWorld.Of(world.Host.Runtime).SyncTransforms();

        explosions.Explode(0, Time.TimeSinceStart, Blast(), Vector3.Zero);
        world.Host.RunFrames(1);
        // Ticking while hits are still held back must not report a partial group; the final list
        // has one entry for the whole crowd.
        multi.LateTick();
        var first = parts.Where(p => p.Landed.Count > 0).ToList();
        for (var frame = 0; frame < 10; frame++)
        {
            world.Host.RunFrames(1);
            multi.LateTick();
        }

        Assert.InRange(first.Count, 1, DamageApplier.HitsPerFrame);
        // The farthest zombie hit in the first frame is still nearer than the closest one left
        // waiting.
        Assert.True(
            first.Max(p => p.Transform.Position.Length())
                < parts.Except(first).Min(p => p.Transform.Position.Length())
        );
        Assert.All(parts, p => Assert.Single(p.Landed));
        Assert.Equal(crowd, died);
        Assert.Equal([crowd], multiKills);
        Assert.False(world.Applier.IsHoldingBack);
    }

    [Fact]
    public void Five_pellets_on_one_zombie_show_one_summed_number_at_their_mean_point()
    {
        using var world = new DamageWorld();
        var numbers = new List<DamageValueModel>();
        using var summarizer = new DamageSummarizer(
            world.Applier,
            new DamageValueSummarizeConfig
            {
                Summarize = true,
                Rules = [new SummarizeRule(LayerMask.Everything, EDamageType.All)],
            },
            LayerMask.Everything,
            new Switches()
        );
        summarizer.Initialize();
        summarizer.Damaged += numbers.Add;
        var part = Part.OnZombie("Z", Vector3.Zero);
        // Enough health to outlive the 10 damage in total, so no death interferes with the
        // summing.
        part.Health = 100f;

        // The pellets arrive from 0 to 0.2 s, so the number has to wait for the last of them. The
        // amounts add up to 5 * 2 = 10, and the points average to (0 + 1 + 2 + 3 + 4) / 5 = 2.
        for (var i = 0; i < 5; i++)
            world.Applier.TryHit(
                part,
                DamageWorld.Hit(2f, i * 0.05f) with
                {
                    HitPoint = new Vector3(i, 0, 0),
                },
                false
            );
        for (var frame = 0; frame < 30; frame++)
        {
            world.Host.RunFrames(1);
            summarizer.LateTick();
        }

        var number = Assert.Single(numbers);
        Assert.Equal(10f, number.DamageAmount);
        Assert.Equal(new Vector3(2, 0, 0), number.Position);
    }

    [Fact]
    public void A_group_shows_once_even_when_its_kill_hit_is_planned_again_and_a_later_burst_gets_its_own_number()
    {
        using var world = new DamageWorld();
        var numbers = new List<float>();
        using var summarizer = new DamageSummarizer(
            world.Applier,
            new DamageValueSummarizeConfig
            {
                Summarize = true,
                Rules = [new SummarizeRule(LayerMask.Everything, EDamageType.All)],
            },
            LayerMask.Everything,
            new Switches(),
            world.Levels
        );
        summarizer.Initialize();
        summarizer.Damaged += number => numbers.Add(number.DamageAmount);
        var part = Part.OnZombie("Z", Vector3.Zero);
        part.Health = 100f;
        // Each frame delivers its hits before the summarizer ticks, so a tick sees everything that
        // landed in that frame.
        void Frames(int count)
        {
            for (var frame = 0; frame < count; frame++)
            {
                world.Host.RunFrames(1);
                summarizer.LateTick();
            }
        }

        // Held in a variable because both later calls must plan the very same hit; two calls to
        // Hit would make two separate ones.
        var kill = DamageWorld.Hit(3f, 0.05f);
        world.Applier.TryHit(part, DamageWorld.Hit(2f, 0.05f), false);
        world.Applier.TryHit(part, kill, false);
        // A part's kill shortcut plans the same hit again under its own id.
        world.Applier.TryHit(part, kill, true);
        Frames(30);
        // 2 + 3 counts the repeated hit once; counting it twice would give 8, and a split group
        // would give more than one number.
        Assert.Equal([5f], numbers);

        // The next burst of the same gun on the same zombie is a group of its own.
        world.Applier.TryHit(part, DamageWorld.Hit(4f, 0.05f), false);
        world.Applier.TryHit(part, DamageWorld.Hit(4f, 0.05f), false);
        Frames(30);
        Assert.Equal([5f, 8f], numbers);

        // Hits dropped by an unload leave no group behind to swallow the next level's numbers.
        world.Applier.TryHit(part, DamageWorld.Hit(1f, 1f), false);
        world.Levels.Unload();
        world.Applier.TryHit(part, DamageWorld.Hit(6f), false);
        Frames(30);
        // The dropped hit of 1 is neither shown nor added, so the last number is 6 and not 7.
        Assert.Equal([5f, 8f, 6f], numbers);
    }

    [Fact]
    public void Health_reports_damage_death_and_revival_in_order_and_ignores_hits_while_dead()
    {
        var health = new Health(new HealthConfig(), new HealthModel());
        var events = new List<string>();
        // The handlers are attached before Initialize, because it raises events of its own: the
        // starting amount of 5, then the revival, then the end of setup.
        health.AmountChanged += a => events.Add($"amount {a}");
        health.Damaged += (h, d) => events.Add($"damaged {h} {d}");
        health.Healed += (h, a) => events.Add($"healed {h} {a}");
        health.Died += () => events.Add("died");
        health.Reborn += () => events.Add("reborn");
        health.Initialized += () => events.Add("initialized");

        health.Initialize();
        health.AddDamage(2f);
        // Health stops at its maximum of 5, but Healed passes on the 10 that was asked for and not
        // the 2 that was gained.
        health.AddHeal(10f);
        // Zero damage raises Damaged without AmountChanged, since the amount stays the same.
        health.AddDamage(0f);
        // The amount stops at 0 while Damaged reports the full 10, and Died follows only after
        // both events.
        health.AddDamage(10f);
        // While dead, neither damage nor healing raises an event; only ResetData brings the health
        // back.
        health.AddDamage(1f);
        health.AddHeal(1f);
        health.ResetData();

        Assert.Equal(
            [
                "amount 5",
                "reborn",
                "initialized",
                "amount 3",
                "damaged 3 2",
                "amount 5",
                "healed 5 10",
                "damaged 5 0",
                "amount 0",
                "damaged 0 10",
                "died",
                "amount 5",
                "reborn",
            ],
            events
        );
    }
}
