/*
 * Counts a gun's rounds and runs its reloads as routines. Initialize hooks the launcher and
 * emitter and fills the magazine; after that a launch spends a round, and the end of firing on an
 * empty magazine starts a reload. RunReloadingRoutine starts ReloadingRoutine, which picks the
 * single or progressive form, and that form reports back through OnReloadingCompleted. Count
 * changes go through SetAmmo, which raises the notice. The gun must have its launcher and emitter
 * before Initialize.
 */
using System.Collections;
using System.Numerics;
using _project.Sounds.Records;
using _project.Weapons.Configs;
using Cordon.Engine.Injection;
using Cordon.Engine.Routines;
using Tarvibase.Sounds;
using Tarvik.Routines;
using ReloadType = _project.Weapons.Configs.ProjectileWeaponInfo.ReloadType;

namespace _project.Weapons.Clip;

/// <summary>
/// A gun instance's rounds and reloads. A single reload blocks firing throughout; a progressive
/// one adds a round per step, and a shot between steps cuts it short without an end notice.
/// </summary>
public sealed class WeaponClip(
    Weapon gun,
    WeaponConfig gunConfig,
    ProjectileWeaponInfo weaponInfo,
    IRoutinesRunner routinesRunner,
    SFXManager? sfxManager
) : IInitializable, IDisposable
{
    private readonly Weapon _gun = gun;
    private readonly ProjectileWeaponInfo _weaponInfo = weaponInfo;
    private readonly IRoutinesRunner _routinesRunner = routinesRunner;
    private readonly SFXManager? _sfxManager = sfxManager;
    private readonly GunMagazineConfig _magazineConfig = gunConfig.MagazineConfig;
    private readonly GunReloadingConfig _reloadingConfig = gunConfig.ReloadingConfig;
    private int _currentAmmoCount;
    private Routine? _reloadingRoutine;
    private bool _isSubscribed;

    public event Action? ReloadingStarted;

    /// <summary>Only for a reload that ran to its end.</summary>
    public event Action? ReloadingEnded;

    public event Action<int>? AmmoCountChanged;

    /// <summary>True while a blocking reload step runs: the gun cannot fire then.</summary>
    public bool IsReloading { get; set; }

    public int CurrentAmmoCount => _currentAmmoCount;

    public int MagazineSize => _magazineConfig.MagazineSize;

    public bool IsEmpty => _currentAmmoCount <= 0;

    /// <summary>
    /// Wider than IsReloading: it also covers the start wait and the waits between rounds of a
    /// progressive reload, when IsReloading does not block the gun.
    /// </summary>
    public bool IsReloadRunning => _reloadingRoutine is not null;

    public void Initialize()
    {
        _gun.Launcher.Launched += OnLaunched;
        _gun.Emitter.EmitEnded += OnEmitEnded;
        _isSubscribed = true;
        SetAmmo(MagazineSize);
    }

    public void Dispose()
    {
        // The flag lets Dispose run twice, or without Initialize, and not reach for a launcher or
        // emitter that may be unset.
        if (_isSubscribed)
        {
            _gun.Launcher.Launched -= OnLaunched;
            _gun.Emitter.EmitEnded -= OnEmitEnded;
            _isSubscribed = false;
        }
        StopReloadingRoutine();
    }

    public void TryReload()
    {
        if (_currentAmmoCount < MagazineSize)
            RunReloadingRoutine(false);
    }

    /// <summary>
    /// Without force a running reload goes on undisturbed. With force it is cut and
    /// ReloadingStarted fires again, with no ReloadingEnded for the first. A full magazine is not
    /// checked here; that is left to the callers.
    /// </summary>
    public void RunReloadingRoutine(bool force)
    {
        if (!force && _reloadingRoutine is not null)
            return;
        StopReloadingRoutine();
        ReloadingStarted?.Invoke();
        // A reload that completes inside this call clears the field before the call returns.
        // Storing its finished routine afterwards would keep IsReloadRunning true and turn away
        // later unforced reloads.
        var routine = _routinesRunner.RunRoutine(ReloadingRoutine(OnReloadingCompleted));
        // A reload with no wait in it has already completed inside the call.
        if (!routine.IsDone)
            _reloadingRoutine = routine;
    }

    /// <summary>Stops without a notice, and leaves <see cref="IsReloading"/> as it stands.</summary>
    public void StopReloadingRoutine()
    {
        var routine = _reloadingRoutine;
        _reloadingRoutine = null;
        if (routine is not null)
            _routinesRunner.StopRoutine(routine);
    }

    private void OnReloadingCompleted()
    {
        // Cleared before the event, so a handler already sees no reload running and can start
        // another.
        _reloadingRoutine = null;
        ReloadingEnded?.Invoke();
    }

    private void OnLaunched(Vector3 origin, ReadOnlySpan<Vector3> directions, float speed)
    {
        // One launch costs one round however many directions it carries. The round a progressive
        // reload was waiting on is lost: a shot at 3 rounds leaves 2.
        StopReloadingRoutine();
        ChangeAmmo(-1);
    }

    private void OnEmitEnded()
    {
        // The second test matters for a magazine size of 0, where the count is always at its limit
        // and a reload would have nothing to add.
        if (_currentAmmoCount <= 0 && _currentAmmoCount < MagazineSize)
            RunReloadingRoutine(false);
    }

    private IEnumerator ReloadingRoutine(Action completed)
    {
        var reloading = _weaponInfo.Reloading;
        // Decided once, from the count at the start. A progressive gun whose empty reload is not
        // progressive fills up in one go from 0 rounds, but loads round by round from 1.
        var single =
            reloading.ReloadType == ReloadType.Once
            || (IsEmpty && reloading.HasEmptyReload && !reloading.ProgressiveEmptyReload);
        yield return single
            ? ReloadingSingleRoutine(reloading, completed)
            : ReloadingProgressiveRoutine(reloading, completed);
    }

    private IEnumerator ReloadingSingleRoutine(
        ProjectileWeaponInfo.ReloadingInfo reloading,
        Action completed
    )
    {
        IsReloading = true;
        // Read before the wait, so the sounds and duration come from the same case. A gun without
        // an empty reload uses the normal values even at 0 rounds.
        var empty = IsEmpty && reloading.HasEmptyReload;
        PlaySounds(empty ? reloading.EmptyReloadSounds : reloading.ReloadSounds, _gun.Position);
        var duration = empty ? reloading.EmptyReloadDuration : reloading.ReloadDuration;
        // A 3 s reload at a speed of 1.5 takes 2 s.
        yield return new WaitSeconds(duration / _reloadingConfig.ReloadingSpeedMult);
        // The magazine fills before the flag drops and the end is reported, so ReloadingEnded
        // handlers find it full, while AmmoCountChanged handlers still see IsReloading true.
        SetAmmo(MagazineSize);
        IsReloading = false;
        completed();
    }

    private IEnumerator ReloadingProgressiveRoutine(
        ProjectileWeaponInfo.ReloadingInfo reloading,
        Action completed
    )
    {
        // Taken once, so the sounds of the whole reload stay where it began even if the gun moves.
        var position = _gun.Position;
        PlaySounds(reloading.ReloadStartSounds, position);
        yield return new WaitSeconds(reloading.ReloadStartDuration);
        var mult = _reloadingConfig.ReloadingSpeedMult;
        var step = new WaitSeconds(reloading.ReloadDuration / mult);
        if (IsEmpty)
        {
            // Only this empty step blocks firing.
            IsReloading = true;
            PlaySounds(reloading.EmptyReloadSounds, position);
            yield return new WaitSeconds(reloading.EmptyReloadDuration / mult);
            IsReloading = false;
        }
        else
        {
            PlaySounds(reloading.ReloadSounds, position);
            yield return step;
        }
        // Each pass adds the round whose wait has just ended; the first was paid for above. From 5
        // of 8, three waits give 6, 7 and 8, and the last pass completes without another wait.
        while (true)
        {
            ChangeAmmo(1);
            if (_currentAmmoCount >= MagazineSize)
            {
                PlaySounds(reloading.ReloadEndSounds, position);
                completed();
                yield break;
            }
            PlaySounds(reloading.ReloadSounds, position);
            yield return step;
        }
    }

    private void PlaySounds(IReadOnlyList<DelayedSound> sounds, Vector3 position)
    {
        if (_sfxManager is null || sounds.Count == 0)
            return;
        // Copies: the authored records are shared by every instance of the gun.
        var divisor =
            _reloadingConfig.SoundsConstantSpeedMult * _reloadingConfig.ReloadingSpeedMult;
        var scaled = new DelayedSound[sounds.Count];
        for (var i = 0; i < sounds.Count; i++)
        {
            scaled[i] = sounds[i].Clone();
            // Delays shrink with the reload so the sounds keep pace: 0.6 s with factors 1.5 and 2
            // becomes 0.2 s.
            scaled[i].Delay = sounds[i].Delay / divisor;
        }
        _sfxManager.PlaySoundsDelayed(scaled, position, 1f);
    }

    /// <summary>
    /// Math.Clamp throws when its upper bound is below the lower one, so a negative magazine size
    /// is raised to 0 first.
    /// </summary>
    private void ChangeAmmo(int delta) =>
        SetAmmo(Math.Clamp(_currentAmmoCount + delta, 0, Math.Max(MagazineSize, 0)));

    private void SetAmmo(int count)
    {
        count = Math.Max(count, 0);
        // An unchanged count raises no event, as when a launch at 0 rounds is clamped back to 0.
        if (count == _currentAmmoCount)
            return;
        _currentAmmoCount = count;
        AmmoCountChanged?.Invoke(count);
    }
}
