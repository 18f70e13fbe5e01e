/*
 * Runs companions in a stepped zombie world, from their spawning to being struck, dying and losing
 * the run. Each test builds its own world, where the companion templates are registered and the
 * controller installed, then gets a companion from a spawn point, either made by hand or built
 * with a level segment. Spawning finishes through a callback, so the tests step the world until
 * the companion appears before they touch her. Losses are counted by listening to the controller's
 * event, which comes some time after the death itself.
 */
using System.Numerics;
using _project.Enemies;
using _project.Enemies.Companions;
using _project.Levels.Authoring;
using _project.Levels.Segments;
using Cordon.Content.Npcs;
using Cordon.Content.Tests.Enemies;
using Cordon.Engine.Objects;

namespace Cordon.Content.Tests.Npcs;

public sealed class CompanionTests
{
    // A level of one empty segment, so there is a level to unload.
    private static readonly LevelPlan Street = new()
    {
        Id = "Street",
        Segments =
        [
            new SegmentPlan
            {
                Checkpoints = [new CheckpointPlan { FirePoint = new Vector3(0f, 0f, -20f) }],
            },
        ],
    };

    /// <summary>
    /// Registers the templates on the current runtime before installing the controller that is
    /// handed their library, and gives the world the one-segment level, which stays unloaded until
    /// a test loads it.
    /// </summary>
    private static ZombieWorld World() =>
        new(
            c =>
            {
                CompanionTemplates.Register(Cordon.Engine.Loop.Runtime.Current!);
                c.Install(
                    new NpcsControllerInstaller(
                        new(CompanionTemplates.Library, Scenes.Main.Companions.Watch)
                    )
                );
            },
            Street
        );

    private static NPC Spawn(ZombieWorld world, NpcSpawnPoint point)
    {
        // Blocks until the meshes are modelled, since the limit of 600 below counts stepped frames
        // and not the time the workers need.
        CompanionTemplates.Meshes().Wait();
        NPC? made = null;
        point.Spawn(npc => made = npc);
        // The callback may come some frames after the call, so the world is stepped until it has
        // set the variable.
        Assert.True(world.Host.RunUntil(() => made is not null, 600), "no companion came");
        return made!;
    }

    private static NpcSpawnPoint SpawnPoint(ZombieWorld world, Vector3 at)
    {
        var obj = new SceneObject("NpcSpawnPoint");
        obj.Transform.Position = at;
        var point = obj.Add(new NpcSpawnPoint { Id = ENpcId.GIRL });
        // The point is made by hand here, so it is given its factory by hand too; this must come
        // before anything spawns from it.
        point.Construct(world.Get<NpcFactory>());
        return point;
    }

