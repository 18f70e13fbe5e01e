using Tarvik.IAP.Billing;

namespace Tarvik.IAP;

/// <summary>One cart item of a paid order.</summary>
public sealed record PaymentData(
    IAPProductData ProductData,
    ProductPayoutsData PayoutsData,
    int Quantity,
    string TransactionId,
    string Receipt
)
{
    public string ProductId => ProductData.ProductId;
}

/// <summary>One cart item of a failed order.</summary>
public sealed record PaymentFailureData(
    string ProductId,
    int Quantity,
    PurchaseFailureReason PurchaseFailureReason
);
