/*
 * Registers the offer configs, the services that use them and the checkers that
 * OfferAvailableState receives as a list.
 */
using Cordon.Engine.Injection;

namespace _project.Offers;

public sealed class OffersInstaller : IInstaller
{
    public required OffersConfigs OffersConfigs { get; init; }

    public required OffersButtonsTemplatesConfig TemplatesConfig { get; init; }

    public void Install(Container container)
    {
        container.BindInstance(OffersConfigs);
        container.BindInstance(TemplatesConfig);
        // NonLazy builds these without waiting for a request; the buttons controller has to exist
        // to hear availability changes.
        container.BindInterfacesAndSelfTo<OfferAvailableState>().AsSingle().NonLazy();
        container.BindInterfacesAndSelfTo<OfferButtonsFactory>().AsSingle().NonLazy();
        container.BindInterfacesAndSelfTo<OfferButtonsDespawner>().AsSingle().NonLazy();
        container.BindInterfacesAndSelfTo<OfferButtonsController>().AsSingle().NonLazy();
        // Ads first: the cheaper question of the two is asked last.
        container.BindInterfacesTo<AdsOfferAvailableStateChecker>().AsSingle();
        // A further condition needs only its own IOfferAvailableStateChecker binding here.
        container.BindInterfacesTo<LevelOfferAvailableStateChecker>().AsSingle();
    }
}
