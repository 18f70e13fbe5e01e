/*
 * Binds one balance view, instantiated from its template under the named parent group, and one
 * developer tool that is reachable through its interfaces only. Both are NonLazy, so they exist
 * without another object requesting them.
 */
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;

namespace _project.Economy.Money;

/// <summary>Makes the menu's balance view and the soft-currency developer page.</summary>
public sealed class EconomyMonoInstaller : IInstaller
{
    public required string ViewsParentGroup { get; init; }

    public required Template MoneyViewTemplate { get; init; }

    public void Install(Container container)
    {
        container
            .BindInterfacesAndSelfTo<UIMoneyView>()
            .FromComponentInNewTemplate(MoneyViewTemplate, ViewsParentGroup)
            .AsSingle()
            .NonLazy();
        container.BindInterfacesTo<SoftCurrencyDevTool>().AsSingle().NonLazy();
    }
}
