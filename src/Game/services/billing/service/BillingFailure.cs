/*
 * Names the store's failure reasons and carries them, with their details, in the records that the
 * billing events hand over.
 */
namespace Tarvik.IAP.Billing;

/// <summary>Why a purchase failed, as the store numbers the reasons.</summary>
public enum PurchaseFailureReason
{
    PurchasingUnavailable = 0,
    ExistingPurchasePending = 1,
    ProductUnavailable = 2,
    SignatureInvalid = 3,
    UserCancelled = 4,
    PaymentDeclined = 5,
    /// <summary>
    /// IapRewardsController compares an int reason with this number, so changing it changes which
    /// failures get applied.
    /// </summary>
    DuplicateTransaction = 6,
    ValidationFailure = 7,
    StoreNotConnected = 8,
    PurchaseMissing = 9,
    Unknown = 10,
}

public sealed record BillingFailure(PurchaseFailureReason Reason, string Details);

public sealed record BillingProductsFetchFailure(
    string FailureReason,
    IReadOnlyList<string> FailedProductIds
);

public sealed record BillingPurchasesFetchFailure(string Message, PurchaseFailureReason Reason);
