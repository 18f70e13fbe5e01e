/*
 * Stages a small fight and photographs it after a single pair of shots. Run builds the props
 * through the container that Fight wires up, adds five frozen zombies, and lets
 * ShotWindow.Captures ask once a frame for a file name. At index 1 Shoot sends one hit each to the
 * barrel and the crate through DamageApplier; damage that reaches a zombie arrives at
 * ThrownZombie.Hit, which turns it into a physical throw. Every frame is saved, but only the
 * chosen ones keep a name of their own.
 */
using System.Numerics;
using _project.Damage;
using _project.Damage.Effects;
using _project.Damage.Explosions;
using _project.Levels.Destructibles;
using _project.Levels.DynamicParts;
using Cordon.Content.Characters;
using Cordon.Content.Destructibles;
using Cordon.Content.Guns;
using Cordon.Content.Scenery;
using Cordon.Desktop.Rendering;
using Cordon.Engine.Animation;
using Cordon.Engine.Injection;
using Cordon.Engine.Loop;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.Physics;
using Cordon.Engine.Rendering.Cameras;
using Tarvik.Routines;

namespace Cordon.Workbench.Shots;

using Damage = _project.Damage.Damage;

/// <summary>
/// A red barrel shot among five zombies and a crate shot beside it, frame by frame through the
/// fight's real applier, explosions, breaker and pooled debris, and then on to the barrel's smoke
/// climbing over the street.
/// </summary>
public static class PropsBlastShot
{
    /// <summary>
    /// Eight pictures five frames apart cover indices 0 to 35; the first is taken before the shot
    /// and shows the scene untouched.
    /// </summary>
    private const int Strip = 8;
    private const int FramesApart = 5;

    // Frames on from the shot, as the smoke climbs over the street after the fire has burnt down.
    private static readonly int[] Later = [60, 90, 150];

    public static void Run(string folder, TextWriter report)
    {
        var model = new BodyModel(Zombies.Boy);
        // Waits for the mesh before the window opens; all five figures then share it.
        var whole = model.Whole.Result;
        Container? scene = null;
        SceneObject? barrel = null;
        SceneObject? crate = null;
        ShotWindow.Captures(
            1280,
            720,
            runtime =>
            {
                CharacterShots.Stage(runtime);
                var stance = CharacterShots.StanceOf(model);
                scene = Fight();
                var look = PlaceLook.Of(Places.Street);
                barrel = scene.InstantiateTemplate(
                    DestructibleProps.Template(PropKind.ExplosiveBarrel, look),
                    new Vector3(0.4f, 0f, 4f),
                    Quaternion.Identity
                );
                crate = scene.InstantiateTemplate(
                    DestructibleProps.Template(PropKind.Crate, look),
                    new Vector3(-2.6f, 0f, 2.4f),
                    Rotation.Euler(0, 20f, 0)
                );
                // The zombies stand roughly 1.7 to 3.6 units from the barrel, so the blast meets
                // them at different distances.
                foreach (
                    var (x, z, yaw) in (ReadOnlySpan<(float, float, float)>)
                        [
                            (-1.2f, 4.6f, 190f),
                            (1.8f, 5f, 160f),
                            (0.2f, 6.2f, 180f),
                            (2.6f, 3.4f, 220f),
                            (-0.6f, 7.5f, 175f),
                        ]
                )
                {
                    var figure = BodyFigure.Build(model, whole, controller: stance);
                    // A stopped animator holds the stance still, so movement in the pictures comes
                    // from physics.
                    figure.GetComponent<Animator>()!.Speed = 0f;
                    figure.Transform.SetPositionAndRotation(
                        new Vector3(x, 0f, z),
                        Rotation.Euler(0, yaw, 0)
                    );
                    figure.Layer = GunConfigs.DedidiLayer;
                    // The box is 1.7 tall and centred at 0.85, so its base rests at the figure's
                    // feet on the ground.
                    figure.Add(
                        new BoxCollider
                        {
                            Size = new Vector3(0.6f, 1.7f, 0.4f),
                            Center = new Vector3(0, 0.85f, 0),
                        }
                    );
                    // Kinematic until hit, so the figure stands in place without falling or being
                    // pushed; ThrownZombie.Hit releases it.
                    figure.Add(new Rigidbody { Mass = 60f, IsKinematic = true });
                    figure.Add(new ThrownZombie());
                }
                var eye = new SceneObject("Camera");
                eye.Add(new Camera { FieldOfView = 55f });
                eye.Transform.Position = new Vector3(-0.6f, 1.7f, -3.2f);
                eye.Transform.Forward = Vector3.Normalize(
                    new Vector3(0f, 0.9f, 4f) - eye.Transform.Position
                );
            },
            (_, index) =>
            {
                // Runs before the frame is stepped, so the picture at index n shows n frames of
                // simulation since the shot: index 60 is one second on, index 150 two and a half.
                if (index == 1)
                {
                    Shoot(scene!, barrel!);
                    Shoot(scene!, crate!);
                }
                // Returning null ends the capture, so index 150 is the last frame drawn.
                if (index > Later[^1])
                    return null;
                // IndexOf gives -1 for a frame not in Later; otherwise the position names the
                // file, so index 90 becomes props-blast-smoke-1.
                var later = Array.IndexOf(Later, index);
                if (later >= 0)
                    return Path.Combine(folder, $"props-blast-smoke-{later}.png");
                // A frame cannot be skipped, since a null name would stop the run, so the unwanted
                // ones overwrite one shared file that is deleted at the end.
                return index < Strip * FramesApart && index % FramesApart == 0
                    ? Path.Combine(folder, $"props-blast-{index / FramesApart}.png")
                    : Path.Combine(folder, "props-blast-between.png");
            }
        );
        File.Delete(Path.Combine(folder, "props-blast-between.png"));
        report.WriteLine("{\"shot\":\"props-blast\"}");
    }

