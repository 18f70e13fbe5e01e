/*
 * Simulates a fetch-then-activate configuration service. Each call is journalled at once, and its
 * effect and its task's completion then run together in a callback scheduled through Later.
 * FetchAsync fills only state.Fetched, ActivateAsync copies that set to state.Activated, and
 * AllValues reads the activated set over the defaults, so a fetched value stays unseen until it is
 * activated. Both sets are saved to the state folder, while defaults, ConfigSettings and Info last
 * only as long as this object.
 */
using System.Globalization;
using Cordon.Engine.Loop;
using Tarvibase.RemoteConfigs.Firebase;

namespace Cordon.StandIns;

/// <summary>
/// The remote-configuration service on this machine: serves services/remote-config.json, answers
/// every call in a later frame after its configured delay, and can be told to fail, hang, throttle
/// or serve rubbish. Fetched and activated sets outlive the run in services/state/.
/// </summary>
public sealed class RemoteConfigStandIn : IRemoteConfigService
{
    private const string SERVICE = "firebase";

    private readonly Runtime runtime;
    private readonly StandInServices services;
    private readonly string stateFolder;
    private readonly RemoteConfigBehaviour behaviour;
    private readonly RemoteConfigState state;
    private readonly Dictionary<string, string> defaults = new(StringComparer.Ordinal);

    public RemoteConfigStandIn(Runtime runtime, StandInServices services)
    {
        this.runtime = runtime;
        this.services = services;
        stateFolder = services.StateFolder;
        behaviour = services.Settings.RemoteConfig;
        // Values activated in an earlier run show in AllValues from here on, before any fetch,
        // although Info still starts as Pending.
        state = RemoteConfigState.Load(stateFolder);
        ConfigSettings = new RemoteConfigSettings(60_000, 12 * 60 * 60 * 1000);
        Info = new RemoteConfigInfo(
            ELastFetchStatus.Pending,
            EFetchFailureReason.Unknown,
            default,
            default
        );
    }

    public RemoteConfigSettings ConfigSettings { get; private set; }

    public RemoteConfigInfo Info { get; private set; }

    /// <summary>
    /// Builds a new dictionary on each read. Activated entries are written last and so win: a
    /// default of "1" and an activated "2" under one key give "2".
    /// </summary>
    public IReadOnlyDictionary<string, ConfigValue> AllValues
    {
        get
        {
            var values = new Dictionary<string, ConfigValue>(StringComparer.Ordinal);
            foreach (var (key, value) in defaults)
                values[key] = new ConfigValue(value);
            foreach (var entry in state.Activated)
                values[entry.Key] = new ConfigValue(entry.Value);
            return values;
        }
    }

    public Task SetConfigSettingsAsync(RemoteConfigSettings settings)
    {
        Journal(
            "RemoteConfig.SetConfigSettingsAsync",
            ("fetchTimeoutMs", settings.FetchTimeoutInMilliseconds)
        );
        // The old settings stay readable until the delay has passed. They are only stored: the
        // delay itself comes from behaviour.
        return Answer(() => ConfigSettings = settings);
    }

