using Cordon.Engine.Objects;

namespace _project.Game.SlowMotion;

public sealed class SlowMotionPlayerConfig : DataAsset
{
    /// <summary>Real seconds the visible flight from the fire point to the hit lasts.</summary>
    public float BulletFlyDuration { get; init; } = 1.2f;

    /// <summary>Game seconds of the bullet flying on, the camera turning and time easing back.</summary>
    public float EffectDuration { get; init; } = 0.6f;
}
