using Cordon.Engine.Storage.Json;

namespace Tarvibase.Sessions;

/// <summary>The player's sessions and play days so far, stored whole.</summary>
public sealed class SessionInfo
{
    public string FirstAppVersion { get; set; } = "";

    /// <summary>Sessions so far, this one included.</summary>
    public int SessionCount { get; set; }

    /// <summary>Distinct local days on which a session began.</summary>
    public int DayNumber { get; set; }

    // Dates keep the 64-bit form of the preference conventions, so stored records stay readable.
    [Stored]
    private long _firstSessionTime;

    [Stored]
    private long _startSessionTime;

    [Stored]
    private long _pauseSessionTime;

    [Stored]
    private long _lastSessionDay;

    public DateTime FirstSessionTime
    {
        get => DateTime.FromBinary(_firstSessionTime);
        set => _firstSessionTime = value.ToBinary();
    }

    public DateTime StartSessionTime
    {
        get => DateTime.FromBinary(_startSessionTime);
        set => _startSessionTime = value.ToBinary();
    }

    public DateTime PauseSessionTime
    {
        get => DateTime.FromBinary(_pauseSessionTime);
        set => _pauseSessionTime = value.ToBinary();
    }

    public DateTime LastSessionDay
    {
        get => DateTime.FromBinary(_lastSessionDay);
        set => _lastSessionDay = value.Date.ToBinary();
    }

    public bool IsFirstSession => SessionCount == 1;
}