    [Fact]
    public void Zombies_strike_the_companion_at_her_attack_point_and_her_death_loses_the_run_once_after_the_delay()
    {
        using var world = World();
        var controller = world.Get<NpcsController>();
        var losses = new List<float>();
        controller.AllNpcDied += () => losses.Add(Cordon.Engine.Loop.Time.TimeSinceStart);
        var spawnPoint = SpawnPoint(world, new Vector3(0f, 0f, 0.4f));
        var end = new SceneObject("End");
        end.Transform.Position = new Vector3(0f, 0f, 1f);
        var follow = end.Add(new FollowPoint());
        var attackPoint = end.Add(new NpcAttackPoint { NpcSpawnPoint = spawnPoint });
        // The attack point has nothing to strike until its spawn point has made a companion; after
        // that it hands out her own damageable, as checked below.
        Assert.Null(attackPoint.Damageable);

        var girl = Spawn(world, spawnPoint);
        Assert.Same(girl.Damageable, attackPoint.Damageable);
        Assert.Equal(girl.Health.MaxAmount, girl.Health.CurrentAmount);
        Assert.Contains(girl, controller.ActiveObjects);

        var zombie = world.Spawn(EDedidiId.BOY, new Vector3(0f, 0f, 5f));
        var attack = zombie.GetComponent<DedidiAttack>()!;
        // The attack place is the end of the path, so the zombie walks from z = 5 to the single
        // follow point at z = 1 and strikes from there. Config and path are both set before it is
        // activated.
        attack.SetCurrentAttackConfig(
            new EnemyAttackConfig
            {
                AttackPlace = EnemyAttackConfig.AttackPlaceType.LastPathPoint,
                StartDelay = 0.2f,
                Interval = 0.8f,
            }
        );
        zombie.DedidiFollower!.AddPoints([follow]);
        zombie.SetActive(true);
        var died = -1f;
        girl.Died += _ => died = Cordon.Engine.Loop.Time.TimeSinceStart;

        Assert.True(world.Host.RunUntil(() => girl.Health.IsDied, 60 * 60), "she never fell");
        // On the step that finds her dead the loss must still be pending. The run then goes 2
        // seconds past the delay, so that a second loss would be caught by the single-item check.
        Assert.Empty(losses);
        world.RunSeconds(Scenes.Main.Companions.Watch.DelayOnAllNpcDeadRaise + 2f);

        var loss = Assert.Single(losses);
        // Both times come from the same clock, one taken in her death event and one in the
        // controller's, so their difference is the delay, give or take 0.05 seconds.
        Assert.InRange(
            loss - died,
            Scenes.Main.Companions.Watch.DelayOnAllNpcDeadRaise - 0.05f,
            Scenes.Main.Companions.Watch.DelayOnAllNpcDeadRaise + 0.05f
        );
        Assert.Contains(CompanionTemplates.GirlConfig.DeathEffect, world.Effects.Spawned);
        Assert.Contains(CompanionTemplates.GirlConfig.HitEffect, world.Effects.Spawned);
        // ... and the main scene's effects can make both.
        Assert.True(
            Scenes.Main.EnemyLooks.Effects.TryGetValue(
                CompanionTemplates.GirlConfig.HitEffect,
                out _
            )
        );
        Assert.True(
            Scenes.Main.EnemyLooks.Effects.TryGetValue(
                CompanionTemplates.GirlConfig.DeathEffect,
                out _
            )
        );
    }

    [Fact]
    public void A_companion_handed_back_to_the_pool_never_loses_the_run_and_a_pending_loss_ends_with_its_level()
    {
        using var world = World();
        // A level has to be loaded here, because the second half of the test unloads it to end the
        // pending loss.
        world.Levels.LoadCurrentLevel();
        world.RunSeconds(0.2f);
        var controller = world.Get<NpcsController>();
        var losses = 0;
        controller.AllNpcDied += () => losses++;

        var first = Spawn(world, SpawnPoint(world, Vector3.Zero));
        // Switching her object off hands her back without a death: she leaves the active list and
        // no loss follows.
        first.Owner.SetActive(false);
        world.RunSeconds(3f);
        Assert.Equal(0, losses);
        Assert.Empty(controller.ActiveObjects);

        var second = Spawn(world, SpawnPoint(world, Vector3.UnitX));
        // A companion spawned after one was handed back must start alive, whether or not she is
        // the same object.
        Assert.False(second.Health.IsDied);
        // One point more than full health kills her in a single blow, which starts the wait for
        // the loss; unloading the level during that wait must clear it.
        second.Health.AddDamage(second.Health.MaxAmount + 1f);
        Assert.True(controller.IsAllNpcDiedPending);
        world.Levels.UnloadCurrentLevel(null);
        world.RunSeconds(3f);

        Assert.Equal(0, losses);
        Assert.False(controller.IsAllNpcDiedPending);
    }

