using Cordon.Engine.Injection;

namespace _project.Enemies.Companions;

/// <summary>The companion presentation; after the companions' module, whose factory it follows.</summary>
public sealed class NpcPresentationInstaller(NpcPresentationConfig config) : IInstaller
{
    public void Install(Container container) =>
        container
            .BindInterfacesAndSelfTo<NpcPresentationController>()
            .AsSingle()
            .NonLazy()
            .WithArguments(config);
}
