/*
 * Keeps two counts: the real points, which are saved, and the shown ones, which live in memory
 * only. AddPoints changes just the real count; the shown one catches up through AddFakePoints or
 * is set level by ResetFakePoints. A reset from the quest timer zeroes both.
 */
using Cordon.Engine.Injection;
using Cordon.Engine.Storage.Preferences;

namespace Tarvibase.Quests;

/// <summary>
/// The day's trophy points, and the shown (fake) points that the reward flight moves toward them.
/// </summary>
public sealed class TrophyRoadPointsService(QuestResetTimer questResetTimer)
    : IInitializable,
        IDisposable
{
    public const string PREFS_KEY = "trophy_road_points";

    public event Action<int>? PointsAmountChanged;

    public event Action<int>? FakePointsAmountChanged;

    public int Points { get; private set; }

    public int FakePoints { get; private set; }

    public void Initialize()
    {
        // Loading comes before subscribing, so a reset acts on the loaded points and its zero is
        // not overwritten by them.
        Load();
        questResetTimer.Reset += ResetPoints;
    }

    public void Dispose() => questResetTimer.Reset -= ResetPoints;

    public void Load()
    {
        Points = PreferenceStore.Current.GetInt(PREFS_KEY, 0);
        // Both counts start level, so a flight cut short in an earlier session leaves no gap.
        FakePoints = Points;
    }

    public void AddPoints(int points)
    {
        Points += points;
        PointsAmountChanged?.Invoke(Points);
        Save();
    }

    public void AddFakePoints(int amount)
    {
        FakePoints += amount;
        FakePointsAmountChanged?.Invoke(FakePoints);
    }

    public void ResetFakePoints()
    {
        FakePoints = Points;
        FakePointsAmountChanged?.Invoke(Points);
    }

    public void ResetPoints()
    {
        // Both counts are zero before the event goes out, so a listener sees the same value in
        // either.
        Points = 0;
        FakePoints = 0;
        FakePointsAmountChanged?.Invoke(0);
        Save();
    }

    public void Save() => PreferenceStore.Current.SetInt(PREFS_KEY, Points);
}
