/*
 * Holds the texts and price a product is shown with, built by one of two constructors. The store
 * one uses the localized title, price and currency, and the catalogue one uses the item's default
 * description and a US dollar price. Both leave the formatting to IapProductDataParser.
 */
using Tarvik.IAP.Billing;
using Tarvik.IAP.Catalog;

namespace Tarvik.IAP;

/// <summary>A product as a screen shows it: from the store once fetched, else from the catalogue.</summary>
public sealed record IAPProductData(
    string ProductId,
    string Title,
    string Description,
    decimal Price,
    string? CurrencyIsoCode,
    string PriceText,
    string LocalizedPriceText
)
{
    /// <summary>
    /// A missing title falls back to the product id, a missing description to empty text and a
    /// missing currency to USD. Only a title from the store goes through NormalizeTitle.
    /// </summary>
    public IAPProductData(BillingProduct product)
        : this(
            product.Id,
            product.LocalizedTitle is null
                ? product.Id
                : IapProductDataParser.NormalizeTitle(product.LocalizedTitle),
            product.LocalizedDescription ?? "",
            product.LocalizedPrice,
            product.IsoCurrencyCode ?? IapProductDataParser.PRICE_CURRENCY_ISO_DEFAULT,
            IapProductDataParser.PriceText(
                product.LocalizedPrice,
                product.IsoCurrencyCode ?? IapProductDataParser.PRICE_CURRENCY_ISO_DEFAULT,
                withSpaces: true
            ),
            IapProductDataParser.LocalizedPriceText(product)
        ) { }

    /// <param name="applePrices">On the Apple stores the price comes from the item's price tier.</param>
    public IAPProductData(ProductCatalogItem item, bool applePrices = false)
        : this(
            item.Id,
            item.DefaultDescription?.Title ?? item.Id,
            item.DefaultDescription?.Description ?? "",
            CatalogPrice(item, applePrices),
            null,
            IapProductDataParser.PriceText(
                CatalogPrice(item, applePrices),
                IapProductDataParser.PRICE_CURRENCY_ISO_DEFAULT,
                withSpaces: true
            ),
            IapProductDataParser.ReplaceIsoCodes(
                IapProductDataParser.PriceText(
                    CatalogPrice(item, applePrices),
                    IapProductDataParser.PRICE_CURRENCY_ISO_DEFAULT,
                    withSpaces: false
                )
            )
        ) { }

    /// <summary>
    /// With applePrices the tier decides: tier 5 gives 4.99 and tier 0 gives 0. In a culture such
    /// as en-US, 4.99 then reads "USD 4.99" as price text and "$4.99" as localized text.
    /// </summary>
    private static decimal CatalogPrice(ProductCatalogItem item, bool applePrices) =>
        applePrices
            ? (decimal)ApplePriceTiers.ActualDollarsForAppleTier(item.ApplePriceTier)
            : item.GooglePrice;
}
