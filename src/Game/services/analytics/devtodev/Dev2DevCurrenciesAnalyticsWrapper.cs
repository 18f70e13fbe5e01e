/*
 * Passes currency income, spending and balances straight to the devtodev service through
 * Dev2DevDirect.Guard, past the analytics facade. If no service is attached or the call throws,
 * the error is logged under this class and method name, and the caller carries on.
 */
namespace Tarvibase.Analytics.DevToDev;

/// <summary>The soft-currency economy as devtodev counts it.</summary>
public static class Dev2DevCurrenciesAnalyticsWrapper
{
    private const string CLASS_NAME = "Dev2DevCurrenciesAnalyticsWrapper";

    public static void TrackCurrencyAccrual(
        string currencyName,
        int currencyAmount,
        string source,
        DevToDevAccrualType type
    ) =>
        Dev2DevDirect.Guard(
            CLASS_NAME,
            nameof(TrackCurrencyAccrual),
            sdk => sdk.CurrencyAccrual(currencyName, currencyAmount, source, type)
        );

    /// <summary>
    /// Quantity and price are neighbouring ints, so a swapped pair would compile: the quantity
    /// comes first, then the price.
    /// </summary>
    public static void TrackVirtualCurrencyPayment(
        string purchaseId,
        string purchaseType,
        int purchaseAmount,
        int purchasePrice,
        string purchaseCurrency
    ) =>
        Dev2DevDirect.Guard(
            CLASS_NAME,
            nameof(TrackVirtualCurrencyPayment),
            sdk =>
                sdk.VirtualCurrencyPayment(
                    purchaseId,
                    purchaseType,
                    purchaseAmount,
                    purchasePrice,
                    purchaseCurrency
                )
        );

    /// <summary>
    /// The dictionary is handed over as it is, with an amount for each key.
    /// </summary>
    public static void TrackCurrentBalance(Dictionary<string, long> balance) =>
        Dev2DevDirect.Guard(
            CLASS_NAME,
            nameof(TrackCurrentBalance),
            sdk => sdk.CurrentBalance(balance)
        );
}
