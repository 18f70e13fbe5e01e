using System.Numerics;
using _project.Damage;
using _project.Player.Actor;
using _project.Player.Cameras;
using _project.Player.Feedback;
using _project.Player.HealthRules;
using _project.Player.ViewModel;
using _project.Weapons;
using _project.Weapons.Current;
using Cordon.Content.Guns;
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;
using Cordon.Engine.Physics;
using Cordon.Engine.Rendering.Cameras;
using Cordon.Engine.Rendering.Post;
using CameraModel = _project.Tools.Cameras.CameraModel;
using CameraRoleInstaller = _project.Tools.Cameras.CameraRoleInstaller;
using CameraView = _project.Tools.Cameras.CameraView;
using ECameraId = _project.Tools.Cameras.ECameraId;
using Transform = Cordon.Engine.Objects.Transform;

namespace Cordon.Content.Player;

/// <summary>
/// The player in a level: a root that travels from checkpoint to checkpoint, a body that turns,
/// a head that pitches, a camera point the springs shake, the eye and, over it, the held gun's
/// own camera with the hands. A loose head waits hidden for the death camera.
/// </summary>
public static class ActorTemplate
{
    public const int HeldLayer = 8;
    public const string HeldLayerName = "FirstPerson";

    /// <summary>
    /// The held sniper rifles and their arms: the scope hides this layer a moment after it goes
    /// in, so the rifle never stands in the glass.
    /// </summary>
    public const int SniperHeldLayer = 11;
    public const string SniperHeldLayerName = "FirstPersonSniper";
    public const float EyeHeight = 1.6f;
    public const float FieldOfView = 62f;

    /// <summary>The held gun's own camera, narrower than the street's so the gun is not stretched at the edges.</summary>
    public const float HeldFieldOfView = 55f;

    /// <summary>
    /// How far the aim may swing either side of the checkpoint's view: as far as a 16:9 screen
    /// shows, so a zombie striking from the edge of the picture can still be shot.
    /// </summary>
    public const float YawReach = 48f;

    public const float PitchUpReach = 30f;

    public const float PitchDownReach = 45f;

    public static int HeldLayerOf(EWeaponId gun) =>
        GunSkins.SniperGuns.Contains(gun) ? SniperHeldLayer : HeldLayer;

    public static Template HurtVolume { get; } =
        new(
            "HurtVolume",
            () =>
            {
                var volume = new SceneObject("HurtVolume");
                volume.Add(
                    new PostVolume
                    {
                        Grayscale = 1f,
                        Priority = 2,
                        Weight = 0f,
                        Enabled = false,
                    }
                );
                return volume;
            }
        );

    /// <param name="gunsModule">Makes the current gun under the hands' gun root.</param>
    /// <param name="gunsModule">Given the hands' gun root, the module that makes the current gun under it.</param>
    public static Template Create(Func<Transform, IInstaller> gunsModule) =>
        new("Actor", () => Build(gunsModule));

