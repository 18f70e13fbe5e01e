/*
 * Synthesises each handling sound from filtered noise and simple waves, with no recorded samples.
 * Of picks a recipe by voice name, and the recipe adds up layers such as Click, Clack and Slide,
 * some delayed so that they follow one another. Render adds reverb and turns the sum into samples,
 * and Loudness.To then levels the result. Stray varies pitch and timing from the seed alone, so a
 * voice and seed give the same take each time. GunSoundLibrary walks Voices and calls Of with a
 * different seed for each take.
 */
using Cordon.Content.Sounds;

namespace Cordon.Content.Guns;

/// <summary>
/// The gun's quieter voice: steel sliding on steel, catches that click home, brass dropping, and
/// the dry click of an empty chamber. All leave at one loudness, well under a shot's.
/// </summary>
public static class HandlingSounds
{
    /// <summary>
    /// About 7.6 dB under a shot's level, since 20 × log10(0.415) is -7.6.
    /// </summary>
    public const float Loud = ShotSounds.Loud * 0.415f;

    /// <summary>
    /// An unknown voice does not fail: it falls to the last arm and gets the cloth and click that
    /// Equip uses.
    /// </summary>
    public static SoundData Of(string voice, int seed)
    {
        // A recipe's second layer takes seed + 1, so its noise and its stray differ from the
        // first's. Delays are fixed while lengths stray: in Slide the slide lasts 0.053 to 0.067
        // s, so the clack at 0.05 s lands just before it ends.
        var sound = voice switch
        {
            GunVoice.DryFire => Render(
                Click(seed, 2400f, 0.01f) + Click(seed + 1, 1500f, 0.02f).After(0.008f),
                0.15f
            ),
            GunVoice.MagOut => Render(
                Slide(seed, 1800f, 0.12f) + Click(seed + 1, 1600f, 0.03f).After(0.02f),
                0.3f
            ),
            GunVoice.MagIn => Render(
                Click(seed, 2800f, 0.015f) + Clack(seed + 1, 900f, 0.05f).After(0.012f),
                0.3f
            ),
            GunVoice.Slide or GunVoice.BoltForward => Render(
                Slide(seed, 2600f, 0.06f) + Clack(seed + 1, 1100f, 0.06f).After(0.05f),
                0.35f
            ),
            GunVoice.BoltBack => Render(
                Slide(seed, 2200f, 0.09f) + Click(seed + 1, 2000f, 0.02f).After(0.08f),
                0.3f
            ),
            GunVoice.BoltUp => Render(Click(seed, 3000f, 0.012f), 0.12f),
            GunVoice.PumpBack => Render(
                Slide(seed, 1500f, 0.08f) + Clack(seed + 1, 700f, 0.05f).After(0.07f),
                0.3f
            ),
            GunVoice.PumpForward => Render(
                Slide(seed, 1900f, 0.06f) + Clack(seed + 1, 850f, 0.07f).After(0.05f),
                0.3f
            ),
            GunVoice.ShellIn => Render(
                Slide(seed, 1200f, 0.05f) + Click(seed + 1, 1300f, 0.025f).After(0.045f),
                0.2f
            ),
            GunVoice.RoundIn => Render(
                Click(seed, 3400f, 0.012f) + Click(seed + 1, 2600f, 0.01f).After(0.02f),
                0.15f
            ),
            GunVoice.CylinderOut => Render(Click(seed, 2000f, 0.02f) + Ratchet(seed + 1, 5), 0.3f),
            GunVoice.CylinderIn => Render(
                Ratchet(seed, 3) + Clack(seed + 1, 1200f, 0.05f).After(0.06f),
                0.3f
            ),
            GunVoice.Eject => Render(Tinkle(seed), 0.6f),
            GunVoice.BreakOpen => Render(
                Clack(seed, 800f, 0.08f) + Slide(seed + 1, 1000f, 0.1f).After(0.03f),
                0.35f
            ),
            GunVoice.BreakClose => Render(
                Clack(seed, 650f, 0.1f) + Click(seed + 1, 2200f, 0.02f),
                0.3f
            ),
            GunVoice.StringCock => Render(
                Creak(seed) + Click(seed + 1, 2400f, 0.02f).After(0.28f),
                0.45f
            ),
            GunVoice.BoltSeat => Render(
                Slide(seed, 3000f, 0.05f) + Click(seed + 1, 2800f, 0.012f).After(0.05f),
                0.15f
            ),
            _ => Render(Cloth(seed) + Click(seed + 1, 2200f, 0.015f).After(0.18f), 0.35f),
        };
        // Levelling comes last, so gains inside a recipe set only the balance between its layers,
        // not how loud the voice ends up.
        return Loudness.To(sound, Loud);
    }

    /// <summary>
    /// A new voice needs an entry here to be rendered by the library, and an arm in Of to avoid the
    /// default sound.
    /// </summary>
    public static IReadOnlyList<string> Voices { get; } =
    [
        GunVoice.DryFire,
        GunVoice.Equip,
        GunVoice.MagOut,
        GunVoice.MagIn,
        GunVoice.Slide,
        GunVoice.BoltUp,
        GunVoice.BoltBack,
        GunVoice.BoltForward,
        GunVoice.PumpBack,
        GunVoice.PumpForward,
        GunVoice.ShellIn,
        GunVoice.RoundIn,
        GunVoice.CylinderOut,
        GunVoice.CylinderIn,
        GunVoice.Eject,
        GunVoice.BreakOpen,
        GunVoice.BreakClose,
        GunVoice.StringCock,
        GunVoice.BoltSeat,
    ];

