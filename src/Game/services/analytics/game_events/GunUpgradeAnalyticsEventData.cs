using _project.Economy.Upgrades;
using Tarvibase.Analytics;

namespace _project.Analytics;

/// <summary>
/// A gun raised one level: the gun by its identifier as written (upper case), the level reached
/// counted from 1, and how many levels it has.
/// </summary>
public sealed class GunUpgradeAnalyticsEventData(
    GunUpgradesController upgradesController,
    int upgradeIndex,
    string? currencyType,
    string? placement
) : BaseAnalyticsEventData
{
    public string Id { get; } = upgradesController.Id.ToString();

    public int Upgrade { get; } = upgradeIndex + 1;

    public int Upgrades { get; } = upgradesController.UpgradesCount;

    public override void GetData(Dictionary<string, object> data)
    {
        data["id"] = Id;
        data["upgrade"] = Upgrade;
        data["upgrades"] = Upgrades;
        data["currency_id"] = currencyType ?? "";
        // Always sent, also empty, so every upgrade row has the same columns.
        data["placement"] = placement ?? "";
    }
}
