using Cordon.Engine.Objects;

namespace _project.Economy.Inventory;

/// <summary>From which player level a lack of money opens the store rather than the hint at other modes.</summary>
public sealed class NotEnoughCashPopupsConfig : DataAsset
{
    public override string Name => "NotEnoughCashPopupsConfig";

    public int StartShowStorePopupFromLevel { get; init; }
}
