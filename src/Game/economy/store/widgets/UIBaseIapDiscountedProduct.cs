/*
 * Extends the product button with widgets that compare it to a reference product. Each update runs
 * the base fill, then compares catalogue data, then store data once the manager is initialized, so
 * the later source overwrites the earlier. A comparison needs both products from the same source;
 * if either is missing, that pass leaves the widgets as they were.
 */
using Tarvik.IAP;

namespace _project.Store;

/// <summary>A product shown against a dearer reference product, as a discount.</summary>
public abstract class UIBaseIapDiscountedProduct : UIBaseIapProduct
{
    private string _discountedProductId = "";

    public required string InitialDiscountedProductId
    {
        init => _discountedProductId = value;
    }

    public IReadOnlyList<UIBaseIapDiscountProductWidget> DiscountedWidgets { get; init; } = [];

    public string DiscountedProductId => _discountedProductId;

    /// <summary>
    /// Changes only the id; the widgets follow at the next UpdateProductInfo.
    /// </summary>
    public void ChangeDiscountedProductId(string productId) => _discountedProductId = productId;

    public override void UpdateProductInfo(IAPManager iapManager)
    {
        base.UpdateProductInfo(iapManager);
        // Catalogue entries are not wrapped when no widget would show them.
        if (
            iapManager.TryGetProductCatalogItem(ProductId, out var item)
            && iapManager.TryGetProductCatalogItem(DiscountedProductId, out var reference)
            && DiscountedWidgets.Count > 0
        )
            Fill(new IAPProductData(item), new IAPProductData(reference));
        if (
            iapManager.IsInitialized
            && iapManager.TryGetProduct(ProductId, out var product)
            && iapManager.TryGetProduct(DiscountedProductId, out var referenceProduct)
        )
            Fill(new IAPProductData(product), new IAPProductData(referenceProduct));
    }

    private void Fill(IAPProductData product, IAPProductData reference)
    {
        foreach (var widget in DiscountedWidgets)
            widget.TryUpdateProductInfo(product, reference);
    }
}

public sealed class UIIAPDiscountedProduct : UIBaseIapDiscountedProduct;
