using Cordon.Engine.Diagnostics;
using Cordon.Engine.Objects;

namespace _project.IAP;

/// <summary>
/// Product names to store product ids, with per-platform overrides. Nothing reads it while the
/// game runs (the buttons carry their own ids); tools and designers do.
/// </summary>
public sealed class IAPConfig : DataAsset
{
    public enum ProductName
    {
        NoAds = 0,
    }

    /// <summary>The platforms a product id may differ on.</summary>
    public enum Platform
    {
        Android,
        IPhone,
    }

    public sealed record PlatformId(Platform Platform, string Id);

    public sealed record Product(
        ProductName ProductName,
        string Id,
        Tarvik.IAP.Billing.ProductType ProductType,
        IReadOnlyList<PlatformId> IdOverrides
    );

    public override string Name => "IAPConfig";

    public IReadOnlyList<Product> Products { get; init; } = [];

    /// <summary>The Android override of the first product of that name, else its id; null when none has it.</summary>
    public string? TryGetProductId(ProductName name)
    {
        foreach (var product in Products)
        {
            if (product.ProductName != name)
                continue;
            foreach (var platformId in product.IdOverrides)
            {
                if (platformId.Platform != Platform.Android)
                    continue;
                if (string.IsNullOrEmpty(platformId.Id))
                    Log.Error($"IAP Android override id for {name} is empty!");
                return platformId.Id;
            }
            return product.Id;
        }
        return null;
    }
}
