using System.Globalization;
using Cordon.Engine.Loop;
using Cordon.Engine.Storage;
using Tarvibase.RemoteConfigs.Firebase;

namespace Cordon.StandIns;

/// <summary>
/// The remote-configuration service on this machine: serves services/remote-config.json, answers
/// every call in a later frame after its configured delay, and can be told to fail, hang, throttle
/// or serve rubbish. Fetched and activated sets outlive the run in services/state/.
/// </summary>
public sealed class RemoteConfigStandIn : IRemoteConfigService
{
    private readonly Runtime runtime;
    private readonly string servicesFolder;
    private readonly string stateFolder;
    private readonly RemoteConfigBehaviour behaviour;
    private readonly RemoteConfigJournal journal;
    private readonly RemoteConfigState state;
    private readonly Dictionary<string, string> defaults = new(StringComparer.Ordinal);
    private readonly List<(double At, int AskedFrame, Action Answer)> due = [];

    public RemoteConfigStandIn(Runtime runtime, RemoteConfigBehaviour? behaviour = null)
    {
        this.runtime = runtime;
        servicesFolder = DataFolder.Of(runtime).Services;
        stateFolder = Path.Combine(servicesFolder, "state");
        this.behaviour = behaviour ?? RemoteConfigSettingsFile.Load(servicesFolder);
        journal = new RemoteConfigJournal(servicesFolder);
        state = RemoteConfigState.Load(stateFolder);
        ConfigSettings = new RemoteConfigSettings(60_000, 12 * 60 * 60 * 1000);
        Info = new RemoteConfigInfo(
            ELastFetchStatus.Pending,
            EFetchFailureReason.Unknown,
            default,
            default
        );
        runtime.Hooks.Add(FramePhase.BeforeInput, RunDue);
    }

    public RemoteConfigSettings ConfigSettings { get; private set; }

    public RemoteConfigInfo Info { get; private set; }

    public IReadOnlyDictionary<string, string> AllValues
    {
        get
        {
            var values = new Dictionary<string, string>(defaults, StringComparer.Ordinal);
            foreach (var entry in state.Activated)
                values[entry.Key] = entry.Value;
            return values;
        }
    }

    public Task SetConfigSettingsAsync(RemoteConfigSettings settings)
    {
        journal.Write(
            "RemoteConfig.SetConfigSettingsAsync",
            ("fetchTimeoutMs", settings.FetchTimeoutInMilliseconds)
        );
        return Answer(() => ConfigSettings = settings);
    }

    public Task SetDefaultsAsync(IReadOnlyDictionary<string, object> values)
    {
        journal.Write("RemoteConfig.SetDefaultsAsync", ("count", values.Count));
        return Answer(() =>
        {
            defaults.Clear();
            foreach (var (key, value) in values)
                defaults[key] = Text(value);
        });
    }

    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        journal.Write(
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
        journal.Write("RemoteConfig.ActivateAsync", ("fail", behaviour.Fail == "activation"));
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
            var changed = !Same(state.Fetched, state.Activated);
            if (changed)
            {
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
        var served = ServedRemoteConfig.Load(servicesFolder);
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
            apply();
            done.SetResult();
        });
        return done.Task;
    }

    private void Later(Action answer) =>
        due.Add(
            (
                runtime.Time.RealtimeSinceStartup + Math.Max(0, behaviour.DelaySeconds),
                runtime.Time.FrameCount,
                answer
            )
        );

    // Never in the frame of the call: a real service answers from its own thread.
    private void RunDue()
    {
        var now = runtime.Time.RealtimeSinceStartup;
        var frame = runtime.Time.FrameCount;
        for (var i = 0; i < due.Count; i++)
        {
            if (due[i].At > now || due[i].AskedFrame >= frame)
                continue;
            var answer = due[i].Answer;
            due.RemoveAt(i--);
            answer();
        }
    }

    private static bool Same(List<RemoteConfigEntry> a, List<RemoteConfigEntry> b) =>
        a.Count == b.Count
        && a.Zip(b).All(p => p.First.Key == p.Second.Key && p.First.Value == p.Second.Value);

    private static string Text(object value) =>
        value switch
        {
            bool b => b ? "true" : "false",
            float f => f.ToString("R", CultureInfo.InvariantCulture),
            IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
            _ => value.ToString() ?? "",
        };
}
