/*
 * Binds the effects controller by its interfaces only, so Initialize is reachable, beside its
 * remote switches.
 */
using Cordon.Engine.Injection;

namespace _project.Game.PostEffects;

public sealed class PostEffectsInstaller : IInstaller
{
    public void Install(Container container)
    {
        container.BindInterfacesTo<PostEffectsController>().AsSingle().NonLazy();
        container.Bind<PostEffectsRemoteConfig>().AsSingle().NonLazy();
    }
}
