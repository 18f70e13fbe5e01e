/*
 * Builds the world the weapon tests fire in and records what each gun does. The constructor starts
 * the host, places the camera and binds the services into one container. Gun then adds a config to
 * the shared list, instantiates a gun through that container and wraps it in a Shots recorder. A
 * test places its targets with TargetAt, calls SyncPhysics so that casts can find them, and moves
 * time on with Seconds.
 */
using System.Numerics;
using _project.Damage;
using _project.Damage.Effects;
using _project.Player.Cameras;
using _project.Weapons;
using _project.Weapons.Configs;
using _project.Weapons.Current;
using _project.Weapons.Emitters;
using _project.Weapons.Launchers;
using _project.Weapons.Projectiles;
using Cordon.Engine.Hosting;
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;
using Cordon.Engine.Physics;
using Cordon.Game.Tests.Foundation;
using Cordon.Game.Tests.Player.DamageModel;
using Tarvik.Routines;

namespace Cordon.Game.Tests.Player.Weapons;

/// <summary>
/// A headless host with real physics, a scene container holding the damage applier and the
/// player's camera at the origin looking along +z, and guns made from templates through it.
/// </summary>
internal sealed class GunRange : IDisposable
{
    /// <summary>
    /// Both layers are in the default HitMask, but only this one is in the DamageMask that Config
    /// sets, so a wall can stop a shot without being hurt.
    /// </summary>
    public const int TargetLayer = 3;
    public const int WallLayer = 4;

    /// <summary>
    /// The GunsConfig bound in the constructor is given this same list, so a config that Gun adds
    /// later can still be found by its id.
    /// </summary>
    private readonly List<WeaponConfig> _guns = [];

    public GunRange()
    {
        Host = GameHost.Start();
        var runner = new SceneObject("Runner").Add(new SceneRoutinesRunner());
        var home = new SceneObject("Actor");
        var root = new SceneObject("CameraRoot", home.Transform);
        var eye = new SceneObject("Camera", root.Transform);
        var camera = eye.Add(new Cordon.Engine.Rendering.Cameras.Camera());
        var actorCamera = home.Add(
            new ActorCamera { Camera = camera, CameraRoot = root.Transform }
        );

        Scene = new Container();
        Scene.Bind<SceneRoutinesRunner>().FromInstance(runner).AsSingle();
        Scene.Bind<IRoutinesRunner>().FromInstance(runner).AsSingle();
        Scene.Bind<ILevelLoadEvents>().FromInstance(Levels).AsSingle();
        Scene.Bind<HitEffectsPlayer>().FromInstance(new HitEffectsPlayer(Effects)).AsSingle();
        Scene.BindInterfacesAndSelfTo<DamageApplier>().AsSingle().NonLazy();
        Scene.Bind<ActorCamera>().FromInstance(actorCamera).AsSingle();
        Scene.Bind<GunsConfig>().FromInstance(new GunsConfig { Configs = _guns }).AsSingle();
        Scene.Install(new ProjectileFactoryInstaller());
        Scene.Initialize();
        Applier = Scene.Resolve<DamageApplier>();
    }

    public HeadlessHost Host { get; }
    public Container Scene { get; }
    public DamageApplier Applier { get; }
    /// <summary>
    /// Levels and Effects are set by initialisers, which run before the constructor body, so they
    /// exist when it binds them.
    /// </summary>
    public DamageWorld.LevelLoader Levels { get; } = new();
    public RecordedEffects Effects { get; } = new();

    public static LayerMask HitMask => LayerMask.Of(TargetLayer, WallLayer);

    /// <summary>
    /// Gives a complete gun, so a test names only the values it depends on. A null argument stands
    /// for a default: a 1 s reload, a new GunAutoShootingConfig with nothing set, or the range's
    /// own HitMask.
    /// </summary>
    public static WeaponConfig Config(
        EWeaponId id,
        EWeaponEmitType emit,
        int magazine = 30,
        float fireDuration = 0.1f,
        float burstPause = 0f,
        int burst = 1,
        int pellets = 1,
        float speed = 0f,
        float stamina = 1f,
        ProjectileWeaponInfo.ReloadingInfo? reloading = null,
        GunAutoShootingConfig? auto = null,
        float reloadingSpeed = 1f,
        LayerMask? hitMask = null
    ) =>
        new()
        {
            GunId = id,
            WeaponInfo = new ProjectileWeaponInfo
            {
                Shooting = new() { FireDuration = fireDuration, BurstPause = burstPause },
                Reloading = reloading ?? new() { ReloadDuration = 1f },
            },
            AuthoredBulletConfig = new BulletConfig
            {
                HitMask = hitMask ?? HitMask,
                DamageMask = LayerMask.Of(TargetLayer),
                RaycastDistance = 100f,
                Speed = speed,
                RadiusRange = new Vector2(0.01f, 0.01f),
                Damage = 10f,
                Stamina = stamina,
            },
            AuthoredMagazineConfig = new GunMagazineConfig
            {
                EnableAmmo = true,
                MagazineSize = magazine,
            },
            EmmitConfig = new GunEmmitConfig
            {
                EmitType = emit,
                ShotsInOneBurst = burst,
                FractionsInShot = pellets,
            },
            AuthoredReloadingConfig = new GunReloadingConfig
            {
                ReloadingSpeedMult = reloadingSpeed,
            },
            AutoShootingConfig = auto ?? new GunAutoShootingConfig(),
        };

