/*
 * Photographs the player's actor through a fixed series of moments, writing one PNG and yielding
 * one line of JSON for each. Run builds the street and the actor once, then plays Moments in order
 * on the same runtime, so each picture starts from the state the one before it left. Build wires
 * the actor's services into a container and makes the actor from a template. ActorShotWorld stands
 * in for the level run, and its click methods, together with Press and Release, are how the
 * moments drive the actor.
 */
using System.Numerics;
using _project.Damage;
using _project.Damage.Effects;
using _project.Damage.Explosions;
using _project.Player.Actor;
using _project.Player.Feedback;
using _project.Player.HealthRules;
using _project.Player.Input;
using _project.Weapons;
using _project.Weapons.Configs;
using _project.Weapons.Projectiles;
using Cordon.Content.Guns;
using Cordon.Content.Player;
using Cordon.Content.Tuning;
using Cordon.Desktop.Rendering;
using Cordon.Engine.Injection;
using Cordon.Engine.Input;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Tarvibase.RemoteConfigs;
using Tarvik.Lifecycle;
using Tarvik.Routines;

namespace Cordon.Workbench.Shots;

/// <summary>
/// The player's actor standing in the dusk street with a rifle, worked through its touch panel:
/// at rest, a few frames into a burst (flash, tracer, casing, kick), aimed, and in its reload.
/// </summary>
internal static class ActorShot
{
    /// <summary>
    /// Pose runs once at the start of the moment, and Frames is how many steps of 1/60 second pass
    /// before its picture. Name becomes part of the file name and of the JSON, so it must suit
    /// both.
    /// </summary>
    private sealed record Moment(
        string Name,
        Action<Runtime, ActorShotWorld, ArmsActor> Pose,
        int Frames
    );

    /// <summary>
    /// Order matters, because input carries over: the press in "fire" is still held in "burst", 12
    /// frames or 0.2 seconds in all, until "recovered" lifts it. The reload pictures fall 20, 60
    /// and 110 frames after the click; at 60 frames a second the 1.6 second reload takes 96, so the
    /// last shows the time just after it.
    /// </summary>
    private static readonly Moment[] Moments =
    [
        new("rest", (_, _, _) => { }, 30),
        new("fire", (runtime, _, _) => Press(runtime), 3),
        new("burst", (_, _, _) => { }, 9),
        new("recovered", (runtime, _, _) => Release(runtime), 60),
        new("aim", (_, world, _) => world.ClickAim(), 40),
        new("aim-fire", (runtime, _, _) => Press(runtime), 2),
        new(
            "unaim",
            (runtime, world, _) =>
            {
                // Lifts the press left by "aim-fire", which would otherwise stay down through the
                // reload moments. The second aim click then undoes the first.
                Release(runtime);
                world.ClickAim();
            },
            40
        ),
        new("reload-start", (_, world, _) => world.ClickReload(), 20),
        new("reload-mid", (_, _, _) => { }, 40),
        new("reload-end", (_, _, _) => { }, 50),
    ];

    /// <summary>
    /// An iterator: nothing is built or drawn until the caller starts to read the lines.
    /// </summary>
    public static IEnumerable<string> Run(string folder)
    {
        var design = GunCatalogue.Akm;
        var held = HeldBuilds.All([design]).Held[0];
        var config = RifleConfig();
        ActorShotWorld world = new();
        // Filled by the setup callback below, which must run before the first pose; the
        // null-forgiving use there depends on it.
        ArmsActor? actor = null;
        // Kept in the order of Moments, since the index handed to the callback below picks the
        // moment that belongs to the file.
        var files = Moments.Select(m => Path.Combine(folder, $"actor-{m.Name}.png")).ToList();
        var pictures = ShotWindow.Moments(
            files,
            runtime =>
            {
                var eye = ShotStreet.Build(runtime);
                // Switches off the street's own eye; only its position is still used, to place the
                // actor.
                eye.Owner.SetActive(false);
                actor = Build(runtime, world, held, config, eye.Position);
                // The actor hears level loads from its first frame on.
                runtime.Step(1.0 / 60.0);
                // LevelLoaded is raised just once and is lost if nobody listens yet, so this waits
                // for the step above. The step after it gives the actor a frame to act on the
                // started run.
                world.StartRun();
                runtime.Step(1.0 / 60.0);
            },
            (runtime, index) =>
            {
                var moment = Moments[index];
                moment.Pose(runtime, world, actor!);
                // Takes one step fewer than Frames, because stepsBefore: 1 accounts for the last.
                for (var i = 0; i < moment.Frames - 1; i++)
                    runtime.Step(1.0 / 60.0);
            },
            stepsBefore: 1
        );
        foreach (var picture in pictures)
            yield return $"{{\"shot\":\"{Path.GetFileNameWithoutExtension(picture.File)}\",\"draws\":{picture.Draws},\"triangles\":{picture.Triangles}}}";
    }

    /// <summary>
    /// Uses the same pointer number and point as Release, so the lift matches this press. The touch
    /// panel is stretched over its canvas to receive it.
    /// </summary>
    internal static void Press(Runtime runtime) =>
        InputState.Of(runtime).PointerDown(0, new Vector2(640, 360));

    internal static void Release(Runtime runtime) =>
        InputState.Of(runtime).PointerUp(0, new Vector2(640, 360));

