using Cordon.Engine.Injection;
using Tarvik.DevicePower;

namespace _project.Game.Shadows;

/// <summary>Binds the blob shadows only on devices strong enough for them; elsewhere every target switches itself off.</summary>
public sealed class ShadowsControllerMonoInstaller(ShadowsConfigs configs) : IInstaller
{
    public void Install(Container container)
    {
        if (
            configs.MinDevicePower == EDevicePower.NONE
            || DevicePowerDetector.DevicePower < configs.MinDevicePower
        )
            return;
        container
            .BindInterfacesAndSelfTo<ShadowsController>()
            .AsSingle()
            .NonLazy()
            .WithArguments(configs);
    }
}
