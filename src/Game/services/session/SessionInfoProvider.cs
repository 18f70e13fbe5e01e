/*
 * Holds the current session record and announces changes through SessionUpdated. Initialize either
 * continues the stored record with a new session or writes a first one; from then on a pause
 * stamps the time and a return compares it with the time-out. Changes are published by
 * SetSessionInfo, which saves first when asked.
 */
using Cordon.Engine.Injection;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;

namespace Tarvibase.Sessions;

/// <summary>Counts sessions: one at each launch, and one after each pause longer than the time-out.</summary>
public sealed class SessionInfoProvider : Component, IInitializable, IApplicationListener
{
    private SessionInfoConfig config = new();

    public event Action<SessionInfo>? SessionUpdated;

    public bool IsInitialized { get; private set; }

    public SessionInfo SessionInfo { get; private set; } = new();

    public void Construct(SessionInfoConfig config) => this.config = config;

    public void Initialize()
    {
        if (SessionInfoDataProvider.TryLoadSessionInfo(out var stored))
        {
            // Publishes the record as it was stored, so listeners hear twice at such a launch: the
            // old state here, then the new session. Nothing has changed yet, hence no save.
            SetSessionInfo(stored, saveData: false);
            StartNewSession();
        }
        else
        {
            CreateFirstSession();
        }
        IsInitialized = true;
    }

    public void CheckNewSessionStarted()
    {
        // The comparison is strict: with a time-out of 300, a pause of 300 seconds continues the
        // session and one of 301 starts another.
        if ((Time.Now - SessionInfo.PauseSessionTime).TotalSeconds > config.SessionTimeout)
            StartNewSession();
    }

    public static void SaveSessionInfo(SessionInfo sessionInfo) =>
        SessionInfoDataProvider.SaveSessionInfo(sessionInfo, autoSave: true);

    public void OnApplicationPause(bool isPaused)
    {
        // Before Initialize the record is still empty, and saving it on a pause would overwrite
        // the stored one.
        if (!IsInitialized)
            return;
        if (isPaused)
        {
            SessionInfo.PauseSessionTime = Time.Now;
            SetSessionInfo(SessionInfo, saveData: true);
        }
        else
        {
            CheckNewSessionStarted();
        }
    }

    private void CreateFirstSession()
    {
        var now = Time.Now;
        var first = new SessionInfo
        {
            SessionCount = 1,
            FirstAppVersion = Runtime.Application.Version,
            DayNumber = 1,
            FirstSessionTime = now,
            StartSessionTime = now,
            PauseSessionTime = now,
            LastSessionDay = now,
        };
        SetSessionInfo(first, saveData: true);
    }

    private void StartNewSession()
    {
        var now = Time.Now;
        var session = SessionInfo;
        session.SessionCount++;
        session.StartSessionTime = now;
        session.PauseSessionTime = now;
        // Read before it is overwritten, then compared with today's midnight. From 23:50 to 00:10
        // the next day DayNumber rises by one; a further start at 09:00 leaves it alone. An
        // absence of five days also adds only one.
        var previousDay = session.LastSessionDay;
        session.LastSessionDay = now;
        if (previousDay < now.Date)
            session.DayNumber++;
        SetSessionInfo(session, saveData: true);
    }

    private void SetSessionInfo(SessionInfo sessionInfo, bool saveData)
    {
        if (saveData)
            SaveSessionInfo(sessionInfo);
        SessionInfo = sessionInfo;
        SessionUpdated?.Invoke(sessionInfo);
    }
}
