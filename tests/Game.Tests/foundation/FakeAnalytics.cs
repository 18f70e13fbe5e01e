/*
 * Records analytics calls in memory instead of sending them, so a test can compare them with plain
 * values. Each event is flattened to one line of text, while user properties and saved records go
 * into dictionaries where a later write replaces an earlier one. Nothing is written to disk, so a
 * new instance starts with no saved records.
 */
using Tarvibase.AnalyticsPort;

namespace Cordon.Game.Tests.foundation;

/// <summary>The analytics services: what was sent, set and saved, as text.</summary>
internal sealed class FakeAnalytics : IAnalyticsPort, IAppLaunchInfo
{
    public List<string> Events { get; } = [];

    public Dictionary<(EUserPropertyService, string), string?> Properties { get; } = [];

    public Dictionary<string, IAnalyticsParameters> Saved { get; } = [];

    public bool IsFirstLaunch { get; set; } = true;

    public bool ThrowOnDev2Dev { get; set; }

    public void TrackEvent(string eventName, int mask, params IAnalyticsParameters[] data)
    {
        var parameters = new Dictionary<string, object>();
        foreach (var record in data)
            record.GetData(parameters);
        var text = string.Join(",", parameters.Select(p => $"{p.Key}={p.Value}"));
        // Mask 44 with two parameters gives "ab_group/44 ab_group_name=t1:b,action=valid"; without
        // parameters the trailing space is dropped too.
        Events.Add(text.Length == 0 ? $"{eventName}/{mask}" : $"{eventName}/{mask} {text}");
    }

    public void SetUserProperty(EUserPropertyService service, string key, string? value)
    {
        // Throws before the write, so a refused property leaves no entry behind.
        if (ThrowOnDev2Dev && service == EUserPropertyService.Dev2Dev)
            throw new InvalidOperationException("user card unavailable");
        Properties[(service, key)] = value;
    }

    public bool TryLoadEventData(string subKey, out IAnalyticsParameters? record) =>
        Saved.TryGetValue(subKey, out record);

    public bool TrySaveEventData(string subKey, IAnalyticsParameters record, bool save)
    {
        Saved[subKey] = record;
        return true;
    }
}
