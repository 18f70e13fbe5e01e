/*
 * Binds one eager SFXManager, passing the config and the current runtime's audio system as
 * explicit arguments, plus the SFXData it needs.
 */
using Cordon.Engine.Audio;
using Cordon.Engine.Injection;
using Cordon.Engine.Loop;
using Cordon.Engine.Storage.Preferences;

namespace Tarvibase.Sounds;

/// <summary>The sound manager of a scene, with its switch record made for it alone.</summary>
public sealed class SoundsMonoInstaller(UISoundsConfig config) : IInstaller
{
    public void Install(Container container)
    {
        var runtime = Runtime.Current;
        container
            .BindInterfacesAndSelfTo<SFXManager>()
            .AsSingle()
            .NonLazy()
            .WithArguments(config, AudioSystem.Of(runtime));
        // The condition limits this binding to the manager: other classes asking for SFXData are
        // not served by it.
        container
            .Bind<SFXData>()
            .FromMethod(_ => new SFXData(PreferenceStore.Of(runtime)))
            .AsSingle()
            .WhenInjectedInto<SFXManager>();
    }
}
