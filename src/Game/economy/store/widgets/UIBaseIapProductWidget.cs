using Cordon.Engine.Objects;
using Tarvik.IAP;

namespace _project.Store;

/// <summary>A part of a product button that shows the product's data.</summary>
public abstract class UIBaseIapProductWidget : Component
{
    public abstract void TryUpdateProductInfo(IAPProductData product);
}

/// <summary>A part of a product button that compares the product with its reference product.</summary>
public abstract class UIBaseIapDiscountProductWidget : Component
{
    public abstract void TryUpdateProductInfo(
        IAPProductData product,
        IAPProductData discountedProduct
    );
}
