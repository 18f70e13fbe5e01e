using Cordon.Engine.Objects;

namespace Cordon.Engine.Audio;

/// <summary>
/// A sound that belongs to an object: it plays following the object while the object is enabled,
/// and its volume and pitch may change as it plays (a voice that swells, a hum that wavers).
/// </summary>
public sealed class AudioSource : Component
{
    private SoundHandle handle;
    private float volume = 1f;
    private float pitch = 1f;

    /// <summary>Looked up in the libraries at the first play when <see cref="Sound"/> is not given.</summary>
    public string? SoundName { get; init; }

    public Sound? Sound { get; set; }

    public bool PlayOnEnable { get; init; } = true;

    /// <summary>0..1, a share of the sound's own volume.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            handle.SetVolume(volume);
        }
    }

    /// <summary>A share of the sound's own pitch.</summary>
    public float Pitch
    {
        get => pitch;
        set
        {
            pitch = MathF.Max(0.01f, value);
            handle.SetPitch(pitch);
        }
    }

    public bool IsPlaying => !handle.IsFinished;

    /// <summary>Seconds into the sound's clip, which a pitch below 1 reaches later.</summary>
    public float Time => handle.Time;

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();

    /// <summary>Starts the sound again from its beginning; without a sound of that name, nothing plays.</summary>
    public void Play()
    {
        handle.Stop();
        var audio = AudioSystem.Of(Runtime);
        if (Sound is null && SoundName is { } name)
            Sound = audio.Find(name);
        handle = Sound is null
            ? SoundHandle.None
            : audio.PlayFollowing(Sound, Transform, volume, pitch);
    }

    public void Stop()
    {
        handle.Stop();
        handle = SoundHandle.None;
    }
}
