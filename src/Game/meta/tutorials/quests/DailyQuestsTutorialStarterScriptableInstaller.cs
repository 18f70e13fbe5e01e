using Cordon.Engine.Injection;
using Tarvibase.Tutorials;

namespace _project.Tutorials;

/// <summary>The quests' two tutorials: the collect lesson as a menu window, the trophy lesson on the popup.</summary>
public sealed class DailyQuestsTutorialStarterScriptableInstaller
    : BaseTutorialsModuleScriptableInstaller
{
    public required DailyQuestsTutorialStarterConfig Config { get; init; }

    public required DailyQuestsTrophyTutorialStarterConfig TrophyConfig { get; init; }

    public override void InstallBindings(Container container)
    {
        container.Bind<DailyQuestsTutorialStarterConfig>().FromInstance(Config);
        container.BindInterfacesAndSelfTo<DailyQuestsTutorialStarter>().AsSingle().NonLazy();
        container.Bind<DailyQuestsTrophyTutorialStarterConfig>().FromInstance(TrophyConfig);
        container.BindInterfacesAndSelfTo<DailyQuestsTrophyTutorialStarter>().AsSingle().NonLazy();
    }
}
