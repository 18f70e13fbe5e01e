using System.Text.Json.Serialization;

namespace Tarvibase.Analytics;

/// <summary>How a run ended. The spends are for devtodev's progression only, not event data.</summary>
public sealed class LevelResultAnalyticsEventData
    : BaseAnalyticsEventData,
        ISerializedAnalyticsEventData
{
    public const string PREFS_KEY = "level_result";

    [JsonInclude]
    private string _result = "";

    [JsonInclude]
    private int _duration;

    [JsonInclude]
    private int _progress;

    [JsonInclude]
    private int _continue;

    [JsonInclude]
    private Spend[] _spends = [];

    [JsonConstructor]
    private LevelResultAnalyticsEventData() { }

    public LevelResultAnalyticsEventData(
        string result,
        int duration,
        int progress,
        int @continue,
        Dictionary<string, float>? spends
    )
    {
        _result = result;
        _duration = duration;
        _progress = progress;
        _continue = @continue;
        _spends = spends is null ? [] : [.. spends.Select(s => new Spend(s.Key, s.Value))];
    }

    [JsonIgnore]
    public string Result => _result;

    [JsonIgnore]
    public int Duration => _duration;

    [JsonIgnore]
    public int Progress => _progress;

    [JsonIgnore]
    public int Continue => _continue;

    [JsonIgnore]
    public IReadOnlyList<Spend> Spends => _spends;

    public override void GetData(Dictionary<string, object> data)
    {
        data["time"] = _duration;
        data["result"] = _result;
        data["progress"] = _progress;
        data["continue"] = _continue;
    }

    public sealed record Spend(
        [property: JsonPropertyName("_id")] string Id,
        [property: JsonPropertyName("_amount")] float Amount
    );
}
