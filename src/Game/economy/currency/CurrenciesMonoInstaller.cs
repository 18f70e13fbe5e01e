/*
 * Registers a single CurrenciesController built from the given config, and a CurrencyController
 * factory that only CurrenciesController can receive.
 */
using Cordon.Engine.Injection;

namespace Tarvik.Currency;

public sealed class CurrenciesMonoInstaller(CurrenciesConfig config) : IInstaller
{
    public void Install(Container container)
    {
        container
            .BindInterfacesAndSelfTo<CurrenciesController>()
            .AsSingle()
            .WithArguments(config)
            .NonLazy();
        container.BindFactory<CurrencyController>().WhenInjectedInto<CurrenciesController>();
    }
}
