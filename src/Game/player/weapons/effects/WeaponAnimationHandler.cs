/*
 * Turns events from the launcher, the clip, the player's arms, the aim and checkpoint movement
 * into animator parameters, and plays the equip and aim sounds. Construct must run before
 * Initialize, which subscribes to those sources; Dispose undoes each subscription. A gun change
 * then picks the arms' animator, and every later event reaches the arms and the gun through four
 * small setters that share that choice. Nothing is polled, so the animators change only when a
 * source raises its event.
 */
using _project.Player.Actor;
using _project.Player.Aim;
using _project.Player.Shooting;
using _project.Weapons.Clip;
using _project.Weapons.Configs;
using Cordon.Engine.Animation;
using Tarvibase.Sounds;
using static _project.Weapons.Configs.ProjectileWeaponInfo;

namespace _project.Weapons.Effects;

/// <summary>
/// Plays a gun's shots, reloads, aim and walks on the arms' animator and the gun's own through
/// one set of parameters. Arms that ride on the gun's own bones have no animator of their own;
/// the gun's then plays for both.
/// </summary>
public sealed class WeaponAnimationHandler : GunComponent
{
    private ProjectileWeaponInfo _weaponInfo = null!;
    private WeaponClip _clip = null!;
    private ArmsActor? _actor;
    private ActorAimController? _aimController;
    private ActorCheckpointMoving? _actorCheckpointMoving;
    private SFXManager? _sfxManager;
    private WeaponShootingConfig _gunShootingConfig = null!;
    private GunReloadingConfig _gunReloadingConfig = null!;
    /// <summary>
    /// Null until the first gun change, and for good without an actor; the setters then reach the
    /// gun's animator alone. It may be the same object as GunAnimator, which is why they compare
    /// references.
    /// </summary>
    private Animator? _armsAnimator;

    /// <summary>
    /// Each name is hashed once and must match a parameter in the arms' and the gun's controllers,
    /// as both receive the same ids.
    /// </summary>
    public static class AnimationsKeys
    {
        public static readonly int Fire = Animator.Hash("Fire");
        public static readonly int FireSpeedMult = Animator.Hash("FireSpeedMult");
        public static readonly int IsAiming = Animator.Hash("IsAiming");
        public static readonly int IsTransitionActive = Animator.Hash("IsTransitionActive");
        public static readonly int ReloadingSpeedMult = Animator.Hash("ReloadingSpeedMult");
        public static readonly int SingleEmptyReloadStart = Animator.Hash("SingleEmptyReloadStart");
        public static readonly int ProgressiveEmptyReloadStart = Animator.Hash(
            "ProgressiveEmptyReloadStart"
        );
        public static readonly int SingleReloadStart = Animator.Hash("SingleReloadStart");
        public static readonly int ProgressiveReloadStart = Animator.Hash("ProgressiveReloadStart");
        public static readonly int ProgressiveReloadEnd = Animator.Hash("ProgressiveReloadEnd");
        public static readonly int Equip = Animator.Hash("Equip");
    }

    /// <summary>Given to the arms' animator on equip; none keeps the one it has.</summary>
    public IAnimatorController? ArmsAnimatorController { get; init; }

    /// <summary>Given to the gun's animator on equip; none keeps the one it has.</summary>
    public IAnimatorController? GunAnimatorController { get; init; }

    public bool UseConstraint { get; init; }

    public PositionConstraint? PositionConstraint { get; init; }

    public RotationConstraint? RotationConstraint { get; init; }

    public Animator? GunAnimator { get; init; }

    public void Construct(
        ProjectileWeaponInfo weaponInfo,
        WeaponConfig gunConfig,
        WeaponClip clip,
        ArmsActor? actor,
        ActorAimController? aimController,
        ActorCheckpointMoving? actorCheckpointMoving,
        SFXManager? sfxManager
    )
    {
        _weaponInfo = weaponInfo;
        _clip = clip;
        _actor = actor;
        _aimController = aimController;
        _actorCheckpointMoving = actorCheckpointMoving;
        _sfxManager = sfxManager;
        _gunShootingConfig = gunConfig.ShootingConfig;
        _gunReloadingConfig = gunConfig.ReloadingConfig;
    }

    /// <summary>
    /// The actor, aim and checkpoint sources are optional, and a missing one is skipped. Each call
    /// needs a matching Dispose: a second subscription would run every handler twice.
    /// </summary>
    public override void Initialize()
    {
        Gun.Launcher.Launched += OnLaunched;
        _clip.ReloadingStarted += OnReloadingStarted;
        _clip.ReloadingEnded += OnReloadingEnded;
        _actor?.GunChanged += OnGunChanged;
        _aimController?.AimChanged += OnAimChanged;
        _actorCheckpointMoving?.TransitionChanged += OnTransitionChanged;
    }

    public override void Dispose()
    {
        Gun.Launcher.Launched -= OnLaunched;
        _clip.ReloadingStarted -= OnReloadingStarted;
        _clip.ReloadingEnded -= OnReloadingEnded;
        _actor?.GunChanged -= OnGunChanged;
        _aimController?.AimChanged -= OnAimChanged;
        _actorCheckpointMoving?.TransitionChanged -= OnTransitionChanged;
    }

