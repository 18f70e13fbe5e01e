using _project.Game;
using Tarvibase.Sessions;

namespace Tarvibase.Analytics;

/// <summary>
/// The saved context records that event builders attach after their own; a record never saved
/// is null, and the facade leaves nulls out of the event.
/// </summary>
public static class SavedContext
{
    public static IAnalyticsEventData? Common() =>
        Load<LevelCommonAnalyticsEventData>(LevelCommonAnalyticsEventData.PREFS_KEY);

    public static IAnalyticsEventData? Weapon() =>
        Load<LevelWeaponAnalyticsEventData>(LevelWeaponAnalyticsEventData.PREFS_KEY);

    public static IAnalyticsEventData? Session() =>
        Load<SessionInfoAnalyticsEventData>(SessionInfoAnalyticsEventData.PREFS_KEY);

    private static IAnalyticsEventData? Load<T>(string subKey)
        where T : class, ISerializedAnalyticsEventData =>
        AnalyticsEventsDataSaver.TryLoadEventData<T>(subKey, out var record) ? record : null;
}
