using _project.Game.Menus.Binding;
using _project.Levels.Progression;
using _project.Quests;
using Cordon.Content.Meta.Quests;
using Cordon.Content.Views;
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Injection;
using Cordon.Engine.Loop;
using Cordon.Engine.UI.Framework;
using Tarvibase.Quests;
using Tarvibase.UI.Popups;
using Tarvik.Currency;
using Tarvik.DevTools;

namespace Cordon.Content.Scenes.Main;

/// <summary>
/// The daily quests and the trophy road of the main scene: the quest engine with the game's
/// requirements, press actions, popup and analytics, then the road with its reward, the menu's
/// button and, in the development configuration, the quests page of the developer panel.
/// </summary>
public static class Quests
{
    /// <summary>After the currencies, the gun upgrades, the levels and the menus, whose events and popups the quests use.</summary>
    public static void Add(SceneContext context) =>
        context.AddInstallers([new QuestsSceneInstaller()]);

    /// <summary>
    /// The engine's modules in their order. The game-enter behaviour comes with the requirements;
    /// the game-enter module of its own is left out, or a login would count twice.
    /// </summary>
    public static IReadOnlyList<BaseQuestScriptableInstaller> QuestModules { get; } =
    [
        new QuestsRequirementsScriptableInstaller(),
        new QuestsCommonScriptableInstaller(),
        new QuestsClickBehaviorsScriptableInstaller(),
        new QuestUIModuleScriptableInstaller(),
        new QuestsAnalyticsScriptableInstaller(),
    ];

    public static IReadOnlyList<BaseTrophyRoadScriptableInstaller> TrophyRoadModules { get; } =
    [new TrophyRewardsScriptableInstaller()];

    private sealed class QuestsSceneInstaller : IInstaller
    {
        public void Install(Container container)
        {
            // The quests count the levels and pay in currency through the menus' popups; a scene
            // without these goes without quests.
            if (
                !container.HasBinding<PopupsFactory>()
                || !container.HasBinding<ProgressionLevelsSystem>()
                || !container.HasBinding<CurrenciesController>()
            )
            {
                Log.Warning(
                    "Quests->Install: the scene has no menus, levels or currencies, so it has no quests"
                );
                return;
            }
            var runtime = Runtime.Current;
            QuestsTexts.Load(runtime);
            QuestsPopupView.Register(UIPopups.Of(runtime));
            // The road after the engine: the quests made at start-up announce their states before
            // the road listens, so a quest collected on an earlier start is not paid again.
            new QuestsDataAssetInstaller
            {
                QuestsCollection = QuestsContent.Collection(),
                QuestLevelConfig = QuestsContent.LevelConfig,
                Modules = QuestModules,
            }.Install(container);
            new TrophyRoadScriptableInstaller
            {
                TrophyRoadConfig = QuestsContent.Road(),
                Modules = TrophyRoadModules,
            }.Install(container);
            ViewBindings.BindView<UIQuestsMenuButton>(container, QuestsMenuButtonView.Template);
            if (container.HasBinding<DevToolController>())
                container.BindInterfacesTo<QuestsDevToolHandler>().AsSingle().NonLazy();
        }
    }
}
