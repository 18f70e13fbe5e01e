using Cordon.Engine.Injection;
using Tarvibase.Consents.Flow;

namespace Tarvibase.Consents;

/// <summary>
/// The publisher's consent flow and the provider over it. The consent-management service, the
/// privacy window and Firebase's consent switches are bound by whoever supplies them.
/// </summary>
public sealed class NubraConsentScriptableInstaller : BaseConsentScriptableInstaller
{
    public ConsentConfig Config { get; init; } = new();

    /// <summary>None leaves the game without a consent flow; it then goes on with the stored decision.</summary>
    public UserConsentSettings? Settings { get; init; } = new();
    public UserConsentLocalization Localization { get; init; } = new();

    public override void Install(Container container)
    {
        container.Bind<UserConsentManager>().WithArguments(Settings, Localization).AsSingle();
        container
            .BindInterfacesAndSelfTo<NubraConsentsProvider>()
            .WithArguments(Config)
            .AsSingle()
            .NonLazy();
    }
}
