/*
 * Plays the weapons inventory inside the full game, from a first win to a gun that is still
 * equipped after a restart. Tests win a level, open the guns tab through OpenInventory, and press
 * buttons with Tap, which feeds pointer input rather than calling handlers. Results are then read
 * both from the screen and from the services resolved out of the scene. The games write to one
 * temporary folder per test instance, so a second MainRun on that folder starts from what the
 * first one saved.
 */
using System.Numerics;
using _project.Economy.Guns;
using _project.Economy.Inventory;
using _project.Economy.Upgrades;
using _project.Game;
using _project.Game.Menus.Results;
using _project.Game.Menus.StartScreen;
using _project.Game.Menus.Tabs;
using _project.Levels.Progression;
using _project.Weapons;
using Cordon.Content.Views;
using Cordon.Engine.Input;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;
using Cordon.Game.Tests.foundation;
using Cordon.Game.Tests.LevelRun;
using Tarvik.Currency;
using Tarvik.SkinsSystem;
using Tarvik.SkinSystem;

namespace Cordon.Game.Tests.Economy.Inventory;

/// <summary>
/// The weapons inventory as a new player meets it: after the first win, by the menu bar's guns
/// tab, paying from the real balance, and still so after the game starts again.
/// </summary>
public sealed class InventoryRoadTests : IDisposable
{
    /// <summary>
    /// The test framework creates a new instance of this class for each test, so no test meets
    /// another's saved progress.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("inventory-road-").FullName;

    /// <summary>
    /// Runs after the test method has returned, when its games are disposed and have finished with
    /// the folder.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Presses the middle of a control as a pointer would, so anything lying over it or a wrong
    /// layout can make the tap miss.
    /// </summary>
    private static void Tap(MainRun game, RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        // Corners 0 and 2 are diagonal opposites, so their average is the centre: (10, 20) and
        // (30, 60) give (20, 40).
        var at = new Vector2((corners[0].X + corners[2].X) / 2, (corners[0].Y + corners[2].Y) / 2);
        var input = InputState.Of(game.Host.Runtime);
        input.PointerDown(0, at);
        // Press and release fall in separate frames so that the interface sees the pointer held
        // down before it is let go.
        game.Host.RunFrames(1);
        input.PointerUp(0, at);
        game.Host.RunFrames(1);
    }

    /// <summary>
    /// Goes the player's way: waits for the menu, taps its guns tab and waits for the inventory
    /// view. Both waits matter, as a tap needs the menu in place and callers tap the returned
    /// screen straight away.
    /// </summary>
    private static UIWeaponsInventoryTabsView OpenInventory(MainRun game)
    {
        var menu = game.Scene.Resolve<UIGameMenu>();
        game.RunUntil(() => menu.View.State == ViewState.Shown);
        var navigation = game.Scene.Resolve<UINavigationMenuView>();
        Tap(game, (RectTransform)navigation.GunsTab.Transform);
        var view = UIViews
            .Of(game.Host.Runtime)
            .Find(InventoryViewNames.Category, InventoryViewNames.Inventory)!;
        game.RunUntil(() => view.State == ViewState.Shown);
        return view.Owner.GetComponent<UIWeaponsInventoryTabsView>()!;
    }

    /// <summary>
    /// Searches the items of the open tab only, and Single fails the test when the gun is missing
    /// or listed twice. The cast requires each listed skin to be a weapon.
    /// </summary>
    private static UIInventoryItem Item(UIWeaponsInventoryTabsView screen, EWeaponId id) =>
        screen.ItemsController.Items.Single(i => ((WeaponSkin)i.SkinData!.Skin).GunId == id);

    [Fact]
    public void The_sniper_tab_waits_for_its_level_and_a_sniper_gun_chosen_from_outside_opens_it()
    {
        using var game = new MainRun(_folder);
        game.RunUntilActive();
        game.Win();
        game.Continue<UILevelWinView>();
        var screen = OpenInventory(game);
        var (guns, snipers) = (screen.Tabs[0], screen.Tabs[1]);
        Assert.True(
            game.Scene.Resolve<ProgressionLevelsSystem>()
                .TryGetLevelsStrategyByType(EGameType.Sniper, out var sniper)
        );
        // Guards the premise of the test: with one win behind the player, a lower unlock level
        // would leave no locked tab to look at.
        Assert.True(sniper.UnlockLevelNumber > 1);

        // On the campaign the guns tab opens; the sniper tab stays shut and names its level.
        Assert.Same(guns, screen.CurrentTab);
        Assert.True(guns.Tab.Interactable);
        Assert.False(guns.ToolTipUnlockAtLevel.ActiveSelf);
        Assert.False(snipers.Tab.Interactable);
        Assert.True(snipers.ToolTipUnlockAtLevel.ActiveSelf);
        game.Host.RunFrames(1);
        // The stored level number counts from zero and the label from one, so a stored 4 would
        // read "From level 5".
        Assert.Equal(
            $"From level {sniper.UnlockLevelNumber + 1}",
            snipers.ToolTipUnlockAtLevel.GetComponent<Text>()!.Value
        );

        // The power check moves the inventory onto a gun of either catalogue: the screen follows.
        var rifles = game.Scene.Resolve<SkinSystem>().GetCatalogFromId("Weapons_Sniper")!;
        var rifle = rifles.Skins[^1];
        // The selection is made on the inventory itself, not on the screen, and no frame runs
        // before the checks. The screen must therefore switch tab, refill its list and mark the
        // rifle within this call, even though the sniper tab cannot yet be pressed.
        game.Scene.Resolve<_project.Economy.Inventory.Inventory>().SelectSkin(rifle);
        Assert.Same(snipers, screen.CurrentTab);
        // Compares whole sequences, so a missing gun, a leftover from the other catalogue or a
        // changed order fails.
        Assert.Equal(rifles.Skins, screen.ItemsController.Items.Select(i => i.SkinData!.Skin));
        Assert.Same(rifle, screen.ItemsController.SelectedItem!.SkinData!.Skin);
    }

