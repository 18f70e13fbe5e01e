/*
 * Holds the bullet template and the easing curves that SlowMotionBulletController gives to the
 * flight, the spin and the glide after the hit.
 */
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;

namespace _project.Game.SlowMotion;

public sealed class SlowMotionBulletConfig : DataAsset
{
    /// <summary>Its root carries a <see cref="SlowMotionBullet"/>.</summary>
    public Template? BulletTemplate { get; init; }

    public Ease MoveEase { get; init; } = Ease.Linear;

    public Ease SpinEase { get; init; } = Ease.Linear;

    public Ease MoveAfterHitEase { get; init; } = Ease.OutQuad;
}