    private void OnGunChanged(IWeapon gun)
    {
        if (_actor is null)
            return;
        // The arms are asked for again at each change, so the animator chosen below belongs to the
        // current ones.
        var arms = _actor.GetArms();
        if (UseConstraint)
        {
            PositionConstraint?.AddSource(arms.WeaponMountPoint.MountPoint, 1f);
            RotationConstraint?.AddSource(arms.WeaponMountPoint.MountPoint, 1f);
        }
        _armsAnimator = arms.Animator ?? GunAnimator;
        // A gun with no animator on either side stops here: its constraints are set, but no equip
        // sound plays.
        if (_armsAnimator is null)
            return;
        // Tests the arms' own animator, not the chosen one: after the fallback that is the gun's,
        // which must not be given the arms' controller.
        if (ArmsAnimatorController is not null && arms.Animator is not null)
            arms.Animator.Controller = ArmsAnimatorController;
        if (GunAnimatorController is not null && GunAnimator is not null)
            GunAnimator.Controller = GunAnimatorController;
        // Comes after both controllers are assigned, so the trigger lands on the ones that will
        // play it.
        SetTrigger(AnimationsKeys.Equip);
        _sfxManager?.PlaySoundsDelayed(_weaponInfo.Equipping.Audio, Transform.Position, 1f);
    }

    private void OnAimChanged(bool isAiming)
    {
        // Sounds on entering and on leaving aim alike, as the flag is not consulted.
        _sfxManager?.TryPlaySound3DAtVector3AndForget(
            _weaponInfo.Aiming.AimSounds.SoundGroup,
            Transform.Position
        );
        SetBool(AnimationsKeys.IsAiming, isAiming);
    }

    private void OnTransitionChanged(bool isActive) =>
        SetBool(AnimationsKeys.IsTransitionActive, isActive);

    private void OnLaunched(
        System.Numerics.Vector3 origin,
        ReadOnlySpan<System.Numerics.Vector3> directions,
        float speed
    )
    {
        // Speed goes in before the trigger, so the shot starts at the right pace. The emitter
        // divides its fire period by the same multiplier: at 2, a 0.2 s period becomes 0.1 s and
        // the animation runs twice as fast.
        SetFloat(
            AnimationsKeys.FireSpeedMult,
            _weaponInfo.Shooting.FireAnimationSpeed * _gunShootingConfig.FireSpeedMult
        );
        SetTrigger(AnimationsKeys.Fire);
    }

    private void OnReloadingStarted()
    {
        // Clears triggers still waiting from before: a late Fire could break into the reload, and
        // an old end trigger could close a progressive one as it begins.
        ResetTrigger(AnimationsKeys.Fire);
        ResetTrigger(AnimationsKeys.ProgressiveReloadEnd);
        // The gun's animator takes the speed first: its reload clips are the ones that time the rounds.
        GunAnimator?.SetFloat(
            AnimationsKeys.ReloadingSpeedMult,
            _gunReloadingConfig.ReloadingSpeedMult
        );
        if (!ReferenceEquals(_armsAnimator, GunAnimator))
            _armsAnimator?.SetFloat(
                AnimationsKeys.ReloadingSpeedMult,
                _gunReloadingConfig.ReloadingSpeedMult
            );

        var reloading = _weaponInfo.Reloading;
        // With an empty clip, Once always takes the single start. Progressive takes it only when
        // HasEmptyReload is true and ProgressiveEmptyReload false; with HasEmptyReload false it
        // takes the progressive start whatever the other flag says.
        if (_clip.IsEmpty)
            SetTrigger(
                reloading.ReloadType == ReloadType.Once
                || (reloading.HasEmptyReload && !reloading.ProgressiveEmptyReload)
                    ? AnimationsKeys.SingleEmptyReloadStart
                    : AnimationsKeys.ProgressiveEmptyReloadStart
            );
        else
            SetTrigger(
                reloading.ReloadType == ReloadType.Progressive
                    ? AnimationsKeys.ProgressiveReloadStart
                    : AnimationsKeys.SingleReloadStart
            );
    }

    /// <summary>
    /// Only progressive reloads need telling to stop; a Once reload gets no end trigger.
    /// </summary>
    private void OnReloadingEnded()
    {
        if (_weaponInfo.Reloading.ReloadType == ReloadType.Progressive)
            SetTrigger(AnimationsKeys.ProgressiveReloadEnd);
    }

    /// <summary>
    /// When arms and gun share one animator it is set once, through the first call. Either may be
    /// null, and the other still gets the trigger.
    /// </summary>
    private void SetTrigger(int id)
    {
        _armsAnimator?.SetTrigger(id);
        if (!ReferenceEquals(_armsAnimator, GunAnimator))
            GunAnimator?.SetTrigger(id);
    }

    private void ResetTrigger(int id)
    {
        _armsAnimator?.ResetTrigger(id);
        if (!ReferenceEquals(_armsAnimator, GunAnimator))
            GunAnimator?.ResetTrigger(id);
    }

    private void SetBool(int id, bool value)
    {
        _armsAnimator?.SetBool(id, value);
        if (!ReferenceEquals(_armsAnimator, GunAnimator))
            GunAnimator?.SetBool(id, value);
    }

    /// <summary>
    /// Sets the arms first, the reverse of what the reload speed needs, so OnReloadingStarted
    /// writes that value itself.
    /// </summary>
    private void SetFloat(int id, float value)
    {
        _armsAnimator?.SetFloat(id, value);
        if (!ReferenceEquals(_armsAnimator, GunAnimator))
            GunAnimator?.SetFloat(id, value);
    }
}
