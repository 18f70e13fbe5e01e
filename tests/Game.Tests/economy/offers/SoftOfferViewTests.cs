/*
 * Plays a whole game run up to the menu, opens the soft offer there by signal and checks what it
 * pays. Both tests take the same road: win a level, continue from the win view, wait for the menu
 * node, send the offer's signal and wait until the view is shown. One makes ad loading fail and
 * expects an unchanged balance; the other compares the offered reward with the campaign level's
 * reward. Each test has its own temporary folder, which the game run uses and Dispose deletes.
 */
using _project.Game;
using _project.Game.Menus.Results;
using _project.Game.Menus.WindowsQueue;
using _project.Levels.Power;
using _project.Offers;
using Cordon.Content.Views;
using Cordon.Engine.UI.Framework;
using Cordon.Game.Tests.LevelRun;
using Tarvik.Currency;

namespace Cordon.Game.Tests.Economy.Offers;

/// <summary>The extra-cash offer on the real menu, with the ad network's answers set from its settings.</summary>
public sealed class SoftOfferViewTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("soft-offer-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Without_an_ad_to_show_the_offer_closes_once_back_to_the_menu_and_pays_nothing()
    {
        var services = Directory.CreateDirectory(Path.Combine(_folder, "services")).FullName;
        // The settings file has to be in place before MainRun is built on the same folder, so that
        // the run starts with ads that fail to load.
        File.WriteAllText(Path.Combine(services, "settings.json"), """{"ads":{"failLoad":true}}""");
        var game = new MainRun(_folder);
        try
        {
            game.RunUntilActive();
            game.Win();
            game.Continue<UILevelWinView>();
            var flow = game.Scene.Resolve<FlowController>();
            game.RunUntil(() => flow.ActiveNode?.Name == NodesKeys.MENU_NODE);
            var soft = game.Scene.Resolve<CurrenciesController>().GetCurrency("Soft", false)!;
            // The balance is read after the level's win has been collected, so a later difference
            // could come only from the offer.
            var before = soft.Amount;
            var offer = game.Scene.Resolve<UISoftOfferView>();
            var closes = 0;
            // Counting the closes, instead of noting that one happened, lets the test catch a view
            // that closes twice.
            offer.Closed += () => closes++;

            UISignals.Of(game.Host.Runtime).Send(OfferViews.SignalCategory, OfferViews.SoftType);
            game.RunUntil(() => offer.VisibilityState == ViewState.Shown);
            game.Tap(offer.AdButton);
            game.Host.RunFrames(30);

            Assert.Equal(1, closes);
            Assert.Equal(NodesKeys.MENU_NODE, flow.ActiveNode?.Name);
            Assert.Equal(before, soft.Amount);
            game.Host.Logged.Expect("Cant show rewarded ad");
        }
        finally
        {
            // The run is disposed inside the test, before the class's Dispose deletes the folder
            // it works in.
            game.Dispose();
        }
    }

    [Fact]
    public void The_offer_pays_for_the_campaign_level_also_while_the_menu_is_on_sniper()
    {
        var game = new MainRun(_folder);
        try
        {
            game.RunUntilActive();
            game.Win();
            game.Continue<UILevelWinView>();
            var flow = game.Scene.Resolve<FlowController>();
            game.RunUntil(() => flow.ActiveNode?.Name == NodesKeys.MENU_NODE);
            var rewards = game.Scene.Resolve<LevelRewardCalculateService>();
            game.Scene.Resolve<GameTypeController>().SetCurrentGameType(EGameType.Sniper);
            var campaign = rewards.GetCurrentLevelWinReward(EGameType.Campaign, false);
            // Guards the test itself: if the sniper and campaign rewards were equal, the final
            // check could not tell which of them the offer used.
            Assert.NotEqual(campaign, rewards.GetCurrentLevelWinReward(false));
            var offer = game.Scene.Resolve<UISoftOfferView>();

            UISignals.Of(game.Host.Runtime).Send(OfferViews.SignalCategory, OfferViews.SoftType);
            game.RunUntil(() => offer.VisibilityState == ViewState.Shown);

            // The expected value is built as multiplier times campaign reward, and the cast to int
            // drops any fraction instead of rounding it.
            Assert.Equal(
                (int)(
                    game.Scene.Resolve<OffersViewsConfigs>().SoftOfferViewConfig.RewardLevelMoneyMultiplier
                    * campaign
                ),
                offer.CurrentReward
            );
        }
        finally
        {
            game.Dispose();
        }
    }
}
