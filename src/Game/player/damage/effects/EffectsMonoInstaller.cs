/*
 * Binds the effects manager with its catalogue and the stored switch it reads.
 */
using Cordon.Engine.Injection;
using Cordon.Engine.Storage.Preferences;

namespace _project.Damage.Effects;

public sealed class EffectsMonoInstaller(EffectsConfig config) : IInstaller
{
    public void Install(Container container)
    {
        container.BindInterfacesAndSelfTo<FXManager>().AsSingle().NonLazy().WithArguments(config);
        // Only FXManager receives this, so other classes change the switch through its
        // SetEffectsEnabled, which also raises the change event.
        container
            .Bind<FXData>()
            .FromMethod(_ => new FXData(PreferenceStore.Current))
            .AsSingle()
            .WhenInjectedInto<FXManager>();
    }
}
