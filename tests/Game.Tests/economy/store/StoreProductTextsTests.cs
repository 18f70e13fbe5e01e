/*
 * Checks the texts and numbers a store item shows: titles, prices, price tiers, discounts and
 * payout amounts. The parser and tier tests call static functions directly, while the widget tests
 * build small scene objects and read back their text and active state. Every test runs on a
 * started host under the invariant culture, which the constructor sets and Dispose undoes.
 */
using System.Globalization;
using _project.Store;
using Cordon.Content.Views;
using Cordon.Engine.Hosting;
using Cordon.Engine.Localization;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Cordon.Game.Tests.foundation;
using Tarvik.IAP;

namespace Cordon.Game.Tests.Economy.Store;

public sealed class StoreProductTextsTests : IDisposable
{
    private readonly HeadlessHost host = FoundationHost.Start();
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the culture from before
    /// the constructor replaces it.
    /// </summary>
    private readonly CultureInfo culture = CultureInfo.CurrentCulture;

    public StoreProductTextsTests() => CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

    public void Dispose()
    {
        CultureInfo.CurrentCulture = culture;
        host.Dispose();
    }

    /// <summary>
    /// The group is cut only where the title ends with it, and from the bracket that matches the
    /// last one, so nested brackets go as a whole. The space before the group stays, and a closing
    /// bracket without an opening one changes nothing.
    /// </summary>
    [Theory]
    [InlineData("Gold Pack (Cordon)", "Gold Pack ")]
    [InlineData("Gold (big) Pack", "Gold (big) Pack")]
    [InlineData("Gold Pack (with (nested) brackets)", "Gold Pack ")]
    [InlineData("Gold Pack)", "Gold Pack)")]
    public void A_store_title_loses_only_its_last_bracketed_group(string title, string shown) =>
        Assert.Equal(shown, IapProductDataParser.NormalizeTitle(title));

    /// <summary>
    /// 5 has no fraction and shows none, while 12345.5 is filled up to two decimals and gets no
    /// thousands separator.
    /// </summary>
    [Theory]
    [InlineData(4.99, "USD", true, "USD 4.99")]
    [InlineData(5, "USD", true, "USD 5")]
    [InlineData(12345.5, "USD", false, "USD12345.50")]
    public void A_price_shows_decimals_only_when_it_has_some_and_is_never_grouped(
        double price,
        string currency,
        bool spaces,
        string text
    ) => Assert.Equal(text, IapProductDataParser.PriceText((decimal)price, currency, spaces));

    /// <summary>
    /// In the first row only the code EUR is swapped for its symbol; the comma of the localized
    /// text stays as it was.
    /// </summary>
    [Theory]
    [InlineData("4,99 EUR", "4,99 €")]
    [InlineData("", "4.99 $")]
    public void A_localized_price_shows_symbols_for_iso_codes_and_falls_back_to_dollars(
        string localized,
        string shown
    ) =>
        Assert.Equal(
            shown,
            IapProductDataParser.LocalizedPriceText(
                new Tarvik.IAP.Billing.BillingProduct(
                    new("pack", Tarvik.IAP.Billing.ProductType.Consumable, []),
                    "Pack",
                    "",
                    4.99m,
                    "EUR",
                    localized,
                    true
                )
            )
        );

    /// <summary>
    /// Tier 0 is free, and up to tier 50 the price is one cent below the tier number. After that
    /// the steps grow: ten tiers lead from 49.99 to 99.99, and the ten from 77 to 87 lead from
    /// 249.99 to 999.99.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0.99)]
    [InlineData(50, 49.99)]
    [InlineData(60, 99.99)]
    [InlineData(63, 124.99)]
    [InlineData(69, 174.99)]
    [InlineData(77, 249.99)]
    [InlineData(87, 999.99)]
    public void Apple_price_tiers_follow_their_ladder(int tier, double dollars) =>
        Assert.Equal(dollars, ApplePriceTiers.ActualDollarsForAppleTier(tier), 6);