    [Fact]
    public void A_bullet_aimed_at_the_companion_hits_her_damageable()
    {
        using var world = World();
        var npc = Spawn(world, SpawnPoint(world, new Vector3(0f, 0f, 0f)));
        world.Host.RunFrames(2);

        // The ray starts 6 units in front of her at height 1 and runs along +z through x = 0,
        // where she stands, using the same mask as the guns' damage.
        var hit = Cordon.Engine.Physics.Physics.Raycast(
            new Vector3(0f, 1f, -6f),
            Vector3.UnitZ,
            out var found,
            20f,
            Cordon.Content.Guns.GunConfigs.DamageMask
        );

        Assert.True(hit, "the shot passed through her");
        // The collider that was hit must lead to her own damageable, or the shot would land
        // without hurting her.
        Assert.Same(npc.Damageable, found.Collider.GetComponent<_project.Damage.IDamageable>());
    }

    [Fact]
    public void A_zombie_written_to_go_for_her_comes_out_of_the_hidden_passage_to_her_side_and_strikes_her()
    {
        using var world = World();
        ZombieWorld.Warm(EDedidiId.BOY);
        WarmHer();
        var boy = Cordon.Content.Enemies.ZombieCatalogue.ConfigOf(EDedidiId.BOY);
        var level = new Cordon.Content.Levels.LevelWriter("Guard")
            .Block(
                Cordon.Content.Levels.LevelWriter.Platform,
                Cordon.Content.Levels.LevelWriter.Beside(
                    32f,
                    ENpcId.GIRL,
                    new Vector2(-1.4f, 2.2f)
                ) with
                {
                    Strikers = [new(boy, new Vector2(-4f, 10f))],
                }
            )
            .Plan();
        var plan = level.Segments[0];
        // The plan is checked before anything is built from it: one placed enemy, and it stands
        // beyond x = -6.
        var placed = Assert.Single(plan.Checkpoints[0].Placed);
        // It waits in the wall's dark, out of the platform's view.
        Assert.True(placed.At.X < -6f, $"waits at {placed.At}");

        var segment = world.Build(plan);
        world.Host.RunFrames(2);
        segment.Activate();
        var controller = world.Get<NpcsController>();
        // Activating the segment brings the companion and the zombie in over later frames, so each
        // is waited for before it is read from its list.
        Assert.True(
            world.Host.RunUntil(() => controller.ActiveObjects.Count == 1, 600),
            "no companion"
        );
        var girl = controller.ActiveObjects[0];
        var checkpoint = segment.Checkpoints[0];
        Assert.True(
            world.Host.RunUntil(() => checkpoint.DedidiCounter.ActiveDedidis.Count == 1, 600)
        );
        var zombie = checkpoint.DedidiCounter.ActiveDedidis[0];

        Assert.True(
            world.Host.RunUntil(() => girl.Health.CurrentAmount < girl.Health.MaxAmount, 60 * 30),
            $"she was never struck; the zombie stands at {zombie.Position}"
        );
        // Taken on the step her health first drops, so it measures how near the zombie stood when
        // it struck: at most 1.5 along the ground.
        var toHer = Flat(girl.Position) - Flat(zombie.Position);
        Assert.InRange(toHer.Length(), 0f, 1.5f);
        world.RunSeconds(1f);
        // A dot product of 0.8 allows about 37 degrees between its facing and the line to her,
        // after one more second for it to turn.
        Assert.True(
            Vector3.Dot(Vector3.Normalize(toHer), Flat(zombie.CurrentForward)) > 0.8f,
            $"it strikes her facing {zombie.CurrentForward}"
        );
        // A zombie striking her must not be counted among those attacking the player.
        Assert.Equal(0, world.Get<EnemyAttackPlayerController>().AttackersCount);
    }

    /// <summary>
    /// Drops the height, so that distance and facing are judged along the ground only.
    /// </summary>
    private static Vector3 Flat(Vector3 v) => v with { Y = 0f };

    // Stepped frames outrun the workers that model her.
    private static void WarmHer() => CompanionTemplates.Meshes().Wait();
}
