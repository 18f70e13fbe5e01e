/*
 * Binds the tooltip config and a single TooltipSystem, then lets each listed module add to the
 * same container.
 */
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;

namespace Tarvibase.Tooltips;

/// <summary>The tooltips with their modules. The scene supplies the <see cref="UITooltipView"/>.</summary>
public sealed class TooltipsScriptableInstaller : DataAsset, IInstaller
{
    public override string Name => "TooltipsScriptableInstaller";

    public required TooltipsConfig Config { get; init; }

    public IReadOnlyList<BaseTooltipsModuleScriptableInstaller> Installers { get; init; } = [];

    public void Install(Container container)
    {
        container.Bind<TooltipsConfig>().FromInstance(Config);
        container.Bind<TooltipSystem>().AsSingle().NonLazy();
        // Modules come after the core bindings because they may build on them:
        // TooltipsUIFlowHandler, for one, takes the TooltipSystem in its constructor.
        foreach (var installer in Installers)
            installer.InstallBindings(container);
    }
}
