/*
 * Follows the spawned actor and its gun to drive two spring-animated crosshairs. OnStart
 * subscribes to the spawner, the damage and the slow motion; a spawn leads to OnActorSpawned and
 * from there to OnGunChanged, which loads the gun's looks and listens for its shots. Aim and
 * slow-motion changes end in UpdateVisibility, while damage turns the hit marker on and OnUpdate
 * turns it off by time. Construct must be called before OnStart.
 */
using _project.Damage;
using _project.Player.Actor;
using _project.Player.Shooting;
using _project.Weapons;
using _project.Weapons.Crosshairs;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;

namespace _project.Game.Crosshair;

/// <summary>
/// The held gun's crosshair, which every shot kicks open, and its hit marker, which flashes when
/// a zombie or an interactive prop takes damage. Both hide while aiming (unless the gun's
/// crosshair stays) and during the bullet cam.
/// </summary>
public sealed class UIGameCrosshairView : Component, IUpdate, IFixedUpdate
{
    public static class LayersKeys
    {
        public const string ENEMY = "Enemy";
        public const string PROPS_INTERACTIVE = "Props_Interactive";
    }

    private PlayerSpawner _playerSpawner = null!;
    private DamageApplier _damageApplier = null!;
    private ISlowMotionPlayer? _slowMotionPlayer;
    private ArmsActor? _actor;
    private Weapon? _gun;
    private UICrosshairConfig? _currentCrosshairInfo;
    private UICrosshairConfig? _currentHitmarkerInfo;
    private LayerMask _importantMask;
    /// <summary>
    /// The moment, on the TimeSinceStart clock, from which OnUpdate may hide the hit marker.
    /// </summary>
    private float _hitmarkerTimestamp;
    /// <summary>
    /// Set once OnStart has subscribed. A component destroyed before that has nothing to undo and
    /// may not have been given its services.
    /// </summary>
    private bool _isStarted;

    public required UICrosshair Crosshair { get; init; }

    public required UICrosshair Hitmarker { get; init; }

    public float HitmakerHidingCooldown { get; init; } = 0.5f;

    /// <summary>The look of a gun that brings no crosshair of its own.</summary>
    public UICrosshairConfig? DefaultCrosshairInfo { get; init; }

    public UICrosshairConfig? DefaultHitmarkerInfo { get; init; }

    public bool IsCrosshairVisible => Crosshair.IsEnabled;

    public bool IsHitmarkerVisible => Hitmarker.IsEnabled;

    /// <summary>Without slow motion the crosshair never hides for it.</summary>
    public void Construct(
        PlayerSpawner playerSpawner,
        DamageApplier damageApplier,
        ISlowMotionPlayer? slowMotionPlayer
    )
    {
        _playerSpawner = playerSpawner;
        _damageApplier = damageApplier;
        _slowMotionPlayer = slowMotionPlayer;
    }

    public void Show() => EnableCanvas(true);

    public void Hide() => EnableCanvas(false);

    /// <summary>
    /// Touches only the crosshair and is not remembered: the next UpdateVisibility puts the rule's
    /// answer back.
    /// </summary>
    public void EnableCanvas(bool isEnabled) => Crosshair.EnableCrosshair(isEnabled, false);

    protected override void OnStart()
    {
        _importantMask = Owner.Runtime.Layers.MaskOf(
            LayersKeys.ENEMY,
            LayersKeys.PROPS_INTERACTIVE
        );
        // Both start hidden; the crosshair comes on through UpdateVisibility once there is an
        // actor.
        Crosshair.EnableCrosshair(false, true);
        Hitmarker.EnableCrosshair(false, true);
        _playerSpawner.ActorSpawned += OnActorSpawned;
        _damageApplier.DamageApplied += OnDamageApplied;
        if (_slowMotionPlayer is not null)
            _slowMotionPlayer.PlayingStateChanged += OnSlowMotionChanged;
        _isStarted = true;
        // An actor spawned before this subscription will not be announced again, so it is picked
        // up here.
        if (_playerSpawner.Actor is { } actor)
            OnActorSpawned(actor);
    }

    protected override void OnDestroy()
    {
        if (!_isStarted)
            return;
        _playerSpawner.ActorSpawned -= OnActorSpawned;
        _damageApplier.DamageApplied -= OnDamageApplied;
        _slowMotionPlayer?.PlayingStateChanged -= OnSlowMotionChanged;
        UnsubscribeActor();
        UnsubscribeGun();
    }

    public void OnFixedUpdate()
    {
        // Until a gun or the default supplies a look there is no multiplier or colour to apply.
        if (_currentCrosshairInfo is null)
            return;
        // One force, equal on both axes, is added to both springs at each fixed step, so the
        // marker moves by the crosshair's multiplier.
        var multiplier = _currentCrosshairInfo.ScaleInfo.ScaleMultiplier;
        var force = new System.Numerics.Vector2(multiplier, multiplier);
        Crosshair.AddSpringForce(force);
        if (_currentHitmarkerInfo is not null)
            Hitmarker.AddSpringForce(force);
        Crosshair.ChangeColor(_currentCrosshairInfo.GraphicsInfo.NormalColor);
    }

