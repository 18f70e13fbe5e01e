/*
 * Binds the glitch player with its config, the remote switches it reads and, when the config names
 * a template, the screen volume it drives.
 */
using Cordon.Engine.Injection;
using Cordon.Engine.Rendering.Post;

namespace _project.Game.Glitches;

public sealed class GlitchesMonoInstaller(GlitchesConfig config) : IInstaller
{
    public void Install(Container container)
    {
        container
            .BindInterfacesAndSelfTo<GlitchesPlayer>()
            .AsSingle()
            .WithArguments(config)
            .NonLazy();
        container.Bind<GlitchesRemoteConfig>().AsSingle().NonLazy();
        // With no template this binds no volume; the player takes that as null and PlayGlitch
        // returns at once.
        if (config.VolumeTemplate is not { } template)
            return;
        container
            .Bind<PostVolume>()
            .FromMethod(_ => template.Instantiate().GetComponentInChildren<PostVolume>(true)!)
            .AsSingle()
            .WhenInjectedInto<GlitchesPlayer>();
    }
}
