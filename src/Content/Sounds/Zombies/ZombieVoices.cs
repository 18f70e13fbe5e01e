namespace Cordon.Content.Sounds;

/// <summary>
/// The zombies' throats and bodies: a cry when one turns on the player, a rasping breath as it
/// comes, a scream and the swish of an arm as it strikes, the slap when the blow lands, a yelp
/// when it is hit, a dying gurgle and a boss's roar. Each one ends, the slender one's hum aside.
/// </summary>
public static class ZombieVoices
{
    /// <summary>A rising, tearing cry: the moment a waiting zombie sees the player.</summary>
    public static SoundData Angry(int seed)
    {
        var nudge = Nudge(seed);
        var throat = Throat(new Pitch(150f * nudge, 230f * nudge, 0.5f).Vibrato(7f, 0.08f));
        var voiced =
            throat.BandPass(Pitch.Sweep(700f, 1100f, 0.6f), 3f)
            + throat.BandPass(1900f * nudge, 5f).Gain(0.5f);
        var rasp = Signal.Noise(seed).BandPass(Pitch.Sweep(1200f, 2200f, 0.6f), 1.5f).Gain(0.35f);
        // As with the attack scream, the fizz the distortion throws over the top is taken back
        // above the rasp: the cry tears, it does not hiss.
        return SoundData.Render(
            (voiced + rasp)
                .Distort(3.5f)
                .LowPass(6000f)
                .Envelope(new(0.06f, 0.25f, 0.7f, 0.35f, 0.3f))
                .Reverb(0.5f, 0.2f),
            1.2f
        );
    }

    /// <summary>A wet breath in and out on the march, short enough to repeat between steps.</summary>
    public static SoundData Breath(int seed)
    {
        var nudge = Nudge(seed);
        var inhale = Signal
            .Noise(seed)
            .BandPass(Pitch.Sweep(500f * nudge, 900f, 0.4f), 1.3f)
            .Envelope(new(0.15f, 0.2f, 0.3f, 0.05f, 0.1f));
        var exhale = (
            Throat(new Pitch(85f * nudge, 70f * nudge, 0.5f).Vibrato(9f, 0.1f))
                .BandPass(450f, 2.5f)
                .Gain(0.6f) + Signal.Noise(seed + 1).BandPass(700f, 1.2f).Gain(0.5f)
        )
            .Envelope(new(0.05f, 0.3f, 0.4f, 0.1f, 0.2f))
            .After(0.5f);
        return SoundData.Render((inhale + exhale).Distort(1.8f).Reverb(0.3f, 0.15f), 1.2f, 0.6f);
    }

    /// <summary>
    /// A dead foot coming down: a heavy, flat-footed thud with no spring in it, then the toe
    /// dragged on over the grit. The drag is what tells a zombie's step from the player's.
    /// </summary>
    public static SoundData Step(int seed)
    {
        var nudge = Nudge(seed);
        var dice = new Engine.Maths.RandomSource((ulong)(seed * 4111 + 7));
        var thud =
            Signal.Sine(Pitch.Sweep(75f * nudge, 42f, 0.07f)).Envelope(Envelope.Hit(0.09f))
            + Signal.Noise(seed).LowPass(300f * nudge).Envelope(Envelope.Hit(0.07f)).Gain(1.5f);
        // Some feet drag longer than others, and no two drags start at one moment.
        var dragSeconds = 0.12f + 0.1f * dice.Value;
        var drag = Signal
            .Noise(seed + 1)
            .BandPass(Pitch.Sweep(1900f * nudge, 900f, dragSeconds), 1.1f)
            .Envelope(new(0.03f, dragSeconds, 0f, 0f, 0f))
            .Gain(0.3f)
            .After(0.04f + 0.03f * dice.Value);
        return SoundData.Render((thud + drag).Reverb(0.3f, 0.12f), 0.42f, 0.6f);
    }

    /// <summary>The scream that winds up a strike.</summary>
    public static SoundData AttackScream(int seed)
    {
        var nudge = Nudge(seed);
        var throat = Throat(new Pitch(240f * nudge, 180f * nudge, 0.45f).Vibrato(11f, 0.1f));
        var voiced = throat.BandPass(1300f * nudge, 3f) + throat.BandPass(2600f, 6f).Gain(0.5f);
        var hiss = Signal.Noise(seed).HighPass(2500f).Gain(0.15f);
        // Distortion spreads the hiss over the whole band; taken back above the voice's
        // formants, the scream is a rasp rather than a wall of static.
        return SoundData.Render(
            (voiced + hiss)
                .Distort(4f)
                .LowPass(5500f)
                .Envelope(new(0.02f, 0.15f, 0.6f, 0.2f, 0.15f))
                .Reverb(0.4f, 0.15f),
            0.7f
        );
    }

    /// <summary>An arm swung through the air: a band of noise that rises and falls quickly.</summary>
    public static SoundData Whoosh(int seed)
    {
        var nudge = Nudge(seed);
        var air = Signal
            .Noise(seed)
            .BandPass(Pitch.Sweep(400f * nudge, 1800f * nudge, 0.22f), 2f)
            .Envelope(new(0.14f, 0.16f, 0f, 0f, 0f));
        return SoundData.Render(air, 0.32f, 0.55f);
    }

