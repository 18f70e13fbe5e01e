/*
 * Registers the hover detector as a single instance, created without waiting for a request and
 * given the config from here.
 */
using Cordon.Engine.Injection;

namespace _project.Enemies.Hover;

public sealed class HoverDetectorScriptableInstaller(HoverDetectorConfig config) : IInstaller
{
    public void Install(Container container) =>
        container
            .BindInterfacesAndSelfTo<EnemiesHoverDetector>()
            .AsSingle()
            .WithArguments(config)
            .NonLazy();
}
