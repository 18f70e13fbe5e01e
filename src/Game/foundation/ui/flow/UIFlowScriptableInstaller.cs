using Cordon.Engine.Injection;
using Cordon.Engine.Objects;

namespace Tarvibase.UI.Flow;

/// <summary>Binds the flow's reports; the flow controller itself must be bound in the same container.</summary>
public sealed class UIFlowScriptableInstaller : DataAsset, IInstaller
{
    public override string Name => "UIFlowScriptableInstaller";

    public void Install(Container container) =>
        container.BindInterfacesAndSelfTo<UIFlowHandler>().AsSingle().NonLazy();
}
