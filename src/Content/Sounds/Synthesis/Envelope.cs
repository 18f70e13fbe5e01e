namespace Cordon.Content.Sounds;

/// <summary>
/// Attack, decay, sustain, release: rises over `Attack`, falls to `Sustain` over `Decay`, holds for
/// `Hold`, then dies over `Release`. Times in seconds; the fall is exponential, as real sounds die.
/// </summary>
public readonly record struct Envelope(
    float Attack,
    float Decay,
    float Sustain,
    float Hold,
    float Release
)
{
    /// <summary>A hit: instant, dying away over `seconds`.</summary>
    public static Envelope Hit(float seconds) => new(0.0005f, seconds, 0f, 0f, 0f);

    public float Length => Attack + Decay + Hold + Release;

    public float At(float t)
    {
        if (t < 0f)
            return 0f;
        if (t < Attack)
            return t / Attack;
        t -= Attack;
        if (t < Decay)
            return Sustain + (1f - Sustain) * Fall(t / Decay);
        t -= Decay;
        if (t < Hold)
            return Sustain;
        t -= Hold;
        return t < Release ? Sustain * Fall(t / Release) : 0f;
    }

    // Exponential from 1 to 0 over 0..1, bent down to reach zero exactly at the end.
    private static float Fall(float x) =>
        (MathF.Exp(-5f * x) - MathF.Exp(-5f)) / (1f - MathF.Exp(-5f));
}
