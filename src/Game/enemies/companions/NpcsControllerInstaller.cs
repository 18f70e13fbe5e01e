using Cordon.Engine.Injection;

namespace _project.Enemies.Companions;

/// <summary>The main scene's companions: their library, their factory and the watch on their lives.</summary>
public sealed class NpcsControllerInstaller(NpcsControllerInstaller.Config config) : IInstaller
{
    public sealed record Config(NpcLibrary NpcLibrary, NpcsController.Config NpcsControllerConfig);

    public void Install(Container container)
    {
        container.Bind<NpcLibrary>().FromInstance(config.NpcLibrary).AsSingle().NonLazy();
        container.Bind<NpcFactory>().AsSingle().NonLazy();
        container
            .BindInterfacesAndSelfTo<NpcsController>()
            .AsSingle()
            .NonLazy()
            .WithArguments(config.NpcsControllerConfig);
    }
}