    public Task SetDefaultsAsync(IReadOnlyDictionary<string, object> values)
    {
        Journal("RemoteConfig.SetDefaultsAsync", ("count", values.Count));
        return Answer(() =>
        {
            // Each call replaces the whole set, so a key left out is dropped. The passed
            // dictionary is read here, after the delay, so the caller must leave it unchanged
            // until the task completes.
            defaults.Clear();
            foreach (var (key, value) in values)
                defaults[key] = Text(value);
        });
    }

    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        // The cache expiration is only journalled; a recent fetch does not make this one skip
        // reading the served file.
        Journal(
            "RemoteConfig.FetchAsync",
            ("cacheExpirationHours", cacheExpiration.TotalHours),
            ("fail", behaviour.Fail),
            ("throttled", behaviour.Throttled)
        );
        var done = new TaskCompletionSource();
        if (behaviour.Fail == "hang")
            return done.Task;
        Later(() =>
        {
            var now = runtime.Time.UtcNow;
            // Failures are decided before throttling, so "error" wins when both are set. Other
            // values, "activation" among them, fall through to a normal fetch.
            switch (behaviour.Fail)
            {
                case "error":
                    Info = Info with
                    {
                        LastFetchStatus = ELastFetchStatus.Failure,
                        LastFetchFailureReason = EFetchFailureReason.Error,
                    };
                    done.SetException(
                        new IOException("RemoteConfigStandIn: the server could not be reached")
                    );
                    return;
                case "cancel":
                    done.SetCanceled();
                    return;
            }
            // A throttled fetch completes without an exception, so callers learn of it only from
            // Info. Throttled at 10:00, it gives 11:00 as the end time and keeps the previous
            // fetch time.
            if (behaviour.Throttled)
            {
                Info = new RemoteConfigInfo(
                    ELastFetchStatus.Failure,
                    EFetchFailureReason.Throttled,
                    Info.FetchTime,
                    now.AddHours(1)
                );
                done.SetResult();
                return;
            }
            state.Fetched =
            [
                .. Served().Select(p => new RemoteConfigEntry { Key = p.Key, Value = p.Value }),
            ];
            // Saved before the task completes, so a set the caller knows was fetched can still be
            // activated after a restart.
            state.Save(stateFolder);
            Info = new RemoteConfigInfo(
                ELastFetchStatus.Success,
                EFetchFailureReason.Unknown,
                now,
                default
            );
            done.SetResult();
        });
        return done.Task;
    }

    public Task<bool> ActivateAsync()
    {
        Journal("RemoteConfig.ActivateAsync", ("fail", behaviour.Fail == "activation"));
        var done = new TaskCompletionSource<bool>();
        Later(() =>
        {
            if (behaviour.Fail == "activation")
            {
                done.SetException(
                    new InvalidOperationException("RemoteConfigStandIn: activation failed")
                );
                return;
            }
            // With nothing fetched since the last activation the sets match, nothing is saved and
            // the result is false.
            var changed = !Same(state.Fetched, state.Activated);
            if (changed)
            {
                // Entries are copied because they are mutable, and the two sets must not share
                // them.
                state.Activated =
                [
                    .. state.Fetched.Select(e => new RemoteConfigEntry
                    {
                        Key = e.Key,
                        Value = e.Value,
                    }),
                ];
                state.Save(stateFolder);
            }
            done.SetResult(changed);
        });
        return done.Task;
    }

    private Dictionary<string, string> Served()
    {
        // The file is read again on each fetch, so edits made while the game runs arrive with the
        // next one.
        var served = ServedRemoteConfig.Load(services.Folder);
        if (!behaviour.Rubbish)
            return served;
        foreach (var key in served.Keys.ToList())
        {
            if (key != "rc_min_app_version")
                served[key] = "\u00bf#" + key + "#?";
        }
        return served;
    }

    private Task Answer(Action apply)
    {
        var done = new TaskCompletionSource();
        Later(() =>
        {
            // Applied before the task completes, so code awaiting it sees the new state.
            apply();
            done.SetResult();
        });
        return done.Task;
    }

    private void Later(Action answer) => services.Later(behaviour.DelaySeconds, answer);

    // Only counts and switches reach the journal, never the values served.
    private void Journal(string call, params (string Key, object Value)[] args) =>
        services.Journal.Write(
            SERVICE,
            call,
            null,
            [.. args.Select(a => new KeyValuePair<string, object?>(a.Key, a.Value))]
        );

    /// <summary>
    /// Compares by position, so the same pairs in another order count as a change. The count check
    /// is needed because Zip stops at the shorter list.
    /// </summary>
    private static bool Same(List<RemoteConfigEntry> a, List<RemoteConfigEntry> b) =>
        a.Count == b.Count
        && a.Zip(b).All(p => p.First.Key == p.Second.Key && p.First.Value == p.Second.Value);

    /// <summary>
    /// The invariant culture keeps 0.5 as "0.5" where a local one might write "0,5". Booleans need
    /// their own case, as ToString would give "True".
    /// </summary>
    private static string Text(object value) =>
        value switch
        {
            bool b => b ? "true" : "false",
            float f => f.ToString("R", CultureInfo.InvariantCulture),
            IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
            _ => value.ToString() ?? "",
        };
}
