/*
 * Drives purchases from the request to the confirmed order and checks the places where the result
 * is kept: the currency or no-ads state, the orders the store has on disk, and the manager's
 * records of purchases in process. A test builds a PurchaseGame, calls Start so that the store has
 * answered, asks for a purchase, and calls Settle before looking at the result. Tests about
 * restarts run two games one after the other on the same folder, so that the second knows just
 * what the first left on disk.
 */
using _project.IAP;
using Cordon.Content.Store;
using Cordon.Engine.Diagnostics;
using Tarvik.IAP;
using Tarvik.IAP.Billing;

namespace Cordon.StandIns.Tests.Billing;

public sealed class PurchaseTests
{
    private static StandInSettings With(BillingBehaviour billing) => new() { Billing = billing };

    [Fact]
    public void A_bought_pack_pays_once_and_its_order_is_confirmed_with_nothing_left_in_process()
    {
        using var game = new PurchaseGame();
        game.Start();
        PaymentData? completed = null;
        string? placement = null;
        // Subscribed before the purchase is requested, since the event is raised while Settle runs
        // the frames.
        game.Iap.PurchaseCompleted += (payment, where) => (completed, placement) = (payment, where);

        Assert.True(game.Iap.InitializePurchase(StoreCatalog.CashSmall, "store_view"));
        game.Settle();

        Assert.Equal(500, game.Soft);
        Assert.Equal("store_view", placement);
        // The title is compared exactly, with the space at its end.
        Assert.Equal("Pocket of cash ", completed!.ProductData.Title);
        Assert.Equal(
            [(StoreCatalog.CashSmall, BillingOrderState.Confirmed)],
            PurchaseGame.Orders(game.DataFolder)
        );
        // The record of an active purchase has to go once the order is confirmed; the order itself
        // stays with the store, as the check above shows.
        Assert.Empty(game.Resolve<IapActivePurchasesDataManager>().ActivePurchases);
        Assert.True(IapRewardsListener.IsPurchaseApplied(StoreCatalog.CashSmall));
    }

    /// <summary>
    /// The first row leaves the outcome at Pay and cancels the sheet, so it shows that the player's
    /// answer comes before the store's outcome. The other two confirm the sheet and let the order
    /// fail, each with its own reason, which must reach the listener unchanged.
    /// </summary>
    [Theory]
    [InlineData(
        BillingOutcome.Pay,
        HeadlessSheetAnswer.Cancel,
        PurchaseFailureReason.UserCancelled
    )]
    [InlineData(
        BillingOutcome.Fail,
        HeadlessSheetAnswer.Confirm,
        PurchaseFailureReason.PaymentDeclined
    )]
    [InlineData(
        BillingOutcome.Fail,
        HeadlessSheetAnswer.Confirm,
        PurchaseFailureReason.DuplicateTransaction
    )]
    public void A_failed_purchase_charges_and_grants_nothing_and_drops_its_record(
        BillingOutcome outcome,
        HeadlessSheetAnswer answer,
        PurchaseFailureReason reason
    )
    {
        using var game = new PurchaseGame(
            With(
                new()
                {
                    Outcome = outcome,
                    Headless = answer,
                    FailReason = reason,
                }
            )
        );
        game.Start();
        game.Host.Logged.Expect("IAPManager->OnPurchaseFailed");
        PaymentFailureData? failed = null;
        game.Iap.PurchaseFailed += (failure, _) => failed = failure;

        // The call returns true even though the purchase will fail: it tells that the purchase was
        // started, and the failure follows through PurchaseFailed.
        Assert.True(game.Iap.InitializePurchase(StoreCatalog.CashSmall, "store_view"));
        game.Settle();

        Assert.Equal(reason, failed?.PurchaseFailureReason);
        // A player's own cancel is logged, but is no error of the game's.
        var logged = game.Host.Logged.Entries.Single(entry =>
            entry.Message.StartsWith("IAPManager->OnPurchaseFailed", StringComparison.Ordinal)
        );
        Assert.Equal(
            reason == PurchaseFailureReason.UserCancelled ? LogLevel.Warning : LogLevel.Error,
            logged.Level
        );
        Assert.Equal(0, game.Soft);
        // Orders gives an empty list both when the store has written no file and when its file
        // holds no orders, so either counts as nothing charged.
        Assert.Empty(PurchaseGame.Orders(game.DataFolder));
        Assert.Empty(game.Resolve<IapActivePurchasesDataManager>().ActivePurchases);
    }

