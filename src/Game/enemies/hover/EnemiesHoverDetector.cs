/*
 * Runs a repeating look along the player camera and reports through Detected which zombie, if any,
 * the current gun's raycasts meet first. Spawn events supply the actor and camera, gun changes
 * supply the bullet config, and the game's active state starts and stops the routine. StartRoutine
 * stops the previous routine before running another, so one look loop runs at a time. Initialize
 * must come first, because it creates the raycast processor that Detect uses.
 */
using System.Collections;
using System.Numerics;
using _project.Damage;
using _project.Damage.Raycasts;
using _project.Player.Actor;
using _project.Player.Cameras;
using _project.Player.Shooting;
using _project.Weapons;
using _project.Weapons.Configs;
using Cordon.Engine.Injection;
using Cordon.Engine.Routines;
using Tarvik.Extensions;
using Tarvik.Routines;

namespace _project.Enemies.Hover;

/// <summary>
/// Looks, at a fixed interval while a run is active, for the zombie under the player's aim, as
/// the held gun's bullet would find it.
/// </summary>
public sealed class EnemiesHoverDetector(
    IGameController gameController,
    PlayerSpawner playerSpawner,
    HoverDetectorConfig config,
    SceneRoutinesRunner sceneRoutinesRunner
) : IInitializable, IDisposable
{
    /// <summary>
    /// Reused between looks; listeners get a copy, so clearing this list does not alter what they
    /// hold.
    /// </summary>
    private readonly List<Dedidi> _found = [];
    private readonly List<IDamageable> _damageables = [];
    private BulletsRaycastsProcessor _bulletsRaycastsProcessor = null!;
    private ArmsActor? _actor;
    private ActorCamera? _actorCamera;
    private Weapon? _gun;
    private Routine? _detectRoutine;
    private BulletConfig? _bulletConfig;

    /// <summary>At most one zombie; a new array each time, also when empty.</summary>
    public event Action<Dedidi[]>? Detected;

    public void Initialize()
    {
        _bulletsRaycastsProcessor = new BulletsRaycastsProcessor(64, 32);
        gameController.GameActiveChanged += OnGameActiveChanged;
        playerSpawner.ActorSpawned += OnActorSpawned;
        // The actor may have spawned before this subscription, in which case its event has been
        // missed.
        if (playerSpawner.Actor is { } actor)
            OnActorSpawned(actor);
    }

    public void Dispose()
    {
        StopRoutine();
        gameController.GameActiveChanged -= OnGameActiveChanged;
        playerSpawner.ActorSpawned -= OnActorSpawned;
        if (_actor is not null)
            _actor.GunChanged -= OnGunChanged;
    }

    private void OnActorSpawned(ArmsActor? actor)
    {
        // Lets go of the previous actor, whose gun changes must no longer steer this detector.
        if (_actor is not null)
            _actor.GunChanged -= OnGunChanged;
        _actor = actor;
        _actorCamera = actor?.ActorCamera;
        if (actor is null)
            return;
        actor.GunChanged += OnGunChanged;
        OnGunChanged(actor.Gun);
    }

    private void OnGunChanged(IWeapon? weapon)
    {
        // A weapon of another type becomes null here, which stops the looks just as empty hands
        // do.
        var gun = weapon as Weapon;
        if (ReferenceEquals(gun, _gun))
            return;
        _gun = gun;
        StopRoutine();
        if (gun is null)
            return;
        // Taken only here: an upgrade of the same gun arrives with the next gun instance anyway.
        _bulletConfig = gun.Config.BulletConfig;
        if (gameController.IsGameActive)
            StartRoutine();
    }

    private void OnGameActiveChanged(bool isActive)
    {
        if (isActive)
            StartRoutine();
        else
            StopRoutine();
    }

    private void StartRoutine()
    {
        StopRoutine();
        if (_actorCamera is not { } camera)
            return;
        _detectRoutine = sceneRoutinesRunner.RunRoutine(
            DetectRoutine(camera, config.DetectHoverInterval)
        );
    }

    private void StopRoutine()
    {
        var routine = _detectRoutine;
        // Cleared before the stop, so the field never keeps a routine that has been given up.
        _detectRoutine = null;
        if (routine is not null && !routine.IsDone)
            sceneRoutinesRunner.StopRoutine(routine);
    }

    private IEnumerator DetectRoutine(ActorCamera camera, float interval)
    {
        var wait = new WaitSeconds(interval);
        // Both conditions are checked again after each wait, so the loop also ends by itself when
        // the run stops or the camera is gone.
        while (gameController.IsGameActive && camera != null)
        {
            _found.Clear();
            Detect(camera.Position, camera.Forward, _found);
            // Raised even when nothing was found: the empty array tells listeners that the aim has
            // left the zombie.
            Detected?.Invoke([.. _found]);
            _found.Clear();
            yield return wait;
        }
    }

    private void Detect(Vector3 start, Vector3 direction, List<Dedidi> found)
    {
        // Before a first gun has supplied its config there is nothing to cast, and the look counts
        // as empty.
        if (_bulletConfig is null)
            return;
        var count = _bulletsRaycastsProcessor.GetRaycasts(_bulletConfig, start, direction);
        var hits = _bulletsRaycastsProcessor.RaycastHits;
        // Hits are taken in the order the processor returns them. Skipped ones let the look go on,
        // and the first that is not skipped ends it, zombie or not. With an ignored pane, then a
        // wall outside DetectLayerMask, then a zombie, the pane is passed, the wall returns and
        // the zombie is not reported.
        for (var i = 0; i < count; i++)
        {
            var hitObject = hits[i].Collider.Owner;
            var layer = hitObject.Layer;
            if (config.IgnoreHitMask.IsOverlapLayer(layer))
                continue;
            if (config.UseOnlyDamageables)
            {
                _damageables.Clear();
                hitObject.GetComponents(_damageables);
                var isDamageable = _damageables.Count > 0;
                _damageables.Clear();
                if (!isDamageable)
                    continue;
            }
            if (!config.DetectLayerMask.IsOverlapLayer(layer))
                return;
            // The collider may sit on a child object of the zombie, so the component is searched
            // for up the hierarchy.
            if (hitObject.GetComponentInParent<Dedidi>() is { } dedidi && !found.Contains(dedidi))
                found.Add(dedidi);
            return;
        }
    }
}
