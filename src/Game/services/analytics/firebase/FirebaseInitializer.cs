/*
 * Starts Firebase after a delay, once its dependency check has finished. InitControllerRoutine
 * reports the result through InformListeners, and MarkAsInitialized applies the collection and
 * session settings on success. A consent decision leaves collection switched on.
 */
using System.Collections;
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Routines;
using Cordon.Engine.Storage.Preferences;
using Tarvibase.Consents;
using Tarvibase.RemoteConfigs.Firebase;
using Tarvibase.Sdk;

namespace Tarvibase.Analytics.Firebase;

/// <summary>Starts Firebase; remote configuration waits for its report.</summary>
public sealed class FirebaseInitializer(
    FirebaseConfig config,
    IFirebaseSdk sdk,
    IConsentProvider? consentProvider,
    SDKRoutinesRunner runner
) : BaseSdkInitializer<FirebaseConfig>(config, consentProvider, runner), IFirebaseInitializer
{
    protected override IEnumerator InitControllerRoutine(float delay, Action<bool> callback)
    {
        yield return new WaitSeconds(delay);
        var prefs = PreferenceStore.Current;
        // Both stored debug_mode keys are removed before the service gets its first call from this
        // routine.
        prefs.DeleteKey("/google/firebase/debug_mode");
        prefs.DeleteKey("/google/measurement/debug_mode");
        var check = sdk.CheckAndFixDependenciesAsync();
        // The routine resumes when the check has ended, whether it succeeded, failed or was
        // cancelled.
        yield return check;
        // Result is read only after a successful completion, because reading it from a failed task
        // would throw.
        if (check.IsCompletedSuccessfully && check.Result == FirebaseDependencyStatus.Available)
        {
            Log.Info($"FirebaseInitializer->InitController->dependencyStatus=[{check.Result}]");
            InformListeners(callback, true);
        }
        else
        {
            // A cancelled task has no Exception, so its status is logged as empty.
            var status = check.IsCompletedSuccessfully
                ? check.Result.ToString()
                : check.Exception?.Message;
            Log.Error($"Could not resolve all Firebase dependencies: {status}");
            InformListeners(callback, false);
        }
    }

    protected override void MarkAsInitialized(bool isSuccess)
    {
        if (isSuccess)
        {
            // Settings come before the base call, so they are in place when the start is marked as
            // done. The default timeout of 1800 seconds is 30 minutes.
            sdk.SetAnalyticsCollectionEnabled(true);
            sdk.SetSessionTimeoutDuration(TimeSpan.FromSeconds(Config.SessionTimeout));
        }
        base.MarkAsInitialized(isSuccess);
    }

    // A decision never turns collection off; the consent step grants Firebase's own consents.
    protected override void SetConsentDecision(bool isAccepted)
    {
        base.SetConsentDecision(isAccepted);
        // Before the start there is nothing to do, as MarkAsInitialized turns collection on.
        if (IsInitialized)
            sdk.SetAnalyticsCollectionEnabled(true);
    }

    private static void InformListeners(Action<bool> callback, bool isSuccess)
    {
        Log.Info($"FirebaseInitializer->InformListeners: isSuccess = [{isSuccess}]");
        callback(isSuccess);
    }
}
