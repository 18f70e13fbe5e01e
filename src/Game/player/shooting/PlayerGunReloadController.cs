/*
 * Funnels two triggers, the reload button and a checkpoint change in a loaded segment, into one
 * Reload call on the gun last announced by GunChanged. Initialize starts the listening and Dispose
 * ends it; whether a reload really begins is left to the gun.
 */
using _project.Player.Actor;
using Cordon.Engine.Injection;

namespace _project.Player.Shooting;

/// <summary>Reloads the held gun on the HUD's reload button and at every checkpoint change.</summary>
public sealed class PlayerGunReloadController(
    IPlayerGunsController gunsController,
    ILevelsSegmentsController levels,
    IWeaponButtons weaponView
) : IInitializable, IDisposable
{
    /// <summary>
    /// Null until the first GunChanged after Initialize; until then a reload request does nothing.
    /// </summary>
    private IWeapon? _gun;

    public void Initialize()
    {
        gunsController.GunChanged += OnGunChanged;
        weaponView.ReloadButtonClicked += Reload;
        levels.LevelSegmentLoaded += OnSegmentLoaded;
        levels.LevelSegmentUnloaded += OnSegmentUnloaded;
    }

    public void Dispose()
    {
        gunsController.GunChanged -= OnGunChanged;
        weaponView.ReloadButtonClicked -= Reload;
        levels.LevelSegmentLoaded -= OnSegmentLoaded;
        levels.LevelSegmentUnloaded -= OnSegmentUnloaded;
    }

    private void OnGunChanged(IWeapon gun) => _gun = gun;

    private void Reload() => _gun?.Reload();

    /// <summary>
    /// Checkpoint changes are heard from a segment's load until its unload.
    /// </summary>
    private void OnSegmentLoaded(ILevelSegment segment) =>
        segment.CheckpointChanged += OnCheckpointChanged;

    private void OnSegmentUnloaded(ILevelSegment segment) =>
        segment.CheckpointChanged -= OnCheckpointChanged;

    private void OnCheckpointChanged(ICheckpoint checkpoint) => Reload();
}
