using Cordon.Engine.Injection;

namespace Tarvik.Vibrations;

/// <summary>The switch, a copy of the configuration and the controller; the haptic on start plays at app start.</summary>
public sealed class VibrationsInstaller(VibrationsConfig config) : IInstaller
{
    public void Install(Container container)
    {
        container
            .Bind<VibrationsData>()
            .FromMethod(_ => new VibrationsData(config.IsVibrationEnabledByDefault))
            .AsSingle();
        container.BindCopy(config).AsSingle();
        container.BindInterfacesAndSelfTo<VibrationsController>().AsSingle();
    }
}

/// <summary>The wrapper over the device's haptics, which the host binds as <see cref="IHaptics"/>.</summary>
public sealed class HapticsVibrationsInstaller : IInstaller
{
    public void Install(Container container) =>
        container.BindInterfacesTo<HapticsVibrationsWrapper>().AsSingle().NonLazy();
}
