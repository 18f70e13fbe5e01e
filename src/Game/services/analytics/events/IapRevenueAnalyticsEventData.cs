namespace Tarvibase.Analytics;

/// <summary>
/// One completed purchase. Title, transaction and receipt are for the back ends' revenue calls
/// only and never become event parameters (nor journal lines).
/// </summary>
public sealed class IapRevenueAnalyticsEventData(
    string id,
    string type,
    string title,
    string currency,
    decimal price,
    string transactionId,
    string receipt,
    string placement
) : BaseAnalyticsEventData
{
    public string Id { get; } = id;
    public string Type { get; } = type;
    public string Title { get; } = title;
    public string Currency { get; } = currency;
    public decimal Price { get; } = price;
    public string TransactionId { get; } = transactionId;
    public string Receipt { get; } = receipt;
    public string Placement { get; } = placement;

    public override void GetData(Dictionary<string, object> data)
    {
        data["inapp_id"] = Id;
        data["inapp_type"] = Type;
        data["currency"] = Currency;
        data["price"] = (float)Price;
        data["placement"] = Placement;
    }
}
