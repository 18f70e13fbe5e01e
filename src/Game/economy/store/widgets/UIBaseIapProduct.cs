/*
 * Fills a product button's widgets from two sources in turn and relays its click as an event
 * carrying the product. The owning group calls UpdateProductInfo when the purchase manager is
 * ready. If neither source knows the product id, the widgets are not touched.
 */
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Tarvik.IAP;

namespace _project.Store;

/// <summary>
/// One in-app product's button: the catalogue's data first, then the store's own over it once the
/// store has the product. It reports a click with itself; its group decides what to buy.
/// </summary>
public abstract class UIBaseIapProduct : Component, IIAPItem
{
    /// <summary>
    /// Starts as InitialProductId and can be replaced at run time, unlike the type.
    /// </summary>
    private string _productId = "";

    public required string InitialProductId
    {
        init => _productId = value;
    }

    public required string InitialProductType { get; init; }

    public required Button Button { get; init; }

    public IReadOnlyList<UIBaseIapProductWidget> Widgets { get; init; } = [];

    public IReadOnlyList<UIRewardsPayoutsWidget> PayoutsWidgets { get; init; } = [];

    public virtual string ProductId => _productId;

    public virtual string ProductType => InitialProductType;

    public event Action<IIAPItem>? ButtonClicked;

    /// <summary>
    /// Nothing is redrawn here; the new product's data appears at the next UpdateProductInfo.
    /// </summary>
    public void ChangeProductId(string productId) => _productId = productId;

    public virtual void UpdateProductInfo(IAPManager iapManager)
    {
        if (iapManager.TryGetProductCatalogItem(ProductId, out var item))
            Fill(new IAPProductData(item), new ProductPayoutsData(item));
        // Runs second on purpose: the store's data must overwrite the catalogue's, which stays as
        // the fallback when the store lacks the product.
        if (iapManager.IsInitialized && iapManager.TryGetProduct(ProductId, out var product))
            Fill(new IAPProductData(product), new ProductPayoutsData(product));
    }

    protected override void OnCreate() => Button.Clicked += OnClicked;

    protected override void OnDestroy()
    {
        // The button may already compare as null at teardown.
        if (Button != null)
            Button.Clicked -= OnClicked;
    }

    private void OnClicked() => ButtonClicked?.Invoke(this);

    private void Fill(IAPProductData data, ProductPayoutsData payouts)
    {
        foreach (var widget in Widgets)
            widget.TryUpdateProductInfo(data);
        foreach (var widget in PayoutsWidgets)
            widget.SetPayoutData(payouts);
    }
}