    /// <summary>
    /// Must run while the scene is being built, as it creates a scene object for the routines. The
    /// plain services are bound first, then the installers, and Initialize comes last, before
    /// anything is resolved or instantiated.
    /// </summary>
    private static Container Fight()
    {
        var runner = new SceneObject("Runner").Add(new SceneRoutinesRunner());
        var scene = new Container();
        scene.Bind<ILevelLoadEvents>().FromInstance(new NoLevelLoads());
        scene.Bind<IRoutinesRunner>().FromInstance(runner);
        scene.Bind<IEffectsSpawner>().FromInstance(new NoEffects());
        scene.Bind<IEnemyHealthPowerMultiplier>().FromInstance(new Unscaled());
        scene.Bind<HitEffectsPlayer>().AsSingle();
        // Bound as a single instance under its own type as well as its interfaces, so Shoot
        // resolves the same applier that the interfaces lead to.
        scene.BindInterfacesAndSelfTo<DamageApplier>().AsSingle().NonLazy();
        scene.Install(new ExplosionsMonoInstaller());
        scene.Install(new LevelDynamicPartsMonoInstaller("DynamicParts"));
        scene.Install(new PropsesMonoInstaller());
        scene.Initialize();
        return scene;
    }

    private static void Shoot(Container scene, SceneObject prop)
    {
        // The offset is in world axes and does not turn with the prop. For the barrel at (0.4, 0,
        // 4) the hit lands at (0.6, 0.5, 3.7), and the shot starts 8 units nearer the camera at z
        // = -4.3.
        var hitPoint = prop.Transform.Position + new Vector3(0.2f, 0.5f, -0.3f);
        scene
            .Resolve<DamageApplier>()
            .TryHit(
                prop.GetComponentInChildren<DamageablePart>()!,
                new Damage(
                    1,
                    Time.TimeSinceStart,
                    hitPoint - Vector3.UnitZ * 8f,
                    Vector3.UnitZ,
                    hitPoint,
                    -Vector3.UnitZ,
                    30f,
                    6f,
                    ForceMode.Impulse,
                    EDamageType.Raycast
                ),
                false
            );
    }

    /// <summary>A zombie stand-in for the picture: a blast throws it, as a ragdoll would fall.</summary>
    private sealed class ThrownZombie : Component, IDamageable
    {
        public bool CanTakeDamage => true;
        public int Layer => Owner.Layer;
        public float BlockDamage => 1f;
        public float BlockStamina => float.MaxValue;
        public float DamageMultiplier => 1f;
        public IProtector? Protector => null;
        /// <summary>
        /// Implemented explicitly because Owner on the component itself is the scene object, which
        /// Layer and Hit rely on.
        /// </summary>
        IDamageable? IDamageable.Owner => null;
        public IHitEffect? HitEffect => null;

        public void Hit(Damage damage)
        {
            var body = Owner.GetComponent<Rigidbody>()!;
            // Forces do not move a kinematic body, so it is released before any are applied; it
            // stays released afterwards, and a further hit pushes it again.
            body.IsKinematic = false;
            body.AddExplosionForce(
                damage.ImpactForce * 20f,
                damage.Origin,
                damage.Direction.Length(),
                1.5f,
                ForceMode.Impulse
            );
            var away = Transform.Position - damage.Origin;
            // Flattened so the torque axis stays horizontal. With the blast behind it along +Z,
            // the axis is +X and the head tips towards +Z, away from the blast.
            away.Y = 0f;
            // A blast straight above or below leaves no horizontal direction, and normalising a
            // zero vector would give NaN.
            if (away.LengthSquared() > 1e-6f)
                body.AddTorque(
                    Vector3.Cross(Vector3.UnitY, Vector3.Normalize(away)) * 40f,
                    ForceMode.Impulse
                );
        }
    }

    private sealed class Unscaled : IEnemyHealthPowerMultiplier
    {
        public float GetCurrentPowerMultiplier() => 1f;
    }
}
