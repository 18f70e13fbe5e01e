namespace _project.Game;

/// <summary>The loaded segment as a run starts and stops it.</summary>
public interface IRunSegment
{
    /// <summary>Its first checkpoint has spawned its companions and pre-placed zombies.</summary>
    bool IsInitialized { get; }

    /// <summary>Zombies to kill at the current checkpoint, and how many are killed.</summary>
    (int Goal, int Killed) CurrentCheckpointCounts { get; }

    /// <summary>Starts the first checkpoint.</summary>
    void Activate();

    void SetActive(bool isActive);
}
