using Cordon.Content.Sounds;

namespace Cordon.Content.Guns;

/// <summary>
/// Shots by kind of gun, each layered from a crack, a body and the street's reply. A seed varies
/// noise and nudges pitch, so a magazine emptied never repeats one sound. Every shot leaves at the
/// same loudness: the kinds differ in colour and length, not in volume.
/// </summary>
public static class ShotSounds
{
    // Low enough that the loudest crack at this loudness passes the ceiling by little, so holding
    // its crests down costs no kind of gun, nor any take of one, its loudness.
    public const float Loud = 0.19f;

    /// <summary>
    /// What a shot's loudest 400 ms carries (<see cref="Loudness.Held"/>) when it leaves at
    /// <see cref="Loud"/>, the mean over the kinds: the crack is most of it, the street's reply the rest.
    /// A voice that holds its pitch carries as much for as long, so it is held to a share of this too.
    /// </summary>
    public const float LoudHeld = 0.104f;

    public static SoundData Shot(ShotVoice voice, int seed)
    {
        var nudge =
            0.95f + 0.1f * new Engine.Maths.RandomSource((ulong)(seed * 7 + (int)voice)).Value;
        var sound = voice switch
        {
            ShotVoice.Pistol => Blast(
                seed,
                nudge,
                crack: 3200f,
                body: 260f,
                bodyDecay: 0.09f,
                tail: 0.5f,
                room: 0.55f
            ),
            ShotVoice.Revolver => Blast(
                seed,
                nudge,
                crack: 2600f,
                body: 170f,
                bodyDecay: 0.16f,
                tail: 0.8f,
                room: 0.65f
            ),
            ShotVoice.SubMachineGun => Blast(
                seed,
                nudge,
                crack: 3600f,
                body: 300f,
                bodyDecay: 0.06f,
                tail: 0.35f,
                room: 0.45f,
                snapGain: 0.8f
            ),
            ShotVoice.Rifle => SynthSounds.Gunshot(seed),
            ShotVoice.Shotgun => SynthSounds.Shotgun(seed),
            ShotVoice.Sniper => Sniper(seed, nudge),
            _ => Twang(seed, nudge),
        };
        return Loudness.To(sound, Loud);
    }

    private static SoundData Blast(
        int seed,
        float nudge,
        float crack,
        float body,
        float bodyDecay,
        float tail,
        float room,
        float snapGain = 1.3f
    )
    {
        var snap = Signal
            .Noise(seed)
            .HighPass(crack * nudge)
            .Envelope(Envelope.Hit(0.01f))
            .Gain(snapGain);
        var punch =
            Signal
                .Sine(Pitch.Sweep(body * nudge, body * 0.3f, bodyDecay))
                .Envelope(Envelope.Hit(bodyDecay * 1.4f))
                .Distort(3.5f)
            + Signal
                .Noise(seed + 1)
                .LowPass(Pitch.Sweep(4000f, 700f, bodyDecay))
                .Envelope(Envelope.Hit(bodyDecay))
                .Gain(0.9f);
        var reply = Signal
            .Noise(seed + 2)
            .LowPass(Pitch.Sweep(1800f, 300f, tail))
            .Envelope(new(0.003f, tail, 0f, 0f, 0f))
            .Gain(0.22f);
        return SoundData.Render(
            Signal.Mix(snap, punch, reply).Reverb(room, 0.2f).Echo(0.17f, 0.22f, 0.15f),
            tail + 0.6f
        );
    }

    /// <summary>A heavy rifle far down a street: a whip-like crack, a deep boom, and echoes off both walls.</summary>
    private static SoundData Sniper(int seed, float nudge)
    {
        var crack = Signal
            .Noise(seed)
            .HighPass(2000f)
            .Envelope(Envelope.Hit(0.016f))
            .Distort(2f)
            .Gain(1.4f);
        var boom =
            Signal
                .Sine(Pitch.Sweep(120f * nudge, 32f, 0.25f))
                .Envelope(Envelope.Hit(0.35f))
                .Distort(4f)
                .Gain(1.2f)
            + Signal
                .Noise(seed + 1)
                .LowPass(Pitch.Sweep(2500f, 200f, 0.3f))
                .Envelope(Envelope.Hit(0.3f))
                .Distort(2f);
        var roll = Signal
            .Noise(seed + 2)
            .LowPass(Pitch.Sweep(900f, 120f, 1.8f))
            .Envelope(new(0.02f, 1.8f, 0f, 0f, 0f))
            .Gain(0.4f);
        return SoundData.Render(
            Signal.Mix(crack, boom, roll).Reverb(0.9f, 0.28f).Echo(0.31f, 0.35f, 0.25f),
            2.6f
        );
    }

    /// <summary>A crossbow: the string's twang, the limbs' thump and the bolt hissing away.</summary>
    private static SoundData Twang(int seed, float nudge)
    {
        var twang =
            Signal
                .Saw(Pitch.Sweep(190f * nudge, 120f, 0.12f))
                .LowPass(1400f)
                .Envelope(Envelope.Hit(0.22f))
                .Gain(0.8f)
            + Signal
                .Triangle(Pitch.Sweep(380f * nudge, 250f, 0.1f))
                .Envelope(Envelope.Hit(0.15f))
                .Gain(0.5f);
        var thump =
            Signal.Sine(Pitch.Sweep(110f, 50f, 0.05f)).Envelope(Envelope.Hit(0.08f)).Gain(1.2f)
            + Signal.Noise(seed).LowPass(600f).Envelope(Envelope.Hit(0.04f)).Gain(0.8f);
        var hiss = Signal
            .Noise(seed + 1)
            .BandPass(Pitch.Sweep(5000f, 2500f, 0.3f), 1.5f)
            .Envelope(new(0.02f, 0.3f, 0f, 0f, 0f))
            .Gain(0.3f)
            .After(0.01f);
        return SoundData.Render(Signal.Mix(twang, thump, hiss).Reverb(0.3f, 0.12f), 0.7f);
    }
}
