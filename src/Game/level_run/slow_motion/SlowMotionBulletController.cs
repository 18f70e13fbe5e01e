/*
 * Keeps one bullet at a time and adds its motion to sequences owned by the caller.
 * AppendMovementTweens spawns or reuses the bullet and must come before
 * AppendAfterHitMovementTweens, because the glide takes its speed from the flight before it.
 * HideBullet ends the cycle by giving the bullet back to the pool. Without a bullet the sequences
 * are left as they were.
 */
using System.Numerics;
using Cordon.Engine.Objects;
using Cordon.Engine.Pools;
using Cordon.Engine.Tweens;

namespace _project.Game.SlowMotion;

/// <summary>Takes the bullet model from its pool for a flight and hands it back afterwards.</summary>
public sealed class SlowMotionBulletController(SlowMotionBulletConfig config)
{
    private SlowMotionBullet? _bullet;

    /// <summary>
    /// A bullet destroyed elsewhere counts as none, so the next flight spawns another.
    /// </summary>
    public SlowMotionBullet? GetCurrentBullet() => _bullet.IsAlive() ? _bullet : null;

    public void AppendMovementTweens(
        Sequence sequence,
        Vector3 startPosition,
        Quaternion startRotation,
        Vector3 hitPoint,
        float duration
    )
    {
        var bullet = GetCurrentBullet() ?? Spawn();
        if (bullet is null)
            return;
        bullet.SetPositionAndRotation(startPosition, startRotation);
        bullet.SetActive(true);
        sequence.Append(bullet.MoveTween(hitPoint, duration, config.MoveEase));
        // Joined, not appended, so the spin runs during the move and not after it.
        sequence.Join(bullet.SpinTween(duration, config.SpinEase));
    }

    public void AppendAfterHitMovementTweens(Sequence sequence, float duration)
    {
        if (GetCurrentBullet() is { } bullet)
            sequence.Append(bullet.SpeedBasedMoveTween(duration, config.MoveAfterHitEase));
    }

    public void HideBullet()
    {
        var bullet = GetCurrentBullet();
        // Cleared before the early return, so a reference to a dead bullet is dropped too.
        _bullet = null;
        if (bullet is null)
            return;
        bullet.SetActive(false);
        ObjectPools.Current.Despawn(bullet.Owner);
    }

    private SlowMotionBullet? Spawn()
    {
        if (config.BulletTemplate is null)
            return null;
        var clone = ObjectPools.Current.Spawn(
            config.BulletTemplate,
            Vector3.Zero,
            Quaternion.Identity,
            null
        );
        _bullet = clone?.GetComponent<SlowMotionBullet>();
        return _bullet;
    }
}
