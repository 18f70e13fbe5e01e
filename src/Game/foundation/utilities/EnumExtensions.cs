namespace Tarvik.Extensions;

/// <summary>Flag operations on any flags enumeration, through its 64-bit value.</summary>
public static class EnumExtensions
{
    public static void CheckIsEnum<T>(bool withFlags)
    {
        var type = typeof(T);
        if (!type.IsEnum)
            throw new ArgumentException($"Type '{type.FullName}' is not an enum");
        if (withFlags && !type.IsDefined(typeof(FlagsAttribute), false))
            throw new ArgumentException(
                $"Type '{type.FullName}' doesn't have the 'Flags' attribute"
            );
    }

    /// <summary>
    /// True when the two share any bit, not only when every bit of the flag is set. Call it as
    /// <c>EnumExtensions.HasFlag(value, flag)</c>: written as a method of the value, the call binds to
    /// the enum's own all-bits test instead.
    /// </summary>
    public static bool HasFlag<T>(this T value, T flag)
        where T : struct, Enum
    {
        CheckIsEnum<T>(true);
        return (Bits(value) & Bits(flag)) != 0;
    }

    public static T SetFlags<T>(this T value, T flags, bool on)
        where T : struct, Enum
    {
        CheckIsEnum<T>(true);
        var bits = on ? Bits(value) | Bits(flags) : Bits(value) & ~Bits(flags);
        return FromBits<T>(bits);
    }

    public static T SetFlags<T>(this T value, T flags)
        where T : struct, Enum => value.SetFlags(flags, true);

    public static T ClearFlags<T>(this T value, T flags)
        where T : struct, Enum => value.SetFlags(flags, false);

    public static T CombineFlags<T>(this IEnumerable<T> flags)
        where T : struct, Enum
    {
        CheckIsEnum<T>(true);
        long bits = 0;
        foreach (var flag in flags)
            bits |= Bits(flag);
        return FromBits<T>(bits);
    }

    /// <summary>The declared members that overlap the value, in ascending order; 0 never.</summary>
    public static IEnumerable<T> GetFlags<T>(this T value)
        where T : struct, Enum
    {
        CheckIsEnum<T>(true);
        var members = Enum.GetValues<T>().OrderBy(static m => (ulong)Bits(m));
        foreach (var member in members)
        {
            if (Bits(member) != 0 && value.HasFlag<T>(member))
                yield return member;
        }
    }

    private static long Bits<T>(T value)
        where T : struct, Enum => Convert.ToInt64(value);

    private static T FromBits<T>(long bits)
        where T : struct, Enum => (T)Enum.ToObject(typeof(T), bits);
}
