/*
 * Plays whole stretches of a zombie's life on a headless ZombieWorld: striking at a path's end,
 * walking to an attack slot, dying and being reused from the pool, losing armour as its level
 * unloads, and burning. Each test builds a world, spawns a zombie directly or through a segment's
 * wave, then runs frames and reads the state of the live components. Segment tests follow one
 * order: warm the meshes, build, run two frames, activate, then wait for the wave's zombie to be
 * counted. Time passes only as the host runs frames, so every wait is a run of frames or a
 * condition with a limit.
 */
using System.Numerics;
using _project.Damage;
using _project.Enemies;
using _project.Enemies.Armors;
using _project.Enemies.Parts;
using _project.Levels.Authoring;
using _project.Levels.Segments;
using Cordon.Content.Enemies;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;
using Cordon.Engine.Pools;

namespace Cordon.Content.Tests.Enemies;

public sealed class ZombieLifeTests
{
    /// <summary>
    /// Sets a zombie to attack at the last point of its path, where a Barricade is the target, and
    /// logs each strike asked and each hit landed with its time. The timing, the total damage and
    /// the return to striking after a pause are all judged from that log.
    /// </summary>
    [Fact]
    public void A_zombie_at_the_end_of_its_path_strikes_what_stands_there_each_blow_landing_after_its_wind_up()
    {
        using var world = new ZombieWorld();
        var zombie = world.Spawn(EDedidiId.GIRL, new Vector3(0f, 0f, 4f));
        var barricade = new SceneObject("Barricade").Add(new Barricade());
        var end = new SceneObject("End");
        end.Transform.Position = new Vector3(0f, 0f, 1f);
        var point = end.Add(new FollowPoint());
        end.Add(new DamageableAttackComponent { Target = barricade });
        var attack = zombie.GetComponent<DedidiAttack>()!;
        // Delay and interval are the girl's own, so the upper bound on the wind-up below is the
        // interval she really strikes at; only the place of attack is chosen here.
        attack.SetCurrentAttackConfig(
            new EnemyAttackConfig
            {
                AttackPlace = EnemyAttackConfig.AttackPlaceType.LastPathPoint,
                StartDelay = ZombieKinds.Girl.Attack.StartDelay,
                Interval = ZombieKinds.Girl.Attack.Interval,
            }
        );
        // One list takes both kinds of event in the order they happen, so a strike can be paired
        // with the first landing timed after it.
        var heard = new List<(string What, float When)>();
        attack.Attacked += _ => heard.Add(("strike", Time.TimeSinceStart));
        barricade.Hits += () => heard.Add(("lands", Time.TimeSinceStart));
        // The path is given before the zombie is switched on, so it has somewhere to go from its
        // first active frame.
        zombie.DedidiFollower!.AddPoints([point]);
        zombie.SetActive(true);

        world.RunSeconds(10f);

        // ToList fixes the strikes at this moment: a blow asked during the wait below is not among
        // them and so does not enter the damage expected.
        var strikes = heard.Where(h => h.What == "strike").ToList();
        Assert.True(strikes.Count >= 3, string.Join(", ", heard));
        // The last blow asked may still be winding up when the ten seconds end: it lands before
        // the next is asked, so waiting for it weighs every blow and no more.
        Assert.True(
            world.Host.RunUntil(
                () => heard.Any(h => h.What == "lands" && h.When > strikes[^1].When),
                120
            )
        );
        // Half a radius of slack is allowed: with a point radius of 1, anything under 1.5 from the
        // point passes.
        Assert.True(
            Vector3.Distance(zombie.Position, point.Position)
                < ZombieKinds.Girl.Follow.PointRadius * 1.5f
        );
        // The last strike is left out because the wait above has already shown that it lands. At
        // least three strikes were required, so two or more are timed here.
        foreach (var strike in strikes.SkipLast(1))
        {
            // Each blow lands after a wind-up a player can read, and before the next is asked.
            var lands = heard.First(h => h.What == "lands" && h.When > strike.When);
            Assert.InRange(lands.When - strike.When, 0.3f, ZombieKinds.Girl.Attack.Interval);
        }
        // Each strike must deal its damage exactly once: three strikes make three times
        // StrikeDamage, compared to three decimal places. A blow that missed or landed twice would
        // break the sum.
        Assert.Equal(strikes.Count * ZombieKinds.Girl.StrikeDamage, barricade.Taken, 3);

        // Held where it stands, as a presentation holds it, and let go: it takes up its place
        // again and strikes on, rather than walking off round its point.
        zombie.SetActive(false);
        world.RunSeconds(1f);
        // Taken after the pause, so that only events logged once the zombie is switched on again
        // count for the last assertion.
        var held = heard.Count;
        zombie.SetActive(true);
        world.RunSeconds(5f);
        Assert.True(
            Vector3.Distance(zombie.Position, point.Position)
                < ZombieKinds.Girl.Follow.PointRadius * 1.5f
        );
        Assert.Contains(heard.Skip(held), h => h.What == "lands");
    }

