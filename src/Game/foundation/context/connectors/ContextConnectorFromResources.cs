using Cordon.Engine.Diagnostics;
using Cordon.Engine.Injection;

namespace Tarvik.Connectors;

/// <summary>
/// Adds every binding module that the game ships under <see cref="ResourcesPath"/>. A failed load is
/// logged and adds nothing, so the context installs without those modules.
/// </summary>
public sealed class ContextConnectorFromResources : BaseContextConnector
{
    public string ResourcesPath { get; init; } = "";

    protected override void GetInstallers(List<IInstaller> installers)
    {
        try
        {
            installers.AddRange(InstallerResources.Of(Runtime).LoadAll(ResourcesPath));
        }
        catch (Exception exception)
        {
            Log.Error($"ContextConnectorFromResources->GetInstallers {exception}");
        }
    }

    protected override void AddInstallers(Context context, List<IInstaller> installers) =>
        context.AddInstallers(installers);
}
