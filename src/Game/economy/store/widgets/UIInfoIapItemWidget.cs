/*
 * Copies a product's title, description and price into whichever texts are present, overwriting
 * them on each call.
 */
using Cordon.Engine.UI;
using Tarvik.IAP;

namespace _project.Store;

/// <summary>Title, description and price; the store's own price text only where the font can draw it.</summary>
public sealed class UIInfoIapItemWidget : UIBaseIapProductWidget
{
    public Text? TitleText { get; init; }

    public Text? DescriptionText { get; init; }

    public Text? PriceText { get; init; }

    public bool PriceTextUseLocalizedString { get; init; } = true;

    public override void TryUpdateProductInfo(IAPProductData product)
    {
        if (TitleText is not null)
            TitleText.Value = product.Title;
        if (DescriptionText is not null)
            DescriptionText.Value = product.Description;
        // If the font lacks even one character of the localized price, such as its currency sign,
        // the whole text falls back to PriceText; switching PriceTextUseLocalizedString off forces
        // that fallback.
        if (PriceText is not null)
            PriceText.Value =
                PriceTextUseLocalizedString
                && PriceText.HasEveryCharacter(product.LocalizedPriceText)
                    ? product.LocalizedPriceText
                    : product.PriceText;
    }
}