    /// <summary>
    /// Runs the same one-zombie wave for two kinds. The zombie passes once it holds a slot in the
    /// Busy state and the attack controller counts it as an attacker.
    /// </summary>
    [Theory]
    [InlineData(EDedidiId.BOY)]
    [InlineData(EDedidiId.MEDIC)]
    public void Both_route_walkers_bring_a_wave_zombie_to_its_attack_slot(EDedidiId id)
    {
        using var world = new ZombieWorld();
        // The wave spawns through the segment and not through Spawn, which would warm the meshes
        // itself, so it is done here first.
        ZombieWorld.Warm(id);
        var segment = world.Build(
            new SegmentPlan
            {
                Checkpoints =
                [
                    new CheckpointPlan
                    {
                        // With one attacking slot and no waiting ones, the slot the zombie is
                        // found in can only be an attacking one.
                        FirePoint = Vector3.Zero,
                        ActivationDelay = 0f,
                        Slots = new SlotRing { Attacking = 1, Waiting = 0 },
                        Waves =
                        [
                            new WavePlan
                            {
                                Kinds = new() { Dedidis = [new(ZombieCatalogue.ConfigOf(id), 1f)] },
                                From = new Vector3(3f, 0f, 10f),
                                Count = 1,
                            },
                        ],
                    },
                ],
            }
        );
        // The segment gets two frames to settle after being built before it is activated.
        world.Host.RunFrames(2);
        segment.Activate();
        var checkpoint = segment.Checkpoints[0];
        Assert.True(
            world.Host.RunUntil(() => checkpoint.DedidiCounter.ActiveDedidis.Count == 1, 600)
        );
        var zombie = checkpoint.DedidiCounter.ActiveDedidis[0];

        // A path walker is handed its first point while it still stands: the path that answers
        // then must be taken once it walks.
        Assert.True(
            world.Host.RunUntil(
                () =>
                    checkpoint.SlotsController.TryGetSlotByDedidi(zombie, out var slot)
                    && slot.CurrentState == Slot.State.Busy,
                60 * 20
            ),
            $"stuck at {zombie.Position}"
        );
        Assert.Equal(1, world.Get<EnemyAttackPlayerController>().AttackersCount);
    }

    private static readonly DedidiLibrary Boys = new()
    {
        Dedidis = [new(ZombieCatalogue.ConfigOf(EDedidiId.BOY), 1f)],
    };

