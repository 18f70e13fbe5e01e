using Cordon.Engine.Injection;

namespace Tarvik.SkinsSystem;

using Tarvik.SkinSystem;

/// <summary>The skins services; the catalogues initialise, in order, as the system is made.</summary>
public sealed class SkinsMonoInstaller(IReadOnlyList<Catalog> catalogs) : IInstaller
{
    public void Install(Container container)
    {
        container
            .BindInterfacesAndSelfTo<SkinSystem>()
            .AsSingle()
            // As one argument: a bare array would spread over the params list, one catalogue each.
            .WithArguments((object)catalogs.ToArray())
            .NonLazy();
        container.BindInterfacesAndSelfTo<SkinState>().AsSingle().NonLazy();
    }
}
