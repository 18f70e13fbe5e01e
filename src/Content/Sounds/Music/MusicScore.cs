namespace Cordon.Content.Sounds;

/// <summary>
/// The game's music, written note by note: a slow dusk for the menu, a driving siege for the
/// fight, and two short stings for the end of a level. Both loops run 32 seconds, a phrase and its
/// answer, and join seamlessly, so they can repeat for as long as a menu or a fight lasts
/// without the ear learning the seam.
/// </summary>
public static class MusicScore
{
    public const float LoopSeconds = 32f;

    /// <summary>
    /// A minor drift over a low drone: A minor, F, D minor and an uneasy E major, answered by
    /// A minor, C, G and E again with the bells climbing higher before they fall.
    /// </summary>
    public static SoundData Dusk()
    {
        var song = new Arrangement(LoopSeconds);
        int[][] chords =
        [
            [45, 48, 52, 57],
            [41, 45, 48, 53],
            [38, 50, 53, 57],
            [40, 44, 47, 52],
            [45, 48, 52, 57],
            [48, 52, 55, 60],
            [43, 47, 50, 55],
            [40, 44, 47, 52],
        ];
        for (var bar = 0; bar < chords.Length; bar++)
            foreach (var note in chords[bar])
                song.Place(Pad(Hz(note), bar * 31 + note), bar * 4f, 6.2f, 0.11f);
        // 55 Hz fills exactly 1,760 cycles and the swell four, so the drone crosses the seam unbroken.
        var drone =
            Signal.Sine(new Pitch(55f).Vibrato(0.125f, 0.004f))
            + Signal.Saw(new Pitch(55f).Vibrato(0.125f, 0.004f)).LowPass(180f).Gain(0.5f);
        song.PlaceSteady(drone, 0.22f);
        (float At, int Note)[] bells =
        [
            (0.5f, 76),
            (2f, 72),
            (3f, 71),
            (4.5f, 72),
            (6f, 69),
            (8.5f, 74),
            (10f, 77),
            (11.2f, 76),
            (12.5f, 71),
            (14f, 68),
            (15.2f, 64),
            (16.5f, 76),
            (18f, 79),
            (19.2f, 76),
            (20.5f, 72),
            (22f, 71),
            (24.5f, 72),
            (26f, 74),
            (27.2f, 71),
            (28.5f, 68),
            (30f, 69),
            (31.2f, 64),
        ];
        foreach (var (at, note) in bells)
            song.Place(Bell(Hz(note)).Echo(0.375f, 0.35f, 0.3f), at, 3.6f, 0.16f);
        for (var gust = 0; gust < 4; gust++)
            song.Place(
                Signal
                    .Noise(7 + gust)
                    .BandPass(Pitch.Sweep(280f, 720f, 8f), 1.6f)
                    .Envelope(new(3f, 0f, 1f, 2f, 3f)),
                gust * 8f,
                8f,
                0.05f
            );
        return song.Finish(s => s.Reverb(0.85f, 0.35f), 0.6f);
    }

    /// <summary>
    /// 120 beats a minute: a kick on every beat, a snare on two and four, a growling bass in
    /// eighths over A, F, G and E, then A, C, G, F and E; stabs on every bar, a high arpeggio that
    /// tightens the back of each phrase, and a snare roll into the seam.
    /// </summary>
    public static SoundData Siege()
    {
        const float bar = 2f;
        const float beat = 0.5f;
        var song = new Arrangement(LoopSeconds);
        int[] roots = [33, 33, 29, 31, 33, 33, 29, 28, 33, 36, 31, 33, 29, 29, 31, 28];
        int[] walk = [0, 0, 12, 0, 0, 10, 12, 7];
        for (var b = 0; b < roots.Length; b++)
        {
            var start = b * bar;
            for (var eighth = 0; eighth < 8; eighth++)
            {
                var at = start + eighth * beat / 2;
                song.Place(Bass(Hz(roots[b] + walk[eighth])), at, 0.27f, 0.34f);
                if (eighth % 2 == 1)
                    song.Place(Hat(b * 8 + eighth), at, 0.05f, 0.12f);
            }
            for (var q = 0; q < 4; q++)
            {
                song.Place(Kick(b * 4 + q), start + q * beat, 0.36f, 0.7f);
                if (q % 2 == 1)
                    song.Place(Snare(b * 4 + q), start + q * beat, 0.22f, 0.38f);
            }
            if (b == roots.Length - 1)
                for (var roll = 1; roll < 4; roll++)
                    song.Place(Snare(900 + roll), start + 1.5f + roll * beat / 4, 0.12f, 0.26f);
            foreach (var step in (int[])[12, 19, 24])
                song.Place(Stab(Hz(roots[b] + step)), start, 1.9f, 0.085f);
            if (b % 8 < 4)
                continue;
            int[] arpeggio = [36, 39, 43, 48];
            for (var sixteenth = 0; sixteenth < 16; sixteenth++)
                song.Place(
                    Signal
                        .Square(Hz(roots[b] + arpeggio[sixteenth % 4]))
                        .LowPass(2800f)
                        .Envelope(Envelope.Hit(0.1f)),
                    start + sixteenth * beat / 4,
                    0.13f,
                    0.045f
                );
        }
        return song.Finish(s => s.Reverb(0.45f, 0.18f), 0.7f);
    }

