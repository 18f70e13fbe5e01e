using System.Numerics;
using _project.Weapons.Clip;
using _project.Weapons.Configs;
using _project.Weapons.Projectiles;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.Tweens;
using Tarvibase.Sounds;
using PhysicsQuery = Cordon.Engine.Physics.Physics;

namespace _project.Weapons.Launchers;

/// <summary>
/// Spawns one flying projectile per pellet a moment after the shot, from the launch point
/// towards whatever the aim ray meets, and hides the loaded model until the next reload.
/// </summary>
public sealed class ProjectileWeaponLauncher : BaseWeaponLauncher
{
    private ProjectileWeaponInfo _weaponInfo = null!;
    private WeaponClip _clip = null!;
    private SFXManager? _sfxManager;
    private ProjectileFactory? _factory;
    private BulletConfig _bulletConfig = null!;
    private WeaponShootingConfig _shootingConfig = null!;
    private bool _listensToClip;

    /// <summary>The bolt shown on the loaded gun.</summary>
    public SceneObject? VisualProjectile { get; init; }

    /// <summary>Real seconds, so slow motion does not hold the bolt back.</summary>
    public float AfterLaunchDisablingDelay { get; init; } = 0.1f;

    public float AfterReloadEnablingDelay { get; init; } = 0.1f;

    public Template? ProjectileTemplate { get; init; }

    public Transform? LaunchPoint { get; init; }

    public void Construct(
        ProjectileFactory? factory,
        ProjectileWeaponInfo weaponInfo,
        WeaponConfig gunConfig,
        WeaponClip clip,
        SFXManager? sfxManager
    )
    {
        _factory = factory;
        _weaponInfo = weaponInfo;
        _clip = clip;
        _sfxManager = sfxManager;
        _bulletConfig = gunConfig.BulletConfig;
        _shootingConfig = gunConfig.ShootingConfig;
    }

    public override void Initialize()
    {
        _clip.ReloadingStarted += OnReloadingStarted;
        _listensToClip = true;
    }

    public override void Dispose()
    {
        if (_listensToClip)
            _clip.ReloadingStarted -= OnReloadingStarted;
        _listensToClip = false;
        Tweening.Kill(this);
    }

    public override void Launch(Vector3 origin, ReadOnlySpan<Vector3> directions)
    {
        // A second shot inside the delay replaces the first shot's bolts, never adds to them.
        Tweening.Kill(this);
        RaiseLaunched(origin, directions, _bulletConfig.Speed);
        Vibrate();
        ShotSounds.Play(_sfxManager, _weaponInfo, _shootingConfig, Transform.Position);
        foreach (var direction in directions)
        {
            // The buffer goes back to its pool after this call; each spawn keeps its own copy.
            var aim = direction;
            Tweening
                .Delay(AfterLaunchDisablingDelay, () => SpawnProjectile(origin, aim))
                .SetClock(TweenClock.Real)
                .SetTarget(this);
        }
    }

    private void SpawnProjectile(Vector3 origin, Vector3 direction)
    {
        var start = (LaunchPoint ?? Transform).Position;
        var length = direction.Length();
        var aim = length > 1e-5f ? direction / length : Vector3.Zero;
        var rotation = PhysicsQuery.Raycast(
            origin,
            aim,
            out var hit,
            _bulletConfig.RaycastDistance,
            _bulletConfig.HitMask
        )
            ? Rotation.LookRotation(hit.Point - start)
            : Rotation.LookRotation(aim);
        var projectile = _factory?.InstantiateTemplate(
            ProjectileTemplate,
            start,
            rotation,
            _bulletConfig
        );
        projectile?.Fly(start, rotation);
        VisualProjectile?.SetActive(false);
    }

    private void OnReloadingStarted()
    {
        Tweening.Kill(this);
        if (VisualProjectile is null)
            return;
        var visual = VisualProjectile;
        Tweening.Delay(AfterReloadEnablingDelay, () => visual.SetActive(true)).SetTarget(this);
    }
}
