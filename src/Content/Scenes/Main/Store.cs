using _project.IAP;
using _project.Settings;
using _project.Store;
using Cordon.Content.Store;
using Cordon.Content.Views;
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Injection;
using Cordon.Engine.Loop;
using Cordon.Engine.UI.Framework;
using Tarvibase.Localization;
using Tarvibase.UI.Popups;
using Tarvik.IAP.Billing;

namespace Cordon.Content.Scenes.Main;

/// <summary>
/// Purchases, the store and the settings of the main scene: the purchase interface over the
/// billing service, its listener and popups, the store screen and popup, and the menu's gear.
/// </summary>
public static class Store
{
    public const string StoreNode = "UIStore";

    /// <summary>After the menus, whose popups the purchases open and whose tabs lead to the store.</summary>
    public static void Add(SceneContext context) =>
        context.AddInstallers([new StoreSceneInstaller()]);

    private sealed class StoreSceneInstaller : IInstaller
    {
        public void Install(Container container)
        {
            // The gear and the store hang from the menus; a scene without them goes without both.
            if (!container.HasBinding<PopupsFactory>())
            {
                Log.Warning(
                    "Store->Install: the scene has no menus, so it has no store or settings"
                );
                return;
            }
            var runtime = Runtime.Current;
            StoreTexts.Load(runtime);
            // The settings' language switch stores the choice and applies it at the next start.
            if (!container.HasBinding<LocalizationController>())
                new LocalizationScriptableInstaller().Install(container);
            new SettingsMonoInstaller
            {
                SettingsPanelTemplate = SettingsPanelView.Template,
            }.Install(container);
            if (!container.HasBinding<IBillingService>())
            {
                Log.Warning("Store->Install: the scene binds no billing, so it has no store");
                return;
            }
            StorePopupView.Register(UIPopups.Of(runtime));
            StoreCatalog.Installer.Install(container);
            // The listener grants before the popups present what it granted.
            new IAPRewardsMonoInstaller().Install(container);
            new StoreInstaller { StoreViewTemplate = StoreView.Template }.Install(container);
        }
    }
}
