/*
 * Cleans store titles and formats prices for IAPProductData. PriceText writes a number with its
 * ISO code, while LocalizedPriceText starts from the store's own text when there is one;
 * ReplaceIsoCodes then swaps known codes for symbols.
 */
using System.Globalization;
using Tarvik.IAP.Billing;

namespace Tarvik.IAP;

/// <summary>How store titles and prices become the texts a product button shows.</summary>
public static class IapProductDataParser
{
    public const string PRICE_CURRENCY_ISO_DEFAULT = "USD";
    public const string PRICE_CURRENCY_GROUP_SEPARATOR = "";

    public static readonly IReadOnlyList<(string Iso, string Symbol)> CURRENCIES_SYMBOLS =
    [
        ("USD", "$"),
        ("EUR", "€"),
        ("JPY", "¥"),
        ("GBP", "£"),
    ];

    /// <summary>Stores append the app's name in brackets to every title; the last bracketed group goes.</summary>
    public static string NormalizeTitle(string title)
    {
        // A title that does not end in a bracket is returned untouched.
        if (!title.EndsWith(')'))
            return title;
        // Counting depth from the end finds the bracket that opens the last group, even when it is
        // nested: "Gems (Game (EU))" goes 1, 2, 1, 0 and is cut before "(Game".
        var depth = 0;
        for (var i = title.Length - 1; i >= 0; i--)
        {
            if (title[i] == ')')
                depth++;
            else if (title[i] == '(')
                depth--;
            if (depth == 0)
                return title[..i];
        }
        // Reached when the brackets do not balance, as in "Gems)".
        return title;
    }

    /// <summary>The price in the current culture's currency format, never grouped, whole prices without decimals.</summary>
    public static string PriceText(decimal price, string currency, bool withSpaces)
    {
        // The culture's own format may be read-only and is shared, so the changes go into a copy.
        var format = (NumberFormatInfo)CultureInfo.CurrentCulture.NumberFormat.Clone();
        format.CurrencySymbol = withSpaces ? " " + currency + " " : currency;
        format.CurrencyGroupSeparator = PRICE_CURRENCY_GROUP_SEPARATOR;
        // In en-US, 5.00 gives "USD 5" and 1200.50 gives "USD 1200.50".
        if (price % 1 == 0)
            format.CurrencyDecimalDigits = 0;
        return price.ToString("C", format).Trim();
    }

    public static string LocalizedPriceText(BillingProduct product)
    {
        var text = string.IsNullOrEmpty(product.LocalizedPriceString)
            ? string.Format(
                CultureInfo.CurrentCulture,
                "{0:F} {1}",
                product.LocalizedPrice,
                PRICE_CURRENCY_ISO_DEFAULT
            )
            : product.LocalizedPriceString;
        return ReplaceIsoCodes(text);
    }

    /// <summary>
    /// The match is case-sensitive, and a code outside the table, such as CAD, stays as it is.
    /// </summary>
    public static string ReplaceIsoCodes(string text)
    {
        foreach (var (iso, symbol) in CURRENCIES_SYMBOLS)
            text = text.Replace(iso, symbol, StringComparison.Ordinal);
        return text;
    }
}
