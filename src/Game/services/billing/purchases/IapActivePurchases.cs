using Cordon.Engine.Storage.Json;

namespace Tarvik.IAP;

/// <summary>A purchase started and not yet finished, with the screen it was started from.</summary>
public sealed record IapActivePurchase
{
    [Stored("_productId")]
    private string _productId = "";

    [Stored("_placement")]
    private string _placement = "";

    public static IapActivePurchase Empty { get; } = new();

    public string ProductId
    {
        get => _productId;
        init => _productId = value;
    }

    public string Placement
    {
        get => _placement;
        init => _placement = value;
    }
}

/// <summary>The purchases in process in the order they were started; one product may appear more than once.</summary>
public sealed class IapActivePurchases
{
    [Stored("_activePurchases")]
    private List<IapActivePurchase> _activePurchases = [];

    public List<IapActivePurchase> ActivePurchases => _activePurchases ??= [];
}
