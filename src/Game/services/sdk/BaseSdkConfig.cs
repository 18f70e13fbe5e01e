using Cordon.Engine.Objects;

namespace Tarvibase.Sdk;

/// <summary>How one outside SDK starts: whether it waits for consent, and after how long.</summary>
public abstract class BaseSdkConfig : DataAsset
{
    /// <summary>Do not start before a consent decision exists.</summary>
    public bool WaitConsentDecision { get; init; }

    /// <summary>A refusal that arrives while the game runs keeps the SDK down until consent is given.</summary>
    public bool InitOnlyIfConsentAccepted { get; init; }

    public bool MustBeInitialized { get; init; }

    public bool MustBeInitializedSuccess { get; init; }

    /// <summary>Seconds of game time before the SDK is started.</summary>
    public float InitDelay { get; init; }
}
