/*
 * Checks synthesised sounds, filters, sweeps, envelopes, trimming and wave writing by measuring
 * the samples they give. The tests share no state: each builds its own signal or sound, renders it
 * into an array where needed, and measures that. Small helpers do the measuring: Level gives an
 * RMS, Crossings counts cycles and Strength picks out one frequency. Level and Strength are used
 * as ratios, so their absolute scale cancels out.
 */
using Cordon.Content.Sounds;

namespace Cordon.Content.Tests.Sounds;

public class SynthesisTests
{
    /// <summary>
    /// Maps a theory's name to its voice and makes the sound afresh on each call, which lets the
    /// replay check compare two separate makings. An unknown name throws, so a mistyped case fails
    /// instead of testing another sound.
    /// </summary>
    private static SoundData Stock(string name, int seed) =>
        name switch
        {
            "gunshot" => SynthSounds.Gunshot(seed),
            "shotgun" => SynthSounds.Shotgun(seed),
            "groan" => SynthSounds.ZombieGroan(seed),
            "footstep" => SynthSounds.Footstep(seed),
            "explosion" => SynthSounds.Explosion(seed),
            "click" => SynthSounds.UiClick(seed),
            _ => throw new ArgumentException(name),
        };

    [Theory]
    [InlineData("gunshot")]
    [InlineData("shotgun")]
    [InlineData("groan")]
    [InlineData("footstep")]
    [InlineData("explosion")]
    [InlineData("click")]
    public void Stock_sounds_are_neither_clipped_nor_silent_and_replay_from_their_seed(string name)
    {
        var sound = Stock(name, seed: 3);

        // The hair over 0.9 leaves room for float rounding in a sound brought up to that peak.
        Assert.InRange(sound.Peak, 0.3f, 0.9001f);
        Assert.True(sound.Rms > 0.02f, $"{name} is nearly silent: RMS {sound.Rms}");
        Assert.All(sound.Samples, s => Assert.True(float.IsFinite(s)));
        Assert.Equal(0f, sound.Samples[^1]);
        // Compares sample by sample: seed 3 made twice must match exactly, while seed 4 must
        // differ somewhere, so a voice that ignored its seed would fail the second check.
        Assert.Equal(sound.Samples, Stock(name, seed: 3).Samples);
        Assert.NotEqual(sound.Samples, Stock(name, seed: 4).Samples);
    }

    /// <summary>
    /// Gains are output over input: about 1 for a tone the filter should pass, near 0 for one it
    /// should hold back. The filters turn at 1000 Hz, so 200 Hz lies over two octaves below and
    /// 8000 Hz three octaves above.
    /// </summary>
    [Theory]
    [InlineData("low", 200f, 0.9f, 1.1f)]
    [InlineData("low", 8000f, 0f, 0.05f)]
    [InlineData("high", 200f, 0f, 0.05f)]
    [InlineData("high", 8000f, 0.9f, 1.1f)]
    [InlineData("band", 1000f, 0.9f, 1.1f)]
    [InlineData("band", 8000f, 0f, 0.15f)]
    public void Filters_pass_their_band_and_hold_back_the_rest(
        string kind,
        float hertz,
        float least,
        float most
    )
    {
        var tone = Signal.Sine(hertz);
        var filtered = kind switch
        {
            "low" => tone.LowPass(1000f),
            "high" => tone.HighPass(1000f),
            _ => tone.BandPass(1000f, 2f),
        };

        var gain = Level(filtered) / Level(tone);

        Assert.InRange(gain, least, most);
    }

    [Fact]
    public void A_sweep_glides_from_its_first_pitch_to_its_last()
    {
        // The buffer holds one second, the sweep's whole length, so its tail shows the last pitch.
        var sweep = Signal.Sine(Pitch.Sweep(200f, 800f, 1f));
        var samples = new float[Signal.SampleRate];
        sweep.Render(samples);

        // 4410 samples are a tenth of a second at 44100, so a steady 200 Hz would cross 20 times
        // and 800 Hz 80 times. The pitch is already moving inside each window, hence a band that
        // reaches above 20 at the start and below 80 at the end.
        Assert.InRange(Crossings(samples.AsSpan(0, 4410)), 19, 23);
        Assert.InRange(Crossings(samples.AsSpan(samples.Length - 4410)), 72, 80);
    }

    [Fact]
    public void An_envelope_rises_holds_and_dies_to_silence()
    {
        var envelope = new Envelope(0.1f, 0.2f, 0.5f, 0.3f, 0.4f);

        // Halfway to the peak at 0.1 the level is half. The last argument is the number of decimal
        // places compared, not a tolerance.
        Assert.Equal(0.5f, envelope.At(0.05f), 4);
        Assert.Equal(1f, envelope.At(0.1f), 4);
        Assert.Equal(0.5f, envelope.At(0.45f), 4);
        Assert.Equal(0f, envelope.At(envelope.Length), 4);
        Assert.True(envelope.At(0.7f) < envelope.At(0.65f));
    }