    /// <summary>
    /// A shot every 0.1 seconds is one every 6 frames, and full auto lets a held press go on
    /// firing. The 30 rounds far outlast the 12 frame burst.
    /// </summary>
    internal static WeaponConfig RifleConfig() =>
        new()
        {
            GunId = EWeaponId.AKM,
            WeaponInfo = new ProjectileWeaponInfo
            {
                Shooting = new() { FireDuration = 0.1f },
                Reloading = new() { ReloadDuration = 1.6f },
            },
            AuthoredBulletConfig = new BulletConfig
            {
                HitMask = LayerMask.Of(0),
                DamageMask = LayerMask.Of(0),
                RaycastDistance = 100f,
                RadiusRange = new Vector2(0.01f, 0.01f),
                Damage = 10f,
                Stamina = 1f,
            },
            AuthoredMagazineConfig = new GunMagazineConfig { EnableAmmo = true, MagazineSize = 30 },
            EmmitConfig = new GunEmmitConfig { EmitType = EWeaponEmitType.FullAuto },
            FOVConfig = new GunFOVConfig { AimFOVFactor = 0.75f, FovChangeSpeed = 90f },
        };

    internal static ArmsActor Build(
        Runtime runtime,
        ActorShotWorld world,
        HeldMeshes held,
        WeaponConfig config,
        Vector3 eye
    )
    {
        // The result is dropped: the call is made for its effect on the runtime, before the canvas
        // is created.
        _ = UISystem.Of(runtime);
        var canvas = RectTransform.Create("Hud");
        canvas.Add(new Canvas());
        var panel = RectTransform.Create("TouchPanel", canvas.Transform);
        ((RectTransform)panel.Transform).Stretch();
        // Alpha 0 keeps the panel out of the picture while still giving it a graphic across the
        // whole canvas.
        panel.Add(new Image { Color = new Color(0, 0, 0, 0) });
        var input = panel.Add(new UIPlayerInputView());
        var runner = new SceneObject("Runner").Add(new SceneRoutinesRunner());
        var lifecycle = new SceneObject("Lifecycle").Add(new LifecycleEventsHandler());
        var states = new RemoteConfigsStateProvider();

        var scene = new Container();
        scene.Bind<SceneRoutinesRunner>().FromInstance(runner).AsSingle();
        // Bound to the same instance as the concrete type above, so both ways of asking reach one
        // runner.
        scene.Bind<IRoutinesRunner>().FromInstance(runner).AsSingle();
        scene.Bind<LifecycleEventsHandler>().FromInstance(lifecycle).AsSingle();
        scene.Bind<UIPlayerInputView>().FromInstance(input).AsSingle();
        scene.Bind<PlayerInputModel>().AsSingle().WithArguments(new PlayerInputConfig());
        // NonLazy has the object made without waiting for another to ask for it, as with the
        // damage and explosion systems below.
        scene.BindInterfacesAndSelfTo<PlayerInput>().AsSingle().NonLazy();
        // Each interface of the world resolves to the very instance Run holds, so its ClickAim,
        // ClickReload and StartRun reach whatever the container has wired up.
        scene.BindInterfacesTo<ActorShotWorld>().FromInstance(world).AsSingle();
        scene.Bind<ILevelLoadEvents>().FromInstance(new NoLevelLoads()).AsSingle();
        scene
            .Bind<HitEffectsPlayer>()
            .FromInstance(new HitEffectsPlayer(new NoEffects()))
            .AsSingle();
        scene.BindInterfacesAndSelfTo<DamageApplier>().AsSingle().NonLazy();
        scene.BindInterfacesAndSelfTo<ExplosionsSystem>().AsSingle().NonLazy();
        scene.Bind<GunsConfig>().FromInstance(new GunsConfig { Configs = [config] }).AsSingle();
        scene.Install(new ProjectileFactoryInstaller());
        scene.Bind<RemoteConfigsStateProvider>().FromInstance(states).AsSingle();
        scene
            .Bind<RemoteConfigStorageManager>()
            .FromInstance(
                new RemoteConfigStorageManager(
                    "feat",
                    RemoteDefaults.Consumer("feat").Default,
                    states
                )
            )
            .AsSingle();
        // A second binding of the same type, told apart from the plain "feat" one by its id. Both
        // managers share the one state provider.
        scene
            .Bind<RemoteConfigStorageManager>()
            .WithId(PlayerEffectsRemoteConfig.RemoteConfigsKeys.Id)
            .FromInstance(
                new RemoteConfigStorageManager(
                    PlayerEffectsRemoteConfig.RemoteConfigsKeys.Id,
                    RemoteDefaults.Consumer(PlayerEffectsRemoteConfig.RemoteConfigsKeys.Id).Default,
                    states
                )
            )
            .AsSingle();
        scene.Bind<PlayerEffectsRemoteConfig>().AsSingle();
        scene.Bind<PlayerDamageableConfig>().FromInstance(new PlayerDamageableConfig()).AsSingle();
        scene.Bind<PlayerDamageableConfigsController>().AsSingle();
        // Comes after the last binding and before the actor is instantiated from this container.
        scene.Initialize();

        var gun = HeldGunTemplate.Create(held, config, ActorTemplate.HeldLayer);
        // The gun's parent exists only once the actor is being made, so the installer is built
        // from the root passed in then, and it binds the Guns controller with that root and the
        // gun template.
        var template = ActorTemplate.Create(root => new ActorShotWorld.GunsInstaller(root, gun));
        // Lowers the spawn point by the actor's eye height, so its eyes end up where the street's
        // eye was.
        var made = scene.InstantiateTemplate(
            template,
            eye - new Vector3(0, ActorTemplate.EyeHeight, 0),
            Quaternion.Identity
        );
        return made.GetComponent<ArmsActor>()!;
    }
}
