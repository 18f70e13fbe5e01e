using Tarvik.IAP.Billing;

namespace Cordon.StandIns;

/// <summary>How the simulated store behaves: its timings, its failures and the orders it makes.</summary>
public sealed record BillingBehaviour
{
    /// <summary>Real seconds each answer of the store takes.</summary>
    public float DelaySeconds { get; init; } = 0.3f;

    /// <summary>The vendor's online services fail to start; the game logs it and connects billing all the same.</summary>
    public bool FailStart { get; init; }

    public BillingFetchFailure FailFetch { get; init; } = BillingFetchFailure.None;

    /// <summary>What happens once the player confirms the sheet.</summary>
    public BillingOutcome Outcome { get; init; } = BillingOutcome.Pay;

    /// <summary>The reason a purchase fails with when <see cref="Outcome"/> is "fail".</summary>
    public PurchaseFailureReason FailReason { get; init; } = PurchaseFailureReason.PaymentDeclined;

    /// <summary>Without a screen the sheet answers by this.</summary>
    public HeadlessSheetAnswer Headless { get; init; } = HeadlessSheetAnswer.Confirm;

    /// <summary>A product bought elsewhere and left unconfirmed: the store reports it at the next start, once.</summary>
    public string PendingAtLaunch { get; init; } = "";
}

public enum BillingFetchFailure
{
    None,
    Connect,
    Products,
    Purchases,
}

public enum BillingOutcome
{
    /// <summary>The order is paid and waits for the game to confirm it.</summary>
    Pay,

    /// <summary>The order waits for someone's approval, which comes at the next start.</summary>
    Defer,

    /// <summary>The order fails with <see cref="BillingBehaviour.FailReason"/>.</summary>
    Fail,
}

public enum HeadlessSheetAnswer
{
    Confirm,
    Cancel,
}
