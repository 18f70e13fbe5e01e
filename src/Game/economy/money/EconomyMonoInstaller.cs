using _project.Game.Menus.Binding;
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;

namespace _project.Economy.Money;

/// <summary>Makes the menu's balance view and the soft-currency developer page.</summary>
public sealed class EconomyMonoInstaller : IInstaller
{
    public required Template MoneyViewTemplate { get; init; }

    public void Install(Container container)
    {
        ViewBindings.BindView<UIMoneyView>(container, MoneyViewTemplate);
        container.BindInterfacesTo<SoftCurrencyDevTool>().AsSingle().NonLazy();
    }
}
