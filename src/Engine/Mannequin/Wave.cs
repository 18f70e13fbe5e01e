using Cordon.Engine.Maths;

namespace Cordon.Engine.Mannequin;

/// <summary>Looping sine curves for gait clips, keyed with their true slopes so a cycle joins up smoothly.</summary>
public static class Wave
{
    private const int KeysPerCycle = 8;

    /// <summary><paramref name="middle"/> plus <paramref name="amplitude"/> times sin(2π (cycles t / length + phase)).</summary>
    public static Curve Sine(
        float length,
        float middle,
        float amplitude,
        float phase = 0f,
        int cycles = 1
    )
    {
        var count = KeysPerCycle * cycles;
        var keys = new CurveKey[count + 1];
        var rate = MathF.Tau * cycles / length;
        for (var k = 0; k <= count; k++)
        {
            var t = length * k / count;
            var angle = rate * t + MathF.Tau * phase;
            var slope = amplitude * rate * MathF.Cos(angle);
            keys[k] = new CurveKey(t, middle + amplitude * MathF.Sin(angle), slope, slope);
        }
        return new Curve(keys);
    }
}
