namespace Cordon.Content.Sounds;

/// <summary>
/// The synthesiser's stock sounds, each a few layers read from attack to tail. A seed varies the
/// noise and nudges pitch and length, so two shots from one gun never sound quite the same.
/// </summary>
public static class SynthSounds
{
    /// <summary>
    /// A rifle: a sharp supersonic crack, a punchy body, and the street throwing it back. A gun
    /// may lower or raise its body and crack, lengthen its tail, and add layers of its own.
    /// </summary>
    public static SoundData Gunshot(
        int seed,
        float body = 1f,
        float crack = 1f,
        float tail = 1f,
        Signal? extra = null
    )
    {
        var nudge = Nudge(seed) * body;
        var snap = Signal
            .Noise(seed)
            .HighPass(2500f * crack)
            .Envelope(Envelope.Hit(0.012f))
            .Gain(1.2f);
        var punch =
            Signal
                .Sine(Pitch.Sweep(190f * nudge, 48f * body, 0.09f))
                .Envelope(Envelope.Hit(0.14f))
                .Distort(3f)
            + Signal
                .Noise(seed + 1)
                .LowPass(Pitch.Sweep(3000f * crack, 600f, 0.1f))
                .Envelope(Envelope.Hit(0.11f))
                .Gain(0.9f);
        var reply = Reply(seed, 1400f, 250f, 0.8f * tail, 0.004f, 0.9f * tail).Gain(0.25f);
        return SoundData.Render(
            Signal
                .Mix(snap, punch, reply, extra ?? Signal.Silence)
                .Reverb(0.7f, 0.22f)
                .Echo(0.19f, 0.25f, 0.18f),
            0.5f + 0.9f * tail
        );
    }

    /// <summary>
    /// A shotgun: a wider, lower blast that rolls on longer. Tuned as <see cref="Gunshot"/> is, and
    /// its boom held longer or cut shorter: long barrels roll it out, a short one barks.
    /// </summary>
    public static SoundData Shotgun(
        int seed,
        float body = 1f,
        float crack = 1f,
        float tail = 1f,
        Signal? extra = null,
        float boom = 1f
    )
    {
        var nudge = Nudge(seed) * body;
        var snap = Signal.Noise(seed).HighPass(1800f * crack).Envelope(Envelope.Hit(0.02f));
        var punch =
            Signal
                .Sine(Pitch.Sweep(140f * nudge, 36f * body, 0.14f * boom))
                .Envelope(Envelope.Hit(0.22f * boom))
                .Distort(5f)
                .Gain(1.1f)
            + Signal
                .Noise(seed + 1)
                .LowPass(Pitch.Sweep(2200f * crack, 300f, 0.2f * boom))
                .Envelope(Envelope.Hit(0.25f * boom))
                .Distort(2f);
        var reply = Reply(seed, 900f, 160f, 1.2f * tail, 0.01f, 1.3f * tail).Gain(0.35f);
        return SoundData.Render(
            Signal
                .Mix(snap, punch, reply, extra ?? Signal.Silence)
                .Reverb(0.8f, 0.25f)
                .Echo(0.23f, 0.3f, 0.2f),
            0.7f + 1.3f * tail
        );
    }

    /// <summary>A groan from a rotten throat: a buzzing fold tone through two wandering mouth shapes.</summary>
    public static SoundData ZombieGroan(int seed)
    {
        var nudge = Nudge(seed);
        var throat =
            Signal.Saw(new Pitch(95f * nudge, 70f * nudge, 1.4f).Vibrato(5.5f * nudge, 0.06f))
            + Signal.Saw(new Pitch(97f * nudge, 71f * nudge, 1.4f).Vibrato(4.1f, 0.05f)).Gain(0.6f);
        var voiced =
            throat.BandPass(Pitch.Sweep(520f, 380f, 1.4f), 3f)
            + throat.BandPass(Pitch.Sweep(1100f * nudge, 800f, 1.4f), 4f).Gain(0.6f);
        var breath = Signal.Noise(seed).BandPass(Pitch.Sweep(900f, 500f, 1.4f), 1.2f).Gain(0.25f);
        return SoundData.Render(
            (voiced + breath)
                .Distort(2.5f)
                .Envelope(new(0.18f, 0.3f, 0.75f, 0.7f, 0.5f))
                .Reverb(0.5f, 0.2f),
            1.8f
        );
    }

