using Cordon.Engine.Injection;

namespace Tarvik.DevicePower;

/// <summary>Binds the detector eagerly, so the tier is known before any initialize call reads it.</summary>
public sealed class DevicePowerDetectorMonoInstaller(DevicePowerDetectorConfig config) : IInstaller
{
    public void Install(Container container) =>
        container
            .BindInterfacesAndSelfTo<DevicePowerDetector>()
            .WithArguments(config)
            .AsSingle()
            .NonLazy();
}
