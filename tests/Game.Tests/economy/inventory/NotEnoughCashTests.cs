/*
 * Checks the popup shown to a player who cannot pay, over a small world of levels that is really
 * played. Each case wins a number of levels, asks the controller for the popup, compares its mode
 * pictures with the modes opened so far, and leaves through the missions button.
 */
using _project.Economy.Inventory;
using _project.Game;
using Cordon.Content.Views;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;
using Cordon.Game.Tests.Levels;
using Tarvibase.UI.Popups;

namespace Cordon.Game.Tests.Economy.Inventory;

/// <summary>The popup of a player short of money, before the store is offered: the open modes it hints at, and its way out.</summary>
public sealed class NotEnoughCashTests
{
    /// <summary>
    /// Modes add up: enough wins for sniper also keep the raid picture on, and a player without
    /// wins sees neither.
    /// </summary>
    [Theory]
    [InlineData(0, false, false)]
    [InlineData(LevelsWorld.RaidUnlock, true, false)]
    [InlineData(LevelsWorld.SniperUnlock, true, true)]
    public void The_popup_shows_the_modes_the_player_has_opened_and_only_one_at_a_time(
        int wins,
        bool raid,
        bool sniper
    )
    {
        using var services = new ServicesHost();
        _ = UISystem.Of(services.Host.Runtime);
        InventoryTexts.Load(services.Host.Runtime);
        NotEnoughCashPopupView.Register(UIPopups.Of(services.Host.Runtime));
        using var world = new LevelsWorld(w =>
        {
            // The high threshold keeps every case below the level at which the store is offered
            // instead.
            w.Container.BindInstance(
                new NotEnoughCashPopupsConfig { StartShowStorePopupFromLevel = 100 }
            );
            w.Container.Bind<PopupsFactory>().AsSingle();
            w.Container.BindInterfacesAndSelfTo<UINotEnoughCashPopupsController>().AsSingle();
        });
        world.Start();
        for (var i = 0; i < wins; i++)
        {
            world.Win();
            // Back in the menu, whose queue moves on to the next location once this one is played.
            world.ReturnToMenu();
        }
        var controller = world.Resolve<UINotEnoughCashPopupsController>();

        // Asked twice before a frame runs; the Single check below fails if the second request
        // opens or queues another popup.
        controller.TryShowPopup();
        controller.TryShowPopup();
        services.Host.RunFrames(2);

        var open = Assert.Single(UIPopups.Of(services.Host.Runtime).Open);
        var popup = open.Owner.GetComponentInChildren<UINotEnoughCashPopup>(includeInactive: true)!;
        Assert.Equal(raid, popup.RaidImage.ActiveSelf);
        Assert.Equal(sniper, popup.SniperImage.ActiveSelf);

        popup.ToMissionsButton.Click();
        // Leaves time for the popup to finish closing before the list of open ones is read.
        services.Host.RunFrames(30);

        Assert.Empty(UIPopups.Of(services.Host.Runtime).Open);
        // The way out must also choose a game to play, not merely close the popup.
        Assert.NotEqual(EGameType.None, world.Resolve<GameTypeController>().CurrentGameType);
        // The limit of one popup must lift again once the first has gone.
        controller.TryShowPopup();
        services.Host.RunFrames(2);
        Assert.Single(UIPopups.Of(services.Host.Runtime).Open);
    }
}
