using _project.Enemies;
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;

namespace Cordon.Game.Tests.Levels.Segments;

/// <summary>A zombie with its life cycle and route walker and nothing to see.</summary>
internal static class TestZombie
{
    public static Template Template { get; } = new("TestZombie", Build);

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
        root.Add(
            new DedidiMonoInstaller
            {
                View = dedidi,
                CollidersHandler = colliders,
                MovementInstallerConfigs = new() { Follower = follower, TargetMover = mover },
            }
        );
        root.Add(new TestHealthInstaller());
        return root;
    }
}

internal sealed class TestHealthInstaller : InstallerComponent
{
    public override void Install(Container container) =>
        container.BindInterfacesTo<TestHealth>().AsSingle();
}

internal sealed class TestHealth : IDedidiHealth
{
    public float CurrentHealth { get; private set; } = 10f;

    public float BaseHealth => 10f;

    public void ResetHealth() => CurrentHealth = BaseHealth;

    public void SetCurrentHealth(float health) => CurrentHealth = health;

    public void SubtractHealth(float amount) => CurrentHealth -= amount;
}
