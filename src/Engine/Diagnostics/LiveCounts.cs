namespace Cordon.Engine.Diagnostics;

/// <summary>
/// The meshes, materials and textures made since <see cref="Start"/> that are still reachable. The
/// renderer's GPU cache lets go of a copy not drawn for a while, so the live meshes and textures
/// bound what the GPU can hold: a count that climbs from level to level is a cache or a list that
/// keeps what was made for a level gone. Off until started, so the game pays a flag's test a make.
/// </summary>
public static class LiveCounts
{
    private static volatile bool counting;

    public static LiveSet Meshes { get; } = new();

    public static LiveSet Materials { get; } = new();

    public static LiveSet Textures { get; } = new();

    /// <summary>Counts from here on; what was made before is never counted.</summary>
    public static void Start() => counting = true;

    internal static void Made(LiveSet set, object made)
    {
        if (counting)
            set.Add(made);
    }
}
