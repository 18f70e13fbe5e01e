using Cordon.Engine.Injection;
using Cordon.Engine.Objects;

namespace Tarvibase.Tutorials;

/// <summary>Makes the tutorial view from its template; the instance is injected, so its blocker knows the steps.</summary>
public sealed class TutorialsViewScriptableInstaller : BaseTutorialsModuleScriptableInstaller
{
    public required Template ViewTemplate { get; init; }

    public string ParentGroup { get; init; } = "Tutorials";

    public override void InstallBindings(Container container) =>
        container
            .BindInterfacesAndSelfTo<UITutorialView>()
            .FromComponentInNewTemplate(ViewTemplate, ParentGroup)
            .AsSingle()
            .NonLazy();
}
