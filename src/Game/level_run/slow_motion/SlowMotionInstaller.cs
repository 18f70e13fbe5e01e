/*
 * Binds the classes of the bullet cam in a sub-container and exposes only SlowMotionPlayer, with
 * its interfaces, to the outer one. Most configs go straight to their one consumer as constructor
 * arguments.
 */
using Cordon.Engine.Injection;

namespace _project.Game.SlowMotion;

/// <summary>The bullet cam in a small container of its own; the gameplay container sees only the player.</summary>
public sealed class SlowMotionInstaller(SlowMotionInstallerConfigs configs) : IInstaller
{
    public void Install(Container container) =>
        container
            .BindInterfacesAndSelfTo<SlowMotionPlayer>()
            .FromSubContainer(sub =>
            {
                // The outer binding resolves the player from this one, so both are needed.
                sub.BindInterfacesAndSelfTo<SlowMotionPlayer>()
                    .AsSingle()
                    .WithArguments(configs.PlayerConfig)
                    .NonLazy();
                sub.BindInterfacesTo<UISlowMotionController>().AsSingle().NonLazy();
                // Bound as a shared instance because the player reads it and the developer
                // switches write to it.
                sub.Bind<SlowMotionConfig>().FromInstance(configs.Config).AsSingle();
                sub.Bind<SlowMotionBulletController>()
                    .AsSingle()
                    .WithArguments(configs.BulletConfig)
                    .NonLazy();
                sub.BindInterfacesAndSelfTo<CheckpointLastEnemyDeathDetector>()
                    .AsSingle()
                    .NonLazy();
                sub.Bind<SlowMotionCameraController>()
                    .AsSingle()
                    .WithArguments(configs.CameraConfig)
                    .NonLazy();
                // NonLazy creates it although no other class here asks for it.
                sub.BindInterfacesTo<SlowMotionDevTool>().AsSingle().NonLazy();
            })
            .AsSingle()
            .NonLazy();
}