    /// <summary>The blow landing: a dull slap on flesh.</summary>
    public static SoundData Strike(int seed)
    {
        var nudge = Nudge(seed);
        var slap =
            Signal.Noise(seed).LowPass(1800f * nudge).Envelope(Envelope.Hit(0.05f)).Gain(1.4f)
            + Signal.Sine(Pitch.Sweep(120f * nudge, 55f, 0.08f)).Envelope(Envelope.Hit(0.1f));
        return SoundData.Render(slap.Distort(2f).Reverb(0.2f, 0.1f), 0.3f, 0.8f);
    }

    /// <summary>A short yelp of pain, cut off.</summary>
    public static SoundData Hurt(int seed)
    {
        var nudge = Nudge(seed);
        var throat = Throat(Pitch.Sweep(210f * nudge, 140f * nudge, 0.25f));
        return SoundData.Render(
            (throat.BandPass(900f * nudge, 3f) + throat.BandPass(2000f, 5f).Gain(0.4f))
                .Distort(3f)
                .Envelope(new(0.01f, 0.12f, 0.4f, 0.06f, 0.1f))
                .Reverb(0.3f, 0.12f),
            0.45f
        );
    }

    /// <summary>
    /// The last breath: a falling gurgle that sinks into the throat, and a rattle of air after it.
    /// A level has dozens of deaths, so each take falls its own way: longer or shorter, from higher
    /// or lower, wetter or drier, the rattle sooner or later.
    /// </summary>
    public static SoundData Death(int seed)
    {
        var nudge = Nudge(seed);
        var dice = new Engine.Maths.RandomSource((ulong)(seed * 7717 + 5));
        var fall = 0.8f + 0.45f * dice.Value;
        var from = (115f + 35f * dice.Value) * nudge;
        var to = (45f + 20f * dice.Value) * nudge;
        var wobble = 10f + 8f * dice.Value;
        var throat = Throat(new Pitch(from, to, fall).Vibrato(wobble, 0.1f + 0.1f * dice.Value));
        var voiced = throat.BandPass(
            Pitch.Sweep((700f + 200f * dice.Value) * nudge, 350f, fall),
            3f
        );
        var gurgle = Signal
            .Noise(seed)
            .BandPass(Pitch.Sweep(600f, 250f, fall), 4f)
            .Gain(0.3f + 0.4f * dice.Value);
        var sigh = (0.25f + 0.3f * dice.Value) * fall;
        var body = (voiced + gurgle)
            .Distort(2f + dice.Value)
            .Envelope(new(0.03f, 0.35f * fall, 0.5f, sigh, 0.45f * fall));
        var rattle = Signal
            .Noise(seed + 1)
            .BandPass(Pitch.Sweep(900f * nudge, 500f, 0.3f), 2f)
            .LowPass(2500f)
            .Envelope(new(0.04f, 0.25f, 0f, 0f, 0f))
            .Gain(0.25f + 0.2f * dice.Value)
            .After(0.8f * fall + 0.3f * dice.Value);
        return SoundData.Render((body + rattle).Reverb(0.6f, 0.22f), 1.75f);
    }

    /// <summary>A boss's roar: low, long and doubled.</summary>
    public static SoundData BossScream(int seed)
    {
        var nudge = Nudge(seed);
        var throat =
            Throat(new Pitch(75f * nudge, 95f * nudge, 1.2f).Vibrato(5f, 0.1f))
            + Throat(new Pitch(113f * nudge, 140f * nudge, 1.2f).Vibrato(6f, 0.08f)).Gain(0.6f);
        var voiced =
            throat.BandPass(Pitch.Sweep(400f, 650f, 1.2f), 2.5f)
            + throat.BandPass(1300f, 4f).Gain(0.5f);
        return SoundData.Render(
            (voiced + Signal.Noise(seed).LowPass(900f).Gain(0.3f))
                .Distort(4f)
                .Envelope(new(0.15f, 0.5f, 0.7f, 0.6f, 0.6f))
                .Reverb(0.8f, 0.3f),
            2.2f
        );
    }

    /// <summary>
    /// The slender one's hum: a low moan on one breath, swaying in pitch, with a whisper over it.
    /// The only voice that loops, so it starts and ends at the same pitch and fades at both ends.
    /// </summary>
    public static SoundData SlenderHum(int seed)
    {
        var nudge = Nudge(seed);
        var throat =
            Throat(new Pitch(92f * nudge, 92f * nudge, 3f).Vibrato(0.7f, 0.06f))
            + Throat(new Pitch(138f * nudge, 138f * nudge, 3f).Vibrato(0.9f, 0.05f)).Gain(0.5f);
        var voiced = throat.BandPass(520f, 2f) + throat.BandPass(1150f, 5f).Gain(0.4f);
        var whisper = Signal.Noise(seed).BandPass(Pitch.Sweep(2400f, 1600f, 3f), 2f).Gain(0.35f);
        return SoundData.Render(
            (voiced + whisper).Distort(1.6f).Envelope(new(0.4f, 0.2f, 0.85f, 2f, 0.4f)),
            3f,
            0.6f
        );
    }

    // Two saws a little apart beat like vocal folds that no longer close.
    private static Signal Throat(Pitch pitch) =>
        Signal.Saw(pitch)
        + Signal
            .Saw(pitch with { Start = pitch.Start * 1.012f, End = pitch.End * 1.012f })
            .Gain(0.7f);

    // Within about 6 % either way, the same for a seed on every machine.
    private static float Nudge(int seed) =>
        0.94f + 0.12f * new Engine.Maths.RandomSource((ulong)seed).Value;
}