    public void OnUpdate()
    {
        if (Hitmarker.IsEnabled && Time.TimeSinceStart >= _hitmarkerTimestamp)
            Hitmarker.EnableCrosshair(false, false);
    }

    private void OnActorSpawned(ArmsActor actor)
    {
        // The previous actor is let go first, so after a respawn only the new one's gun and aim
        // events arrive.
        UnsubscribeActor();
        _actor = actor;
        actor.GunChanged += OnGunChanged;
        actor.AimController.AimChanged += OnAimChanged;
        UpdateVisibility();
        // A gun already in hand raised its change before the subscription, so it is taken up
        // directly.
        if (actor.Gun is { } gun)
            OnGunChanged(gun);
    }

    private void UnsubscribeActor()
    {
        if (_actor == null)
            return;
        _actor.GunChanged -= OnGunChanged;
        _actor.AimController.AimChanged -= OnAimChanged;
        _actor = null;
    }

    private void OnGunChanged(IWeapon next)
    {
        // Must come before the assignment below, because UnsubscribeGun works on the gun held in
        // the field.
        UnsubscribeGun();
        _gun = next as Weapon;
        Hitmarker.EnableCrosshair(false, false);
        // A weapon that is not a Weapon has no config or launcher to use here; the crosshair then
        // keeps its last look and visibility.
        if (_gun is null)
            return;
        var config = _gun.Config.CrosshairConfig;
        // The gun's own look wins and the default fills the gap. With neither, the info is null
        // and the steps that need it are skipped.
        _currentCrosshairInfo = config.CrosshairInfo ?? DefaultCrosshairInfo;
        _currentHitmarkerInfo = config.HitmarkerInfo ?? DefaultHitmarkerInfo;
        if (_currentCrosshairInfo is not null)
            Crosshair.UpdateInfo(_currentCrosshairInfo);
        if (_currentHitmarkerInfo is not null)
        {
            Hitmarker.UpdateInfo(_currentHitmarkerInfo);
            Hitmarker.ChangeColor(_currentHitmarkerInfo.GraphicsInfo.NormalColor);
        }
        _gun.Launcher.Launched += OnLaunched;
        // Guns may differ in ShowWhenAiming, so a switch made while aiming can change the answer.
        UpdateVisibility();
    }

    private void UnsubscribeGun()
    {
        if (_gun == null)
            return;
        _gun.Launcher.Launched -= OnLaunched;
        _gun = null;
    }

    private void OnLaunched(
        System.Numerics.Vector3 origin,
        ReadOnlySpan<System.Numerics.Vector3> directions,
        float speed
    )
    {
        if (_currentCrosshairInfo is { } info)
            Crosshair.AddSpringForce(info.ScaleInfo.ItemUseScaleForce);
    }

    // Any hit in the level counts, whoever dealt it: an explosion marks as a shot does.
    private void OnDamageApplied(IDamageable damageable, _project.Damage.Damage damage)
    {
        // The marker obeys the crosshair's rule: damage dealt during slow motion neither shows it
        // nor extends its time.
        if (!_importantMask.Contains(damageable.Layer) || !IsVisibleByRule())
            return;
        // Each hit moves the deadline: with the default 0.5, hits at 2.0 and 2.3 keep the marker
        // until 2.8, not 2.5.
        _hitmarkerTimestamp = Time.TimeSinceStart + HitmakerHidingCooldown;
        if (!Hitmarker.IsEnabled)
            Hitmarker.EnableCrosshair(true, false);
    }

    private void OnAimChanged(bool isAiming) => UpdateVisibility();

    private void OnSlowMotionChanged(bool isPlaying) => UpdateVisibility();

    private bool IsVisibleByRule()
    {
        // Slow motion is tested first, so it hides the crosshair even for a gun with
        // ShowWhenAiming.
        if (_slowMotionPlayer is { IsPlaying: true })
            return false;
        var isAiming = _actor != null && _actor.AimController.IsAiming;
        // Without an actor nobody is aiming, so the answer is visible; while aiming, a missing
        // look counts as hidden.
        return !isAiming || _currentCrosshairInfo is { GraphicsInfo.ShowWhenAiming: true };
    }

    private void UpdateVisibility()
    {
        var isVisible = IsVisibleByRule();
        // Acts only on a real change, so an event that leaves the answer as it was does not enable
        // or disable the crosshair again.
        if (isVisible != Crosshair.IsEnabled)
            Crosshair.EnableCrosshair(isVisible, false);
    }
}
