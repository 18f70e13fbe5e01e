using System.Collections;
using Cordon.Engine.Objects;
using Cordon.Engine.Routines;

namespace _project.Levels.Segments;

/// <summary>
/// Brings a checkpoint's zombies in while the checkpoint is active, up to a maximum that the
/// checkpoint's counter knows from the start.
/// </summary>
public abstract class DedidiSpawner : Component
{
    private Checkpoint? _checkpoint;

    public int MaxDedidiSpawn { get; init; } = 10;

    /// <summary>Seconds of game time after the checkpoint's activation.</summary>
    public float ActivationDelay { get; init; }

    public bool IsActive { get; private set; }

    protected Checkpoint? Checkpoint => _checkpoint;

    /// <summary>Called by the checkpoint; stopping ends every pending activation and spawn.</summary>
    public void SetActive(bool isActive)
    {
        if (isActive)
        {
            StartRoutine(ActivateRoutine());
            return;
        }
        IsActive = false;
        OnActive(false);
        StopAllRoutines();
    }

    protected override void OnCreate() => _checkpoint = GetComponentInParent<Checkpoint>();

    protected override void OnStart() => Initialize();

    protected override void OnDisable() => StopAllRoutines();

    protected virtual void Initialize() { }

    protected virtual void OnActive(bool isActive) { }

    // The checkpoint may have been deactivated during the delay: the spawner then stays off.
    private IEnumerator ActivateRoutine()
    {
        yield return new WaitSeconds(ActivationDelay);
        IsActive = _checkpoint is { IsActive: true };
        OnActive(IsActive);
    }
}
