/*
 * Plays purchases with the game's own popups in place and checks which popups stand open
 * afterwards. PurchaseGame is built with popups on, a purchase is begun through the manager or by
 * clicking a pack's button, and Settle runs the frames in which the store answers and popups
 * change. One test covers the ways a purchase can end, the other two the views a player buys from,
 * which must react to the purchase by themselves.
 */
using _project.UI.Popups;
using Cordon.Content.Store;
using Cordon.Engine.UI.Framework;
using Tarvibase.UI.Popups;

namespace Cordon.StandIns.Tests.Billing;

public sealed class PurchasePopupsTests
{
    public enum Outcome
    {
        Paid,
        Cancelled,
        Declined,
        Deferred,
        Refused,
    }

    [Theory]
    [InlineData(Outcome.Paid, UIRewardPopup.PopupName)]
    [InlineData(Outcome.Cancelled, UIIapErrorPopup.PopupName)]
    [InlineData(Outcome.Declined, UIIapErrorPopup.PopupName)]
    [InlineData(Outcome.Deferred, UIIapErrorPopup.PopupName)]
    [InlineData(Outcome.Refused, UIIapErrorPopup.PopupName)]
    public void Every_outcome_of_a_purchase_closes_the_wait_and_leaves_one_popup_that_closes(
        Outcome outcome,
        string popup
    )
    {
        using var game = new PurchaseGame(Settings(outcome), popups: true);
        // These five are registered for every outcome, although each outcome logs at most some of
        // them: the last three belong to the unknown product, the first two to failed and deferred
        // orders.
        game.Host.Logged.Expect("IAPManager->OnPurchaseFailed");
        game.Host.Logged.Expect("OnOrderDeferred");
        game.Host.Logged.Expect("Product not found for productId: cordon.unknown");
        game.Host.Logged.Expect("ProductCatalogItem not found for productId: cordon.unknown");
        game.Host.Logged.Expect("Product catalog item with id cordon.unknown doesn't exist");
        game.Start();
        // Taken once and read again after the purchase and while closing, so the test relies on
        // this being a live view of the open popups, not a snapshot.
        var open = UIPopups.Of(game.Host.Runtime).Open;

        game.Iap.InitializePurchase(
            outcome == Outcome.Refused ? "cordon.unknown" : StoreCatalog.CashSmall,
            "store_view"
        );
        // A refusal is reported inside the InitializePurchase call itself, so by this line there
        // is no wait left to look for.
        if (outcome != Outcome.Refused)
            Assert.Contains(open, p => p.PopupName == UILoadingPopup.PopupName);
        game.Settle();

        Assert.Equal([popup], open.Select(p => p.PopupName));
        var back = BackAction.Of(game.Host.Runtime);
        // Back is fired each time the condition is checked until a popup accepts it, as a popup
        // may not take it at once; the next wait then gives the accepted close time to finish.
        Assert.True(game.Host.RunUntil(() => back.Fire() || open.Count == 0, 300));
        Assert.True(game.Host.RunUntil(() => open.Count == 0, 300), "the popup never closed");
    }

    [Fact]
    public void The_short_of_cash_popup_closes_itself_once_a_pack_is_bought_from_it()
    {
        using var game = new PurchaseGame(popups: true);
        game.Start();
        var popup = game.Resolve<PopupsFactory>()
            .GetPopup<_project.Store.UIStorePopup>(_project.Store.UIStorePopup.PopupName);
        var hidden = 0;
        // Counting instead of setting a flag lets the final check catch a popup that starts to
        // hide twice. Nothing in the test hides it, so the one count has to come from the
        // purchase.
        popup.HideStarted += () => hidden++;
        popup.Show(isRaidAvailable: false);
        game.Host.RunFrames(30);
        Assert.False(popup.RaidContainer.ActiveSelf);

        var pack = popup.ExtraCashStoreGroup.IapGroupView.IapItems[0];
        pack.Button.Click();
        game.Settle();

        Assert.Equal(1, hidden);
        Assert.Equal(500, game.Soft);
    }

    [Fact]
    public void Buying_the_removal_of_ads_in_the_store_hides_its_group_at_once_while_the_packs_stay_on_sale()
    {
        using var game = new PurchaseGame(popups: true);
        game.Start();
        // Inactive objects are searched too, because the view is looked up before it is shown.
        var store = game.Instantiate(Cordon.Content.Views.StoreView.Template)
            .GetComponentInChildren<_project.Store.UIStoreView>(includeInactive: true)!;
        store.View.Show();
        game.Host.RunFrames(60);
        var noAds = store.GroupsViews.OfType<_project.Store.UINoAdsStoreGroupView>().Single();
        var packs = store.GroupsViews.OfType<_project.Store.UIIapStoreGroupView>().First();
        Assert.True(noAds.IsActive);

        noAds.IapItems[0].Button.Click();
        game.Settle();

        Assert.True(game.IsNoAdsBought);
        Assert.False(noAds.IsActive);
        Assert.True(packs.IsActive);
    }

    /// <summary>
    /// Paid and Refused share the default settings: a refusal is caused by the product id passed to
    /// the purchase, not by the store's behaviour. Cancelled changes the sheet's answer and leaves
    /// the order's outcome at its default.
    /// </summary>
    private static StandInSettings Settings(Outcome outcome) =>
        new()
        {
            Billing = outcome switch
            {
                Outcome.Cancelled => new() { Headless = HeadlessSheetAnswer.Cancel },
                Outcome.Declined => new() { Outcome = BillingOutcome.Fail },
                Outcome.Deferred => new() { Outcome = BillingOutcome.Defer },
                _ => new(),
            },
        };
}
