/*
 * Lets SDK start-up tests make the consent decision themselves, at the moment they choose. Decide
 * stores the answer before raising UserConsentChanged, so a listener that reads the properties
 * already sees the new state.
 */
using Tarvibase.Consents;

namespace Cordon.Game.Tests.Services.Sdk;

/// <summary>A consent decision the test makes, as the player would in the consent flow.</summary>
public sealed class FakeConsentProvider : IConsentProvider
{
    public event Action? Initialized;

    public event Action<bool>? UserConsentChanged;

    public bool IsInitialized => true;

    public bool IsNecessaryToWait => true;

    public bool IsGdprSupported => true;

    public bool IsConsentSupported => false;

    public bool HasUserConsentDecision { get; private set; }

    public bool HasUserConsent { get; set; }

    /// <summary>
    /// Raises the event on each call, even when the answer is unchanged.
    /// </summary>
    public void Decide(bool hasConsent)
    {
        HasUserConsent = hasConsent;
        HasUserConsentDecision = true;
        UserConsentChanged?.Invoke(hasConsent);
    }

    public void RunInitialization() => Initialized?.Invoke();

    public void ShowGdprForExistsUser() { }

    public void ShowConsentForExistsUser() { }
}
