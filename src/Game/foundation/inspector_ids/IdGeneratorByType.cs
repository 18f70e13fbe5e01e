using Tarvik.Extensions;

namespace Tarvik.Inspector;

/// <summary>Run-time identifiers, one counter per type, starting just above the smallest integer.</summary>
public static class IdGeneratorByType<T>
{
    private static int s_lastId = int.MinValue;

    static IdGeneratorByType() => GenericStaticResets.Track(static () => s_lastId = int.MinValue);

    public static int GetNextId() => unchecked(++s_lastId);
}
