using Cordon.Engine.Injection;

namespace _project.Damage.Effects;

/// <summary>The main scene's one effects spawner, reached only through its interface.</summary>
public sealed class EffectsSpawnerInstaller : IInstaller
{
    public void Install(Container container) =>
        container.BindInterfacesTo<EffectsSpawner>().AsSingle().NonLazy();
}
