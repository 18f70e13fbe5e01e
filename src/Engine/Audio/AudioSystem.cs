using System.Numerics;
using Cordon.Engine.Loop;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;

namespace Cordon.Engine.Audio;

/// <summary>
/// The game's sound: libraries to find sounds in, a fixed pool of channels, one listener and a
/// master mute. Its clock is the engine's real frame time, so a sound ends on time muted, headless
/// or without a device, and stands still while game time is halted (focus lost, a full-screen ad).
/// A device, where there is one, pulls the mix through <see cref="Mix"/>.
/// </summary>
public sealed class AudioSystem
{
    public const int ChannelCount = 32;

    // How far the device's mix may drift from the engine's clock before it is put back.
    private const float MaxDriftSeconds = 0.2f;

    // Where in a placed sound's reach it begins to ease away to silence.
    private const float FadeFrom = 0.7f;

    // Seconds a crowd takes to come most of the way back up once it thins: a voice that ends
    // lets the rest swell again no faster than a voice dies away.
    private const float CrowdRelease = 0.3f;

    private readonly Runtime runtime;
    private readonly SoundChannel[] channels = new SoundChannel[ChannelCount];
    private readonly List<SoundLibrary> libraries = [];
    private readonly RandomSource random;
    private readonly Limiter limiter = new();
    private readonly Dictionary<SoundCrowd, CrowdLevel> crowds = [];
    private long started;

    private AudioSystem(Runtime runtime)
    {
        this.runtime = runtime;
        for (var i = 0; i < channels.Length; i++)
            channels[i] = new SoundChannel();
        // Its own dice, so picking a variant never changes the game's draws.
        random = new RandomSource(runtime.Options.Seed ^ 0x50_0D_AA_D1_0000_0001UL);
        runtime.Hooks.Add(FramePhase.LateUpdate, Update, order: 200);
    }

    public static AudioSystem Of(Runtime runtime) => runtime.System(r => new AudioSystem(r));

    public IReadOnlyList<SoundLibrary> Libraries => libraries;

    public bool MasterMute { get; set; }

    public float MasterVolume { get; set; } = 1f;

    /// <summary>Where placed sounds are heard from; without one they play at full volume, centred.</summary>
    public Transform? Listener { get; set; }

    /// <summary>
    /// How far the listener hears, as a multiple of every placed sound's distances: at 2, a voice
    /// 30 m off is heard as it would be from 15 m, and carries twice as far. A marksman high over a
    /// wide street hears what moves in it as near as his sight shows it.
    /// </summary>
    public float HearingRange { get; set; } = 1f;

    /// <summary>The master limiter's gain after the last mix, for tools that watch it work.</summary>
    public float LimiterGain => limiter.Gain;

    public int PlayingCount => channels.Count(c => c.Playing);

    /// <summary>Channels now playing <paramref name="sound"/>, for tools and tests.</summary>
    public int PlayingCountOf(Sound sound) => channels.Count(c => c.Playing && c.Sound == sound);

    /// <summary>Raised after a library joins, so a sound asked for before it was there can be asked for again.</summary>
    public event Action? LibraryAdded;

    public void AddLibrary(SoundLibrary library)
    {
        libraries.Add(library);
        LibraryAdded?.Invoke();
    }

    /// <summary>The first sound of that name in the libraries in order, its case ignored.</summary>
    public Sound? Find(string name)
    {
        foreach (var library in libraries)
        {
            if (library.Find(name) is { } sound)
                return sound;
        }
        return null;
    }

    /// <summary>The sound a library's own identifier names, searched only in libraries of that enum.</summary>
    public Sound? Find<TId>(TId id)
        where TId : struct, Enum
    {
        // The enum's names are cached by the runtime, so a lookup allocates nothing.
        var name = Enum.GetName(id);
        if (name is null)
            return null;
        foreach (var library in libraries)
        {
            if (library.Ids == typeof(TId) && library.Find(name) is { } sound)
                return sound;
        }
        return null;
    }

    /// <summary>A sound without a place: the menus, the music.</summary>
    public SoundHandle Play(Sound sound, float volume = 1f, float pitch = 1f)
    {
        var handle = Start(sound, volume, pitch, out var channel);
        if (channel is not null)
            Join(channel);
        return handle;
    }

