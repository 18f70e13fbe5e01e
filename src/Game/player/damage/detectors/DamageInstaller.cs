/*
 * Binds the damage applier, the hit effects player and the kill detectors, each as a single
 * non-lazy instance; only the multikill detector takes an argument, its settings from the
 * installer's config.
 */
using _project.Damage.Effects;
using Cordon.Engine.Injection;

namespace _project.Damage.Detectors;

/// <summary>The gameplay scene's applier, hit effects and kill detectors.</summary>
public sealed class DamageInstaller(DamageInstallerConfig config) : IInstaller
{
    public void Install(Container container)
    {
        container.BindInterfacesAndSelfTo<DamageApplier>().AsSingle().NonLazy();
        // Bound under its own type alone, so it cannot be resolved through an interface as the
        // others can.
        container.Bind<HitEffectsPlayer>().AsSingle().NonLazy();
        container.BindInterfacesAndSelfTo<DedidiDeathDetector>().AsSingle().NonLazy();
        container.BindInterfacesAndSelfTo<DedidiHeadshotDetector>().AsSingle().NonLazy();
        container
            .BindInterfacesAndSelfTo<MultikillDetector>()
            .AsSingle()
            .NonLazy()
            .WithArguments(config.MultikillDetectorConfig);
    }
}
