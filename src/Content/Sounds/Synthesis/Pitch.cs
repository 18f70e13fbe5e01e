namespace Cordon.Content.Sounds;

/// <summary>
/// A frequency in hertz that may sweep from `Start` to `End` over `Seconds` (exponentially, as the ear
/// hears pitch) and wobble by `VibratoDepth` (a fraction) at `VibratoRate` times a second.
/// </summary>
public readonly record struct Pitch(float Start, float End, float Seconds)
{
    public Pitch(float hertz)
        : this(hertz, hertz, 0f) { }

    public float VibratoRate { get; init; }
    public float VibratoDepth { get; init; }

    public static implicit operator Pitch(float hertz) => new(hertz);

    public static Pitch Sweep(float from, float to, float seconds) => new(from, to, seconds);

    public Pitch Vibrato(float rate, float depth) =>
        this with
        {
            VibratoRate = rate,
            VibratoDepth = depth,
        };

    public float At(float seconds)
    {
        var hertz = Start;
        if (Seconds > 0f && Start != End)
        {
            var t = Math.Clamp(seconds / Seconds, 0f, 1f);
            hertz =
                Start > 0f && End > 0f
                    ? Start * MathF.Pow(End / Start, t)
                    : Start + (End - Start) * t;
        }
        if (VibratoDepth != 0f)
            hertz *= 1f + VibratoDepth * MathF.Sin(2f * MathF.PI * VibratoRate * seconds);
        return hertz;
    }
}
