/*
 * Saves a fresh session and day pair each time the provider reports an update, from Initialize
 * until Dispose.
 */
using Cordon.Engine.Injection;
using Tarvibase.Analytics;

namespace Tarvibase.Sessions;

/// <summary>Keeps the saved session record in step with the session count.</summary>
public sealed class SessionInfoAnalyticsHandler(SessionInfoProvider provider)
    : IInitializable,
        IDisposable
{
    public void Initialize()
    {
        provider.SessionUpdated += OnSessionUpdated;
        // An update raised before the subscription would be missed, so a provider that is already
        // initialised has its current record saved at once.
        if (provider.IsInitialized)
            OnSessionUpdated(provider.SessionInfo);
    }

    public void Dispose() => provider.SessionUpdated -= OnSessionUpdated;

    private static void OnSessionUpdated(SessionInfo sessionInfo) =>
        AnalyticsEventsDataSaver.TrySaveEventData(
            SessionInfoAnalyticsEventData.PREFS_KEY,
            new SessionInfoAnalyticsEventData(sessionInfo.SessionCount, sessionInfo.DayNumber),
            save: true
        );
}
