using Cordon.Engine.Injection;

namespace _project.Enemies.Materials;

/// <summary>The scene's one material-copy pool, shared by every zombie, limb and armour piece.</summary>
public sealed class DedidisRendererToolMonoInstaller : IInstaller
{
    public void Install(Container container) =>
        container.Bind<DedidiRendererMaterialsPool>().AsSingle().NonLazy();
}