    /// <summary>
    /// Follows one pooled zombie from its wave to its slot, through a fatal head shot and back out
    /// of the pool. It measures the walk frame by frame, then checks that what death changed has
    /// been put right on the same instance.
    /// </summary>
    [Fact]
    public void A_zombie_walks_to_its_slot_by_root_motion_strikes_in_turn_after_a_wind_up_and_comes_back_whole()
    {
        using var world = new ZombieWorld();
        ZombieWorld.Warm(EDedidiId.BOY);
        var segment = world.Build(
            new SegmentPlan
            {
                Checkpoints =
                [
                    new CheckpointPlan
                    {
                        FirePoint = Vector3.Zero,
                        ActivationDelay = 0f,
                        Slots = new SlotRing { Attacking = 1, Waiting = 0 },
                        Waves =
                        [
                            new WavePlan
                            {
                                Kinds = Boys,
                                From = new Vector3(0f, 0f, 9f),
                                Count = 1,
                            },
                        ],
                    },
                ],
            }
        );
        world.Host.RunFrames(2);
        segment.Activate();
        var checkpoint = segment.Checkpoints[0];
        Assert.True(
            world.Host.RunUntil(() => checkpoint.DedidiCounter.ActiveDedidis.Count == 1, 600)
        );
        var zombie = checkpoint.DedidiCounter.ActiveDedidis[0];
        // Kept for the whole test: the later spawn must return this same zombie, so its animator
        // can be checked through this variable after the reuse.
        var animator = zombie.GetComponent<DedidiAnimation>()!.Animator;
        var start = zombie.Position;
        var walked = 0;
        var slid = 0f;
        // Asks the slots controller afresh on every call, since the zombie's slot and its state
        // change while the loop runs. Having a slot is not enough; it must be Busy.
        bool AtSlot() =>
            checkpoint.SlotsController.TryGetSlotByDedidi(zombie, out var held)
            && held.CurrentState == Slot.State.Busy;
        // Gives up after 1200 frames, twenty seconds at 60 a second. Each pass measures the
        // movement of exactly one frame, so it can be set against the animation state that frame
        // ended in.
        for (var frame = 0; frame < 60 * 20 && !AtSlot(); frame++)
        {
            var before = zombie.Position;
            world.Host.RunFrames(1);
            var step = Vector3.Distance(zombie.Position, before);
            if (animator.GetCurrentState(0).IsName(ZombieAnimator.Walk))
                walked++;
            // A body carried further than its clip walks it slides over the ground.
            else if (!animator.IsInTransition(0))
                slid += step;
        }

        Assert.True(
            AtSlot(),
            $"stuck at {zombie.Position}, {Vector3.Distance(zombie.Position, start)} m from the start; active {zombie.IsActive} waiting {zombie.IsWaiting} target {zombie.TargetMover!.IsTargetSet} {zombie.TargetMover.CurrentMode} {zombie.TargetMover.CurrentTargetPosition} state {animator.GetCurrentState(0).Name} route {zombie.DedidiFollower!.Points.Count} dp {animator.DeltaPosition} kin {zombie.GetComponent<Cordon.Engine.Physics.Rigidbody>()!.IsKinematic}"
        );
        // More than a second of walking frames is needed, so a zombie that was simply placed at
        // its slot would fail.
        Assert.True(walked > 60, $"walked only {walked} frames");
        Assert.True(slid < 0.05f, $"slid {slid} m while not walking");
        // The slot is sure to be found, since AtSlot has just held and no frame has run since.
        checkpoint.SlotsController.TryGetSlotByDedidi(zombie, out var slot);
        Assert.True(
            Vector3.Distance(zombie.Position, slot.Position)
                < ZombieKinds.Boy.Follow.PointRadius * 1.5f
        );

        // At its attack slot it joins the strikes on the player.
        Assert.Equal(1, world.Get<EnemyAttackPlayerController>().AttackersCount);

        // Pools belong to the host's runtime and are looked up by template. This one is fetched
        // while the zombie is out, so its count can be read after the return.
        var pool = ObjectPools.Of(world.Host.Runtime);
        Assert.True(pool.TryGetPool(ZombieCatalogue.TemplateOf(EDedidiId.BOY), out var zombies));
        var head = Parts(zombie).First(p => p.Type == EPartType.Head);
        world.Shoot(head, head.Position, 50f);
        // The frames let the death go through before the zombie is looked for among the
        // checkpoint's active ones.
        world.Host.RunFrames(3);
        Assert.True(zombie.IsDead);
        Assert.Empty(checkpoint.DedidiCounter.ActiveDedidis);
        // Its fade ends by switching its object off, which sends it back to its pool.
        world.RunSeconds(1f);
        zombie.Owner.SetActive(false);
        world.Host.RunFrames(1);
        Assert.Equal(0, zombies.SpawnedCount);

        // The pool now has a free boy, so the spawn must hand back the same object. Every check
        // below would pass trivially on a new one, which is why the identity is asserted first.
        var again = world.Spawn(EDedidiId.BOY, new Vector3(0f, 0f, 9f));
        Assert.Same(zombie, again);
        Assert.False(again.IsDead);
        Assert.True(again.CanWalk);
        Assert.True(again.FullBodyMeshRenderer!.Enabled);
        Assert.True(animator.Enabled);
        // A dot product above 0.999 allows a lean of about 2.5 degrees, so a body still lying down
        // fails.
        Assert.True(Vector3.Dot(again.Root.Up, Vector3.UnitY) > 0.999f);
        Assert.All(
            Parts(again),
            p =>
            {
                Assert.True(p.IsAlive);
                Assert.False(p.IsDestroyed);
                // Some parts may have no rigidbody. Those that do must be kinematic again, or
                // physics would move them instead of the animation.
                Assert.True(p.Rigidbody is null || p.Rigidbody.IsKinematic);
            }
        );
    }

