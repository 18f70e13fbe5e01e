/*
 * Answers the remote-configuration calls from memory and logs each settings, defaults, fetch and
 * activate call in Calls, so a test can check their order. Server texts and defaults are joined
 * only when AllValues is read, whether or not a fetch or an activation came before. The two held
 * tasks let a test put off an answer.
 */
using Tarvibase.RemoteConfigs.Firebase;

namespace Cordon.Game.Tests.foundation.remote_config;

/// <summary>The outside service, answering at once unless a test holds its fetch.</summary>
internal sealed class FakeRemoteConfigService : IRemoteConfigService
{
    public Dictionary<string, string> Server { get; } = [];

    public bool NewlyActivated { get; set; } = true;

    public ELastFetchStatus Status { get; set; } = ELastFetchStatus.Success;

    /// <summary>Set to keep the fetch unanswered until the test completes it.</summary>
    public TaskCompletionSource? HeldFetch { get; set; }

    /// <summary>Set to keep the activation unanswered until the test completes it.</summary>
    public TaskCompletionSource<bool>? HeldActivation { get; set; }

    public List<string> Calls { get; } = [];

    public IReadOnlyDictionary<string, object> Defaults { get; private set; } =
        new Dictionary<string, object>();

    public RemoteConfigSettings ConfigSettings { get; private set; } = new(60_000, 43_200_000);

    public RemoteConfigInfo Info =>
        new(Status, EFetchFailureReason.Throttled, default, new DateTime(2026, 1, 1, 13, 0, 0));

    /// <summary>
    /// Built anew on each read: defaults first, as culture-independent text, then the server texts,
    /// which win on a shared key and may add keys without a default. A default of false with no
    /// server text reads as "False".
    /// </summary>
    public IReadOnlyDictionary<string, ConfigValue> AllValues
    {
        get
        {
            var values = Defaults.ToDictionary(
                p => p.Key,
                p => new ConfigValue(
                    Convert.ToString(p.Value, System.Globalization.CultureInfo.InvariantCulture)!
                )
            );
            foreach (var (key, value) in Server)
                values[key] = new ConfigValue(value);
            return values;
        }
    }

    public Task SetConfigSettingsAsync(RemoteConfigSettings settings)
    {
        Calls.Add($"settings {settings.FetchTimeoutInMilliseconds}");
        ConfigSettings = settings;
        return Task.CompletedTask;
    }

    public Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults)
    {
        Calls.Add("defaults");
        Defaults = defaults;
        return Task.CompletedTask;
    }

    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        Calls.Add($"fetch {cacheExpiration.TotalHours}");
        // The held task is looked up at the moment of the call, so a test has to set HeldFetch
        // before the fetch starts.
        return HeldFetch?.Task ?? Task.CompletedTask;
    }

    public Task<bool> ActivateAsync()
    {
        Calls.Add("activate");
        return HeldActivation?.Task ?? Task.FromResult(NewlyActivated);
    }
}
