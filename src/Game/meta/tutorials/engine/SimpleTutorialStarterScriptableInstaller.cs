/*
 * Binds the authored config and a single, eagerly created SimpleTutorialStarter that receives it,
 * so the tutorial to start is chosen in the asset.
 */
using Cordon.Engine.Injection;

namespace Tarvibase.Tutorials;

public sealed class SimpleTutorialStarterScriptableInstaller
    : BaseTutorialsModuleScriptableInstaller
{
    public required SimpleTutorialStarterConfig Config { get; init; }

    public override void InstallBindings(Container container)
    {
        container.Bind<SimpleTutorialStarterConfig>().FromInstance(Config);
        container.Bind<SimpleTutorialStarter>().AsSingle().NonLazy();
    }
}