    [Fact]
    public void A_deferred_purchase_ends_for_now_keeps_its_record_and_pays_with_its_placement_once_approved()
    {
        // Both games get this folder, and the first is disposed at the end of its block before the
        // second is built, because a data folder is locked while a game uses it.
        var folder = TempFolder();
        using (var first = new PurchaseGame(With(new() { Outcome = BillingOutcome.Defer }), folder))
        {
            first.Start();
            first.Host.Logged.Expect("OnOrderDeferred");
            string? deferred = null;
            first.Iap.PurchaseDeferred += (productId, _) => deferred = productId;
            first.Iap.InitializePurchase(StoreCatalog.CashMedium, "store_view");
            first.Settle();

            Assert.Equal(StoreCatalog.CashMedium, deferred);
            Assert.Equal(0, first.Soft);
            // Unlike a failure, a deferral must leave the record behind: it holds the placement
            // that the next start needs when the order is paid.
            Assert.Single(first.Resolve<IapActivePurchasesDataManager>().ActivePurchases);
        }
        // Built with default settings, so the store no longer defers and the waiting order gets
        // paid. This game never asks for a purchase itself: the 3000 can come just from the order
        // left in the folder.
        using var second = new PurchaseGame(dataFolder: folder);
        IapRewardsController.Purchase? applied = null;
        // Attached before Start, because a waiting order may be granted as soon as the store comes
        // up.
        second.Resolve<IapRewardsController>().Applied += purchase => applied = purchase;
        second.Start();
        second.Settle();

        Assert.Equal(3000, second.Soft);
        // No placement was passed in this run, so the value must have been read back from the
        // record saved by the first game.
        Assert.Equal("store_view", applied?.Placement);
        Assert.True(applied?.IsSuccessPurchasing);
        Assert.Equal(
            [(StoreCatalog.CashMedium, BillingOrderState.Confirmed)],
            PurchaseGame.Orders(folder)
        );
    }

    [Fact]
    public void An_order_pending_at_launch_waits_for_the_start_then_pays_once_across_restarts()
    {
        var folder = TempFolder();
        // Both games are given the same setting, so the second start is also told of a pending
        // order for this product. The balance must still read 500 after it, not 1000, and the
        // store must hold one order, not two.
        var settings = With(new() { PendingAtLaunch = StoreCatalog.CashSmall });
        using (var first = new PurchaseGame(settings, folder))
        {
            first.Start();
            first.Settle();
            Assert.Equal(500, first.Soft);
        }
        using var second = new PurchaseGame(settings, folder);
        second.Start();
        second.Settle();

        Assert.Equal(500, second.Soft);
        Assert.Equal(
            [(StoreCatalog.CashSmall, BillingOrderState.Confirmed)],
            PurchaseGame.Orders(folder)
        );
    }

    [Fact]
    public void A_product_the_store_does_not_sell_is_refused_as_unavailable_and_leaves_no_record()
    {
        using var game = new PurchaseGame();
        game.Start();
        // The store and the catalogue each complain about an id they don't know, and these
        // messages must be announced before the call that logs them.
        game.Host.Logged.Expect("Product not found for productId: cordon.unknown");
        // Nor does the catalogue know it: the listener's complaint is kept to its own call.
        game.Host.Logged.Expect("ProductCatalogItem not found for productId: cordon.unknown");
        game.Host.Logged.Expect("Product catalog item with id cordon.unknown doesn't exist");
        PaymentFailureData? failed = null;
        game.Iap.PurchaseFailed += (failure, _) => failed = failure;

        Assert.False(game.Iap.InitializePurchase("cordon.unknown", "store_view"));

        // No frames are run between the request and this check, so the failure has to be raised
        // before InitializePurchase returns.
        Assert.Equal(PurchaseFailureReason.ProductUnavailable, failed?.PurchaseFailureReason);
        Assert.Empty(game.Resolve<IapActivePurchasesDataManager>().ActivePurchases);
    }

