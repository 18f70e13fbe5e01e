using System.Numerics;
using _project.Damage;
using _project.Player.Actor;
using _project.Player.Cameras;
using _project.Player.Feedback;
using _project.Player.HealthRules;
using _project.Player.Shooting;
using Cordon.Content.Sounds;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Tarvik.Vibrations;
using Vantor;

namespace Cordon.Content.Player;

/// <summary>The actor's own figures: camera life, hurt feedback, walking, health and the explosion shake.</summary>
public static class ActorTuning
{
    public static SpringControlInfo CameraSprings { get; } =
        new() { SpringLerpSpeed = 25f, SpringForceMultiplier = 1f };

    public static SpringControlInfo HandSprings { get; } =
        new()
        {
            SpringLerpSpeed = 18f,
            PositionBobOffset = 0f,
            RotationBobOffset = 0.6f,
            SpringForceMultiplier = 1f,
        };

    public static CameraPhysicsPreset Camera { get; } =
        new()
        {
            Sway = new SwayModule
            {
                LookInputMultiplier = 1f,
                MaxLookInput = 40f,
                AimMultiplier = 0.3f,
                LookRotationSway = new Vector3(0.12f, 0.12f, 0.18f),
            },
            CameraShakes = new ShakesModule
            {
                ShakeSpringSettings = new SpringSettings(
                    new Spring.Data(new Vector3(0.2f), new Vector3(0.3f)),
                    new Spring.Data(new Vector3(0.18f), new Vector3(0.28f))
                ),
                // A blast's jolt: a hard shove that rattles out over most of a second.
                ExplosionShake = new CameraShakeSettings
                {
                    PositionAmplitude = new Vector3(0.004f, 0.006f, 0.002f),
                    RotationAmplitude = new Vector3(1.6f, 1.1f, 1.4f),
                    Decay = Curve.Smooth(0f, 1f, 1f, 0f),
                    Duration = 0.8f,
                    Speed = 38f,
                },
            },
            IdleState = new CameraMotionState
            {
                SpringSettings = new SpringSettings(
                    new Spring.Data(new Vector3(0.08f), new Vector3(0.3f)),
                    new Spring.Data(new Vector3(0.08f), new Vector3(0.3f))
                ),
                Noise = new NoiseModule
                {
                    Enabled = true,
                    MaxJitter = 0.2f,
                    NoiseSpeed = 0.35f,
                    PosNoiseAmplitude = new Vector3(0.3f),
                    RotNoiseAmplitude = new Vector3(0.25f, 0.25f, 0.1f),
                },
            },
            RunState = new CameraMotionState
            {
                SpringSettings = new SpringSettings(
                    new Spring.Data(new Vector3(0.1f), new Vector3(0.3f)),
                    new Spring.Data(new Vector3(0.1f), new Vector3(0.3f))
                ),
                StepForce = new StepForceModule
                {
                    Enabled = true,
                    PositionForce = new SpringForce(new Vector3(0f, -10f, 0f), 3),
                    RotationForce = new SpringForce(new Vector3(3f, 0f, 1.2f), 3),
                },
            },
        };

    // A walker's strike takes a third, a heavy one's most of it: once the early levels' safety
    // net is gone a slip costs the level only when it is the third in a short while.
    public static HealthConfig Health { get; } = new() { MaxAmount = 20f };

    public static ArmsActorHealthConfig Regeneration { get; } = new() { RestoreRate = 0.8f };

    public static ActorCheckpointMovingConfig Walking { get; } = new();

    public static SniperShootConfig Sniper { get; } =
        new() { HideOnAimMask = LayerMask.Of(ActorTemplate.SniperHeldLayer).Value };

    public static PlayerDamageEffectConfig Hurt { get; } =
        new()
        {
            CameraForceWhenDamageApply = new Vector3(2.2f, 1.6f, 1.2f),
            HurtSoundsId = WorldSoundLibrary.PlayerHurt,
            DieSoundsId = WorldSoundLibrary.PlayerDie,
            BreathingSoundGroup = WorldSoundLibrary.PlayerBreath,
            HurtVibrationId = EVibrationId.MEDIUM_IMPACT,
            DieVibrationId = EVibrationId.HEAVY_IMPACT,
            BreathingThreshold = 0.5f,
            GrayscaleVolumeTemplate = ActorTemplate.HurtVolume,
            // A light blow barely tints the picture, so the grey of one strike is gone within
            // a few seconds of healing; the screen drains of colour only as the third one nears.
            GrayscaleAnimationCurve = new Curve(
                new CurveKey(0f, 0f, 0.3f, 0.3f),
                new CurveKey(0.4f, 0.12f, 0.3f, 1.47f),
                new CurveKey(1f, 1f, 1.47f, 1.47f)
            ),
            GrayscaleAnimDuration = 0.4f,
        };

    /// <summary>Felt out to eighteen metres, for blasts whose push is near one.</summary>
    public static PlayerCameraShakerByExplosions.Config ExplosionShake { get; } =
        new() { ScaleAnimationCurve = Curve.Smooth(0f, 1f, 18f, 0f) };
}
