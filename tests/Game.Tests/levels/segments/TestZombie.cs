using _project.Enemies;
using _project.Enemies.Parts;
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;

namespace Cordon.Game.Tests.Levels.Segments;

/// <summary>A zombie with its life cycle and route walker and nothing to see.</summary>
internal static class TestZombie
{
    public static Template Template { get; } = new("TestZombie", Build);

    public static DedidiConfig Config { get; } =
        new() { Source = DedidiConfig.SourceType.Template, DedidiTemplate = Template };

    private static SceneObject Build()
    {
        var root = new SceneObject("TestZombie");
        var walk = new SceneObject("Walk", root.Transform);
        var crawl = new SceneObject("Crawl", root.Transform);
        root.Add(new ObjectContext());
        var dedidi = root.Add(new Dedidi { DedidiId = EDedidiId.BOY });
        var follower = root.Add(new DedidiFollower());
        var mover = root.Add(new TargetMover());
        var colliders = root.Add(
            new DedidiColliderHandler { WalkCollider = walk, CrawlCollider = crawl }
        );
        var attack = root.Add(new DedidiAttack());
        root.Add(
            new DedidiMonoInstaller
            {
                View = dedidi,
                CollidersHandler = colliders,
                DedidiHealth = new DedidiHealthConfig(),
                MovementInstallerConfigs = new() { Follower = follower, TargetMover = mover },
                AttackInstallerConfigs = new() { EnemyAttack = attack },
            }
        );
        return root;
    }
}
