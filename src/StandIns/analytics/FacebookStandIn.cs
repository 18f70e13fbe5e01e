/*
 * Answers for the Facebook SDK by writing its calls and property changes to the journal. Init
 * replies after the configured delay whether or not the start succeeded, and IsInitialized tells
 * the two apart. LogAppEvent is the only call that can be set to throw, and only after a
 * successful start.
 */
using Tarvibase.Analytics.Facebook;

namespace Cordon.StandIns;

/// <summary>Facebook app events on this machine.</summary>
public sealed class FacebookStandIn(StandInServices services) : IFacebookSdk
{
    private const string SERVICE = "facebook";
    private readonly ServiceBehaviour behaviour = services.Settings.Facebook;

    public bool IsInitialized { get; private set; }

    public bool AutoLogAppEventsEnabled
    {
        set => Journal("SetAutoLogAppEventsEnabled", null, [new("enabled", value)]);
    }

    public bool AdvertiserIdCollectionEnabled
    {
        set => Journal("SetAdvertiserIdCollectionEnabled", null, [new("enabled", value)]);
    }

    public void Init(Action initialized, Action<bool> hidden)
    {
        Journal("Init", null, []);
        services.Later(
            behaviour.StartDelaySeconds,
            () =>
            {
                // With FailStart set the callback still runs, so the caller has to look at
                // IsInitialized to learn the outcome. The flag is set first so that it can be read
                // inside the callback.
                IsInitialized = !behaviour.FailStart;
                initialized();
            }
        );
    }

    public void ActivateApp() => Journal("ActivateApp", null, []);

    public void SetAdvertiserTrackingEnabled(bool enabled) =>
        Journal("SetAdvertiserTrackingEnabled", null, [new("enabled", enabled)]);

    public void LogAppEvent(
        string name,
        float? valueToSum,
        IReadOnlyDictionary<string, object> parameters
    )
    {
        // Events logged before Init has answered, or after a failed start, are journalled and not
        // refused.
        if (IsInitialized && behaviour.FailCalls)
            throw new InvalidOperationException($"{SERVICE} refused LogAppEvent");
        // A null valueToSum still appears as an argument, with the event's own parameters after
        // it.
        Journal(
            "LogAppEvent",
            name,
            [
                new("valueToSum", valueToSum),
                .. parameters.Select(p => new KeyValuePair<string, object?>(p.Key, p.Value)),
            ]
        );
    }

    private void Journal(string call, string? name, KeyValuePair<string, object?>[] args) =>
        services.Journal.Write(SERVICE, call, name, args);
}
