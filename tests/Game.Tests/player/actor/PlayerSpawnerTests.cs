/*
 * Checks how PlayerSpawner brings an actor in over later frames, takes it away and copes with a
 * failed or cancelled load. RegisterActor puts an actor template in the rig's asset catalogue
 * under ActorKey, and Spawner builds the spawner over a child container and notes its events as
 * strings. Tests call SpawnActor, run host frames, then compare the noted events and
 * spawner.Actor.
 */
using _project.Player.Actor;
using _project.Player.Cameras;
using _project.Player.HealthRules;
using Cordon.Engine.Assets;
using Cordon.Engine.Objects;

namespace Cordon.Game.Tests.Player.Actor;

public sealed class PlayerSpawnerTests
{
    private static readonly AssetReference<Template> ActorKey = new("Actor");

    /// <summary>The actor's services from the rig, with its camera and damageable beside them.</summary>
    private static PlayerSpawner Spawner(ArmsRig rig, out List<string> heard)
    {
        var home = new SceneObject("CameraHome");
        var eye = new SceneObject("Eye", home.Transform);
        var camera = home.Add(
            new ActorCamera
            {
                Camera = eye.Add(new Cordon.Engine.Rendering.Cameras.Camera()),
                CameraRoot = home.Transform,
            }
        );
        // The camera and damageable are bound in a child, so the rig's own container keeps its
        // bindings while the actor still resolves the rig's services.
        var actorContainer = rig.Container.CreateChild();
        actorContainer.Bind<ActorCamera>().FromInstance(camera).AsSingle();
        actorContainer
            .Bind<PlayerDamageable>()
            .FromInstance(new SceneObject("Hurtbox").Add(new PlayerDamageable()))
            .AsSingle();
        var spawner = new PlayerSpawner(ActorKey, actorContainer);
        var events = new List<string>();
        spawner.ActorSpawned += a => events.Add($"spawned {a.Owner.Name}");
        spawner.ActorDespawned += () => events.Add("despawned");
        heard = events;
        return spawner;
    }

    private static void RegisterActor(ArmsRig rig) =>
        AssetCatalogue
            .Of(rig.Host.Runtime)
            .Register(
                ActorKey.Key,
                () =>
                    new Template(
                        "Actor",
                        () =>
                        {
                            var root = new SceneObject("Arms");
                            root.Add(new ArmsActor());
                            return root;
                        }
                    )
            );

    [Fact]
    public void Spawning_brings_the_actor_in_a_later_frame_and_despawning_takes_it_away()
    {
        using var rig = new ArmsRig();
        RegisterActor(rig);
        var spawner = Spawner(rig, out var heard);

        spawner.SpawnActor();
        // Nothing is raised inside the call itself; the actor has up to 30 frames to arrive.
        Assert.Empty(heard);
        Assert.True(rig.Host.RunUntil(() => heard.Count == 1, 30));
        var actor = spawner.Actor!;
        Assert.Equal(["spawned Arms"], heard);
        Assert.Same(rig.Get<ActorCheckpointMoving>(), actor.ActorCheckpointMoving);

        spawner.DespawnActor();
        rig.Host.RunFrames(1);
        Assert.Equal(["spawned Arms", "despawned"], heard);
        Assert.Null(spawner.Actor);
        // Assert.Null looks at the reference the spawner holds. This local still refers to the old
        // actor, so it tests that a despawned actor compares equal to null.
        Assert.True(actor == null);
    }

    [Fact]
    public void A_spawned_actor_asks_for_the_level_gun_and_is_ready_once_it_arrives()
    {
        using var rig = new ArmsRig();
        RegisterActor(rig);
        var spawner = Spawner(rig, out var heard);
        spawner.SpawnActor();
        rig.Host.RunUntil(() => heard.Count == 1, 30);
        rig.Host.RunFrames(1);
        var actor = spawner.Actor!;

        rig.Levels.Load(
            ELevelType.Raid,
            new FakeSegment(new FakeCheckpoint(System.Numerics.Vector3.Zero))
        );
        // The level load asks for a gun once, but FakeGun only counts the request, so the actor is
        // not ready until Hand raises GunChanged.
        Assert.Equal(1, rig.Gun.CreateCalls);
        Assert.False(actor.IsGunSet);
        rig.Gun.Hand();
        Assert.True(actor.IsGunSet);
        Assert.Same(rig.Gun, actor.Gun);
    }

    [Fact]
    public void An_actor_that_fails_to_load_logs_and_raises_nothing()
    {
        using var rig = new ArmsRig();
        // No template is registered here, which is what makes the load fail.
        var spawner = Spawner(rig, out var heard);
        rig.Host.Logged.Expect("Actor not loaded!");

        spawner.SpawnActor();
        rig.Host.RunFrames(5);

        Assert.Empty(heard);
        Assert.Null(spawner.Actor);
    }

    [Fact]
    public void A_despawn_while_the_actor_loads_keeps_it_from_arriving_later()
    {
        using var rig = new ArmsRig();
        RegisterActor(rig);
        var spawner = Spawner(rig, out var heard);

        spawner.SpawnActor();
        // No frame runs between the two calls, so the load is still pending. The despawn is
        // announced even though no actor had arrived, and five frames pass without a late spawn.
        spawner.DespawnActor();
        rig.Host.RunFrames(5);
        Assert.Equal(["despawned"], heard);
        Assert.Null(spawner.Actor);

        // The cancelled load must not block the next one, whose spawn is the second event.
        spawner.SpawnActor();
        Assert.True(rig.Host.RunUntil(() => heard.Count == 2, 30));
        Assert.Equal(["despawned", "spawned Arms"], heard);
    }
}
