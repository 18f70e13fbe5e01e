namespace Tarvibase.ABTesting;

/// <summary>The A/B test pair that remote configuration puts the player in.</summary>
public interface IABTestingInfoProvider
{
    event Action<bool>? Initialized;

    bool IsInitialized { get; }

    /// <summary>Whether the server's layer was current when it became initialized.</summary>
    bool IsInitializedSuccessful { get; }

    string? AbTestingId { get; }

    string? AbTestingVariantId { get; }
}
