using Cordon.Content.Sounds;

namespace Cordon.Content.Guns;

/// <summary>
/// Shots by kind of gun, each layered from a crack, a body and the street's reply, then tuned to
/// the gun that fires it (<see cref="ShotVoice"/>). A seed varies noise and nudges pitch, so a
/// magazine emptied never repeats one sound. Every shot leaves at the same loudness: the guns
/// differ in colour and length, not in volume.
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
            0.95f + 0.1f * new Engine.Maths.RandomSource((ulong)(seed * 7 + (int)voice.Kind)).Value;
        var extra = Extra(voice, seed);
        var body = nudge * voice.Body;
        // A can swallows the crack's top: what is left of it sits lower.
        var crack = voice.Crack * (voice.Suppressed ? 0.35f : 1f);
        var sound = voice.Kind switch
        {
            ShotKind.Pistol => Blast(
                seed,
                extra,
                crack: 3200f * crack * nudge,
                body: 260f * body,
                bodyDecay: 0.09f,
                tail: 0.5f * voice.Tail,
                room: 0.55f,
                snapGain: Snap(1.3f, voice)
            ),
            ShotKind.Revolver => Blast(
                seed,
                extra,
                crack: 2600f * crack * nudge,
                body: 170f * body,
                bodyDecay: 0.16f,
                tail: 0.8f * voice.Tail,
                room: 0.65f,
                snapGain: Snap(1.3f, voice)
            ),
            ShotKind.SubMachineGun => Blast(
                seed,
                extra,
                crack: 3600f * crack * nudge,
                body: 300f * body,
                bodyDecay: 0.06f,
                tail: 0.35f * voice.Tail,
                room: 0.45f,
                snapGain: Snap(0.8f, voice)
            ),
            ShotKind.Rifle => SynthSounds.Gunshot(seed, voice.Body, crack, voice.Tail, extra),
            ShotKind.Shotgun => SynthSounds.Shotgun(
                seed,
                voice.Body,
                crack,
                voice.Tail,
                extra,
                voice.Boom
            ),
            ShotKind.Sniper => Sniper(seed, nudge, voice, extra),
            _ => Twang(seed, nudge, extra),
        };
        return Loudness.To(sound, Loud);
    }

    // A suppressed gun keeps a little of its crack: the bullet's own, past the can.
    private static float Snap(float gain, ShotVoice voice) => voice.Suppressed ? gain * 0.3f : gain;

    /// <summary>
    /// What the gun adds to its kind's shot: the action slamming home, a drum's thump, a brake's
    /// side blast, a can's cough.
    /// </summary>
    private static Signal Extra(ShotVoice voice, int seed)
    {
        var extra = Signal.Silence;
        if (voice.Action > 0f)
            extra +=
                Signal
                    .Noise(seed + 5)
                    .BandPass(2800f * voice.Crack, 5f)
                    .Envelope(Envelope.Hit(0.012f))
                    .Gain(5f * voice.Action)
                    .After(voice.ActionAt)
                + Signal
                    .Sine(Pitch.Sweep(700f * voice.Body, 420f * voice.Body, 0.03f))
                    .Envelope(Envelope.Hit(0.035f))
                    .Gain(0.8f * voice.Action)
                    .After(voice.ActionAt);
        if (voice.Thump > 0f)
            extra +=
                Signal
                    .Sine(Pitch.Sweep(95f * voice.Body, 45f, 0.1f))
                    .Envelope(Envelope.Hit(0.16f))
                    .Gain(voice.Thump)
                + Signal
                    .Noise(seed + 6)
                    .BandPass(240f, 3f)
                    .Envelope(Envelope.Hit(0.09f))
                    .Gain(1.5f * voice.Thump)
                    .After(0.004f);
        if (voice.Blast > 0f)
            extra += Signal
                .Noise(seed + 7)
                .BandPass(Pitch.Sweep(1600f, 700f, 0.04f), 1.2f)
                .Envelope(Envelope.Hit(0.045f))
                .Distort(2.5f)
                .Gain(voice.Blast)
                .After(0.002f);
        // Two tubes a shade apart in pitch, so the ring beats. Low in the steel's range: a higher
        // overtone over them was held on by the street's reverb as a whistle long after the
        // tubes fell quiet.
        if (voice.Ring > 0f)
            extra += (Signal.Sine(1180f * voice.Body) + Signal.Sine(1197f * voice.Body))
                .Envelope(Envelope.Hit(0.22f))
                .Gain(0.2f * voice.Ring)
                .After(0.006f);
        if (voice.Suppressed)
            extra += Signal
                .Noise(seed + 8)
                .BandPass(Pitch.Sweep(900f, 450f, 0.05f), 1.5f)
                .Envelope(Envelope.Hit(0.06f))
                .Gain(1.2f);
        return extra;
    }

    private static SoundData Blast(
        int seed,
        Signal extra,
        float crack,
        float body,
        float bodyDecay,
        float tail,
        float room,
        float snapGain
    )
    {
        var snap = Signal.Noise(seed).HighPass(crack).Envelope(Envelope.Hit(0.01f)).Gain(snapGain);
        var punch =
            Signal
                .Sine(Pitch.Sweep(body, body * 0.3f, bodyDecay))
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
            Signal.Mix(snap, punch, reply, extra).Reverb(room, 0.2f).Echo(0.17f, 0.22f, 0.15f),
            tail + 0.6f
        );
    }

    /// <summary>A heavy rifle far down a street: a whip-like crack, a deep boom, and echoes off both walls.</summary>
    private static SoundData Sniper(int seed, float nudge, ShotVoice voice, Signal extra)
    {
        var crack = Signal
            .Noise(seed)
            .HighPass(2000f * voice.Crack)
            .Envelope(Envelope.Hit(0.016f))
            .Distort(2f)
            .Gain(Snap(1.4f, voice));
        var boom =
            Signal
                .Sine(Pitch.Sweep(120f * nudge * voice.Body, 32f * voice.Body, 0.25f))
                .Envelope(Envelope.Hit(0.35f))
                .Distort(4f)
                .Gain(1.2f)
            + Signal
                .Noise(seed + 1)
                .LowPass(Pitch.Sweep(2500f * (voice.Suppressed ? 0.4f : 1f), 200f, 0.3f))
                .Envelope(Envelope.Hit(0.3f))
                .Distort(2f);
        var roll = Signal
            .Noise(seed + 2)
            .LowPass(Pitch.Sweep(900f, 120f, 1.8f * voice.Tail))
            .Envelope(new(0.02f, 1.8f * voice.Tail, 0f, 0f, 0f))
            .Gain(0.4f);
        return SoundData.Render(
            Signal.Mix(crack, boom, roll, extra).Reverb(0.9f, 0.28f).Echo(0.31f, 0.35f, 0.25f),
            0.8f + 1.8f * voice.Tail
        );
    }

    /// <summary>
    /// A crossbow: the string's twang and its slap on the stops, the limbs' thump and the bolt
    /// hissing away.
    /// </summary>
    private static SoundData Twang(int seed, float nudge, Signal extra)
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
        var slap = Signal
            .Noise(seed + 2)
            .BandPass(1900f * nudge, 4f)
            .Envelope(Envelope.Hit(0.01f))
            .Gain(1.6f)
            .After(0.006f);
        return SoundData.Render(
            Signal.Mix(twang, thump, hiss, slap, extra).Reverb(0.3f, 0.12f),
            0.7f
        );
    }
}
