using Cordon.Engine.Hosting;

namespace Tarvik.Extensions;

/// <summary>
/// Resets for the statics of generic types, one per closed type as it first runs: the host's scan
/// for reset methods sees only open generic types, which have no statics to reset.
/// </summary>
public static class GenericStaticResets
{
    private static readonly List<Action> resets = [];

    public static void Track(Action reset)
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
