using Cordon.Content.Store;
using Tarvik.IAP.Billing;

namespace Cordon.StandIns.Tests.Billing;

/// <summary>
/// The game killed at each step of a purchase: what is on disk at that moment is all the next
/// start has, and it must end with the pack granted exactly once, or with nothing charged.
/// </summary>
public sealed class PurchaseCrashTests
{
    public enum Step
    {
        /// <summary>The purchase is started and its record saved; the player has not answered the sheet.</summary>
        Started,

        /// <summary>The store has the order as paid; the game has not heard of it.</summary>
        Charged,

        /// <summary>The game is granting; the grant is in memory, on disk only as far as the writer got.</summary>
        Granting,

        /// <summary>The grant is on disk; the store has not been told to confirm.</summary>
        Granted,

        /// <summary>The store has confirmed the order.</summary>
        Confirmed,
    }

    public static TheoryData<Step, string> Steps()
    {
        var rows = new TheoryData<Step, string>();
        foreach (var step in Enum.GetValues<Step>())
        {
            rows.Add(step, StoreCatalog.CashSmall);
            rows.Add(step, StoreCatalog.NoAds);
        }
        return rows;
    }

    [Theory]
    [MemberData(nameof(Steps))]
    public void A_purchase_killed_at_any_step_ends_granted_exactly_once_or_not_charged(
        Step step,
        string product
    )
    {
        var killed = Path.Combine(PurchaseTests.TempFolder(), "killed");
        using (var game = new PurchaseGame())
        {
            game.Start();
            void Kill() => CopyFolder(game.DataFolder, killed);
            game.Store.OrderPending += _ =>
            {
                if (step == Step.Charged)
                    Kill();
            };
            game.Iap.PurchaseCompleted += (_, _) =>
            {
                if (step == Step.Granting)
                    Kill();
                if (step != Step.Granted)
                    return;
                Assert.True(game.Prefs.FlushAndWait());
                Kill();
            };
            game.Store.OrderConfirmed += _ =>
            {
                if (step == Step.Confirmed)
                    Kill();
            };
            Assert.True(game.Iap.InitializePurchase(product, "store_view"));
            if (step == Step.Started)
                Kill();
            game.Settle();
            Assert.True(Directory.Exists(killed), $"the purchase never reached {step}");
        }

        using var next = new PurchaseGame(dataFolder: killed);
        next.Start();
        next.Settle();

        var orders = PurchaseGame.Orders(killed);
        var charged = orders.Count > 0;
        if (charged)
            Assert.Equal([(product, BillingOrderState.Confirmed)], orders);
        if (product == StoreCatalog.NoAds)
            Assert.Equal(charged, next.IsNoAdsBought);
        else
            Assert.Equal(charged ? 500 : 0, next.Soft);
    }

    // What a killed game leaves: every file as it stands on disk now. The lock goes with the
    // process, so it is not copied.
    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            if (Path.GetFileName(file) == Cordon.Engine.Storage.FolderLock.FileName)
                continue;
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
    }
}
