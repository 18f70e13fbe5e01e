/*
 * Stands in for Firebase by writing its calls to the shared services journal, and simulates the
 * start and its failures from the Firebase settings. The dependency check answers through
 * services.Later, and that answer decides the started flag. Event and user-property calls pass
 * through Call, which reads the flag; the consent, collection and session-timeout calls go
 * straight to Journal, so FailCalls does not affect them.
 */
using Tarvibase.Analytics.Firebase;
using Tarvibase.Consents.Flow;

namespace Cordon.StandIns;

/// <summary>Firebase analytics on this machine, with the consent switches the consent flow sets.</summary>
public sealed class FirebaseStandIn(StandInServices services) : IFirebaseSdk, IFirebaseConsent
{
    private const string SERVICE = "firebase";
    private readonly ServiceBehaviour behaviour = services.Settings.Firebase;
    /// <summary>
    /// False until the delayed check has answered, and still false afterwards when FailStart is
    /// set.
    /// </summary>
    private bool started;

    public Task<FirebaseDependencyStatus> CheckAndFixDependenciesAsync()
    {
        Journal("CheckAndFixDependencies", null, []);
        var answer = new TaskCompletionSource<FirebaseDependencyStatus>();
        // The caller gets an unfinished task, and even a delay of 0 completes it in a later frame.
        // A failed start is a normal result, UnavailableOther, not a faulted task.
        services.Later(
            behaviour.StartDelaySeconds,
            () =>
            {
                started = !behaviour.FailStart;
                answer.SetResult(
                    started
                        ? FirebaseDependencyStatus.Available
                        : FirebaseDependencyStatus.UnavailableOther
                );
            }
        );
        return answer.Task;
    }

    public void SetAnalyticsCollectionEnabled(bool enabled) =>
        Journal("SetAnalyticsCollectionEnabled", null, [new("enabled", enabled)]);

    public void SetSessionTimeoutDuration(TimeSpan timeout) =>
        Journal("SetSessionTimeoutDuration", null, [new("seconds", timeout.TotalSeconds)]);

    public void SetConsent(IReadOnlyDictionary<FirebaseConsentType, bool> granted) =>
        Journal(
            "SetConsent",
            null,
            [.. granted.Select(g => new KeyValuePair<string, object?>(g.Key.ToString(), g.Value))]
        );

    public void GrantAll() =>
        SetConsent(Enum.GetValues<FirebaseConsentType>().ToDictionary(type => type, _ => true));

    public void SetUserProperty(string name, string? value) =>
        Call("SetUserProperty", name, [new("value", value)]);

    public void LogEvent(string name) => Call("LogEvent", name, []);

    public void LogEvent(string name, FirebaseParameter[] parameters) =>
        Call(
            "LogEvent",
            name,
            [.. parameters.Select(p => new KeyValuePair<string, object?>(p.Name, p.Value))]
        );

    private void Call(string call, string? name, KeyValuePair<string, object?>[] args)
    {
        // The throw comes before the journal write, so a refused call leaves no line. Until a
        // successful start, calls are written even with FailCalls set.
        if (started && behaviour.FailCalls)
            throw new InvalidOperationException($"{SERVICE} refused {call}");
        Journal(call, name, args);
    }

    private void Journal(string call, string? name, KeyValuePair<string, object?>[] args) =>
        services.Journal.Write(SERVICE, call, name, args);
}
