/*
 * Builds a headless scene around the real arms actor so tests can play it by touch. The
 * constructor makes the touch panel and scene container, registers the actor template with the
 * held gun inside it, then has the PlayerSpawner spawn the actor and waits until it exists. Tests
 * then call StartLevel to get a gun, Press, Release and Seconds to move time on, and Gun or Get to
 * look inside. The built gun and arms meshes are shared by all stages in the process, while
 * everything else belongs to one stage and ends with Dispose.
 */
using System.Numerics;
using _project.Damage;
using _project.Damage.Effects;
using _project.Damage.Explosions;
using _project.Player.Actor;
using _project.Player.Feedback;
using _project.Player.HealthRules;
using _project.Player.Input;
using _project.Player.Shooting;
using _project.Weapons;
using _project.Weapons.Configs;
using _project.Weapons.Projectiles;
using Cordon.Content.Guns;
using Cordon.Content.Player;
using Cordon.Content.Tuning;
using Cordon.Engine.Assets;
using Cordon.Engine.Hosting;
using Cordon.Engine.Injection;
using Cordon.Engine.Input;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Cordon.Game.Tests.Foundation;
using Cordon.Game.Tests.Player.DamageModel;
using Tarvibase.RemoteConfigs;
using Tarvik.Lifecycle;
using Tarvik.Routines;

namespace Cordon.Game.Tests.Player.Actor;

/// <summary>
/// The real actor template spawned by the player spawner into a scene container that holds what
/// the actor takes from its scene: the touch panel, the damage model, the level, the HUD and the
/// remote switches, with the level and the HUD as plain fixtures. The gun is a real held gun.
/// </summary>
internal sealed class ActorStage : IDisposable
{
    private static readonly AssetReference<Template> ActorKey = new("Actor");

    /// <param name="weaponButtons">The HUD's real buttons in place of the fixture's, made on the canvas.</param>
    public ActorStage(
        WeaponConfig gun,
        GunDesign design,
        Func<Container, SceneObject, IWeaponButtons>? weaponButtons = null
    )
    {
        // Fetched before the host starts. The first stage for a design pays for the build; later
        // ones get the stored meshes.
        var meshes = Meshes(design);
        Host = GameHost.Start();
        Host.Runtime.Layers.Name(ActorTemplate.HeldLayer, ActorTemplate.HeldLayerName);
        // Called for its effect on the runtime, ahead of the first canvas; the result is not
        // needed.
        _ = UISystem.Of(Host.Runtime);
        Canvas = RectTransform.Create("Hud");
        Canvas.Add(new Canvas());
        var panel = RectTransform.Create("TouchPanel", Canvas.Transform);
        ((RectTransform)panel.Transform).Stretch();
        panel.Add(new Image());
        var input = panel.Add(new UIPlayerInputView());

        var runner = new SceneObject("Runner").Add(new SceneRoutinesRunner());
        var lifecycle = new SceneObject("Lifecycle").Add(new LifecycleEventsHandler());
        var states = new RemoteConfigsStateProvider();

        Scene = new Container();
        Scene.Bind<SceneRoutinesRunner>().FromInstance(runner).AsSingle();
        Scene.Bind<IRoutinesRunner>().FromInstance(runner).AsSingle();
        Scene.Bind<LifecycleEventsHandler>().FromInstance(lifecycle).AsSingle();
        Scene.Bind<UIPlayerInputView>().FromInstance(input).AsSingle();
        Scene.Bind<PlayerInputModel>().AsSingle().WithArguments(new PlayerInputConfig());
        Scene.BindInterfacesAndSelfTo<PlayerInput>().AsSingle().NonLazy();
        Scene.BindInterfacesAndSelfTo<FakeLevels>().FromInstance(Levels).AsSingle();
        // The fixture normally answers for every interface it has. When the caller brings its own
        // buttons, the fixture is bound to a written-out list without IWeaponButtons, so only the
        // caller's object answers for that one. An interface added to FakeHud must be added to the
        // list too.
        if (weaponButtons is null)
            Scene.BindInterfacesAndSelfTo<FakeHud>().FromInstance(Hud).AsSingle();
        else
        {
            Scene
                .Bind(
                    typeof(FakeHud),
                    typeof(IShootingHint),
                    typeof(ISniperView),
                    typeof(ISlowMotionPlayer)
                )
                .FromInstance(Hud)
                .AsSingle();
            // The factory runs at once, before Scene.Initialize, so it may keep the container but
            // cannot yet resolve what is bound further down.
            Scene.Bind<IWeaponButtons>().FromInstance(weaponButtons(Scene, Canvas)).AsSingle();
        }
        Scene.Bind<ILevelLoadEvents>().FromInstance(new DamageWorld.LevelLoader()).AsSingle();
        Scene
            .Bind<HitEffectsPlayer>()
            .FromInstance(new HitEffectsPlayer(new RecordedEffects()))
            .AsSingle();
        Scene.BindInterfacesAndSelfTo<DamageApplier>().AsSingle().NonLazy();
        Scene.Bind<IEnemyHealthPowerMultiplier>().FromInstance(new Flat()).AsSingle();
        Scene.BindInterfacesAndSelfTo<ExplosionsSystem>().AsSingle().NonLazy();
        Scene.Bind<GunsConfig>().FromInstance(new GunsConfig { Configs = [gun] }).AsSingle();
        Scene.Install(new ProjectileFactoryInstaller());
        Scene.Bind<RemoteConfigsStateProvider>().FromInstance(states).AsSingle();
        Scene.Bind<RemoteConfigStorageManager>().FromInstance(Storage("feat", states)).AsSingle();
        // A second storage of the same type, told apart from the one above by its id. Both share
        // one state provider.
        Scene
            .Bind<RemoteConfigStorageManager>()
            .WithId(PlayerEffectsRemoteConfig.RemoteConfigsKeys.Id)
            .FromInstance(Storage(PlayerEffectsRemoteConfig.RemoteConfigsKeys.Id, states))
            .AsSingle();
        Scene.Bind<PlayerEffectsRemoteConfig>().AsSingle();
        Scene.Bind<PlayerDamageableConfig>().FromInstance(new PlayerDamageableConfig()).AsSingle();
        Scene.Bind<IProgressionLevels>().FromInstance(new Veteran()).AsSingle();
        Scene.Bind<PlayerDamageableConfigsController>().AsSingle();
        Scene.BindInterfacesAndSelfTo<PlayerSpawner>().AsSingle().WithArguments(ActorKey);
        // Everything the scene offers has to be bound before this call. The actor is spawned only
        // afterwards, since its parts take their services from this container.
        Scene.Initialize();

        var gunTemplate = HeldGunTemplate.Create(meshes, gun, ActorTemplate.HeldLayer);
        var actorTemplate = ActorTemplate.Create(_ => new HeldGuns.Installer(gunTemplate));
        // The spawner finds the template through this key, so the registration has to come before
        // SpawnActor.
        AssetCatalogue.Of(Host.Runtime).Register(ActorKey.Key, () => actorTemplate);
        Spawner = Scene.Resolve<PlayerSpawner>();
        Spawner.SpawnActor();
        // The actor is not relied on to exist when SpawnActor returns, so frames run until it
        // does, within a small limit. The extra frame below lets its components start.
        Host.RunUntil(() => Spawner.Actor != null, 10);
        Actor = Spawner.Actor!;
        Host.RunFrames(1);
    }

