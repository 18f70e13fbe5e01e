using Cordon.Engine.Injection;

namespace Tarvibase.Consents;

/// <summary>Binds whichever consent provider the build uses.</summary>
public sealed class ConsentScriptableInstaller : IInstaller
{
    public required BaseConsentScriptableInstaller ConsentInstaller { get; init; }

    public void Install(Container container) => ConsentInstaller.Install(container);
}