    public SoundHandle PlayAt(Sound sound, Vector3 position, float volume = 1f, float pitch = 1f)
    {
        var handle = Start(sound, volume, pitch, out var channel);
        if (channel is not null)
        {
            channel.Placed = true;
            channel.Point = position;
            Spatialise(channel);
            Join(channel);
        }
        return handle;
    }

    /// <summary>A sound that moves with <paramref name="target"/> and stays where it was last when the target goes.</summary>
    public SoundHandle PlayFollowing(
        Sound sound,
        Transform target,
        float volume = 1f,
        float pitch = 1f
    )
    {
        var handle = Start(sound, volume, pitch, out var channel);
        if (channel is not null)
        {
            channel.Placed = true;
            channel.Follow = target;
            channel.Point = target.Position;
            Spatialise(channel);
            Join(channel);
        }
        return handle;
    }

    public void StopAll(Sound sound)
    {
        foreach (var channel in channels)
        {
            if (channel.Playing && channel.Sound == sound)
                channel.Free();
        }
    }

    /// <summary>Stops <paramref name="sound"/> where it follows <paramref name="target"/>.</summary>
    public void StopOn(Sound sound, Transform target)
    {
        foreach (var channel in channels)
        {
            if (channel.Playing && channel.Sound == sound && channel.Follow == target)
                channel.Free();
        }
    }

    public void StopAll()
    {
        foreach (var channel in channels)
            channel.Free();
    }

    /// <summary>
    /// Adds what plays into <paramref name="stereo"/> (left and right interleaved) at
    /// <paramref name="sampleRate"/>; silence while muted or halted. Call it from the main thread.
    /// The limiter hears it first, so it comes out <see cref="Limiter.LatencyFrames"/> late.
    /// </summary>
    public void Mix(Span<float> stereo, int sampleRate)
    {
        stereo.Clear();
        if (MasterMute || MasterVolume <= 0f || runtime.Time.IsHalted)
        {
            limiter.Reset();
            return;
        }
        foreach (var channel in channels)
        {
            if (channel.Playing)
                MixChannel(channel, stereo, sampleRate, MasterVolume);
        }
        limiter.Process(stereo, sampleRate);
    }

    /// <summary>
    /// As <see cref="Mix"/>, of only the channels whose sound <paramref name="belongs"/> to one
    /// stem, and ahead of the limiter: for tools that weigh the groups against each other as a game
    /// plays. Called once a buffer for each of stems that share every channel out between them, it
    /// moves each sound on exactly as the whole mix would.
    /// </summary>
    public void MixStem(Span<float> stereo, int sampleRate, Func<Sound, bool> belongs)
    {
        stereo.Clear();
        if (MasterMute || MasterVolume <= 0f || runtime.Time.IsHalted)
            return;
        foreach (var channel in channels)
        {
            if (channel.Playing && belongs(channel.Sound!))
                MixChannel(channel, stereo, sampleRate, MasterVolume);
        }
    }

    internal bool Holds(int channel, int generation) =>
        channels[channel].Generation == generation && channels[channel].Playing;

    internal Sound? SoundOf(int channel, int generation) =>
        Holds(channel, generation) ? channels[channel].Sound : null;

    internal SoundClip? ClipOf(int channel, int generation) =>
        Holds(channel, generation) ? channels[channel].Clip : null;

    internal float TimeOf(int channel, int generation) =>
        Holds(channel, generation) ? channels[channel].Position : 0f;

    internal void Stop(int channel, int generation)
    {
        if (Holds(channel, generation))
            channels[channel].Free();
    }

    internal void SetVolume(int channel, int generation, float volume)
    {
        if (Holds(channel, generation))
            channels[channel].Volume = channels[channel].BaseVolume * volume;
    }

    internal void SetPitch(int channel, int generation, float pitch)
    {
        if (Holds(channel, generation))
            channels[channel].Pitch = MathF.Max(0.01f, channels[channel].BasePitch * pitch);
    }

    private SoundHandle Start(Sound sound, float volume, float pitch, out SoundChannel? started)
    {
        started = null;
        if (sound.Clips.Count == 0)
        {
            Log.Warning($"AudioSystem->Play: '{sound.Name}' has no clip");
            return SoundHandle.None;
        }
        var clip = sound.Clips[NextTake(sound)];
        var index = FreeChannel();
        var channel = channels[index];
        var stray = (Stray(sound.VolumeSpread), Stray(sound.PitchSpread));
        channel.Start(sound, clip, volume, pitch, stray, runtime.Time.FrameCount, ++this.started);
        channel.Reach = channel.Volume;
        channel.Pan = 0f;
        Regain(channel);
        started = channel;
        return new SoundHandle(this, index, channel.Generation);
    }

