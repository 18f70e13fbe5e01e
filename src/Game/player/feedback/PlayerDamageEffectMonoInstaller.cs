/*
 * Binds the feedback player with its config, and the model that holds its breathing state. The
 * model and the optional volume are offered to that player alone.
 */
using Cordon.Engine.Injection;
using Cordon.Engine.Rendering.Post;

namespace _project.Player.Feedback;

/// <summary>The actor's hurt feedback, with its own greying volume when the config names one.</summary>
public sealed class PlayerDamageEffectMonoInstaller(PlayerDamageEffectConfig config) : IInstaller
{
    public void Install(Container container)
    {
        container
            .BindInterfacesTo<PlayerDamageEffectPlayer>()
            .AsSingle()
            .NonLazy()
            .WithArguments(config);
        container
            .Bind<PlayerDamageEffectModel>()
            .AsSingle()
            .WhenInjectedInto<PlayerDamageEffectPlayer>();
        // The player accepts a null volume and then skips the greying, so a config without a
        // template still gives kicks, sounds and vibrations.
        if (config.GrayscaleVolumeTemplate is { } template)
            container
                .Bind<PostVolume>()
                .FromComponentInNewTemplate(template, "Grayscale")
                .AsSingle()
                .WhenInjectedInto<PlayerDamageEffectPlayer>();
    }
}