    /// <summary>A major arpeggio rising to a held chord.</summary>
    public static SoundData Victory()
    {
        int[] notes = [69, 73, 76, 81];
        var layers = notes
            .Select((note, i) => Bell(Hz(note)).After(i * 0.12f))
            .Append(Pad(Hz(57), 3).Gain(0.5f).After(0.36f))
            .Append(Pad(Hz(64), 4).Gain(0.5f).After(0.36f))
            .ToArray();
        return SoundData.Render(Signal.Mix(layers).Reverb(0.7f, 0.3f), 2.8f, 0.8f);
    }

    /// <summary>Three falling minor notes over a low saw that sags away.</summary>
    public static SoundData Defeat()
    {
        int[] notes = [64, 60, 57];
        var layers = notes
            .Select(
                (note, i) =>
                    Signal
                        .Saw(Hz(note))
                        .LowPass(1200f)
                        .Envelope(new(0.01f, 0.5f, 0.4f, 0.2f, 0.5f))
                        .Gain(0.5f)
                        .After(i * 0.42f)
            )
            .Append(
                Signal
                    .Saw(Pitch.Sweep(Hz(45), Hz(40), 2.4f))
                    .LowPass(400f)
                    .Envelope(new(0.05f, 0.4f, 0.7f, 1.2f, 1f))
                    .After(0.2f)
            )
            .ToArray();
        return SoundData.Render(Signal.Mix(layers).Reverb(0.8f, 0.3f), 3.2f, 0.8f);
    }

    private static Signal Pad(float hertz, int seed) =>
        (
            Signal.Saw(hertz * (1f + 0.003f * (seed % 3 - 1)))
            + Signal.Saw(hertz * 1.004f).Gain(0.8f)
            + Signal.Triangle(hertz * 0.5f).Gain(0.5f)
        )
            .LowPass(760f, 0.9f)
            .Envelope(new(1.4f, 0.5f, 0.8f, 2.4f, 1.8f));

    private static Signal Bell(float hertz) =>
        (
            Signal.Sine(hertz)
            + Signal.Sine(hertz * 2.756f).Gain(0.35f)
            + Signal.Sine(hertz * 5.404f).Gain(0.12f)
        ).Envelope(new(0.004f, 2.2f, 0f, 0f, 0f));

    private static Signal Bass(float hertz) =>
        (Signal.Saw(hertz) + Signal.Square(hertz * 0.5f).Gain(0.3f))
            .LowPass(Pitch.Sweep(1400f, 300f, 0.18f), 1.2f)
            .Distort(1.6f)
            .Envelope(new(0.003f, 0.2f, 0.2f, 0f, 0.05f));

    private static Signal Kick(int seed) =>
        Signal.Sine(Pitch.Sweep(150f, 45f, 0.12f)).Envelope(Envelope.Hit(0.32f)).Distort(2f)
        + Signal.Noise(seed).LowPass(2000f).Envelope(Envelope.Hit(0.01f)).Gain(0.3f);

    // The wires' rattle stops short of the very top: left open to 20 kHz, two snares a bar and
    // the hats between them hissed over the whole fight louder than anything under 8 kHz.
    private static Signal Snare(int seed) =>
        Signal.Noise(seed + 100).HighPass(1200f).LowPass(7000f).Envelope(Envelope.Hit(0.16f))
        + Signal.Sine(Pitch.Sweep(230f, 160f, 0.05f)).Envelope(Envelope.Hit(0.09f)).Gain(0.7f);

    private static Signal Hat(int seed) =>
        Signal.Noise(seed + 300).BandPass(9000f, 1.4f).Envelope(Envelope.Hit(0.035f));

    private static Signal Stab(float hertz) =>
        (Signal.Saw(hertz) + Signal.Saw(hertz * 1.005f))
            .LowPass(Pitch.Sweep(2500f, 500f, 0.6f))
            .Envelope(new(0.01f, 0.6f, 0.3f, 0.6f, 0.5f));

    // Equal temperament from A4 = 440 Hz, by MIDI note number.
    private static float Hz(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);
}