    /// <summary>
    /// The length must cover the latest layer with its delay and longest stray: StringCock's click
    /// starts at 0.28 s and lasts up to 0.022 s, well within 0.45 s.
    /// </summary>
    private static SoundData Render(Signal signal, float seconds) =>
        SoundData.Render(signal.Reverb(0.2f, 0.1f), seconds);

    // Each part of a take rings a little higher or lower and lasts a little longer or shorter than
    // in the next take: one reload after another is the same gun, never the same sample.
    private static Signal Click(int seed, float ring, float seconds)
    {
        // One stray moves both layers together, so the square stays an octave below the noise
        // band.
        var (pitch, length) = Stray(seed);
        ring *= pitch;
        seconds *= length;
        return Signal.Noise(seed).BandPass(ring, 6f).Envelope(Envelope.Hit(seconds)).Gain(2f)
            + Signal.Square(ring * 0.5f).Envelope(Envelope.Hit(seconds * 0.4f)).Gain(0.2f);
    }

    /// <summary>A heavier part meeting its stop: a low knock under the click.</summary>
    private static Signal Clack(int seed, float body, float seconds)
    {
        // The offset gives the knock its own stray, apart from the one Click draws from the plain
        // seed. A body of 900 Hz over 0.05 s makes a 2250 Hz click of 0.02 s above a knock falling
        // from 900 to 540 Hz, before straying.
        var (pitch, length) = Stray(seed + 101);
        return Click(seed, body * 2.5f, seconds * 0.4f)
            + Signal
                .Sine(Pitch.Sweep(body * pitch, body * pitch * 0.6f, seconds * length))
                .Envelope(Envelope.Hit(seconds * length))
                .Gain(0.6f);
    }

    private static Signal Slide(int seed, float centre, float seconds)
    {
        var (pitch, length) = Stray(seed);
        centre *= pitch;
        seconds *= length;
        // The band climbs by 30% over the stroke, and the envelope's 0.3 and 0.7 shares add up to
        // the same length.
        return Signal
            .Noise(seed)
            .BandPass(Pitch.Sweep(centre, centre * 1.3f, seconds), 3f)
            .Envelope(new(seconds * 0.3f, seconds * 0.7f, 0f, 0f, 0f))
            .Gain(0.9f);
    }

    // Pitch within about 7 % and length within about 12 % either way, the same for a seed on every machine.
    private static (float Pitch, float Length) Stray(int seed)
    {
        // The multiplier sets neighbouring seeds far apart, as layers often use seed and seed + 1.
        var dice = new Engine.Maths.RandomSource((ulong)seed * 2654435761UL + 17);
        return (0.93f + 0.14f * dice.Value, 0.88f + 0.24f * dice.Value);
    }

    private static Signal Ratchet(int seed, int clicks)
    {
        // Clicks start at 0.02 s and come 25 ms apart, each 120 Hz higher: five run to 0.12 s and
        // 3480 Hz.
        var ratchet = Signal.Silence;
        for (var i = 0; i < clicks; i++)
            ratchet += Click(seed + i, 3000f + i * 120f, 0.006f)
                .Gain(0.6f)
                .After(0.02f + i * 0.025f);
        return ratchet;
    }

    /// <summary>Casings or shells hitting the ground and skittering: a few bright pings that die away.</summary>
    private static Signal Tinkle(int seed)
    {
        var tinkle = Signal.Silence;
        float[] at = [0.05f, 0.16f, 0.24f, 0.31f];
        for (var i = 0; i < at.Length; i++)
        {
            // Here the length factor shifts when a ping lands, not how long it rings. The order
            // holds even at the extremes: the third lands by 0.269 s, the fourth no sooner than
            // 0.273 s.
            var (pitch, length) = Stray(seed + 7 * i);
            var when = at[i] * length;
            tinkle +=
                Signal
                    .Sine((5200f - i * 400f) * pitch)
                    .Envelope(Envelope.Hit(0.05f))
                    .Gain(0.5f / (i + 1))
                    .After(when) + Click(seed + i, 4200f, 0.008f).Gain(0.4f / (i + 1)).After(when);
        }
        return tinkle;
    }

    /// <summary>
    /// Only the pitch strays. The length stays at 0.3 s, so StringCock's click at 0.28 s meets the
    /// creak's tail.
    /// </summary>
    private static Signal Creak(int seed) =>
        Signal
            .Saw(new Pitch(140f * Stray(seed).Pitch, 95f, 0.3f))
            .BandPass(900f, 4f)
            .Envelope(new(0.05f, 0.25f, 0f, 0f, 0f))
            .Gain(0.8f)
        + Signal.Noise(seed).BandPass(1800f, 2f).Envelope(new(0.05f, 0.25f, 0f, 0f, 0f)).Gain(0.3f);

    /// <summary>
    /// Nothing strays here, so takes differ by their noise alone.
    /// </summary>
    private static Signal Cloth(int seed) =>
        Signal
            .Noise(seed)
            .BandPass(Pitch.Sweep(700f, 1500f, 0.2f), 0.8f)
            .Envelope(new(0.06f, 0.14f, 0f, 0f, 0f))
            .Gain(0.7f);
}
