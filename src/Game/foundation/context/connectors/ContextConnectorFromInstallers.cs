using Cordon.Engine.Injection;

namespace Tarvik.Connectors;

/// <summary>Adds binding modules placed in the scene, after the context's own.</summary>
public sealed class ContextConnectorFromInstallers : BaseContextConnector
{
    public IReadOnlyList<InstallerComponent> Installers { get; init; } = [];

    protected override void GetInstallers(List<IInstaller> installers) =>
        installers.AddRange(Installers);

    protected override void AddInstallers(Context context, List<IInstaller> installers) =>
        context.AddInstallers(installers);
}
