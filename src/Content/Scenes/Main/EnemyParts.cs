using _project.Enemies.Dismember;
using Cordon.Engine.Injection;

namespace Cordon.Content.Scenes;

/// <summary>The main scene's limb pools, their return and the fading of what lies about.</summary>
public static class EnemyParts
{
    // Recycling off: a limb snatched from under the player's eyes to serve a new cut reads as a bug.
    public static DedidiPartsSpawnerConfig Spawner { get; } =
        new() { EffectPoolConfig = new(Preload: 2, Capacity: 0, Recycle: false, Warnings: true) };

    public static DedidiPartsDisappearConfigs Disappear { get; } = new() { PartLifeTime = 3f };

    public static IInstaller[] Installers() =>
        [
            new DedidiPartsDeactivatorMonoInstaller(),
            new DedidiPartsSpawnerMonoInstaller(Spawner),
            new DedidiPartsDisappearMonoInstaller(Disappear),
        ];
}
