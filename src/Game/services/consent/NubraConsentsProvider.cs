/*
 * Holds the consent decision for this run and announces it. Initialize loads the stored answer
 * and, with auto-run on, either starts the manager's flow or adopts that answer when no valid
 * manager exists. The end of the flow and the banner opened from settings both pass the manager's
 * GdprConsent to SetUserConsentDecision, which stores it, updates the properties and raises
 * UserConsentChanged.
 */
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Injection;
using Cordon.Engine.Storage.Preferences;
using Tarvibase.Consents.Flow;

namespace Tarvibase.Consents;

/// <summary>The consent decision, taken from the publisher's consent flow once per run.</summary>
public sealed class NubraConsentsProvider(ConsentConfig config, UserConsentManager? manager)
    : IConsentProvider,
        IInitializable
{
    public const string HAS_CONSENT_KEY = "privacy/has_consent";
    public const string SHOWN_KEY = "privacy/shown";

    private readonly ConsentConfig _config = config;
    private bool _isInitialized;
    private bool _isGdprSupported;
    private bool _isConsentSupported;
    private bool _hasUserConsent;

    public event Action? Initialized;

    public event Action<bool>? UserConsentChanged;

    public bool IsInitialized => _isInitialized;

    public bool IsNecessaryToWait => _config.IsNecessaryToWaitConsent;

    public bool IsGdprSupported => _isGdprSupported;

    public bool IsConsentSupported => _isConsentSupported;

    public bool HasUserConsentDecision { get; private set; }

    public bool HasUserConsent => _hasUserConsent;

    public void Initialize()
    {
        // Only a stored 1 counts as consent. This value is readable at once, but
        // HasUserConsentDecision stays false until a decision is made in this run.
        _hasUserConsent = PreferenceStore.Current.GetInt(HAS_CONSENT_KEY) == 1;
        // The pattern covers both a missing manager and one that reports itself invalid.
        _isGdprSupported = manager is { IsValid: true };
        if (!_config.IsAutoRun)
            return;
        if (_isGdprSupported)
            RunInitialization();
        else
        {
            // Without a flow no decision would ever come and the loading screen would wait for
            // good: the last stored decision stands instead, so nothing is granted that was not.
            Log.Warning(
                "NubraConsentsProvider->Initialize: no consent flow, the stored decision stands"
            );
            SetUserConsentDecision(_hasUserConsent);
        }
    }

    public void RunInitialization()
    {
        if (_isInitialized)
        {
            Log.Warning("NubraConsentsProvider->RunInitialization: Already initialized");
            return;
        }
        // Leaves _isInitialized false, so a later call may still start the flow.
        if (manager is not { IsValid: true })
            return;
        // Set before the event and the flow, so a handler that calls RunInitialization again gets
        // the warning and not a second flow.
        _isInitialized = true;
        Initialized?.Invoke();
        manager.StartFlow(OnGDPRDismissed);
    }

    /// <summary>
    /// The task is discarded, so nobody would observe its exception; ShowGdpr catches and logs what
    /// the window throws.
    /// </summary>
    public void ShowGdprForExistsUser() => _ = ShowGdpr();

    private async Task ShowGdpr()
    {
        if (!_isGdprSupported || manager is null)
        {
            Log.Warning("NubraConsentsProvider->ShowGdprForExistsUser: Not Supported");
            return;
        }
        try
        {
            await manager.ShowGdprWindow(fromSettings: true);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, "NubraConsentsProvider->ShowGdprForExistsUser");
        }
    }

    public void ShowConsentForExistsUser() => _ = ShowConsent();

    private async Task ShowConsent()
    {
        if (!_isConsentSupported || manager is null)
        {
            Log.Warning("NubraConsentsProvider->ShowConsentForExistsUser: Not Supported");
            return;
        }
        try
        {
            await manager.ShowCmpFromSettings();
            // Reached only when the banner call ends without an exception. It announces the
            // decision again, so UserConsentChanged may repeat an unchanged value.
            OnCMPDismissed();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, "NubraConsentsProvider->ShowConsentForExistsUser");
        }
    }

    // The decision is the privacy window's consent alone: the banner's answers go to the
    // consent-management service, which passes them on per service itself.
    private void OnGDPRDismissed()
    {
        // The manager cannot be null here: this callback is handed out only by RunInitialization,
        // after its check.
        SetUserConsentDecision(manager!.GdprConsent);
        _isConsentSupported = manager.NeedShowCmpButton();
    }

    private void OnCMPDismissed() => SetUserConsentDecision(manager!.GdprConsent);

    private void SetUserConsentDecision(bool hasConsent)
    {
        Log.Info($"NubraConsentsProvider->SetUserConsentDecision: decision={hasConsent}");
        var prefs = PreferenceStore.Current;
        prefs.SetInt(SHOWN_KEY, 1);
        _hasUserConsent = hasConsent;
        // Writes 1 or 0, which Initialize turns back into true or false on the next run.
        prefs.SetInt(HAS_CONSENT_KEY, hasConsent ? 1 : 0);
        HasUserConsentDecision = true;
        UserConsentChanged?.Invoke(hasConsent);
    }
}
