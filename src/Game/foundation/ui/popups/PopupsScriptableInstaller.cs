using Cordon.Engine.Injection;
using Cordon.Engine.Objects;
using Tarvibase.UI.Popups;

namespace _project.UI.Popups;

/// <summary>Binds the popup factory and the reward popups; the currencies must be bound beside it.</summary>
public sealed class PopupsScriptableInstaller : DataAsset, IInstaller
{
    public override string Name => "PopupsScriptableInstaller";

    public required PopupsConfig PopupsConfig { get; init; }

    public void Install(Container container)
    {
        container.BindInstance(PopupsConfig).NonLazy();
        container.Bind<PopupsFactory>().AsSingle().NonLazy();
        container.BindInterfacesAndSelfTo<UIRewardPopupsController>().AsSingle().NonLazy();
    }
}
