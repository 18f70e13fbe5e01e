using _project.Economy.Power;
using _project.Game.Menus.Binding;
using _project.Game.Menus.WindowsQueue;
using _project.Quests;
using _project.Tutorials;
using Cordon.Content.Views;
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Injection;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;
using Cordon.Engine.UI.Framework;
using Tarvibase.Tooltips;
using Tarvibase.Tutorials;
using Tarvibase.UI.Popups;
using static Tarvibase.Tutorials.TutorialConfig;
using B = Cordon.Content.Views.TutorialButtons;

namespace Cordon.Content.Scenes.Main;

/// <summary>
/// The tutorials that lead a new player through the menus, the hints over the weapon-power popups,
/// and the tooltips. A lesson's step lets a tap elsewhere end the tutorial instead, so no step can
/// hold a player whose button is not on screen. The two hints and the trophy's lesson take only
/// their own button: each starts over a popup that shows it, and only once what it leads to can be had.
/// </summary>
public static class Tutorials
{
    public const string WeaponUnlock = "weapon_unlock";
    public const string RaidStrategy = "raid_strategy";
    public const string SniperStrategy = "sniper_strategy";
    public const string GetNewWeaponHint = "get_new_weapon_hint";
    public const string UpgradeWeaponHint = "upgrade_weapon_hint";
    public const string DailyQuests = "daily_quests";
    public const string TrophyReward = "trophy_reward";

    /// <summary>The quest that opens the quests' lesson once done, and the road's first reward.</summary>
    public const string LoginQuest = "daily_login";
    public const string FirstTrophy = "trophy_1";

    /// <summary>The player level of the gun lesson; the guns tab opens a level earlier.</summary>
    public const int WeaponUnlockLevel = 2;

    /// <summary>The gun held from the start and the one the lesson buys.</summary>
    public const string StartingGun = "M1911";
    public const string LessonGun = "AKM";

    private static readonly ETutorialAnimationId[] Finger = [ETutorialAnimationId.FINGER];
    private static readonly ETutorialAnimationId[] FrameAndFinger =
    [
        ETutorialAnimationId.FRAME,
        ETutorialAnimationId.FINGER,
    ];

    private static readonly FadeConfig Dim = new(
        ShowFade: true,
        ShowDelay: 0.1f,
        HideFade: true,
        Duration: 0.3f
    );

    public static TutorialsConfigs Configs { get; } =
        new()
        {
            Configs =
            [
                new()
                {
                    Id = WeaponUnlock,
                    TutorialSteps =
                    [
                        PopupStep(
                            "info",
                            B.WeaponUnlockGo,
                            UIWeaponUnlockTutorialInfoPopup.PopupName
                        ),
                        Step(
                            "guns_tab",
                            B.GunsTab,
                            new(
                                "UI_NODE",
                                _project.Economy.Power.WeaponPowerFlowController.INVENTORY_NODE
                            ),
                            "tutorial.step.guns_tab"
                        ),
                        Step(
                            "pick_gun",
                            B.InventoryItem,
                            new("WEAPON_SELECT", LessonGun),
                            "tutorial.step.pick_gun",
                            LessonGun
                        ),
                        Step(
                            "unlock",
                            B.Unlock,
                            new("WEAPON_UNLOCK", LessonGun),
                            "tutorial.step.unlock"
                        ),
                        PopupStep(
                            "play",
                            B.WeaponReadyPlay,
                            UIWeaponReadyPopup.PopupName,
                            "tutorial.step.play_now"
                        ),
                    ],
                },
                new()
                {
                    Id = DailyQuests,
                    TutorialSteps =
                    [
                        Step(
                            "open",
                            QuestsMenuButtonView.ButtonName,
                            new("POPUP_OPEN", UIQuestsPopup.PopupName),
                            "tutorial.step.quests_open"
                        ),
                        PopupStep(
                            "collect",
                            QuestRowView.Name,
                            "",
                            "tutorial.step.quests_collect",
                            new("QUEST_COLLECT", LoginQuest),
                            LoginQuest
                        ),
                        PopupStep(
                            "close",
                            QuestsPopupView.CloseName,
                            UIQuestsPopup.PopupName,
                            "tutorial.step.quests_close"
                        ),
                    ],
                },
                new()
                {
                    Id = TrophyReward,
                    TutorialSteps =
                    [
                        PopupStep(
                            "claim",
                            TrophyRewardView.Name,
                            "",
                            "tutorial.step.trophy",
                            new("QUEST_TROPHY_REWARD_COLLECT", FirstTrophy),
                            FirstTrophy,
                            ESoftStepMode.NONE
                        ),
                    ],
                },
                Strategy(
                    RaidStrategy,
                    B.RaidGotIt,
                    UIRaidStrategyTutorialPopup.PopupName,
                    B.ModeRaid,
                    "raid"
                ),
                Strategy(
                    SniperStrategy,
                    B.SniperGotIt,
                    UISniperStrategyTutorialPopup.PopupName,
                    B.ModeSniper,
                    "sniper"
                ),
                new()
                {
                    Id = GetNewWeaponHint,
                    TutorialSteps =
                    [
                        HintStep("choose", B.GetNewWeaponChoose, "tutorial.step.choose_gun"),
                    ],
                },
                new()
                {
                    Id = UpgradeWeaponHint,
                    TutorialSteps =
                    [
                        HintStep("upgrade", B.UpgradeWeaponGo, "tutorial.step.upgrade_gun"),
                    ],
                },
            ],
        };

