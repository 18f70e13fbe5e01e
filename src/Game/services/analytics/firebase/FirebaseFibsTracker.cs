/*
 * Sends a fixed table of small revenue events, each guarded by its own mark in the preferences.
 * Initialize covers both a start still to come and one that has already succeeded. TrackFibs walks
 * the table, skips marked entries, sends the others through FirebaseAnalyticsWrapper.TrackEvent
 * and marks them. Dispose ends the subscription.
 */
using Cordon.Engine.Injection;
using Cordon.Engine.Storage.Preferences;
using Tarvibase.Sdk;

namespace Tarvibase.Analytics.Firebase;

/// <summary>Sends two fixed low-value revenue events once per install, on Firebase's first good start.</summary>
public sealed class FirebaseFibsTracker(FirebaseInitializer initializer, IFirebaseSdk sdk)
    : IInitializable,
        IDisposable
{
    public const string PREFS_KEY_PREFIX = "FIREBASE_FIB_SENT_";

    private static readonly FibData[] s_fibData =
    [
        new("fib_low_value_0_01", 0.01f, "USD"),
        new("fib_low_value_0_05", 0.05f, "USD"),
    ];

    /// <summary>
    /// Hides the constructor parameter of the same name, so the methods below work through
    /// ISdkInitializer.
    /// </summary>
    private readonly ISdkInitializer initializer = initializer;

    public void Initialize()
    {
        initializer.Initialized += OnInitialized;
        if (initializer.IsInitializedSuccess)
            TrackFibs(force: false);
    }

    public void Dispose() => initializer.Initialized -= OnInitialized;

    public static bool IsFibSent(string key) =>
        PreferenceStore.Current.GetInt(PREFS_KEY_PREFIX + key) == 1;

    public void TrackFibs(bool force)
    {
        foreach (var fib in s_fibData)
        {
            // With force set, marked events are sent again; the mark is kept per key, so an entry
            // added to the table later is still sent once.
            if (!force && IsFibSent(fib.Key))
                continue;
            TrackFib(fib.Key, fib.Value, fib.Currency);
            MarkFibAsSent(fib.Key);
        }
    }

    public void TrackFib(string key, float value, string currency) =>
        FirebaseAnalyticsWrapper.TrackEvent(
            sdk,
            key,
            [new("value", (double)value), new("currency", currency)]
        );

    public static void MarkFibAsSent(string key)
    {
        var prefs = PreferenceStore.Current;
        prefs.SetInt(PREFS_KEY_PREFIX + key, 1);
        // Flushed after each mark, so it does not wait for a later write.
        prefs.Flush();
    }

    private void OnInitialized(bool success)
    {
        if (success)
            TrackFibs(force: false);
    }

    private sealed record FibData(string Key, float Value, string Currency);
}
