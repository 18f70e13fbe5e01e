using System.Numerics;
using _project.Player.Cameras;
using _project.Player.ViewModel;
using _project.Weapons.Effects;
using _project.Weapons.Recoil;
using Cordon.Content.Guns;
using Cordon.Engine.Maths;
using Vantor;

namespace Cordon.Content.Player.Handling;

/// <summary>
/// How a gun kicks, sways and flashes in the hand, scaled from its class's feel: the held model
/// kicks back and climbs on a stiff spring, the camera takes a smaller jolt, and the aim climbs by
/// the pattern while a shot is out and comes back after. Springs act per physics step (50 a second).
/// </summary>
public sealed record GunHandling(
    ProjectileWeaponRecoilInfo Recoil,
    EquipmentPhysicsInfo Physics,
    ProjectileWeaponVFXInfo Effects
)
{
    public static GunHandling For(GunDesign design, HeldMeshes meshes, int heldLayer)
    {
        var feel = GunFeel.Of(design);
        return new(
            RecoilOf(design, feel),
            Motion(design),
            ShotEffectsFor(design, meshes, heldLayer)
        );
    }

    private static ProjectileWeaponRecoilInfo RecoilOf(GunDesign design, GunFeel feel)
    {
        var heavy =
            design.Class
            is GunClass.BreakShotgun
                or GunClass.PumpShotgun
                or GunClass.BoxShotgun
                or GunClass.Sniper;
        // The clip's own fire animation carries most of the kick; the springs add the shake of it.
        var shoot = new RecoilForce
        {
            PosForce = new Vector3(0f, 0.05f, -feel.Kick * 25f),
            RotForce = new Vector3(-feel.Climb * 0.18f, feel.Roll * 0.1f, feel.Roll * 0.35f),
            JitterForce = new(0.25f, 1f, 1f),
        };
        var aimed = new RecoilForce
        {
            PosForce = shoot.PosForce * 0.6f,
            RotForce = shoot.RotForce * 0.5f,
            JitterForce = shoot.JitterForce,
        };
        return new ProjectileWeaponRecoilInfo
        {
            ViewModelRecoil = new WeaponRecoilModule
            {
                // Later rounds of a long burst kick a little harder.
                RecoilOverTime = Curve.Linear(0f, 0.85f, 1f, 1.25f),
                SpringData = new SpringSettings(
                    new Spring.Data(new Vector3(0.16f), new Vector3(0.32f)),
                    new Spring.Data(new Vector3(0.14f), new Vector3(0.3f))
                ),
                ShootForce = shoot,
                AimShootForce = aimed,
            },
            CameraRecoil = new CameraRecoilModule
            {
                AimMultiplier = 0.6f,
                // Only a burst's last round is taken back, so a held clip's climb stays where it
                // went: kept to a few degrees a clip, which a player pulls down by dragging.
                RecoilPatternMultiplier = design.Class is GunClass.SubMachineGun or GunClass.Rifle
                    ? 0.3f
                    : 1f,
                // Upward: pitch grows downwards, so the climb is negative.
                RecoilPattern =
                [
                    new Vector2(-feel.Climb * 2.6f, feel.Roll * 0.8f),
                    new Vector2(-feel.Climb * 2.8f, -feel.Roll * 1.2f),
                    new Vector2(-feel.Climb * 3f, feel.Roll * 1.4f),
                ],
                HasRecoilControl = true,
                RecoilControlCurve = Curve.Linear(0f, 1f, 1f, 0.6f),
                RecoilControlDelay = heavy ? 0.12f : 0.06f,
                RecoilControlSpeedRange = new Vector2(5f, 12f),
                RecoilControlSpeedMod = 1f,
                ShootForce = new RecoilForce
                {
                    PosForce = new Vector3(0f, 0f, -feel.Kick * 8f),
                    RotForce = new Vector3(-feel.Climb * 0.08f, 0f, feel.Roll * 0.08f),
                    JitterForce = new(0.2f, 1f, 1f),
                    Distribution = 2,
                },
                ShootShake = heavy
                    ? new CameraShakeSettings
                    {
                        RotationAmplitude = new Vector3(0.35f, 0.2f, 0.3f),
                        Duration = 0.18f,
                        Speed = 60f,
                    }
                    : new CameraShakeSettings(),
            },
        };
    }

    private static EquipmentPhysicsInfo Motion(GunDesign design)
    {
        var handgun = design.Class.IsHandgun();
        var noise = new NoiseModule
        {
            Enabled = true,
            MaxJitter = 0.3f,
            NoiseSpeed = 0.6f,
            PosNoiseAmplitude = new Vector3(0.4f),
            RotNoiseAmplitude = new Vector3(handgun ? 0.6f : 0.45f),
        };
        var idle = new EquipmentMotionState
        {
            SpringSettings = new SpringSettings(
                new Spring.Data(new Vector3(0.07f), new Vector3(0.28f)),
                new Spring.Data(new Vector3(0.07f), new Vector3(0.28f))
            ),
            Offset = new OffsetModule { Enabled = true },
            Noise = noise,
        };
        return new EquipmentPhysicsInfo
        {
            // The hands' root sits at the eye; the held pose puts the gun's pivot, its grip, at the hip.
            GeneralSettings = new GeneralSettingsInfo
            {
                BasePosOffset = ViewModelPose.Hip(design).Position,
            },
            Sway = new SwayModule
            {
                LookInputMultiplier = 1f,
                MaxLookInput = 40f,
                AimMultiplier = 0.35f,
                LookPositionSway = new Vector3(0.03f, 0.03f, 0f),
                LookRotationSway = new Vector3(0.55f, 0.6f, 0.35f),
            },
            WalkStepForce = new StepForceModule
            {
                Enabled = true,
                PositionForce = new SpringForce(new Vector3(0f, -6f, 0f), 3),
                RotationForce = new SpringForce(new Vector3(2.5f, 0f, 1.5f), 3),
            },
            IdleState = idle,
            WalkState = idle with
            {
                Bob = new BobModule
                {
                    PositionAmplitude = new Vector3(40f, 55f, 0f),
                    RotationAmplitude = new Vector3(60f, 40f, 70f),
                },
                EnterForce = new SpringForce(new Vector3(1.2f, 0f, 0f), 4),
            },
            AimState = idle with
            {
                SpringSettings = new SpringSettings(
                    new Spring.Data(new Vector3(0.12f), new Vector3(0.34f)),
                    new Spring.Data(new Vector3(0.12f), new Vector3(0.34f))
                ),
                Noise = noise with { RotNoiseAmplitude = noise.RotNoiseAmplitude * 0.3f },
                EnterForce = new SpringForce(new Vector3(-1.5f, 0f, 0f), 4),
                ExitForce = new SpringForce(new Vector3(1f, 0f, 0f), 4),
            },
        };
    }

    private static ProjectileWeaponVFXInfo ShotEffectsFor(
        GunDesign design,
        HeldMeshes meshes,
        int heldLayer
    )
    {
        var crossbow = design.Class == GunClass.Crossbow;
        var breaks = design.Class == GunClass.BreakShotgun || design.Class == GunClass.Revolver;
        return new ProjectileWeaponVFXInfo
        {
            ParticleEffects = new ProjectileWeaponVFXInfo.ParticleEffectsInfo
            {
                MuzzleFlashTemplate = crossbow ? null : ShotEffects.MuzzleFlash(heldLayer),
                // A revolver's short barrel too: at a long gun's size its star hid the face of
                // the walker it was fired at.
                MuzzleFlashRandomScale =
                    design.Class.IsHandgun() || design.Class == GunClass.SubMachineGun
                        ? new Vector2(0.6f, 0.9f)
                        : new Vector2(0.85f, 1.25f),
                MuzzleFlashRandomRot = new Vector3(0f, 0f, 180f),
                TracerTemplate = crossbow ? null : ShotEffects.Tracer,
                TracerOffset = new Vector3(0f, 0f, 0.02f),
            },
            CasingEjection = new ProjectileWeaponVFXInfo.CasingEjectionInfo
            {
                // Break-open guns and revolvers keep their empties until the reload.
                CasingTemplate = crossbow || breaks ? null : ShotEffects.Casing(meshes.Gun.Spent),
                SpawnDelay = design.Class is GunClass.PumpShotgun or GunClass.Sniper
                    ? 0.35f
                    : 0.02f,
                CasingScale = 1f,
                Spin = 18f,
                SpawnVelocity = new Vector3(1.6f, 1.4f, -0.3f),
            },
        };
    }
}
