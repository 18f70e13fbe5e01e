/*
 * Binds the analytics handler as a single instance; NonLazy has it made even if no other object
 * takes it.
 */
using Cordon.Engine.Injection;
using Tarvibase.Quests;

namespace _project.Quests;

/// <summary>Quest and trophy-road analytics.</summary>
public sealed class QuestsAnalyticsScriptableInstaller : BaseQuestScriptableInstaller
{
    public override void InstallBindings(Container container)
    {
        container.BindInterfacesAndSelfTo<QuestsAnalyticsHandler>().AsSingle().NonLazy();
    }
}
