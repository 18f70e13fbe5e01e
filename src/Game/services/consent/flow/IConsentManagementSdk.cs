namespace Tarvibase.Consents.Flow;

/// <summary>The consent-management service whose banner asks players in the configured countries.</summary>
public interface IConsentManagementSdk
{
    bool IsInitialized { get; }

    /// <summary>Starts the service; exactly one of the callbacks comes, in a later frame.</summary>
    void Initialize(
        string settingsId,
        ConsentManagementOptions options,
        Action<ConsentReadyStatus> ready,
        Action<string> error
    );

    /// <summary>Shows the banner; completes with the player's answer.</summary>
    Task<IReadOnlyList<ConsentRecord>> ShowFirstLayer();
}

public sealed record ConsentManagementOptions(
    int InitTimeoutMillis,
    int RequestTimeoutMillis,
    bool DebugMode,
    bool ConsentMediation,
    bool DisableSystemBackButton
);

/// <summary>What the service knows once it is up: whether to ask, and where the player is.</summary>
public sealed record ConsentReadyStatus(
    bool ShouldCollectConsent,
    IReadOnlyList<ConsentRecord> Consents,
    string GeolocationRuleset,
    string CountryCode,
    string RegionCode
);

/// <summary>One service's consent as the player left it.</summary>
public sealed record ConsentRecord(string TemplateId, string Name, bool Status);
