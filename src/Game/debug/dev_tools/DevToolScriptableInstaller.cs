using Cordon.Engine.Injection;
using Cordon.Engine.Objects;

namespace Tarvik.DevTools;

/// <summary>A set of developer pages that a subsystem binds beside the panel.</summary>
public abstract class BaseDevToolModuleInstaller : DataAsset
{
    public abstract void Install(Container container);
}

/// <summary>
/// Binds the developer panel and its pages, in the development configuration only: in a release
/// nothing is bound, so every page finds no controller and registers nothing.
/// </summary>
public sealed class DevToolScriptableInstaller : DataAsset, IInstaller
{
    public override string Name => "DevToolScriptableInstaller";

    public required DevToolConfig Config { get; init; }

    public IReadOnlyList<BaseDevToolModuleInstaller> ModulesInstallers { get; init; } = [];

    /// <summary>Set by the development host (the workbench's play); the shipped game leaves it off.</summary>
    public bool IsDevelopment { get; init; }

    public void Install(Container container)
    {
        if (!IsDevelopment)
            return;
        container.Bind<DevToolConfig>().FromInstance(Config).AsSingle();
        container.Bind<DevToolView>().FromNewComponentOnNewObject("DevToolView").AsSingle();
        container.BindInterfacesAndSelfTo<DevToolController>().AsSingle().NonLazy();
        BindModules(container);
    }

    public void BindModules(Container container)
    {
        foreach (var module in ModulesInstallers)
            module.Install(container);
    }
}
