using _project.Enemies;
using _project.Levels.PathFinding;
using _project.Pools;
using Cordon.Content.Enemies;
using Cordon.Engine.Injection;
using Cordon.Engine.Loop;

namespace Cordon.Content.Scenes.Main;

/// <summary>The main scene's zombies: their templates, their factory, the strikes on the player and the path grid.</summary>
public static class Enemies
{
    // A blow every strike clip and a bit: three zombies at the player take turns, so each one
    // swings every few seconds and the player has time to answer the one winding up.
    public static PlayerSlotsAttackConfig SlotsAttack { get; } =
        new() { StartDelay = 1f, Interval = 1.7f };

    public static IInstaller[] Installers() =>
        [
            new LevelPoolablesInstaller(),
            new DedidiFactoryMonoInstaller(),
            new PathFinderInstaller(new(ZombiePaths.Finder)),
        ];

    /// <summary>The scheduler reads the run's active flag, so it needs the game module's controller.</summary>
    public static IInstaller Attacks() => new EnemyAttackMonoInstaller(SlotsAttack);

    public static void Add(SceneContext context)
    {
        ZombieCatalogue.Register(Runtime.Current!);
        EnemyLayers.Name(Runtime.Current!);
        context.AddInstallers(Installers());
    }
}
