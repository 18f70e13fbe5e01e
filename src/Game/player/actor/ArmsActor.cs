/*
 * Offers other code one handle to the player's gun, health, cameras and position, and keeps the
 * gun in step with the level. Construct must run before OnStart, which subscribes to the level and
 * gun events. A loaded level clears IsGunSet and asks the guns controller for the current gun; the
 * controller's GunChanged then sets the flag and is passed on to this actor's own listeners.
 */
using System.Numerics;
using _project.Damage;
using _project.Player.Aim;
using _project.Player.Cameras;
using _project.Player.HealthRules;
using _project.Player.Shooting;
using Cordon.Engine.Objects;
using Transform = Cordon.Engine.Objects.Transform;

namespace _project.Player.Actor;

/// <summary>The player inside a level, as the rest of the game holds it.</summary>
public sealed class ArmsActor : Component
{
    private ArmsActorView _view = null!;
    private IPlayerGunsController _gunsController = null!;
    private ILevelsSegmentsController _levels = null!;
    private PlayerDamageable _damageable = null!;
    private Arms? _arms;
    /// <summary>
    /// Stays false until OnStart has subscribed, so OnDestroy on an actor that never started does
    /// not touch the controllers.
    /// </summary>
    private bool _isSubscribed;

    public event Action<IWeapon>? GunChanged;

    public IWeapon? Gun => _gunsController.CurrentGun;

    public Health Health { get; private set; } = null!;

    public bool IsGunSet { get; private set; }

    public ActorCamera ActorCamera { get; private set; } = null!;

    public ActorCheckpointMoving ActorCheckpointMoving { get; private set; } = null!;

    public ActorAimController AimController { get; private set; } = null!;

    public IDamageable Damageable => _damageable;

    public Vector3 Position => _view.Position;

    public Transform AudioListenerTransform => _view.AudioListenerTransform;

    public void Construct(
        ArmsActorView view,
        Health health,
        IPlayerGunsController gunsController,
        ActorCamera actorCamera,
        ActorCheckpointMoving checkpointMoving,
        ILevelsSegmentsController levels,
        ActorAimController aimController,
        PlayerDamageable damageable
    )
    {
        _view = view;
        Health = health;
        _gunsController = gunsController;
        ActorCamera = actorCamera;
        ActorCheckpointMoving = checkpointMoving;
        _levels = levels;
        AimController = aimController;
        _damageable = damageable;
    }

    public Arms GetArms() => _arms ??= new Arms(_view.View);

    /// <summary>
    /// Takes the same path as a level load, for a caller that cannot wait for the event.
    /// </summary>
    public void EquipActiveGun(ILevelConfig level) => OnLevelLoaded(level);

    protected override void OnStart()
    {
        _levels.LevelLoaded += OnLevelLoaded;
        _gunsController.GunChanged += OnGunChanged;
        _isSubscribed = true;
    }

    protected override void OnDestroy()
    {
        if (!_isSubscribed)
            return;
        _levels.LevelLoaded -= OnLevelLoaded;
        _gunsController.GunChanged -= OnGunChanged;
    }

    private void OnLevelLoaded(ILevelConfig level)
    {
        // Cleared before the request, since a gun reported during that call would otherwise have
        // its flag wiped.
        IsGunSet = false;
        _gunsController.LoadAndCreateCurrentGun();
    }

    private void OnGunChanged(IWeapon gun)
    {
        // Set before the event is raised, so listeners already read it as true.
        IsGunSet = true;
        GunChanged?.Invoke(gun);
    }
}
