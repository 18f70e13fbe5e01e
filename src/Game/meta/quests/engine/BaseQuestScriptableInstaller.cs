using Cordon.Engine.Injection;
using Cordon.Engine.Objects;

namespace Tarvibase.Quests;

/// <summary>A module of the game's quest plug-ins, run by the quest engine's binding module.</summary>
public abstract class BaseQuestScriptableInstaller : DataAsset
{
    public abstract void InstallBindings(Container container);
}