    /// <summary>A gun instance made as the player's arms make one: from a template, injected whole.</summary>
    public Shots Gun(
        WeaponConfig config,
        Func<BaseWeaponLauncher>? launcher = null,
        Action<SceneObject>? parts = null,
        bool keepPellets = true
    )
    {
        // Goes to the front because the list returns the first match for an id, so a second gun
        // with the same id gets the newest config.
        _guns.Insert(0, config);
        var template = new Template(
            config.GunId.ToString(),
            () =>
            {
                var root = new SceneObject(config.GunId.ToString());
                root.Add(new ObjectContext());
                var weapon = root.Add(new Weapon());
                // The factory runs inside the template, so each root built gets a launcher from
                // its own call. Without a factory the gun casts rays.
                var gunLauncher = root.Add(launcher?.Invoke() ?? new RaycastWeaponLauncher());
                var emitter = root.Add(new CommonWeaponEmitter());
                root.Add(
                    new WeaponMonoInstaller
                    {
                        View = weapon,
                        Launcher = gunLauncher,
                        Emitter = emitter,
                        GunId = config.GunId,
                    }
                );
                // Runs last, so extra parts such as a corrector join a root that already has its
                // gun components.
                parts?.Invoke(root);
                return root;
            }
        );
        var gun = Scene.InstantiateTemplate(template, Vector3.Zero, Quaternion.Identity);
        return new Shots(gun.GetComponent<Weapon>()!, keepPellets);
    }

    /// <summary>
    /// The box is 4 by 4 and 0.2 deep, centred on the camera's axis, so an aim straight ahead meets
    /// its face at z - 0.1: a target at 10 is hit at 9.9.
    /// </summary>
    public static Target TargetAt(float z, int layer = TargetLayer, Target? target = null)
    {
        var placed = Target.On("Target", new Vector3(0, 0, z), target ?? new Target(), layer);
        placed.Owner.GetComponent<BoxCollider>()!.Size = new Vector3(4, 4, 0.2f);
        return placed;
    }

    public void SyncPhysics() => PhysicsWorld.Of(Host.Runtime).SyncTransforms();

    /// <summary>
    /// Runs whole frames at 60 a second, rounded to the nearest: 0.32 s is 19.2 and runs 19, and
    /// less than half a frame runs none.
    /// </summary>
    public void Seconds(float seconds) => Host.RunFrames((int)MathF.Round(seconds * 60f));

    public void Dispose()
    {
        Scene.Dispose();
        Host.Dispose();
    }

    /// <summary>What one gun did, in order.</summary>
    public sealed class Shots
    {
        /// <param name="keepPellets">False counts launches only, so a test of what firing allocates measures the gun alone.</param>
        public Shots(Weapon gun, bool keepPellets = true)
        {
            Gun = gun;
            gun.Launcher.Launched += (_, directions, _) =>
            {
                Launched++;
                if (!keepPellets)
                    return;
                // Copied because the gun reuses its buffers from shot to shot, and a kept
                // reference could change under the test.
                Pellets.Add(directions.ToArray());
                Events.Add("launched");
            };
            // These are recorded whatever keepPellets says; only the launched event and the
            // pellets depend on it.
            gun.Emitter.EmitStarted += () => Events.Add("started");
            gun.Emitter.EmitEnded += () => Events.Add("ended");
            gun.Emitter.ShootingEnded += () => Events.Add("shooting ended");
            gun.Clip.ReloadingStarted += () => Events.Add("reload");
            gun.Clip.ReloadingEnded += () => Events.Add("reloaded");
        }

        public Weapon Gun { get; }
        public int Launched { get; private set; }
        public List<Vector3[]> Pellets { get; } = [];
        public List<string> Events { get; } = [];
    }
}
