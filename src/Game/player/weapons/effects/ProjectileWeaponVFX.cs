using System.Numerics;
using _project.Weapons.Launchers;
using Cordon.Engine.Loop;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.Physics;
using Cordon.Engine.Pools;
using Transform = Cordon.Engine.Objects.Transform;

namespace _project.Weapons.Effects;

/// <summary>Shows each shot: a tracer per pellet, a muzzle flash, the muzzle light and, a moment later, a casing.</summary>
public sealed class ProjectileWeaponVFX : GunComponent, IUpdate
{
    private ProjectileWeaponVFXInfo _vfxInfo = null!;
    private BaseWeaponLauncher _launcher = null!;

    // Game times at which shots' casings fly out, oldest first: a queue rather than a routine and
    // its wait for every shot, so sustained fire allocates nothing here.
    private readonly Queue<float> _casingsDue = new();

    // The first shot made its tracer and its flash, and a moment later its casing, each its
    // template's first clone, built and compiled for inside the shot's own frames. One of each is
    // made ready beforehand, one a frame from the gun's second frame on: the gun itself is built
    // inside the level's load, whose frames are full enough.
    private int _framesHeld;

    public Transform? MuzzleTransform { get; init; }

    public Transform? CasingEjectionPoint { get; init; }

    public bool IsEnabledLight { get; init; } = true;

    public LightEffect? LightEffect { get; init; }

    public void Construct(ProjectileWeaponVFXInfo vfxInfo, BaseWeaponLauncher launcher)
    {
        _vfxInfo = vfxInfo;
        _launcher = launcher;
    }

    public override void Initialize()
    {
        _launcher.Launched += OnLaunched;
    }

    public override void Dispose()
    {
        _launcher.Launched -= OnLaunched;
        // As a routine would, pending casings end with the gun's object.
        _casingsDue.Clear();
        // Each build of a gun makes its effects' templates anew, so their pools serve no other
        // gun: kept, even empty, every gun the game had held left a pool of each behind, with
        // the template and all that its build captured.
        LetGo(_vfxInfo.ParticleEffects.TracerTemplate);
        LetGo(_vfxInfo.ParticleEffects.MuzzleFlashTemplate);
        LetGo(_vfxInfo.CasingEjection.CasingTemplate);
    }

    private static void LetGo(Template? template)
    {
        if (template is not null)
            ObjectPools.Current.Release(template);
    }

    public void OnUpdate()
    {
        if (_framesHeld <= 3)
            ReadyEffect(_framesHeld++);
        var now = Time.TimeSinceStart;
        while (_casingsDue.TryPeek(out var due) && due <= now)
        {
            _casingsDue.Dequeue();
            SpawnCasing();
        }
    }

    private void OnLaunched(Vector3 origin, ReadOnlySpan<Vector3> directions, float speed)
    {
        if (!Owner.ActiveInHierarchy)
            return;
        var pools = ObjectPools.Current;
        var effects = _vfxInfo.ParticleEffects;
        if (MuzzleTransform is { } muzzle)
        {
            if (effects.TracerTemplate is { } tracer)
            {
                var start = muzzle.Position + muzzle.TransformVector(effects.TracerOffset);
                foreach (var direction in directions)
                    pools.Spawn(tracer, start, Rotation.LookRotation(direction));
            }
            if (effects.MuzzleFlashTemplate is { } flashTemplate)
            {
                var flash = pools.Spawn(flashTemplate, muzzle.Position, muzzle.Rotation, muzzle);
                if (flash != null)
                {
                    var rot = effects.MuzzleFlashRandomRot;
                    var x = Rng.Range(-rot.X, rot.X);
                    var y = Rng.Range(-rot.Y, rot.Y);
                    var z = Rng.Range(-rot.Z, rot.Z);
                    flash.Transform.SetLocalPositionAndRotation(
                        effects.MuzzleFlashOffset,
                        Rotation.Euler(x, y, z)
                    );
                    var scale = effects.MuzzleFlashRandomScale;
                    flash.Transform.LocalScale = new Vector3(Rng.Range(scale.X, scale.Y));
                }
            }
        }
        if (IsEnabledLight && LightEffect != null)
            LightEffect.Play(false);
        if (_vfxInfo.CasingEjection.CasingTemplate is not null && CasingEjectionPoint is not null)
            _casingsDue.Enqueue(Time.TimeSinceStart + _vfxInfo.CasingEjection.SpawnDelay);
    }

    private void ReadyEffect(int frame) =>
        Ready(
            frame switch
            {
                1 => _vfxInfo.ParticleEffects.TracerTemplate,
                2 => _vfxInfo.ParticleEffects.MuzzleFlashTemplate,
                3 => _vfxInfo.CasingEjection.CasingTemplate,
                _ => null,
            }
        );

    private static void Ready(Template? template)
    {
        var pools = ObjectPools.Current;
        // Readied, not preloaded: a level's unload trims the pools its fight used back to their
        // preload, and a preload of one kept a clone of every gun the game had held.
        if (template is not null && !pools.TryGetPool(template, out _))
            pools.CreatePool(template, new PoolSettings()).Preload(1);
    }

    private void SpawnCasing()
    {
        var info = _vfxInfo.CasingEjection;
        if (info.CasingTemplate is not { } template || CasingEjectionPoint is not { } point)
            return;
        var casing = ObjectPools.Current.Spawn(
            template,
            point.Position + point.TransformVector(info.SpawnOffset),
            point.Rotation
        );
        if (casing == null)
            return;
        casing.Transform.LocalScale = new Vector3(info.CasingScale);
        if (casing.GetComponent<Rigidbody>() is not { } body)
            return;
        var v = info.SpawnVelocity;
        var x = v.X * Rng.Range(0.75f, 1.15f);
        var y = v.Y * Rng.Range(0.9f, 1.1f);
        var z = v.Z * Rng.Range(0.85f, 1.15f);
        body.Velocity = Transform.TransformVector(new Vector3(x, y, z));
        var spin = info.Spin;
        body.AngularVelocity = new Vector3(
            Rng.Range(-spin, spin),
            Rng.Range(-spin, spin),
            Rng.Range(-spin, spin)
        );
    }
}