    /// <summary>
    /// Each row breaks the start at a different point: connecting, fetching the products, or
    /// fetching earlier purchases. All three must leave the game in the same state.
    /// </summary>
    [Theory]
    [InlineData(true, BillingFetchFailure.Connect)]
    [InlineData(false, BillingFetchFailure.Products)]
    [InlineData(false, BillingFetchFailure.Purchases)]
    public void After_a_failed_start_purchases_and_restores_are_refused_without_a_crash(
        bool failStart,
        BillingFetchFailure failFetch
    )
    {
        using var game = new PurchaseGame(
            With(new() { FailStart = failStart, FailFetch = failFetch })
        );
        game.Host.Logged.Expect("StorePurchasesWrapper->");
        game.Host.Logged.Expect("PurchasingServicesInitializer->");
        // Start waits for IsInitialized, which turns true after a failed start as well; whether
        // the store can be used is told by IsInitializedSuccess.
        game.Start();
        PaymentFailureData? failed = null;
        game.Iap.PurchaseFailed += (failure, _) => failed = failure;

        Assert.False(game.Iap.IsInitializedSuccess);
        Assert.False(game.Iap.InitializePurchase(StoreCatalog.CashSmall, "store_view"));
        // A restore is accepted here although the store is down, so the check that matters is the
        // one after Settle: IsRestoring must fall back to false and not stay on for good.
        Assert.True(game.Iap.TryRestorePurchases("settings_view"));
        game.Settle();

        Assert.Equal(PurchaseFailureReason.PurchasingUnavailable, failed?.PurchaseFailureReason);
        Assert.False(game.Iap.IsRestoring);
        Assert.Equal(0, game.Soft);
    }

    [Fact]
    public void Removed_ads_stay_removed_after_a_restart_and_come_back_from_the_store_when_the_preference_is_lost()
    {
        var folder = TempFolder();
        using (var first = new PurchaseGame(dataFolder: folder))
        {
            first.Start();
            first.Iap.InitializePurchase(StoreCatalog.NoAds, "store_view");
            first.Settle();
            Assert.True(first.IsNoAdsBought);
            // Deleted after the purchase has settled, so the confirmed order stays on the store's
            // disk while the game's own note of it is gone.
            first.Prefs.DeleteKey(Tarvik.Advertisement.Advertisement.ADS_BOUGHT);
        }
        using var second = new PurchaseGame(dataFolder: folder);
        // Checked before Start to prove that the preference is really lost; otherwise the last
        // check would pass without any help from the store.
        Assert.False(second.IsNoAdsBought);
        second.Start();

        Assert.True(second.IsNoAdsBought);
    }

    [Fact]
    public void A_listener_made_after_the_store_started_still_restores_the_removal_of_ads()
    {
        using var game = new PurchaseGame();
        game.Start();
        game.Iap.InitializePurchase(StoreCatalog.NoAds, "store_view");
        game.Settle();
        var ads = game.Resolve<Tarvik.Advertisement.Advertisement>();
        // Puts the state back by hand while the store still holds the confirmed order, so that a
        // true value later can come just from the new listener.
        ads.SetNoAdsState(false);

        var late = new IapRewardsListener(
            game.Iap,
            game.Resolve<Tarvik.Currency.CurrenciesController>(),
            ads
        );
        // This listener is made outside the container, so the test has to initialize and dispose
        // it itself. The store has already started, so Initialize must look at what is owned now
        // and not wait for an event that has passed; no frames are run before the check.
        late.Initialize();

        Assert.True(ads.IsNoAdsBought);
        late.Dispose();
    }

    [Fact]
    public void A_listener_that_throws_keeps_neither_the_others_from_the_purchase_nor_the_store_from_its_confirmation()
    {
        using var game = new PurchaseGame();
        game.Start();
        game.Host.Logged.Expect("IAPManager->PurchaseCompleted");
        var later = 0;
        // The order of these two subscriptions matters. In a plain event call an exception ends
        // the handlers after it, so the counting one must be added second to show that each
        // handler is shielded from the others.
        game.Iap.PurchaseCompleted += (_, _) =>
            throw new InvalidOperationException("a broken listener");
        game.Iap.PurchaseCompleted += (_, _) => later++;

        game.Iap.InitializePurchase(StoreCatalog.CashSmall, "store_view");
        game.Settle();

        Assert.Equal(1, later);
        Assert.Equal(500, game.Soft);
        // Confirmed, not merely paid: an exception in a listener must not stop the manager from
        // confirming the order, or the store would still have it open at the next start.
        Assert.Equal(
            [(StoreCatalog.CashSmall, BillingOrderState.Confirmed)],
            PurchaseGame.Orders(game.DataFolder)
        );
    }

    /// <summary>
    /// Makes a new, uniquely named folder on each call, so a test that wants a restart must keep
    /// the path and pass it to both games.
    /// </summary>
    internal static string TempFolder() =>
        Directory.CreateTempSubdirectory("cordon-purchases-").FullName;
}
