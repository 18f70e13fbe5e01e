using Cordon.Engine.Injection;

namespace Tarvibase.Sdk;

/// <summary>Binds the initialisers' routine runner, then each SDK's module in list order.</summary>
public sealed class SdkScriptableInstaller : IInstaller
{
    public IReadOnlyList<BaseSdkScriptableInstaller> Installers { get; init; } = [];

    public void Install(Container container)
    {
        container
            .BindInterfacesAndSelfTo<SDKRoutinesRunner>()
            .FromNewComponentOnNewObject("SDKRoutinesRunner")
            .AsSingle();
        foreach (var installer in Installers)
            installer.Install(container);
    }
}

/// <summary>The binding module of one outside SDK.</summary>
public abstract class BaseSdkScriptableInstaller : IInstaller
{
    public abstract void Install(Container container);
}
