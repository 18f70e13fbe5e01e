/*
 * Pairs the spring settings for shakes with the explosion shake's settings, both defaulted.
 */
using Vantor;

namespace _project.Player.Cameras;

public sealed record ShakesModule
{
    public SpringSettings ShakeSpringSettings { get; init; } = SpringSettings.Default;

    public CameraShakeSettings ExplosionShake { get; init; } = new();
}