    /// <summary>
    /// A take at random, never the one this sound played last: with three takes picked blind, one
    /// play in three repeated its neighbour, and a burst or a row of deaths heard the same sample twice.
    /// </summary>
    private int NextTake(Sound sound)
    {
        var count = sound.Clips.Count;
        if (count == 1)
            return 0;
        var last = sound.LastTake;
        int take;
        if (last < 0 || last >= count)
            take = random.Range(0, count);
        else
        {
            // One fewer to draw from, and the draws from the last one up move one along past it.
            take = random.Range(0, count - 1);
            if (take >= last)
                take++;
        }
        sound.LastTake = take;
        return take;
    }

    private float Stray(float spread) => spread > 0f ? 1f + random.Range(-spread, spread) : 1f;

    /// <summary>A free channel, else the oldest one-shot, else the oldest loop: a new sound outranks an old one.</summary>
    private int FreeChannel()
    {
        var oldest = -1;
        var oldestLoop = -1;
        for (var i = 0; i < channels.Length; i++)
        {
            var channel = channels[i];
            if (!channel.Playing)
                return i;
            if (channel.Loop)
            {
                if (oldestLoop < 0 || channel.Order < channels[oldestLoop].Order)
                    oldestLoop = i;
            }
            else if (oldest < 0 || channel.Order < channels[oldest].Order)
                oldest = i;
        }
        return oldest >= 0 ? oldest : oldestLoop;
    }

    private void Update()
    {
        var seconds = runtime.Time.UnscaledDeltaTime;
        var frame = runtime.Time.FrameCount;
        foreach (var level in crowds.Values)
            level.Power = level.Held = 0f;
        foreach (var channel in channels)
        {
            if (!channel.Playing)
                continue;
            // A sound started during this frame has not yet had any of it.
            if (channel.StartFrame < frame)
                channel.Position += seconds * channel.Pitch;
            var clip = channel.Clip!;
            if (channel.Position >= clip.Duration)
            {
                if (!channel.Loop)
                {
                    channel.Free();
                    continue;
                }
                channel.Position %= clip.Duration;
            }
            var expected = channel.Position * clip.SampleRate;
            if (Math.Abs(channel.MixFrame - expected) > MaxDriftSeconds * clip.SampleRate)
                channel.MixFrame = expected;
            if (channel.Follow is { } follow && !follow.Owner.IsDestroyed)
                channel.Point = follow.Position;
            Spatialise(channel);
            if (channel.Sound!.Crowd is { } crowd)
                LevelOf(crowd).Count(channel, channel.Position);
        }
        if (crowds.Count == 0)
            return;
        var rise = 1f - MathF.Exp(-seconds / CrowdRelease);
        foreach (var (crowd, level) in crowds)
        {
            // A crowd that swells is met within the frame; one that thins comes back on a curve.
            var target =
                level.Loudest > crowd.Voices ? MathF.Sqrt(crowd.Voices / level.Loudest) : 1f;
            level.Gain = target < level.Gain ? target : level.Gain + (target - level.Gain) * rise;
        }
        foreach (var channel in channels)
        {
            if (channel.Playing && channel.Sound!.Crowd is not null)
                Regain(channel);
        }
    }

    private void Spatialise(SoundChannel channel)
    {
        var listener = Listener;
        if (!channel.Placed || listener is null || listener.Owner.IsDestroyed)
        {
            channel.Reach = channel.Volume;
            channel.Pan = 0f;
        }
        else
        {
            var toSound = channel.Point - listener.Position;
            var distance = toSound.Length();
            channel.Reach =
                channel.Volume
                * Attenuation(
                    distance / HearingRange,
                    channel.Sound!.MinDistance,
                    channel.Sound.MaxDistance
                );
            channel.Pan =
                distance > 1e-4f
                    ? Math.Clamp(listener.InverseTransformDirection(toSound / distance).X, -1f, 1f)
                    : 0f;
        }
        Regain(channel);
    }

    private void Regain(SoundChannel channel)
    {
        var gain =
            channel.Sound!.Crowd is { } crowd && crowds.TryGetValue(crowd, out var level)
                ? channel.Reach * level.Gain
                : channel.Reach;
        channel.GainLeft = gain * MathF.Min(1f, 1f - channel.Pan);
        channel.GainRight = gain * MathF.Min(1f, 1f + channel.Pan);
    }