    /// <summary>
    /// The size is the gap divided by the reference: (5 - 2.5) / 5 = 0.5. A reference of 0 cannot
    /// be divided by, so the size is 0 and both texts are hidden.
    /// </summary>
    [Theory]
    [InlineData(2.5, 5, "-50%", 0.5f, true)]
    [InlineData(6, 5, "--20%", 0.2f, true)]
    [InlineData(1, 0, "", 0f, false)]
    public void The_discount_compares_with_the_reference_price_and_a_free_reference_shows_none(
        double price,
        double reference,
        string shown,
        float size,
        bool visible
    )
    {
        // Each text gets its own scene object, so that the active state of the old price and of
        // the percentage can be checked separately.
        var oldPrice = new SceneObject("old").Add(new Text());
        var percent = new SceneObject("percent").Add(new Text());
        var widget = new SceneObject("discount").Add(
            new UIDiscountIapItemWidget { DiscountPriceText = oldPrice, DiscountSizeText = percent }
        );

        widget.TryUpdateProductInfo(Product((decimal)price), Product((decimal)reference));

        Assert.Equal(size, widget.DiscountSize, 4);
        Assert.Equal(visible, percent.Owner.ActiveSelf);
        Assert.Equal(visible, oldPrice.Owner.ActiveSelf);
        if (visible)
            Assert.Equal(shown, percent.Value);
    }

    [Fact]
    public void The_discount_takes_the_marks_of_the_chosen_language()
    {
        var percent = new SceneObject("percent").Add(new Text());
        var widget = new SceneObject("discount").Add(
            new UIDiscountIapItemWidget
            {
                DiscountSizeText = percent,
                DiscountTextFormat = "-{0:0.0%}",
            }
        );
        MenuTexts.Load(host.Runtime);
        // The current culture stays invariant here, so the comma in the result can come only from
        // the language set on the localizer.
        Assert.True(Localizer.Of(host.Runtime).SetLanguage("German"));

        // (3 - 2) / 3 is 0.333, which the widget's own format with one decimal turns into 33.3 and
        // German marks into 33,3.
        widget.TryUpdateProductInfo(Product(2m), Product(3m));

        Assert.Equal("-33,3%", percent.Value);
    }

    [Theory]
    [InlineData("", "", true, "800")]
    [InlineData("Soft", "", true, "800")]
    [InlineData("Soft", "bonus", true, "50")]
    [InlineData("Hard", "", false, "-")]
    public void A_payout_item_matches_by_type_then_subtype_then_data(
        string subtype,
        string data,
        bool contains,
        string amount
    )
    {
        // The first payout has the right subtype but another type, so an amount of 1 would mean
        // the type was not compared. The last two share type and subtype and differ only in data,
        // which is how "bonus" picks 50 instead of 800.
        var payouts = new ProductPayoutsData([
            ProductPayoutData.From(7, "Soft", 1, ""),
            ProductPayoutData.From(1, "Soft", 800, ""),
            ProductPayoutData.From(1, "Soft", 50, "bonus"),
        ]);
        // The dash marks an untouched text: with subtype Hard nothing matches, so the dash stays
        // and the badge is hidden.
        var text = new SceneObject("amount").Add(new Text { Value = "-" });
        var quantity = text.Owner.Add(
            new UIQuantityRewardPayoutItem
            {
                PayoutType = EProductPayoutType.CURRENCY,
                Subtype = subtype,
                Data = data,
                RewardsAmountText = text,
            }
        );
        var container = new SceneObject("badge");
        var presence = new SceneObject("presence").Add(
            new UIContainsRewardPayoutItem
            {
                PayoutType = EProductPayoutType.CURRENCY,
                Subtype = subtype,
                Data = data,
                Container = container,
            }
        );

        // The widget hands the payouts on to its items, so both items are listed in RewardsItems
        // before the data is set.
        new SceneObject("payouts")
            .Add(new UIRewardsPayoutsWidget { RewardsItems = [quantity, presence] })
            .SetPayoutData(payouts);

        Assert.Equal(amount, text.Value);
        Assert.Equal(contains, container.ActiveSelf);
        // The type number 7 given to the first payout ends up as OTHER, which keeps it out of the
        // currency items.
        Assert.Equal(EProductPayoutType.OTHER, payouts.Payouts[0].Type);
    }

    /// <summary>
    /// Only the price varies between products; the currency is fixed, so two products can be
    /// compared by price alone.
    /// </summary>
    private static IAPProductData Product(decimal price) =>
        new(
            "pack",
            "Pack",
            "",
            price,
            "USD",
            IapProductDataParser.PriceText(price, "USD", true),
            ""
        );
}
