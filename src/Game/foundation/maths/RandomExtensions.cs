using Cordon.Engine.Maths;

namespace Tarvik.Extensions;

/// <summary>Random choices drawn from the engine's one generator, so a seed replays them.</summary>
public static class RandomExtensions
{
    public static bool TryChance(float chance) => Rng.Value <= chance;

    /// <summary>An index chosen with probability proportional to its weight; 0 when none qualifies.</summary>
    public static int IndexByWeight(float[] weights)
    {
        var total = 0f;
        foreach (var weight in weights)
            total += weight;
        var roll = Rng.Range(0f, total);
        var sum = 0f;
        for (var i = 0; i < weights.Length; i++)
        {
            sum += weights[i];
            if (sum >= roll)
                return i;
        }
        return 0;
    }

    public static T RandomElement<T>(this IEnumerable<T> collection, T defaultValue = default!)
    {
        var count = collection.TryGetNonEnumeratedCount(out var known) ? known : collection.Count();
        if (count == 0)
            return defaultValue;
        return collection.ElementAt(Rng.Range(0, count));
    }

    public static T RandomElementByWeight<T>(
        this IReadOnlyDictionary<T, float> dict,
        T defaultVal = default!
    )
        where T : notnull
    {
        var total = 0f;
        foreach (var weight in dict.Values)
            total += weight;
        var roll = Rng.Range(0f, total);
        var sum = 0f;
        foreach (var (item, weight) in dict)
        {
            sum += weight;
            if (sum >= roll)
                return item;
        }
        return defaultVal;
    }

    /// <summary>
    /// A new array in another order; the swap partner is drawn below the slot, never at it, so
    /// every element of two or more leaves its place. Not an extension: the library's own shuffle
    /// of the same name draws from an unseeded generator, and a run must replay.
    /// </summary>
    public static T[] Shuffle<T>(IEnumerable<T> collection)
    {
        T[] result = [.. collection];
        for (var i = result.Length - 1; i >= 0; i--)
        {
            var j = Rng.Range(0, i);
            (result[i], result[j]) = (result[j], result[i]);
        }
        return result;
    }
}
