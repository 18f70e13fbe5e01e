namespace Cordon.Engine.Maths;

/// <summary>
/// A keyframed curve of one value over time: cubic Hermite spans between keys, shaped by their
/// tangents. Authored tuning (recoil over a magazine, a shake's decay, a pulse's colour) reads it
/// every frame, so <see cref="Evaluate"/> allocates nothing.
/// </summary>
public sealed class Curve
{
    private readonly CurveKey[] keys;

    public Curve(params ReadOnlySpan<CurveKey> keys)
    {
        this.keys = keys.ToArray();
        // Keys are nearly always written in order, and an insertion sort passes over those once
        // and allocates nothing: a zombie kind's clips make hundreds of curves. It is stable, so
        // two keys at one time keep their order and make a jump.
        for (var i = 1; i < this.keys.Length; i++)
        {
            var key = this.keys[i];
            var j = i - 1;
            for (; j >= 0 && this.keys[j].Time.CompareTo(key.Time) > 0; j--)
                this.keys[j + 1] = this.keys[j];
            this.keys[j + 1] = key;
        }
    }

    public IReadOnlyList<CurveKey> Keys => keys;

    public CurveWrap PreWrap { get; init; }

    public CurveWrap PostWrap { get; init; }

    public float StartTime => keys.Length == 0 ? 0f : keys[0].Time;

    public float EndTime => keys.Length == 0 ? 0f : keys[^1].Time;

    /// <summary>The same value throughout.</summary>
    public static Curve Constant(float startTime, float endTime, float value) =>
        new(new CurveKey(startTime, value), new CurveKey(endTime, value));

    /// <summary>A straight line between two points.</summary>
    public static Curve Linear(float startTime, float startValue, float endTime, float endValue)
    {
        var span = endTime - startTime;
        var slope = span == 0f ? 0f : (endValue - startValue) / span;
        return new(
            new CurveKey(startTime, startValue, slope, slope),
            new CurveKey(endTime, endValue, slope, slope)
        );
    }

    /// <summary>Flat at both ends: starts slowly, speeds up, and settles (an ease in and out).</summary>
    public static Curve Smooth(float startTime, float startValue, float endTime, float endValue) =>
        new(new CurveKey(startTime, startValue), new CurveKey(endTime, endValue));

    public float Evaluate(float time)
    {
        if (keys.Length == 0)
            return 0f;
        if (keys.Length == 1)
            return keys[0].Value;
        var start = keys[0].Time;
        var end = keys[^1].Time;
        if (time < start || float.IsNaN(time))
        {
            if (PreWrap == CurveWrap.Clamp || !float.IsFinite(time))
                return keys[0].Value;
            time = Wrap(time, start, end, PreWrap);
        }
        else if (time > end)
        {
            if (PostWrap == CurveWrap.Clamp || !float.IsFinite(time))
                return keys[^1].Value;
            time = Wrap(time, start, end, PostWrap);
        }
        return Interpolate(time);
    }

    private static float Wrap(float time, float start, float end, CurveWrap wrap)
    {
        var length = end - start;
        if (length <= 0f)
            return start;
        if (wrap == CurveWrap.Loop)
            return start + Modulo(time - start, length);
        var folded = Modulo(time - start, 2f * length);
        return start + (folded <= length ? folded : 2f * length - folded);
    }

    private static float Modulo(float value, float length)
    {
        var result = value % length;
        return result < 0f ? result + length : result;
    }

    private float Interpolate(float time)
    {
        // The last key at or before the time; keys[right] is the first after it.
        int left = 0,
            right = keys.Length - 1;
        while (right - left > 1)
        {
            var middle = (left + right) >> 1;
            if (keys[middle].Time <= time)
                left = middle;
            else
                right = middle;
        }
        var a = keys[left];
        var b = keys[right];
        var span = b.Time - a.Time;
        if (span <= 0f || time >= b.Time)
            return b.Value;
        if (float.IsInfinity(a.OutTangent) || float.IsInfinity(b.InTangent))
            return a.Value;
        var s = (time - a.Time) / span;
        var s2 = s * s;
        var s3 = s2 * s;
        return (2f * s3 - 3f * s2 + 1f) * a.Value
            + (s3 - 2f * s2 + s) * a.OutTangent * span
            + (-2f * s3 + 3f * s2) * b.Value
            + (s3 - s2) * b.InTangent * span;
    }
}
