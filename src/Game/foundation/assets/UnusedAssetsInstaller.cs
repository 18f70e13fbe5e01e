using Cordon.Engine.Injection;

namespace Tarvik.Assets;

/// <summary>The release of what an unloaded level leaves behind; bound after everything that unloads it.</summary>
public sealed class UnusedAssetsInstaller : IInstaller
{
    public void Install(Container container) =>
        container.BindInterfacesAndSelfTo<UnusedAssetsReleaser>().AsSingle().NonLazy();
}
