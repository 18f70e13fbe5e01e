/*
 * Builds the plain zombie that the segment tests spawn, as a Template whose factory assembles a
 * fresh object tree on each call. Config wraps the shared Template in the form that spawning code
 * takes, and Of gives the same build another id and name.
 */
using _project.Enemies;
using _project.Enemies.Parts;
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;

namespace Cordon.Game.Tests.Levels.Segments;

/// <summary>A zombie with its life cycle and route walker and nothing to see.</summary>
internal static class TestZombie
{
    public static Template Template { get; } = Of(EDedidiId.BOY, "TestZombie");

    /// <summary>
    /// Static initialisers run in textual order, so this has to stay below Template; above it,
    /// DedidiTemplate would be set to null.
    /// </summary>
    public static DedidiConfig Config { get; } =
        new() { Source = DedidiConfig.SourceType.Template, DedidiTemplate = Template };

    /// <summary>The same zombie of another kind, under another name.</summary>
    public static Template Of(EDedidiId id, string name) => new(name, () => Build(id, name));

    private static SceneObject Build(EDedidiId id, string name)
    {
        var root = new SceneObject(name);
        var walk = new SceneObject("Walk", root.Transform);
        var crawl = new SceneObject("Crawl", root.Transform);
        root.Add(new ObjectContext());
        var dedidi = root.Add(new Dedidi { DedidiId = id });
        var follower = root.Add(new DedidiFollower());
        var mover = root.Add(new TargetMover());
        var colliders = root.Add(
            new DedidiColliderHandler { WalkCollider = walk, CrawlCollider = crawl }
        );
        var attack = root.Add(new DedidiAttack());
        // The installer comes last because it is handed the components made above, which must be
        // the very instances on this root.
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
