namespace Cordon.Engine.Audio;

/// <summary>
/// One play of a sound. It finishes when the sound's time is up by the engine's clock, heard or
/// not; once its channel plays something else the handle reads finished and leaves that alone.
/// </summary>
public readonly struct SoundHandle
{
    private readonly AudioSystem? system;
    private readonly int channel;
    private readonly int generation;

    internal SoundHandle(AudioSystem system, int channel, int generation)
    {
        this.system = system;
        this.channel = channel;
        this.generation = generation;
    }

    public static SoundHandle None => default;

    /// <summary>False for a play that never started.</summary>
    public bool Started => system is not null;

    public bool IsFinished => system is null || !system.Holds(channel, generation);

    /// <summary>The sound while it plays, else null.</summary>
    public Sound? Sound => system?.SoundOf(channel, generation);

    /// <summary>The take of the sound that this play picked, while it plays, else null.</summary>
    public SoundClip? Clip => system?.ClipOf(channel, generation);

    /// <summary>Seconds into the clip.</summary>
    public float Time => system?.TimeOf(channel, generation) ?? 0f;

    public void Stop() => system?.Stop(channel, generation);

    public void SetVolume(float volume) => system?.SetVolume(channel, generation, volume);

    /// <summary>Plays on faster or slower from here, as a share of the sound's own pitch.</summary>
    public void SetPitch(float pitch) => system?.SetPitch(channel, generation, pitch);
}
