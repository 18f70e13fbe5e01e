namespace _project.Game.Intro;

/// <summary>
/// A clip player as the intro uses it: prepared first, then played from a chosen second, and
/// heard from when it starts, reaches its end or breaks. Notices come on the main thread.
/// </summary>
public interface IVideoPlayer
{
    event Action? Started;

    /// <summary>The clip played to its end.</summary>
    event Action? LoopPointReached;

    /// <summary>Playback or preparation broke; a failed preparation is reported here too.</summary>
    event Action<string>? ErrorReceived;

    bool IsPrepared { get; }

    /// <summary>Whether a seek is honoured now: only once prepared.</summary>
    bool CanSetTime { get; }

    /// <summary>Seconds of the clip.</summary>
    double Length { get; }

    /// <summary>Where playback stands, in seconds; setting it seeks.</summary>
    double Time { get; set; }

    /// <summary>Whether the clip holds anything drawn that must be let go once it is over.</summary>
    bool HasTargetTexture { get; }

    void Prepare();

    void Play();

    void Stop();

    void ReleaseTargetTexture();
}
