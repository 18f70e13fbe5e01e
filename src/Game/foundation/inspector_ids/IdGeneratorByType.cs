using Cordon.Engine.Hosting;

namespace Tarvik.Inspector;

/// <summary>Run-time identifiers, one counter per type, starting just above the smallest integer.</summary>
public static class IdGeneratorByType<T>
{
    private static int s_lastId = int.MinValue;

    static IdGeneratorByType() => IdGeneratorResets.Track(static () => s_lastId = int.MinValue);

    public static int GetNextId() => unchecked(++s_lastId);
}

/// <summary>A host start resets every counter handed out so far, so two runs number alike.</summary>
public static class IdGeneratorResets
{
    private static readonly List<Action> resets = [];

    internal static void Track(Action reset)
    {
        lock (resets)
            resets.Add(reset);
    }

    [ResetOnHostStart]
    private static void ResetAll()
    {
        lock (resets)
        {
            foreach (var reset in resets)
                reset();
        }
    }
}
