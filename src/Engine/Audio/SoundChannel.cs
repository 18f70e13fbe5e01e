using System.Numerics;
using Cordon.Engine.Objects;

namespace Cordon.Engine.Audio;

/// <summary>One voice of the mixer. Reused for sound after sound; the generation tells a handle whether it still holds its play.</summary>
internal sealed class SoundChannel
{
    public int Generation;
    public bool Playing;
    public Sound? Sound;
    public SoundClip? Clip;
    public float Position;
    public double MixFrame;
    public float Volume;
    public float Pitch;

    // This play's own volume and pitch before what the caller asked: the sound's, strayed a little.
    public float BaseVolume;
    public float BasePitch;
    public bool Loop;
    public bool Placed;
    public Vector3 Point;
    public Transform? Follow;
    public float GainLeft;
    public float GainRight;

    // The gain its distance and volume give it, before its pan and its crowd's share.
    public float Reach;
    public float Pan;
    public int StartFrame;
    public long Order;

    public void Start(
        Sound sound,
        SoundClip clip,
        float volume,
        float pitch,
        (float Volume, float Pitch) stray,
        int frame,
        long order
    )
    {
        Generation++;
        Playing = true;
        Sound = sound;
        Clip = clip;
        Position = 0f;
        MixFrame = 0;
        BaseVolume = sound.Volume * stray.Volume;
        BasePitch = sound.Pitch * stray.Pitch;
        Volume = BaseVolume * volume;
        Pitch = MathF.Max(0.01f, BasePitch * pitch);
        Loop = sound.Loop;
        Placed = false;
        Follow = null;
        StartFrame = frame;
        Order = order;
    }

    public void Free()
    {
        Playing = false;
        Follow = null;
    }
}