    /// <summary>A shoe on asphalt: a soft low thump and a little grit.</summary>
    public static SoundData Footstep(int seed)
    {
        var nudge = Nudge(seed);
        var thump =
            Signal.Sine(Pitch.Sweep(85f * nudge, 45f, 0.06f)).Envelope(Envelope.Hit(0.07f))
            + Signal.Noise(seed).LowPass(350f * nudge).Envelope(Envelope.Hit(0.06f)).Gain(1.6f);
        var grit = Signal
            .Noise(seed + 1)
            .HighPass(3000f)
            .Envelope(new(0.002f, 0.035f, 0f, 0f, 0f))
            .Gain(0.25f)
            .After(0.012f);
        return SoundData.Render((thump + grit).Reverb(0.3f, 0.12f), 0.3f, 0.6f);
    }

    /// <summary>A car going up: a bang, a deep rumble falling away, and debris pattering down.</summary>
    public static SoundData Explosion(int seed)
    {
        var nudge = Nudge(seed);
        var bang = Signal
            .Noise(seed)
            .LowPass(Pitch.Sweep(5000f, 900f, 0.15f))
            .Envelope(Envelope.Hit(0.2f))
            .Distort(4f);
        var rumble = Signal
            .Noise(seed + 1)
            .LowPass(Pitch.Sweep(700f, 90f, 2f), 1.1f)
            .Envelope(new(0.01f, 2.4f, 0f, 0f, 0f))
            .Distort(2f)
            .Gain(1.3f);
        var sub = Signal
            .Sine(Pitch.Sweep(70f * nudge, 24f, 0.8f))
            .Envelope(Envelope.Hit(1f))
            .Gain(0.9f);
        var debris = Signal
            .Noise(seed + 2)
            .BandPass(2500f, 2f)
            .Envelope(new(0.3f, 1.2f, 0f, 0f, 0f))
            .Gain(0.15f)
            .After(0.25f);
        return SoundData.Render(Signal.Mix(bang, rumble, sub, debris).Reverb(0.9f, 0.3f), 3.2f);
    }

    /// <summary>A menu button: a short bright tick with a soft tone under it.</summary>
    public static SoundData UiClick(int seed)
    {
        // Within a few percent: a button is heard pressed again, not a different button.
        var nudge = 0.97f + 0.06f * new Engine.Maths.RandomSource((ulong)seed).Value;
        var tone = Signal
            .Sine(Pitch.Sweep(1500f * nudge, 1100f * nudge, 0.04f))
            .Envelope(Envelope.Hit(0.045f * (2f - nudge)));
        var tick = Signal
            .Noise(seed)
            .BandPass(5000f / nudge, 1.5f)
            .Envelope(Envelope.Hit(0.006f))
            .Gain(0.6f * nudge);
        return SoundData.Render(tone + tick, 0.08f, 0.5f);
    }

    // The street throwing a shot back: noise darkening from one cutoff to another as it rolls
    // away, its own seed apart from the shot's crack and body.
    private static Signal Reply(
        int seed,
        float from,
        float to,
        float seconds,
        float attack,
        float decay
    ) =>
        Signal
            .Noise(seed + 2)
            .LowPass(Pitch.Sweep(from, to, seconds))
            .Envelope(new(attack, decay, 0f, 0f, 0f));

    private static Signal Click(int seed, float ring, float seconds) =>
        Signal.Noise(seed).BandPass(ring, 6f).Envelope(Envelope.Hit(seconds)).Gain(2f)
        + Signal.Square(ring * 0.5f).Envelope(Envelope.Hit(seconds * 0.4f)).Gain(0.2f);

    // Within about 6 % either way, the same for a seed on every machine.
    private static float Nudge(int seed) =>
        0.94f + 0.12f * new Engine.Maths.RandomSource((ulong)seed).Value;
}
