/*
 * Binds the rating feature as single instances in one container: the rules, the remote level
 * lookup, the window and the menu's queue entry. The rules, window and queue entry are created
 * without waiting for a first use, which matters because they reach each other through events.
 */
using _project.RateUs;
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;

namespace Tarvik.RateUs;

/// <summary>The rating rules, their window and the menu's window that asks at the configured level.</summary>
public sealed class RateUsInstaller : IInstaller
{
    public required RateUsConfig Config { get; init; }

    public required Template ViewTemplate { get; init; }

    public required string ApplicationId { get; init; }

    public required string Version { get; init; }

    public void Install(Container container)
    {
        container
            .BindInterfacesAndSelfTo<RateUs>()
            .AsSingle()
            .WithArguments(Config, new RateUsData(), ApplicationId, Version)
            .NonLazy();
        container.Bind<RateUsRemoteConfig>().AsSingle();
        // A template lacking the view stops creation with an exception instead of yielding null.
        container
            .Bind<UIRateUsView>()
            .FromMethod(c =>
                c.InstantiateTemplate(ViewTemplate).GetComponentInChildren<UIRateUsView>(true)
                ?? throw new InvalidOperationException(
                    "RateUsInstaller: the rate-us template has no UIRateUsView"
                )
            )
            .AsSingle()
            .NonLazy();
        container.BindInterfacesAndSelfTo<GameRateUsController>().AsSingle().NonLazy();
    }
}
