using _project.Economy.Power;
using _project.Economy.Rent;
using _project.Game;
using _project.Game.Menus.Tabs;
using Cordon.Content.Views;
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Injection;
using Cordon.Engine.Loop;
using Cordon.Engine.UI.Framework;
using Tarvibase.UI.Popups;
using Tarvik.Advertisement;

namespace Cordon.Content.Scenes.Main;

/// <summary>What stands between the start button and a level: the weapon-power check and the gun rent.</summary>
public static class Power
{
    public static WeaponPowerPopupsConfig PopupsConfig { get; } =
        new() { PlayAnywayEnabledFromLevelNumber = 3, IsPlayAnywayEnabled = true };

    /// <summary>After the inventory, which the power popups lead into.</summary>
    public static void Add(SceneContext context) => context.AddInstallers([new PowerInstaller()]);

    private sealed class PowerInstaller : IInstaller
    {
        public void Install(Container container)
        {
            if (
                !container.HasBinding<PopupsFactory>()
                || !container.HasBinding<GameLevelFinisherController>()
            )
            {
                Log.Warning(
                    "Power->Install: the scene has no menus or no run, so a level starts unchecked"
                );
                return;
            }
            var popups = UIPopups.Of(Runtime.Current);
            InventoryTexts.Load(Runtime.Current);
            // The check leads into the inventory by the guns tab; without both a level starts unchecked.
            if (
                container.HasBinding<UINavigationMenuView>()
                && container.HasBinding<_project.Economy.Inventory.Inventory>()
            )
            {
                WeaponPowerPopupViews.Register(popups);
                new WeaponPowerCheckInstaller { Config = PopupsConfig }.Install(container);
            }
            if (container.HasBinding<Advertisement>())
            {
                WeaponRentPopupView.Register(popups);
                new GunsRentInstaller().Install(container);
            }
        }
    }
}
