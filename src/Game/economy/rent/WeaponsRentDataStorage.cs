using Cordon.Engine.Storage.Preferences;

namespace _project.Economy.Rent;

/// <summary>The considered level starts since the rent was last offered; kept across runs.</summary>
public static class WeaponsRentDataStorage
{
    public const string AttemptsKey = "weapons_rent/attempts_to_request_rent";

    public static bool HasAttempts => PreferenceStore.Current.HasKey(AttemptsKey);

    public static int Attempts => PreferenceStore.Current.GetInt(AttemptsKey);

    // Flushed at once: a counter lost with a killed process would offer the rent again too soon.
    public static void SetAttempts(int value)
    {
        var prefs = PreferenceStore.Current;
        prefs.SetInt(AttemptsKey, value);
        _ = prefs.Flush();
    }
}
