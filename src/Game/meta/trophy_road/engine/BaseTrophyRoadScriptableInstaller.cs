using Cordon.Engine.Injection;
using Cordon.Engine.Objects;

namespace Tarvibase.Quests;

/// <summary>A module of the game's trophy-road plug-ins, run by the road's binding module.</summary>
public abstract class BaseTrophyRoadScriptableInstaller : DataAsset
{
    public abstract void InstallBindings(Container container);
}
