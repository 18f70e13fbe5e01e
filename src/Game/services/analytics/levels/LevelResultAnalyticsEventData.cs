/*
 * Keeps a run's result, duration, progress, continues and spends. All five are stored with the
 * record, but GetData writes only the first four, and the spends are read through their own
 * property. The constructor turns the spends from a dictionary into an array of small stored
 * objects.
 */
using Cordon.Engine.Storage.Json;

namespace Tarvibase.Analytics;

/// <summary>How a run ended. The spends are for devtodev's progression only, not event data.</summary>
public sealed class LevelResultAnalyticsEventData
    : BaseAnalyticsEventData,
        ISerializedAnalyticsEventData
{
    public const string PREFS_KEY = "level_result";

    [Stored]
    private string _result = "";

    [Stored]
    private int _duration;

    [Stored]
    private int _progress;

    [Stored]
    private int _continue;

    [Stored]
    private Spend[] _spends = [];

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
        // Copied entry by entry, so later changes to the caller's dictionary do not reach the
        // record. Null becomes an empty array, and { "coins": 50 } becomes one Spend with id
        // "coins" and amount 50.
        _spends = spends is null ? [] : [.. spends.Select(s => new Spend(s.Key, s.Value))];
    }

    public string Result => _result;

    public int Duration => _duration;

    public int Progress => _progress;

    public int Continue => _continue;

    public IReadOnlyList<Spend> Spends => _spends;

    public override void GetData(Dictionary<string, object> data)
    {
        // The duration is sent under the key "time", not under its own name.
        data["time"] = _duration;
        data["result"] = _result;
        data["progress"] = _progress;
        data["continue"] = _continue;
    }

    public sealed class Spend
    {
        [Stored]
        private string _id = "";

        [Stored]
        private float _amount;

        private Spend() { }

        public Spend(string id, float amount)
        {
            _id = id;
            _amount = amount;
        }

        public string Id => _id;

        public float Amount => _amount;
    }
}
