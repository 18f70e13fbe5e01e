using _project.Game.Menus.Binding;
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;

namespace Tarvibase.Tutorials;

/// <summary>
/// Makes the tutorial view from its template at the top of the scene, where its canvas covers the
/// screen; the instance is injected, so its blocker knows the steps.
/// </summary>
public sealed class TutorialsViewScriptableInstaller : BaseTutorialsModuleScriptableInstaller
{
    public required Template ViewTemplate { get; init; }

    public override void InstallBindings(Container container) =>
        ViewBindings.BindView<UITutorialView>(container, ViewTemplate);
}
