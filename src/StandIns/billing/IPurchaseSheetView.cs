namespace Cordon.StandIns;

/// <summary>
/// Where the simulated store asks the player to confirm a purchase. The sheet must say plainly that
/// the purchase is simulated and that no money moves.
/// </summary>
public interface IPurchaseSheetView
{
    /// <summary>True when the player confirms, false when they cancel.</summary>
    Task<bool> Ask(PurchaseSheet sheet);
}

public sealed record PurchaseSheet(
    string ProductId,
    string Title,
    string Description,
    string PriceText
);
