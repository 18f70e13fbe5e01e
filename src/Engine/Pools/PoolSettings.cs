namespace Cordon.Engine.Pools;

/// <summary>How a pool fills and grows. Fixed when the pool is made.</summary>
public sealed record PoolSettings
{
    /// <summary>What a pool made on a first spawn gets: nothing made ahead, no limit.</summary>
    public static PoolSettings Default { get; } = new();

    /// <summary>Clones made when the pool is made, before anyone asks for one.</summary>
    public int Preload { get; init; }

    /// <summary>Preloaded clones made a frame, so a big pool does not stall one frame; 0 makes them all at once.</summary>
    public int PreloadPerFrame { get; init; }

    /// <summary>
    /// Frames the preload waits before its first clone, so pools made together take turns: each
    /// template's first clone is its dearest, and a dozen of them made in one frame stalled it.
    /// </summary>
    public int PreloadAfterFrames { get; init; }

    /// <summary>The most clones the pool ever holds, spawned and despawned together; 0 for no limit.</summary>
    public int Capacity { get; init; }

    /// <summary>When full, the clone spawned longest ago is despawned and handed out again.</summary>
    public bool Recycle { get; init; }

    /// <summary>Clone numbers in names ("Bullet (3)"), so the debug panel tells clones apart.</summary>
    public bool Stamp { get; init; } = true;

    /// <summary>Log a warning when the pool is full.</summary>
    public bool Warnings { get; init; } = true;
}
