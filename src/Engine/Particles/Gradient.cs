using System.Numerics;

namespace Cordon.Engine.Particles;

/// <summary>A colour key of a <see cref="Gradient"/>: linear RGBA at a position in 0..1.</summary>
public readonly record struct GradientKey(float Time, Vector4 Color);

/// <summary>Colours over 0..1 (a particle's life, a trail's length), straight between keys and held past the ends.</summary>
public sealed class Gradient
{
    private readonly GradientKey[] keys;

    public Gradient(params ReadOnlySpan<GradientKey> keys)
    {
        if (keys.Length == 0)
            throw new ArgumentException(
                "Gradient: a gradient needs one key at least",
                nameof(keys)
            );
        this.keys = keys.ToArray();
        Array.Sort(this.keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    /// <summary>From <paramref name="from"/> to <paramref name="to"/> over the whole range.</summary>
    public static Gradient Between(Vector4 from, Vector4 to) =>
        new(new GradientKey(0f, from), new GradientKey(1f, to));

    /// <summary>Full colour fading to transparent.</summary>
    public static Gradient FadeOut(Vector4 color) => Between(color, color with { W = 0f });

    public Vector4 Evaluate(float time)
    {
        if (time <= keys[0].Time)
            return keys[0].Color;
        for (var i = 1; i < keys.Length; i++)
        {
            if (time > keys[i].Time)
                continue;
            var a = keys[i - 1];
            var b = keys[i];
            var span = b.Time - a.Time;
            return span <= 0f ? b.Color : Vector4.Lerp(a.Color, b.Color, (time - a.Time) / span);
        }
        return keys[^1].Color;
    }
}