    private static SceneObject Build(Func<Transform, IInstaller> gunsModule)
    {
        var root = new SceneObject("Actor");
        var body = new SceneObject("Body", root.Transform);
        var head = new SceneObject("Head", body.Transform);
        head.Transform.LocalPosition = new Vector3(0f, EyeHeight, 0f);
        var point = new SceneObject("CameraPoint", head.Transform);
        var eye = new SceneObject("Eye", point.Transform);
        var hands = new SceneObject("Hands", eye.Transform) { Layer = HeldLayer };
        var pivot = new SceneObject("Pivot", hands.Transform) { Layer = HeldLayer };
        var guns = new SceneObject("Guns", pivot.Transform) { Layer = HeldLayer };
        var world = eye.Add(
            new Camera
            {
                CullingMask = LayerMask.Everything.Without(HeldLayer).Without(SniperHeldLayer),
                FieldOfView = FieldOfView,
                FarClipPlane = 220f,
                Depth = 1,
            }
        );
        root.Add(
            new ObjectContext
            {
                Installers =
                [
                    new HealthMonoInstaller(ActorTuning.Health),
                    new CameraMonoInstaller(),
                    // The level's look and the markers, numbers and shadows find the player's view by this role.
                    new CameraRoleInstaller(
                        eye.Add(new CameraView { Camera = world }),
                        new CameraModel(ECameraId.GAME)
                    ),
                    new PlayerDamageEffectMonoInstaller(ActorTuning.Hurt),
                    new ActorCheckpointMovingMonoInstaller(ActorTuning.Walking),
                    new ArmsActorHealthMonoInstaller(ActorTuning.Regeneration),
                    new PlayerMonoInstaller(
                        ActorTuning.Sniper,
                        gunsModule(guns.Transform),
                        ActorTuning.ExplosionShake
                    ),
                ],
            }
        );

        var heldEye = new SceneObject("HeldCamera", eye.Transform);
        var heldCamera = heldEye.Add(
            new Camera
            {
                Kind = CameraKind.Overlay,
                ClearMode = ClearMode.DepthOnly,
                CullingMask = LayerMask.Of(HeldLayer, SniperHeldLayer),
                FieldOfView = HeldFieldOfView,
                NearClipPlane = 0.03f,
                Depth = 2,
                KeyToward = HeldLight.KeyToward,
            }
        );
        world.AddToStack(heldCamera);

        var physic = hands.Add(
            new PlayerPhysic { Pivot = pivot.Transform, SpringController = ActorTuning.HandSprings }
        );
        var mount = guns.Add(new WeaponMountPoint { MountPoint = guns.Transform });
        var arms = guns.Add(new ArmsView { WeaponMountPoint = mount });

        var view = root.Add(
            new ArmsActorView
            {
                Root = root.Transform,
                AudioListenerTransform = head.Transform,
                Hands = hands,
                View = arms,
            }
        );
        var look = new SceneObject("Look", root.Transform);
        var cameraMove = look.Add(
            new CameraMove
            {
                LookRoot = head.Transform,
                PlayerRoot = body.Transform,
                XLookLimits = new Vector2(-YawReach, YawReach),
                // Up to a rooftop's edge, down to a crawler at the player's feet; never the
                // sky or the road straight below.
                YLookLimits = new Vector2(-PitchUpReach, PitchDownReach),
            }
        );
        var cameraPhysic = point.Add(
            new CameraPhysic
            {
                CameraPoint = point.Transform,
                CameraPhysicsPreset = ActorTuning.Camera,
                SpringController = ActorTuning.CameraSprings,
            }
        );
        var actorCamera = root.Add(
            new ActorCamera
            {
                Camera = world,
                CameraRoot = head.Transform,
                Overlays = [heldCamera],
            }
        );

        var hurtbox = new SceneObject("Hurtbox", body.Transform);
        hurtbox.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        var damageable = hurtbox.Add(new PlayerDamageable());

        AddDeathHead(root, head.Transform.LocalPosition);
        root.Add(
            new ActorMonoInstaller
            {
                View = view,
                PlayerPhysic = physic,
                ActorCamera = actorCamera,
                CameraMove = cameraMove,
                CameraPhysic = cameraPhysic,
                PlayerDamageable = damageable,
            }
        );
        return root;
    }

    private static void AddDeathHead(SceneObject root, Vector3 at)
    {
        var head = new SceneObject("DeathHead", root.Transform);
        head.Transform.LocalPosition = at;
        var body = head.Add(
            new Rigidbody
            {
                Mass = 4f,
                IsKinematic = true,
                AngularDrag = 0.6f,
            }
        );
        var collider = head.Add(new SphereCollider { Radius = 0.13f, Enabled = false });
        // On the root: the head stays switched off until the death, and the effect must hear it.
        root.Add(
            new PlayerDeathEffect
            {
                HeadObject = head,
                HeadTransform = head.Transform,
                HeadRigidbody = body,
                HeadCollider = collider,
            }
        );
        head.SetActive(false);
    }
}
