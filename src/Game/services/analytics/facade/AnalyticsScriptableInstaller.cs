using Cordon.Engine.Injection;

namespace Tarvibase.Analytics;

/// <summary>
/// Binds the facade, then each back end's module in list order; that order is the order in which
/// every call reaches the back ends.
/// </summary>
public sealed class AnalyticsScriptableInstaller : IInstaller
{
    public IReadOnlyList<BaseAnalyticsWrapperScriptableInstaller> Installers { get; init; } = [];

    public void Install(Container container)
    {
        container.BindInterfacesAndSelfTo<Analytic>().AsSingle().NonLazy();
        foreach (var installer in Installers)
            installer.Install(container);
    }
}

/// <summary>The binding module of one analytics back end.</summary>
public abstract class BaseAnalyticsWrapperScriptableInstaller : IInstaller
{
    public abstract void Install(Container container);
}
