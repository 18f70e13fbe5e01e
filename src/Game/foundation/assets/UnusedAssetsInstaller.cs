using Cordon.Engine.Injection;

namespace Tarvik.Assets;

/// <summary>
/// The release of what an unloaded level leaves behind, and of what a load's building left;
/// bound after everything that loads and unloads a level.
/// </summary>
public sealed class UnusedAssetsInstaller : IInstaller
{
    public void Install(Container container)
    {
        container.BindInterfacesAndSelfTo<UnusedAssetsReleaser>().AsSingle().NonLazy();
        container.BindInterfacesAndSelfTo<LoadLeftoversCompactor>().AsSingle().NonLazy();
    }
}
