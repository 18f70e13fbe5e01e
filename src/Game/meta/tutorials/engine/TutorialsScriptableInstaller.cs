using Cordon.Engine.Injection;
using Cordon.Engine.Objects;

namespace Tarvibase.Tutorials;

/// <summary>
/// The tutorial engine with its view systems, then its modules in order. The step system comes
/// after the view systems, so each step's highlights are asked for before the handlers hear it.
/// </summary>
public sealed class TutorialsScriptableInstaller : DataAsset, IInstaller
{
    public override string Name => "TutorialsScriptableInstaller";

    public required TutorialsConfigs Config { get; init; }

    public IReadOnlyList<BaseTutorialsModuleScriptableInstaller> Installers { get; init; } = [];

    public void Install(Container container)
    {
        container.Bind<TutorialsConfigs>().FromInstance(Config);
        container.Bind<TutorialSystem>().AsSingle().NonLazy();
        container.BindInterfacesAndSelfTo<UITutorialStepSystem>().AsSingle().NonLazy();
        container.Bind<UITutorialHighlightSystem>().AsSingle().NonLazy();
        container.Bind<TutorialStepSystem>().AsSingle().NonLazy();
        container.BindInterfacesAndSelfTo<TutorialLogger>().AsSingle().NonLazy();
        foreach (var installer in Installers)
            installer.InstallBindings(container);
    }
}
