/*
 * Adds hiding on screen exit as an optional module, binding the handler by its interfaces only.
 */
using Cordon.Engine.Injection;

namespace Tarvibase.Tooltips;

public sealed class TooltipsUIFlowHandlerScriptableInstaller : BaseTooltipsModuleScriptableInstaller
{
    public override void InstallBindings(Container container) =>
        container.BindInterfacesTo<TooltipsUIFlowHandler>().AsSingle().NonLazy();
}
