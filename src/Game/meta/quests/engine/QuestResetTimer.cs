using System.Globalization;
using Cordon.Engine.Injection;
using Cordon.Engine.Loop;
using Cordon.Engine.Storage.Preferences;

namespace Tarvibase.Quests;

/// <summary>
/// Starts a new quest day on the first frame of a new local calendar day, with the game open or
/// at the first start after it.
/// </summary>
public sealed class QuestResetTimer : IInitializable, ITickable
{
    public const string DateFormat = "MM/dd/yyyy HH:mm:ss";

    public static class PrefsKeys
    {
        public const string QUEST_RESET_TIMER = "quest_reset_timer";
        public const string LAST_RESET_TIME = "last_reset_time";
    }

    private int _dayOfYear;

    public event Action? Reset;

    /// <summary>Local time of the last reset; the origin of the quest analytics' elapsed times.</summary>
    public DateTime LastResetTime { get; private set; }

    public int DayOfYear => _dayOfYear;

    public void Initialize()
    {
        Load();
        Save();
    }

    /// <summary>Anything unreadable reads as today and now: the day starts over from this start.</summary>
    public void Load()
    {
        var store = PreferenceStore.Current;
        var now = Time.Now;
        _dayOfYear = store.GetInt(PrefsKeys.QUEST_RESET_TIMER, now.DayOfYear);
        if (_dayOfYear is < 1 or > 366)
            _dayOfYear = now.DayOfYear;
        LastResetTime = DateTime.TryParseExact(
            store.GetString(PrefsKeys.LAST_RESET_TIME, ""),
            DateFormat,
            CultureInfo.InvariantCulture,
            DateTimeStyles.None,
            out var stored
        )
            ? stored
            : now;
    }

    public void Save()
    {
        var store = PreferenceStore.Current;
        store.SetInt(PrefsKeys.QUEST_RESET_TIMER, _dayOfYear);
        store.SetString(
            PrefsKeys.LAST_RESET_TIME,
            LastResetTime.ToString(DateFormat, CultureInfo.InvariantCulture)
        );
    }

    // The date is compared as well as the day number: a player back a year to the day later, or
    // a clock moved by whole years, still gets a new day.
    public void Tick()
    {
        var now = Time.Now;
        if (now.DayOfYear != _dayOfYear || now.Date != LastResetTime.Date)
            ResetTimer();
    }

    public void ResetTimer()
    {
        var now = Time.Now;
        _dayOfYear = now.DayOfYear;
        LastResetTime = now;
        Save();
        Reset?.Invoke();
    }
}