    /// <summary>
    /// Counts a voice into its crowd as it starts, and turns the crowd down at once if it must:
    /// hits land after the frame's update, two or three in one frame in a close crowd, and the
    /// first buffer of their smacks, where their peak is, would otherwise go out added up in full.
    /// </summary>
    private void Join(SoundChannel channel)
    {
        if (channel.Sound!.Crowd is not { } crowd)
            return;
        var level = LevelOf(crowd);
        level.Count(channel, 0f);
        if (level.Loudest <= crowd.Voices)
            return;
        var gain = MathF.Sqrt(crowd.Voices / level.Loudest);
        if (gain >= level.Gain)
            return;
        level.Gain = gain;
        foreach (var each in channels)
        {
            if (each.Playing && each.Sound!.Crowd == crowd)
                Regain(each);
        }
    }

    private CrowdLevel LevelOf(SoundCrowd crowd)
    {
        if (!crowds.TryGetValue(crowd, out var level))
            crowds[crowd] = level = new CrowdLevel();
        return level;
    }

    /// <summary>
    /// What a crowd's playing voices add up to this frame, in voices at full level, and the share
    /// of its gain each is heard at. They are added up twice: as they strike now, and as they hold
    /// over the 400 ms around now. Held to the first alone, a close zombie's scream, the whoosh of
    /// its arm and its blow, each at the limit in turn, filled those 400 ms as no one voice does, and
    /// a fight at arm's length came out a decibel louder for it.
    /// </summary>
    private sealed class CrowdLevel
    {
        public float Power;
        public float Held;
        public float Gain = 1f;

        public float Loudest => MathF.Max(Power, Held);

        public void Count(SoundChannel channel, float seconds)
        {
            var power = channel.Reach * channel.Reach;
            Power += power * channel.Clip!.PresenceAt(seconds);
            Held += power * channel.Clip.HeldAt(seconds);
        }
    }

    /// <summary>
    /// 1 up to the near distance, then one over the distance as a voice in the open falls away, and
    /// over the last stretch of the reach an easing on to silence. Taking the far end's level off
    /// all the way in instead put a zombie halfway to its reach 6 dB under what its distance alone
    /// takes, and one near the end of it gone long before it should fade.
    /// </summary>
    internal static float Attenuation(float distance, float near, float far)
    {
        near = MathF.Max(near, 1e-3f);
        if (distance <= near)
            return 1f;
        if (distance >= far || far <= near)
            return 0f;
        var gain = near / distance;
        var fadeFrom = MathF.Max(near, far * FadeFrom);
        if (distance <= fadeFrom)
            return gain;
        var t = (distance - fadeFrom) / (far - fadeFrom);
        return gain * (1f - t * t * (3f - 2f * t));
    }

    private static void MixChannel(
        SoundChannel channel,
        Span<float> stereo,
        int sampleRate,
        float master
    )
    {
        var clip = channel.Clip!;
        var samples = clip.Steps;
        var frames = clip.Frames;
        if (frames == 0)
            return;
        var step = (double)clip.SampleRate * channel.Pitch / sampleRate;
        // The clip's steps become samples in the gains.
        var left = channel.GainLeft * master * clip.StepSize;
        var right = channel.GainRight * master * clip.StepSize;
        var position = channel.MixFrame;
        for (var i = 0; i + 1 < stereo.Length; i += 2)
        {
            if (position >= frames)
            {
                if (!channel.Loop)
                    break;
                position %= frames;
            }
            var at = (int)position;
            var next = at + 1 < frames ? at + 1 : (channel.Loop ? 0 : at);
            var blend = (float)(position - at);
            if (clip.Channels == 1)
            {
                var s = samples[at] + (samples[next] - samples[at]) * blend;
                stereo[i] += s * left;
                stereo[i + 1] += s * right;
            }
            else
            {
                var l = samples[at * 2] + (samples[next * 2] - samples[at * 2]) * blend;
                var r = samples[at * 2 + 1] + (samples[next * 2 + 1] - samples[at * 2 + 1]) * blend;
                stereo[i] += l * left;
                stereo[i + 1] += r * right;
            }
            position += step;
        }
        channel.MixFrame = position;
    }
}
