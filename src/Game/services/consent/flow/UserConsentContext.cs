/*
 * Carries what the consent steps share during a run, beside the answers kept in preferences.
 * InitStep's callbacks fill in the ready status or the error flag, and CmpStep reads them. For
 * stored answers the presence of a key means answered, and each change is flushed at once.
 */
using Cordon.Engine.Storage.Preferences;

namespace Tarvibase.Consents.Flow;

/// <summary>The consent flow's state for one run, and the answers it keeps across runs.</summary>
public sealed class UserConsentContext
{
    public const string GDPR_KEY = "cons";
    public const string CMP_KEY = "conscmp";
    public const string ATT_KEY = "consatt";

    private static PreferenceStore Prefs => PreferenceStore.Current;

    public bool GdprConsent
    {
        get => Prefs.GetInt(GDPR_KEY) > 0;
        set
        {
            // False deletes the key and does not store 0, so GdprEverAnswered also becomes false
            // and GdprStep will open the window again.
            if (value)
                Prefs.SetInt(GDPR_KEY, 1);
            else
                Prefs.DeleteKey(GDPR_KEY);
            Prefs.Flush();
        }
    }

    public bool GdprEverAnswered => Prefs.HasKey(GDPR_KEY);

    public bool CmpEverShown => Prefs.HasKey(CMP_KEY);

    public bool AttEverAnswered => Prefs.HasKey(ATT_KEY);

    public List<ConsentRecord> CmpConsents { get; } = [];

    public ConsentReadyStatus? UsercentricsReadyStatus { get; set; }

    public bool CmpInitializationError { get; set; }

    public bool GdprShownThisTime { get; set; }

    public bool CmpShownThisTime { get; set; }

    public bool AttShownThisTime { get; set; }

    public void SetCmpAnswered()
    {
        Prefs.SetInt(CMP_KEY, 1);
        Prefs.Flush();
    }

    public void ResetCmpAnswered()
    {
        Prefs.DeleteKey(CMP_KEY);
        Prefs.Flush();
    }

    public void SetAttAnswered()
    {
        Prefs.SetInt(ATT_KEY, 1);
        Prefs.Flush();
    }

    public void ApplyCmpConsents(IReadOnlyList<ConsentRecord> consents)
    {
        UserConsentManager.Log($"CMP consents received {consents.Count}");
        CmpConsents.AddRange(consents);
        // Also reached when the service supplied consents without a banner. From then on
        // CmpEverShown is true, and CmpStep no longer depends on the country.
        SetCmpAnswered();
    }
}