    [Fact]
    public void A_player_unlocks_upgrades_and_equips_a_gun_that_carries_into_the_next_start()
    {
        // Disposed in the finally block instead of by a using declaration, because this game must
        // be closed before the second one opens the same folder.
        var game = new MainRun(_folder);
        try
        {
            game.RunUntilActive();
            game.Win();
            game.Continue<UILevelWinView>();
            var soft = game.Scene.Resolve<CurrenciesController>().GetCurrency("Soft", false)!;
            // Enough for exactly two purchases: unlocking takes 500 and leaves 200, and the first
            // upgrade takes those 200 and leaves nothing for another.
            soft.Set(700, save: true);
            // Guns open at this location that the player has not looked at yet are badged.
            var badge = game
                .Scene.Resolve<UINavigationMenuView>()
                .GunsTab.Owner.GetComponentInChildren<UICatalogsSkinNotifier>(
                    includeInactive: true
                )!;
            game.RunUntil(() => badge.Container.Owner.ActiveInHierarchy);

            var screen = OpenInventory(game);
            var inventory = game.Scene.Resolve<_project.Economy.Inventory.Inventory>();
            var skins = game.Scene.Resolve<SkinState>();
            var actions = screen.Owner.GetComponentInChildren<UIWeaponUpgradeButtonsAndInfoView>()!;
            var stage = screen.Owner.GetComponent<UIInventoryRendererPreviewer>()!;
            Assert.Equal(12, screen.ItemsController.Items.Count);
            // The starting pistol is selected before any tap, so the revolver checks below prove a
            // real change of selection.
            Assert.Equal("M1911", inventory.SelectedSkin!.Id);

            var revolver = Item(screen, EWeaponId.REVOLVER);
            // A tap on a locked gun selects it and marks it as seen, but neither buys nor equips
            // it.
            Tap(game, (RectTransform)revolver.Transform);
            Assert.Same(revolver.SkinData!.Skin, inventory.SelectedSkin);
            Assert.True(skins.IsSeen(revolver.SkinData.Skin));
            // The gun's model is built on the thread pool: no count of frames bounds this.
            var renderer = stage.InventoryPreviewRenderer;
            Assert.True(
                game.Host.RunUntilDone(() =>
                    renderer.Shown is not null && renderer.ShownSkin == revolver.SkinData.Skin
                )
            );

            // Unlocking also equips: the same tap must make the gun available, make it current and
            // take the price.
            Tap(game, (RectTransform)actions.UnlockButton.SoftButton.Transform);
            Assert.True(skins.IsAvailable(revolver.SkinData!.Skin));
            Assert.True(skins.IsCurrent(revolver.SkinData.Skin));
            Assert.Equal(200, soft.Amount);
            Assert.True(revolver.IsCurrent);

            Tap(game, (RectTransform)actions.UpgradeButton.SoftButton.Transform);
            var upgrades = game.Scene.Resolve<GunsUpgradesController>();
            Assert.Equal(1, upgrades.GetUpgradeController(EWeaponId.REVOLVER)!.CurrentUpgradeIndex);
            Assert.Equal(0, soft.Amount);

            // The next upgrade is out of reach: the player is shown where money is earned.
            Tap(game, (RectTransform)actions.UpgradeButton.SoftButton.Transform);
            Assert.Contains(
                UIPopups.Of(game.Host.Runtime).Open,
                p => p.PopupName == UINotEnoughCashPopup.PopupName
            );
            // The refused tap must leave the upgrade where it was, not just open the popup.
            Assert.Equal(1, upgrades.GetUpgradeController(EWeaponId.REVOLVER)!.CurrentUpgradeIndex);
        }
        finally
        {
            game.Dispose();
        }

        // No level is won this time; the inventory is reachable because the progress of the first
        // run was saved.
        var again = new MainRun(_folder);
        try
        {
            var screen = OpenInventory(again);
            var revolver = Item(screen, EWeaponId.REVOLVER);
            Assert.True(revolver.IsAvailable);
            Assert.True(revolver.IsCurrent);
            // The screen and the power text must show the saved upgrade, not only the saved
            // ownership.
            Assert.Equal(1, revolver.SkinData!.PowerLevel);
            // The power block waited for the tab and then drew the equipped gun.
            var power = screen.Owner.GetComponentInChildren<UIWeaponPowerAmount>(
                includeInactive: true
            )!;
            // Taken from the upgrade controller instead of a fixed number, so a change of the
            // guns' balance does not break this test.
            var expected = again
                .Scene.Resolve<GunsUpgradesController>()
                .GetUpgradeController(EWeaponId.REVOLVER)!
                .GetCurrentPower();
            Assert.Equal(expected.ToString(), power.CurrentAmountText.Value);
        }
        finally
        {
            again.Dispose();
        }
    }
}
