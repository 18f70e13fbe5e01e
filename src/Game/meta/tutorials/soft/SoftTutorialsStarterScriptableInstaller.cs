using Cordon.Engine.Injection;
using Cordon.Engine.Objects;

namespace _project.Tutorials;

/// <summary>
/// Binds the soft hints with their switches. Add it before the menu's windows queue, which takes
/// the play-button hint among its windows.
/// </summary>
public sealed class SoftTutorialsStarterScriptableInstaller : DataAsset, IInstaller
{
    public override string Name => "SoftTutorialsStarterScriptableInstaller";

    public required PlayButtonSoftTutorialStarterConfig PlayButtonConfig { get; init; }

    public void Install(Container container)
    {
        container.Bind<PlayButtonSoftTutorialStarterConfig>().FromInstance(PlayButtonConfig);
        container.Bind<SoftTutorialsConfigsController>().AsSingle().NonLazy();
        container.BindInterfacesAndSelfTo<PlayButtonSoftTutorialStarter>().AsSingle().NonLazy();
    }
}
