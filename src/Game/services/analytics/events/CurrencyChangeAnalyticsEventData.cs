namespace Tarvibase.Analytics;

/// <summary>A change of a currency's balance, and what caused it.</summary>
public sealed class CurrencyChangeAnalyticsEventData(
    string currency,
    string action,
    int amount,
    int balance,
    string resourceType,
    string resourceId,
    string? placement
) : BaseAnalyticsEventData
{
    public string Currency => currency;

    public string Action => action;

    public int Amount => amount;

    public int Balance => balance;

    public string ResourceType => resourceType;

    public string ResourceId => resourceId;

    public string? Placement => placement;

    public override void GetData(Dictionary<string, object> data)
    {
        data["currency"] = currency;
        data["action"] = action;
        data["amount"] = amount;
        data["balance"] = balance;
        data["resource_type"] = resourceType;
        data["resource_id"] = resourceId;
        if (!string.IsNullOrWhiteSpace(placement))
            data["placement"] = placement;
    }
}