    [Fact]
    public void Trimming_drops_the_silence_after_a_decay_and_keeps_the_decay_whole()
    {
        // A ring that dies 70 dB down over its first half, then lies silent.
        var samples = new float[Signal.SampleRate];
        // The exponent runs from 0 to -3.5, and 20 dB for each power of ten makes the 70 dB. From
        // 0.5 the ring sinks below 0.001 at about 77% of this half, so some of the faint tail may
        // go too.
        for (var i = 0; i < samples.Length / 2; i++)
            samples[i] =
                0.5f * MathF.Pow(10f, -3.5f * i / (samples.Length / 2)) * MathF.Sin(i * 0.3f);
        var sound = new SoundData(samples);

        var trimmed = sound.Trimmed();

        var last = Array.FindLastIndex(samples, sample => MathF.Abs(sample) > 0.001f);
        // At most 10 ms, or 441 samples, may follow the last sample above 0.001. The next check
        // wants the part before that untouched, so a fade may only fall in this short tail.
        Assert.InRange(trimmed.Samples.Length, last + 1, last + 1 + Signal.SampleRate / 100);
        Assert.Equal(samples[..(last + 1)], trimmed.Samples[..(last + 1)]);
        Assert.Equal(0f, trimmed.Samples[^1]);
        // A sound that rings to its very end has nothing to lose.
        Assert.Same(trimmed, trimmed.Trimmed());
    }

    [Fact]
    public void A_wave_file_holds_the_sound_as_16_bit_mono_at_44100()
    {
        var sound = SynthSounds.UiClick(1);
        using var stream = new MemoryStream();

        Wav.Write(sound, stream);

        var bytes = stream.ToArray();
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        // The header takes 44 bytes and each mono sample two, so the data begins at byte 44. The
        // rate is read at byte 24 and the bits per sample at 34.
        Assert.Equal(44 + sound.Samples.Length * 2, bytes.Length);
        Assert.Equal(44100, BitConverter.ToInt32(bytes, 24));
        Assert.Equal(16, BitConverter.ToInt16(bytes, 34));
        // Widened to int before Abs, which throws on the lowest short because its positive does
        // not fit.
        var loudest = Enumerable
            .Range(0, sound.Samples.Length)
            .Max(i => Math.Abs((int)BitConverter.ToInt16(bytes, 44 + i * 2)));
        Assert.Equal((int)MathF.Round(sound.Peak * short.MaxValue), loudest);
    }

    [Fact]
    public void A_high_saw_keeps_its_harmonics_from_folding_back_below_the_top()
    {
        // At 3 kHz the eighth harmonic lies past what 44.1 kHz can carry; an unsmoothed jump folds
        // it back to 20.1 kHz, about 18 dB under the fundamental, where no harmonic belongs.
        var samples = new float[Signal.SampleRate / 2];
        Signal.Saw(3000f).Render(samples);
        // The limit of -24 dB is 6 dB below what the unsmoothed jump gives. Half a second holds
        // whole cycles of both tones, 1500 and 10050, so neither leaks into the other's reading.
        var fold = 20f * MathF.Log10(Strength(samples, 20100f) / Strength(samples, 3000f));
        Assert.True(fold < -24f, $"the saw's folded harmonic sits {fold:F1} dB under it");
    }

    // The amplitude of one frequency in the samples, by correlating them with it.
    private static float Strength(float[] samples, float hertz)
    {
        // Summing against both cosine and sine makes the result independent of the tone's phase. A
        // sine of amplitude 1 reads as 0.5 here, which is harmless while results are only divided
        // by each other.
        double re = 0,
            im = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var angle = 2 * Math.PI * hertz * i / Signal.SampleRate;
            re += samples[i] * Math.Cos(angle);
            im += samples[i] * Math.Sin(angle);
        }
        return (float)(Math.Sqrt(re * re + im * im) / samples.Length);
    }

    /// <summary>
    /// RMS over the last three quarters of half a second; a steady sine of amplitude A gives A
    /// divided by the root of two.
    /// </summary>
    private static float Level(Signal signal)
    {
        var samples = new float[Signal.SampleRate / 2];
        signal.Render(samples);
        // Skip the filter's first moments, while it is still settling.
        var steady = samples.AsSpan(samples.Length / 4);
        var sum = 0f;
        foreach (var s in steady)
            sum += s * s;
        return MathF.Sqrt(sum / steady.Length);
    }

    /// <summary>
    /// Counts only upward crossings, one a cycle. Zero counts as risen, so a wave that starts on
    /// zero adds no crossing for its start.
    /// </summary>
    private static int Crossings(Span<float> samples)
    {
        var count = 0;
        for (var i = 1; i < samples.Length; i++)
            if (samples[i - 1] < 0f && samples[i] >= 0f)
                count++;
        return count;
    }
}
