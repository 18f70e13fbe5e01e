/*
 * Lets TooltipsScriptableInstaller run further tooltip bindings from a list of assets.
 */
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;

namespace Tarvibase.Tooltips;

public abstract class BaseTooltipsModuleScriptableInstaller : DataAsset
{
    public abstract void InstallBindings(Container container);
}
