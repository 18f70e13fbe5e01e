using System.Buffers;
using System.Numerics;
using Cordon.Engine.Objects;
using Cordon.Engine.Physics;
using Tarvik.Extensions;
using PhysicsQuery = Cordon.Engine.Physics.Physics;

namespace _project.Damage.Explosions;

/// <summary>
/// One explosion run: every damageable it reaches takes one hit, however many of its colliders
/// lie in the sphere.
/// </summary>
public sealed class ExplosionProcess(
    DamageApplier damageApplier,
    IEnemyHealthPowerMultiplier enemyHealthMultiplierController
) : IDisposable
{
    public const int POOL_SIZE = 512;

    // Chains nest runs inside one another, so each run borrows its own list; they come back on
    // disposal, and a steady fight reuses the same few lists.
    [ThreadStatic]
    private static Stack<List<IDamageable>>? listPool;

    [ThreadStatic]
    private static float[]? sortKeys;

    private readonly DamageApplier _damageApplier = damageApplier;
    private readonly IEnemyHealthPowerMultiplier _enemyHealthMultiplierController =
        enemyHealthMultiplierController;
    private readonly List<IDamageable> _alreadyDamaged = RentList();
    private BaseExplosionConfig? _config;
    private bool _isDisposed;

    public void Setup(BaseExplosionConfig config) => _config = config;

    /// <summary>
    /// The sphere around the centre, nearest collider first: the applier lands a crowd's hits
    /// over a few frames in the order planned, so the blast reaches the near before the far, and
    /// a damageable of several colliders takes its hit at the nearest. More colliders than the
    /// buffer holds go unseen.
    /// </summary>
    public void Explode(int damagerId, float damageTime, Vector3 explosionPosition)
    {
        var config = Config;
        var buffer = ArrayPool<Collider>.Shared.Rent(POOL_SIZE);
        try
        {
            var count = PhysicsQuery.OverlapSphere(
                explosionPosition,
                config.ImpactRadius,
                buffer,
                config.ImpactLayerMask,
                QueryTriggers.Include
            );
            SortByDistance(buffer, count, explosionPosition);
            for (var i = 0; i < count; i++)
                Explode(damagerId, damageTime, explosionPosition, buffer[i]);
        }
        finally
        {
            ArrayPool<Collider>.Shared.Return(buffer, clearArray: true);
        }
    }

    /// <summary>
    /// An insertion sort of its own: the library's sort over a key array is generic code that the
    /// start-up warm-up cannot reach, and compiling it on the first blast cost that frame
    /// milliseconds. A blast finds a few hundred colliders at most.
    /// </summary>
    private static void SortByDistance(Collider[] colliders, int count, Vector3 centre)
    {
        var distances = sortKeys ??= new float[POOL_SIZE];
        if (distances.Length < count)
            distances = sortKeys = new float[count];
        for (var i = 0; i < count; i++)
        {
            var collider = colliders[i];
            var distance = collider.IsAlive()
                ? Vector3.DistanceSquared(collider.Transform.Position, centre)
                : float.MaxValue;
            var j = i;
            for (; j > 0 && distances[j - 1] > distance; j--)
            {
                distances[j] = distances[j - 1];
                colliders[j] = colliders[j - 1];
            }
            distances[j] = distance;
            colliders[j] = collider;
        }
    }

    public void Explode(
        int damagerId,
        float damageTime,
        Vector3 explosionPosition,
        Collider collider
    )
    {
        if (collider.IsAlive() && collider.Owner.GetComponent<IDamageable>() is { } damageable)
            Explode(damagerId, damageTime, explosionPosition, damageable, collider);
    }

    public void Explode(
        int damagerId,
        float damageTime,
        Vector3 explosionPosition,
        IDamageable damageable,
        Collider collider
    )
    {
        var config = Config;
        var layer = collider.Owner.Layer;
        var amount = config.GetImpactDamage(layer);
        if (config.IsUseDamageMultiplierByLayer(layer))
            amount *= _enemyHealthMultiplierController.GetCurrentPowerMultiplier();
        var push = config.GetImpactForce(layer);
        if (_alreadyDamaged.Contains(damageable))
            return;
        _alreadyDamaged.Add(damageable);
        var damage = BuildDamage(
            config,
            damagerId,
            damageTime,
            explosionPosition,
            collider.Transform,
            amount,
            push
        );
        _damageApplier.TryHit(damageable, damage, false);
    }

    public void Dispose()
    {
        if (_isDisposed)
            return;
        _isDisposed = true;
        _alreadyDamaged.Clear();
        (listPool ??= new()).Push(_alreadyDamaged);
    }

    /// <summary>Falls off linearly to nothing at the radius; the direction's length carries the push radius.</summary>
    public static Damage BuildDamage(
        BaseExplosionConfig config,
        int damagerId,
        float damageTime,
        Vector3 centre,
        Transform target,
        float amount,
        float push
    )
    {
        var targetPosition = target.Position;
        var v = targetPosition - centre;
        var d = v.Length();
        if (config.IsScaleDamageByDistance)
            amount *= 1f - Math.Clamp(d / config.ImpactRadius, 0f, 1f);
        var direction = d > 1e-5f ? v / d : Vector3.Zero;
        var normal = FloatComparison.Approximately(direction.LengthSquared(), 0f)
            ? -target.Up
            : -direction;
        return BuildDamage(
            damagerId,
            damageTime,
            centre,
            direction * config.ImpactForceRadius,
            targetPosition,
            normal,
            amount,
            push,
            config.ImpactForceMode
        );
    }

    public static Damage BuildDamage(
        int damagerId,
        float damageTime,
        Vector3 origin,
        Vector3 direction,
        Vector3 hitPoint,
        Vector3 normal,
        float amount,
        float push,
        ForceMode forceMode
    ) =>
        new(
            damagerId,
            damageTime,
            origin,
            direction,
            hitPoint,
            normal,
            amount,
            push,
            forceMode,
            EDamageType.Explosion
        );

    private BaseExplosionConfig Config =>
        _config
        ?? throw new InvalidOperationException("ExplosionProcess->Explode: no config was set up");

    private static List<IDamageable> RentList() =>
        listPool is { Count: > 0 } pool ? pool.Pop() : new List<IDamageable>();
}