    public static WeaponUnlockTutorialStarterConfig WeaponUnlockConfig { get; } =
        new()
        {
            TutorialId = WeaponUnlock,
            CurrentSkinId = StartingGun,
            TargetSkinId = LessonGun,
            StartLevelNumber = WeaponUnlockLevel,
        };

    public static RaidStrategyTutorialStarterConfig RaidConfig { get; } =
        new() { TutorialId = RaidStrategy };

    public static SniperStrategyTutorialStarterConfig SniperConfig { get; } =
        new() { TutorialId = SniperStrategy };

    public static GetNewWeaponSoftTutorialStarterConfig GetNewWeaponConfig { get; } =
        new() { TutorialId = GetNewWeaponHint };

    public static UpgradeWeaponSoftTutorialStarterConfig UpgradeWeaponConfig { get; } =
        new() { TutorialId = UpgradeWeaponHint };

    /// <summary>The engine with every module the game uses, in the order their listeners must hear a step.</summary>
    public static TutorialsScriptableInstaller Installer { get; } =
        new()
        {
            Config = Configs,
            Installers =
            [
                new TutorialsViewScriptableInstaller { ViewTemplate = TutorialView.Template },
                new TutorialsHandlersModuleScriptableInstaller(),
                new TutorialSoftStepsBreakerScriptableInstaller(),
                new StrategiesTutorialsScriptableInstaller
                {
                    RaidTutorialConfig = RaidConfig,
                    SniperTutorialConfig = SniperConfig,
                },
                new WeaponUnlockTutorialStarterScriptableInstaller { Config = WeaponUnlockConfig },
                new DailyQuestsTutorialStarterScriptableInstaller
                {
                    Config = new() { TutorialId = DailyQuests, LoginQuestId = LoginQuest },
                    TrophyConfig = new()
                    {
                        TutorialId = TrophyReward,
                        TrophyRoadRewardId = FirstTrophy,
                    },
                },
                new PopupSoftTutorialsScriptableInstaller
                {
                    GetNewWeaponConfig = GetNewWeaponConfig,
                    UpgradeWeaponConfig = UpgradeWeaponConfig,
                },
            ],
        };

    public static TooltipsScriptableInstaller Tooltips { get; } =
        new()
        {
            Config = TooltipViews.Config,
            Installers = [new TooltipsUIFlowHandlerScriptableInstaller()],
        };

    private static Template TooltipLayer { get; } =
        new(TooltipViews.LayerName, () => TooltipViews.BuildLayer().Owner);

    /// <summary>Add it after the menus, the inventory and the power check, whose buttons and popups the steps point at.</summary>
    public static void Add(SceneContext context) =>
        context.AddInstallers([new TutorialsInstaller()]);

    private static TutorialStep Step(
        string id,
        string button,
        TutorialTrigger trigger,
        string hint,
        string? parameter = null
    ) =>
        new()
        {
            Id = id,
            SoftStepMode = ESoftStepMode.ONLY_TUTORIAL_BUTTON,
            FadeConfig = Dim,
            UIElements = [new(button, parameter, FrameAndFinger)],
            EndTrigger = trigger,
            HintTerm = hint,
        };

    // A hint starts as its popup shows, after the popup was made, so the popup's own closing is
    // not followed: the step ends where its button leads, the armoury. It only nudges: the
    // popup's other buttons still take a tap and end it, so a player who can pay for the gun may
    // still close the popup or play anyway.
    private static TutorialStep HintStep(string id, string button, string hint) =>
        new()
        {
            Id = id,
            SoftStepMode = ESoftStepMode.ONLY_TUTORIAL_BUTTON,
            UIElements = [new(button, null, Finger)],
            EndTrigger = new("UI_NODE", WeaponPowerFlowController.INVENTORY_NODE),
            HintTerm = hint,
        };

    // A popup dims the menu itself, so its steps add no fade of their own.
    private static TutorialStep PopupStep(
        string id,
        string button,
        string popup,
        string hint = "",
        TutorialTrigger? trigger = null,
        string? parameter = null,
        ESoftStepMode mode = ESoftStepMode.ONLY_TUTORIAL_BUTTON
    ) =>
        new()
        {
            Id = id,
            SoftStepMode = mode,
            UIElements = [new(button, parameter, Finger)],
            EndTrigger = trigger ?? new("POPUP_CLOSE", popup),
            HintTerm = hint,
        };

    // It ends with the mode's choice: the play button's own hint takes the player on from there,
    // and a lesson that waited for the run would be left hanging by a weapon-power popup.
    private static TutorialConfig Strategy(
        string id,
        string gotIt,
        string popup,
        string mode,
        string gameType
    ) =>
        new()
        {
            Id = id,
            TutorialSteps =
            [
                PopupStep("info", gotIt, popup),
                Step("mode", mode, new("GAME_MODE_SELECT", gameType), "tutorial.step." + gameType),
            ],
        };

    private sealed class TutorialsInstaller : IInstaller
    {
        public void Install(Container container)
        {
            if (
                !container.HasBinding<PopupsFactory>()
                || !container.HasBinding<WindowsQueueController>()
            )
            {
                Log.Warning(
                    "Tutorials->Install: the main scene binds no menus, so it has no tutorials"
                );
                return;
            }
            var runtime = Runtime.Current;
            TutorialTexts.Load(runtime);
            TutorialPopupViews.Register(UIPopups.Of(runtime));
            Installer.Install(container);
            // At the top of the scene: a canvas under a group would not fill the screen.
            ViewBindings.BindView<UITooltipView>(container, TooltipLayer);
            Tooltips.Install(container);
        }
    }
}
