namespace Tarvibase.Consents;

/// <summary>Whether the player has decided about privacy consent in this run, and how.</summary>
public interface IConsentProvider
{
    event Action? Initialized;

    event Action<bool>? UserConsentChanged;

    /// <summary>The consent flow was started.</summary>
    bool IsInitialized { get; }

    /// <summary>The loading screen holds the main scene until a decision exists.</summary>
    bool IsNecessaryToWait { get; }

    bool IsGdprSupported { get; }

    /// <summary>The settings screen needs a consent-management button; false until the flow ended.</summary>
    bool IsConsentSupported { get; }

    /// <summary>A decision was made in this run; never stored.</summary>
    bool HasUserConsentDecision { get; }

    /// <summary>The decision; before this run's, the stored one.</summary>
    bool HasUserConsent { get; }

    void RunInitialization();

    void ShowGdprForExistsUser();

    void ShowConsentForExistsUser();
}
