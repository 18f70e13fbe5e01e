/*
 * Stateless helpers for limiting vectors, mapping numbers between ranges and walking sequences.
 * Vectors are limited either per component, through the private Clamp, or by length with the
 * direction kept. The two sequence methods are lazy, so their work happens as the caller
 * enumerates.
 */
using System.Numerics;

namespace Tarvik.Extensions;

public static class MathExtensions
{
    public static Vector2 ClampVectorValues(this Vector2 value, Vector2 min, Vector2 max) =>
        new(Clamp(value.X, min.X, max.X), Clamp(value.Y, min.Y, max.Y));

    public static Vector3 ClampVectorValues(this Vector3 value, Vector3 min, Vector3 max) =>
        new(
            Clamp(value.X, min.X, max.X),
            Clamp(value.Y, min.Y, max.Y),
            Clamp(value.Z, min.Z, max.Z)
        );

    public static Vector2 ClampMagnitude(this Vector2 value, float min, float max)
    {
        var squared = value.LengthSquared();
        // Squares are compared so that a vector already in range costs no square root; -1 marks
        // that case, which relies on limits that are not negative.
        var target =
            squared > max * max ? max
            : squared < min * min ? min
            : -1f;
        if (target < 0)
            return value;
        var length = MathF.Sqrt(squared);
        // A vector this short has no dependable direction, so it becomes zero even when min is
        // larger.
        return length <= 0.00001f ? Vector2.Zero : value / length * target;
    }

    public static Vector3 ClampMagnitude(this Vector3 value, float min, float max)
    {
        var squared = value.LengthSquared();
        var target =
            squared > max * max ? max
            : squared < min * min ? min
            : -1f;
        if (target < 0)
            return value;
        var length = MathF.Sqrt(squared);
        return length <= 0.00001f ? Vector3.Zero : value / length * target;
    }

    /// <summary>
    /// The result is not clamped: 15 mapped from 0..10 to 0..100 gives 150.
    /// </summary>
    public static float Remap(
        this float value,
        float fromMin,
        float fromMax,
        float toMin,
        float toMax
    ) => (value - fromMin) * (toMax - toMin) / (fromMax - fromMin) + toMin;

    /// <summary>Whole-number arithmetic, truncated before the conversion; an empty source range gives toMin.</summary>
    public static float Remap(this int value, int fromMin, int fromMax, int toMin, int toMax)
    {
        var width = unchecked(fromMax - fromMin);
        if (width == 0)
            return toMin;
        // Multiplying before dividing keeps precision: 1 from 0..3 to 0..10 gives 10 / 3 = 3.
        // Products too large for an int wrap silently.
        return unchecked(toMin + (toMax - toMin) * (value - fromMin) / width);
    }

    /// <summary>
    /// Every choice of <paramref name="selectAmount"/> indices below <paramref name="length"/>, in
    /// increasing order. One array is yielded again and again, overwritten: copy a choice to keep it.
    /// </summary>
    public static IEnumerable<int[]> Combinations(int selectAmount, int length)
    {
        var result = new int[selectAmount];
        // Holds the next candidate for each slot being filled, so its depth tells which slot to
        // resume.
        var stack = new Stack<int>(selectAmount);
        stack.Push(0);
        while (stack.Count > 0)
        {
            var slot = stack.Count - 1;
            var candidate = stack.Pop();
            while (candidate < length)
            {
                result[slot++] = candidate++;
                // Saves where this slot continues once the later slots run out. Choosing 2 of 3
                // yields 0,1, then 0,2; slot 1 is then exhausted, and slot 0 resumes at 1 to yield
                // 1,2.
                stack.Push(candidate);
                if (slot == selectAmount)
                {
                    yield return result;
                    break;
                }
            }
        }
    }

    /// <summary>The first element of each key; its set of seen keys lives with the sequence, so a second pass yields nothing.</summary>
    public static IEnumerable<TSource> DistinctBy<TSource, TKey>(
        IEnumerable<TSource> source,
        Func<TSource, TKey> keySelector
    )
    {
        var seen = new HashSet<TKey>();
        return Filter();

        IEnumerable<TSource> Filter()
        {
            foreach (var element in source)
            {
                // Add returns false for a key already seen, which drops the element.
                if (seen.Add(keySelector(element)))
                    yield return element;
            }
        }
    }

    /// <summary>
    /// Unlike Math.Clamp, this does not throw when min exceeds max, and NaN passes through because
    /// both comparisons fail.
    /// </summary>
    private static float Clamp(float value, float min, float max) =>
        value < min ? min
        : value > max ? max
        : value;
}
