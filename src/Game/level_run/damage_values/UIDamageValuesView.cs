/*
 * Damage from the controller becomes a fully styled entry in Queue, and the ShowViews routine
 * takes entries out, spawning and playing a pooled view for each. The pacing config follows the
 * gun of the current actor, kept up to date by ChangeActor and OnGunChanged. Construct has to run
 * before OnEnable, which otherwise subscribes to nothing.
 */
using System.Collections;
using System.Numerics;
using _project.Damage;
using _project.Damage.Detectors;
using _project.Player.Actor;
using _project.Player.Shooting;
using _project.Tools.Cameras;
using _project.Weapons;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering.Cameras;
using Cordon.Engine.Routines;

namespace _project.Game.DamageValues;

/// <summary>
/// The HUD's layer of damage numbers: queues each value with its style and lets them out one at
/// a time, the held gun's show delay apart.
/// </summary>
public sealed class UIDamageValuesView : Component
{
    private readonly Queue<DamageValueViewData> _items = new();
    private DamageValuesController _controller = null!;
    private DamageValuesInstaller.Config _config = null!;
    private CamerasController _camerasController = null!;
    private PlayerSpawner _playerSpawner = null!;
    private DamageValuesViewsSpawner _damageValuesViewsSpawner = null!;
    private Camera? _gameCamera;
    private Routine? _showViewRoutine;
    private ArmsActor? _actor;
    private DamageValuesBehaviorConfig? _damageValuesBehaviorConfig;
    private bool _isConstructed;
    /// <summary>
    /// The delay of the gun that queued last, for ShowViews to fall back on when no gun config is
    /// held.
    /// </summary>
    private float _lastShowDelay;

    /// <summary>Where the numbers are spawned; a full-screen rect at the canvas' origin.</summary>
    public required Transform ViewsParent { get; init; }

    /// <summary>Numbers waiting to be let out.</summary>
    public int QueuedCount => _items.Count;

    public void Construct(
        DamageValuesController controller,
        DamageValuesInstaller.Config config,
        CamerasController camerasController,
        PlayerSpawner playerSpawner,
        DamageValuesViewsSpawner spawner
    )
    {
        _controller = controller;
        _config = config;
        _camerasController = camerasController;
        _playerSpawner = playerSpawner;
        _damageValuesViewsSpawner = spawner;
        _isConstructed = true;
    }

    protected override void OnEnable()
    {
        if (!_isConstructed)
            return;
        _controller.Damaged += OnDamaged;
        _camerasController.TryGetCamera(ECameraId.GAME, out _gameCamera);
        _playerSpawner.ActorSpawned += ChangeActor;
        // An actor spawned before this point is picked up here, without waiting for the next
        // ActorSpawned.
        ChangeActor(_playerSpawner.Actor);
    }

    protected override void OnDisable()
    {
        if (!_isConstructed)
            return;
        _controller.Damaged -= OnDamaged;
        _playerSpawner.ActorSpawned -= ChangeActor;
        StopRoutine(_showViewRoutine);
        // Queue starts a routine only when this is null, so a stale handle would keep numbers from
        // showing after the layer is enabled again.
        _showViewRoutine = null;
        _items.Clear();
    }

    protected override void OnDestroy()
    {
        // OnDisable leaves the gun subscription in place, so it is dropped here.
        if (_actor != null)
            _actor.GunChanged -= OnGunChanged;
    }

    private void ChangeActor(ArmsActor? actor)
    {
        // Detaching first keeps the handler attached once, even when enabling again passes in the
        // same actor.
        if (_actor != null)
            _actor.GunChanged -= OnGunChanged;
        _actor = actor;
        _damageValuesBehaviorConfig = null;
        if (_actor == null)
            return;
        _actor.GunChanged += OnGunChanged;
        if (_actor.Gun is { } gun)
            OnGunChanged(gun);
    }

    /// <summary>
    /// A gun that is not a Weapon leaves the config null, and Queue then drops numbers, explosions
    /// included.
    /// </summary>
    private void OnGunChanged(IWeapon gun) =>
        _damageValuesBehaviorConfig = (gun as Weapon)?.Config.DamageValuesBehaviorConfig;

    private void OnDamaged(DamageValueModel value) => Queue(value, _damageValuesBehaviorConfig);

    /// <summary>Queues a number under a gun's pacing; with no gun it is dropped, there being nothing to pace it by.</summary>
    public void Queue(DamageValueModel value, DamageValuesBehaviorConfig? gunBehavior)
    {
        if (gunBehavior is null)
            return;
        var limit = Math.Max(1, gunBehavior.MaxItemsInQueue);
        // The oldest entries give way: with a limit of 3 and 3 waiting, one is dropped and the new
        // one makes 3 again.
        while (_items.Count >= limit)
            _items.Dequeue();
        var viewConfig = _config.ViewConfig;
        var style = viewConfig.GetDamageMultiplierViewData(value.DamageMultiplier);
        // Explosions take their size, offset and drift from their own config, while the queue
        // limit and show delay stay the gun's.
        var behavior =
            value.DamageType == EDamageType.Explosion ? _config.ExplosionConfig : gunBehavior;
        var offset = behavior.GetOffsetPosition();
        // With the default configs a multiplier of 1.5 falls under the threshold of 2, giving red
        // text at 1.2 * 75 = 90.
        _items.Enqueue(
            new DamageValueViewData(
                value.Position + new Vector3(offset.X, offset.Y, 0f),
                value.DamageAmount,
                style.Color,
                style.FontSizeMultiplier * behavior.FontSize,
                viewConfig.ShowDuration,
                viewConfig.GetNumbersScaleCurve(),
                viewConfig.GetNumbersAlphaCurve(),
                behavior.GetDeltaPositionXCurve(),
                behavior.GetDeltaPosition()
            )
        );
        _lastShowDelay = gunBehavior.ShowDelay;
        // One routine serves the whole queue: a running one reaches the new entry in its loop.
        if (_showViewRoutine is null && Owner.ActiveInHierarchy)
            _showViewRoutine = StartRoutine(ShowViews());
    }

    private IEnumerator ShowViews()
    {
        while (_items.Count > 0)
        {
            var data = _items.Dequeue();
            // Looked up again here in case OnEnable found no camera.
            if (_gameCamera == null)
                _camerasController.TryGetCamera(ECameraId.GAME, out _gameCamera);
            var view = _damageValuesViewsSpawner.Spawn(_config.ItemViewTemplate, ViewsParent);
            if (view != null && _gameCamera != null)
            {
                view.Setup(_gameCamera, data);
                view.Play();
            }
            else if (view != null)
                view.Owner.SetActive(false);
            // Read each time: the gun may change while numbers wait.
            yield return new WaitSeconds(_damageValuesBehaviorConfig?.ShowDelay ?? _lastShowDelay);
        }
        // Reached only after the last number's delay has passed, so one queued during that delay
        // still keeps its distance.
        _showViewRoutine = null;
    }
}
