using Cordon.Engine.Localization;
using Cordon.Engine.UI;
using Tarvik.IAP;

namespace _project.Store;

/// <summary>The reference price crossed out and the discount in percent.</summary>
public sealed class UIDiscountIapItemWidget : UIBaseIapDiscountProductWidget
{
    public Text? DiscountPriceText { get; init; }

    public Text? DiscountSizeText { get; init; }

    public string DiscountTextFormat { get; init; } = "-{0:0%}";

    /// <summary>The absolute discount fraction last shown; 0 when there was none to show.</summary>
    public float DiscountSize { get; private set; }

    public override void TryUpdateProductInfo(
        IAPProductData product,
        IAPProductData discountedProduct
    )
    {
        // A free reference has no discount to speak of, and a division by it means nothing.
        var hasDiscount = discountedProduct.Price != 0;
        var value = hasDiscount ? (float)(1 - product.Price / discountedProduct.Price) : 0f;
        DiscountSize = Math.Abs(value);
        if (DiscountPriceText is not null)
        {
            DiscountPriceText.Value = discountedProduct.PriceText;
            DiscountPriceText.Owner.SetActive(hasDiscount);
        }
        if (DiscountSizeText is not null)
        {
            DiscountSizeText.Value = string.Format(
                Localizer.Current.Numbers,
                DiscountTextFormat,
                value
            );
            DiscountSizeText.Owner.SetActive(hasDiscount);
        }
    }
}