    public HeadlessHost Host { get; }
    public Container Scene { get; }
    public SceneObject Canvas { get; }
    /// <summary>
    /// Property initializers run before the constructor body, so this and the HUD fixture already
    /// exist when the constructor binds them.
    /// </summary>
    public FakeLevels Levels { get; } = new();
    public FakeHud Hud { get; } = new();
    public PlayerSpawner Spawner { get; }
    public ArmsActor Actor { get; }

    /// <summary>
    /// Looked up on each use, so after another StartLevel it returns the new gun.
    /// </summary>
    public Weapon Gun => (Weapon)Actor.Gun!;

    /// <summary>
    /// Resolves from the actor's own container, which holds services such as CameraMove; use Scene
    /// for what the surrounding scene provides.
    /// </summary>
    public T Get<T>() => Actor.Owner.GetComponent<ObjectContext>()!.Container.Resolve<T>();

    /// <summary>A campaign level loaded with its first checkpoint, the run under way.</summary>
    public void StartLevel()
    {
        // The level is loaded before it is made active, and two frames then let the actor take its
        // place and its gun.
        Levels.Load(
            _project.Player.Actor.ELevelType.None,
            new FakeSegment(new FakeCheckpoint(Vector3.Zero))
        );
        Levels.SetActive(true);
        Host.RunFrames(2);
    }

    private InputState Input => InputState.Of(Host.Runtime);

    public void Press()
    {
        // Press and Release use the same point and finger, so a tap carries no drag that could
        // turn the view.
        Input.PointerDown(0, new Vector2(960, 540));
        Host.RunFrames(1);
    }

    public void Release()
    {
        Input.PointerUp(0, new Vector2(960, 540));
        Host.RunFrames(1);
    }

    /// <summary>
    /// Turns time into frames at sixty a second, rounded to the nearest: 0.25 gives 15 and 0.1
    /// gives 6. Less than half a frame runs none.
    /// </summary>
    public void Seconds(float seconds) => Host.RunFrames((int)MathF.Round(seconds * 60f));

    public void Dispose()
    {
        // The container goes first, while the runtime its services work with is still there.
        Scene.Dispose();
        Host.Dispose();
    }

    private static RemoteConfigStorageManager Storage(
        string id,
        RemoteConfigsStateProvider states
    ) => new(id, RemoteDefaults.Consumer(id).Default, states);

    /// <summary>
    /// Kept for the whole test process, as building the models is the same work for each stage of a
    /// design.
    /// </summary>
    private static readonly Dictionary<GunDesign, HeldMeshes> Built = [];

    public static HeldMeshes Meshes(GunDesign design)
    {
        // The lock is held through the build, so tests running in parallel wait for one result and
        // do not build the same design twice.
        lock (Built)
        {
            if (Built.TryGetValue(design, out var held))
                return held;
            // Built off the test thread: a host's thread takes awaits back, and it is blocked here.
            held = Task.Run(async () =>
                    HeldMeshes.From(
                        await new GunModel(design).BuildAsync(),
                        await new ArmsModel(ArmsModel.StyleFor(design)).BuildAsync()
                    )
                )
                .GetAwaiter()
                .GetResult();
            return Built[design] = held;
        }
    }

    /// <summary>
    /// A multiplier of one leaves the enemies' power as configured.
    /// </summary>
    private sealed class Flat : IEnemyHealthPowerMultiplier
    {
        public float GetCurrentPowerMultiplier() => 1f;
    }

    /// <summary>
    /// Pins the player's progression to one level, so damage settings that depend on it do not vary
    /// between tests.
    /// </summary>
    private sealed class Veteran : IProgressionLevels
    {
        public int ProgressionLevelNumber => 50;
    }
}