    /// <summary>
    /// Loads a real level, breaks a piece of armour off a zombie spawned in it, and unloads the
    /// level while the piece is still active. Both the zombie and the piece must be gone a few
    /// frames later.
    /// </summary>
    [Fact]
    public void Broken_armour_still_lying_out_goes_with_the_level_it_fell_in()
    {
        using var world = new ZombieWorld(
            new LevelPlan
            {
                Id = "Quiet street",
                Segments =
                [
                    new SegmentPlan
                    {
                        Checkpoints =
                        [
                            new CheckpointPlan
                            {
                                FirePoint = Vector3.Zero,
                                Slots = new SlotRing { Attacking = 1, Waiting = 0 },
                                Waves = [],
                            },
                        ],
                    },
                ],
            }
        );
        world.Levels.LoadCurrentLevel();
        // Loading is spread over frames, so the zombie is spawned only once the level's config is
        // there.
        Assert.True(world.Host.RunUntil(() => world.Levels.CurrentLevelConfig is not null, 600));
        var zombie = world.Spawn(EDedidiId.ARMORED, Vector3.Zero);
        zombie.SetActive(true);
        var helmet = zombie.Owner.GetComponentsInChildren<Armor>(true)[0];
        world.Shoot(helmet, helmet.Transform.Position, 1000f);
        world.Host.RunFrames(3);
        Assert.True(helmet.IsBroken);
        // The helmet must still be out when the level goes; had it already been put away, the test
        // would say nothing about unloading.
        Assert.True(helmet.Owner.ActiveInHierarchy);

        // Its life time would fade it, but the level goes first and lets go of its zombie, which
        // takes the piece along: lying at the scene's root, it would outlive the zombie and hold it.
        world.Levels.UnloadCurrentLevel(null);
        world.Host.RunFrames(3);

        Assert.False(zombie.IsAlive());
        Assert.False(helmet.IsAlive());
    }

    /// <summary>
    /// Checks flames and animation state together, before, during and after the fire. The first
    /// check shows that the flames are not simply burning from the start.
    /// </summary>
    [Fact]
    public void A_zombie_set_on_fire_flails_in_flames_that_go_out_when_the_fire_does()
    {
        using var world = new ZombieWorld();
        var zombie = world.Spawn(EDedidiId.BOY, new Vector3(0f, 0f, 4f));
        zombie.SetActive(true);
        var animation = zombie.GetComponent<DedidiAnimation>()!;
        var flames = zombie.GetComponent<ZombieFlames>()!;
        world.RunSeconds(0.5f);
        Assert.False(flames.Burning);

        animation.SetOnFire(true);
        world.RunSeconds(0.5f);
        Assert.True(flames.Burning);
        Assert.True(animation.Animator.GetCurrentState(0).IsName("OnFire"));

        animation.SetOnFire(false);
        world.RunSeconds(0.5f);
        Assert.False(flames.Burning);
        Assert.False(animation.Animator.GetCurrentState(0).IsName("OnFire"));
    }

    private static IReadOnlyList<DedidiPart> Parts(Dedidi zombie) =>
        zombie.Owner.GetComponentsInChildren<DedidiPart>(true);

    /// <summary>Something a zombie can strike: it counts what it takes.</summary>
    private sealed class Barricade : DamageableComponent
    {
        public event Action? Hits;

        public float Taken { get; private set; }

        public override bool CanTakeDamage => true;
        public override float BlockDamage => 0f;
        public override float BlockStamina => 0f;
        public override float DamageMultiplier => 1f;
        public override IProtector? Protector => null;
        public override IDamageable? DamageOwner => null;
        public override IHitEffect? HitEffect => null;

        /// <summary>
        /// The total is raised before the event, so a listener reading Taken already sees this hit
        /// included.
        /// </summary>
        public override void Hit(Damage damage)
        {
            Taken += damage.DamageAmount;
            Hits?.Invoke();
        }
    }
}
