using System.Numerics;
using _project.Damage;
using _project.Damage.Effects;
using _project.Damage.Explosions;
using _project.Enemies;
using _project.Enemies.Materials;
using _project.Game;
using _project.Game.SlowMotion;
using _project.Levels.Authoring;
using _project.Levels.Configs;
using _project.Levels.Installers;
using _project.Levels.Power;
using _project.Levels.Segments;
using _project.Levels.Strategies;
using _project.Player.Actor;
using _project.Player.Feedback;
using _project.Player.HealthRules;
using _project.Player.Input;
using _project.Player.Shooting;
using _project.Weapons;
using _project.Weapons.Configs;
using _project.Weapons.Projectiles;
using Cordon.Content.Enemies;
using Cordon.Content.Guns;
using Cordon.Content.Player;
using Cordon.Content.Scenes;
using Cordon.Content.Tuning;
using Cordon.Desktop.Rendering;
using Cordon.Engine.Assets;
using Cordon.Engine.Injection;
using Cordon.Engine.Input;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering;
using Cordon.Engine.Rendering.Materials;
using Cordon.Engine.Rendering.Meshes;
using Cordon.Engine.Rendering.Renderers;
using Cordon.Engine.Storage.Preferences;
using Cordon.Engine.UI;
using Tarvibase.RemoteConfigs;
using Tarvibase.Sounds;
using Tarvik.Lifecycle;
using Tarvik.Routines;
using Tarvik.TimeScale;
using BulletCamTuning = Cordon.Content.Scenes.Main.BulletCam;
using Color = Cordon.Engine.Rendering.Color;
using ELevelType = _project.Player.Actor.ELevelType;

namespace Cordon.Workbench.Shots;

/// <summary>
/// A sniper's last shot of a checkpoint down a street, drawn through the player's own camera from
/// the moment the finger lifts until the camera is back in the arms: the real rifle, zombie,
/// segments and bullet cam, with only the HUD and the run's switch answered plainly.
/// </summary>
public static class BulletCamShot
{
    private const float Distance = 40f;
    private const int FramesApart = 8;
    private static readonly AssetReference<Template> ActorKey = new("Actor");

    public static void Run(string folder, TextWriter report)
    {
        var design = GunCatalogue.HuntingRifle;
        var held = Task.Run(async () =>
                HeldMeshes.From(
                    await new GunModel(design).BuildAsync(),
                    await new ArmsModel(ArmsModel.StyleFor(design)).BuildAsync()
                )
            )
            .GetAwaiter()
            .GetResult();
        ZombieCatalogue.Meshes(EDedidiId.BOY).Wait();
        Container? scene = null;
        var run = new RunSwitch();
        var phase = 0;
        var waited = 0;
        var strip = 0;
        var after = -1;
        var data = Directory.CreateTempSubdirectory("bullet-cam-").FullName;
        ShotWindow.Captures(
            1280,
            720,
            runtime =>
            {
                // Level progression keeps its numbers there.
                PreferenceStore.Open(runtime);
                CharacterShots.Stage(runtime);
                Street();
                runtime.Layers.Name(ActorTemplate.HeldLayer, ActorTemplate.HeldLayerName);
                ZombieCatalogue.Register(runtime);
                var gun = GunConfigs.Configure(design);
                scene = Fight(runtime, gun, run);
                var actor = ActorTemplate.Create(_ => new OneGun.Installer(
                    HeldGunTemplate.Create(held, gun, ActorTemplate.HeldLayer)
                ));
                AssetCatalogue.Of(runtime).Register(ActorKey.Key, () => actor);
            },
            (runtime, index) =>
            {
                var between = Path.Combine(folder, "bullet-cam-between.png");
                var spawner = scene!.Resolve<PlayerSpawner>();
                var levels = scene.Resolve<LevelsSegmentsController>();
                var player = scene.Resolve<SlowMotionPlayer>();
                var input = InputState.Of(runtime);
                var middle = new Vector2(960f, 540f);
                switch (phase)
                {
                    case 0:
                        spawner.SpawnActor();
                        phase++;
                        break;
                    case 1 when spawner.Actor is not null:
                        levels.LoadCurrentLevel();
                        phase++;
                        break;
                    case 2 when levels.CurrentLevelSegment?.IsInitialized == true:
                        levels.CurrentLevelSegment.Activate();
                        run.SetActive(true);
                        phase++;
                        break;
                    case 3
                        when levels.CurrentLevelSegment!.CurrentCheckpoint!.IsActive
                            && spawner.Actor!.Gun is Weapon { CanShoot: true }:
                        if (++waited < 40)
                            break;
                        input.PointerDown(0, middle);
                        waited = 0;
                        phase++;
                        // The scoped view the finger holds, a moment before it lifts.
                        return Path.Combine(folder, "bullet-cam-scoped.png");
                    case 4:
                        if (++waited < 20)
                            break;
                        input.PointerUp(0, middle);
                        phase++;
                        break;
                    case 5 when index > 2000:
                        return null;
                    case 5:
                        if (player.IsPlaying || after < 0)
                        {
                            if (!player.IsPlaying)
                                break;
                            after = 0;
                        }
                        if (!player.IsPlaying && after++ > FramesApart * 2)
                            return null;
                        if (waited++ % FramesApart == 0)
                            return Path.Combine(folder, $"bullet-cam-{strip++:00}.png");
                        break;
                }
                return between;
            },
            dataFolder: data
        );
        File.Delete(Path.Combine(folder, "bullet-cam-between.png"));
        Directory.Delete(data, recursive: true);
        report.WriteLine($"{{\"shot\":\"bullet-cam\",\"frames\":{strip}}}");
    }

    private static void Street()
    {
        var road = new MeshBuilder();
        road.AddQuad(
            new(-6, 0.01f, -10),
            new(-6, 0.01f, 120),
            new(6, 0.01f, 120),
            new(6, 0.01f, -10),
            Color.FromHex("#55555C")
        );
        for (var i = 0; i < 14; i++)
        {
            var z = i * 8f - 4f;
            var height = 6f + (i * 37 % 5);
            road.AddBox(
                new Vector3(-9f, height / 2, z),
                new Vector3(5f, height, 7.4f),
                Color.FromHex(i % 2 == 0 ? "#A4523C" : "#4F7F7C")
            );
            road.AddBox(
                new Vector3(9f, height / 2 + 1, z + 3),
                new Vector3(5f, height + 2, 7.4f),
                Color.FromHex(i % 3 == 0 ? "#CFA868" : "#7A6A5C")
            );
        }
        new SceneObject("Street").Add(
            new MeshRenderer
            {
                SharedMesh = road.Build("Street"),
                Material = new Material("Street") { Shading = Shading.Lit },
            }
        );
    }

    private static Container Fight(Runtime runtime, WeaponConfig gun, RunSwitch run)
    {
        var level = new LevelPlan
        {
            Id = "Street",
            Segments =
            [
                new SegmentPlan
                {
                    Checkpoints =
                    [
                        new CheckpointPlan
                        {
                            FirePoint = Vector3.Zero,
                            ActivationDelay = 0.1f,
                            CompleteDelay = 0.1f,
                            Placed =
                            [
                                new PlacedZombie(
                                    ZombieCatalogue.ConfigOf(EDedidiId.BOY),
                                    new Vector3(0f, 0f, Distance)
                                ),
                            ],
                        },
                    ],
                    Ground = new Vector2(30f, 120f),
                },
            ],
        };
        level.Register(AssetCatalogue.Of(runtime));
        var config = new LevelConfig
        {
            Id = level.Id,
            LevelType = ELevelType.Sniper,
            CheckpointsCount = level.CheckpointsCount,
            Segments = level.SegmentReferences(),
        };
        var location = new LocationConfig
        {
            Id = "Location",
            LevelsFunnels =
            [
                new GameTypeLevelsFunnelData(EGameType.Campaign)
                {
                    LevelsFunnel = new([config.Id]),
                },
            ],
        };
        _ = UISystem.Of(runtime);
        var canvas = RectTransform.Create("Hud");
        canvas.Add(new Canvas());
        var panel = RectTransform.Create("TouchPanel", canvas.Transform);
        ((RectTransform)panel.Transform).Stretch();
        panel.Add(new Image { Color = new Cordon.Engine.UI.Color(0f, 0f, 0f, 0f) });
        var input = panel.Add(new UIPlayerInputView());
        var runner = new SceneObject("Runner").Add(new SceneRoutinesRunner());
        var lifecycle = new SceneObject("Lifecycle").Add(new LifecycleEventsHandler());
        var states = new RemoteConfigsStateProvider();
        var hud = new PlainHud();

        var c = new Container();
        c.Bind<SceneRoutinesRunner>().FromInstance(runner).AsSingle();
        c.Bind<IRoutinesRunner>().FromInstance(runner).AsSingle();
        c.Bind<LifecycleEventsHandler>().FromInstance(lifecycle).AsSingle();
        c.BindInterfacesAndSelfTo<RunSwitch>().FromInstance(run).AsSingle();
        c.Bind<GlobalTimeScaleManager>().AsSingle();
        c.Bind<UIPlayerInputView>().FromInstance(input).AsSingle();
        c.Bind<PlayerInputModel>().AsSingle().WithArguments(new PlayerInputConfig());
        c.BindInterfacesAndSelfTo<PlayerInput>().AsSingle().NonLazy();
        c.Bind(typeof(IWeaponButtons), typeof(IShootingHint), typeof(ISniperView))
            .FromInstance(hud)
            .AsSingle();
        c.Bind<IEffectsSpawner>().FromInstance(new NoEffects()).AsSingle();
        c.Bind<HitEffectsPlayer>().AsSingle();
        c.BindInterfacesAndSelfTo<DamageApplier>().AsSingle().NonLazy();
        c.Bind<IEnemyHealthPowerMultiplier>().FromInstance(new Unscaled()).AsSingle();
        c.BindInterfacesAndSelfTo<ExplosionsSystem>().AsSingle().NonLazy();
        c.Bind<GunsConfig>().FromInstance(new GunsConfig { Configs = [gun] }).AsSingle();
        c.Install(new ProjectileFactoryInstaller());
        c.Bind<RemoteConfigsStateProvider>().FromInstance(states).AsSingle();
        foreach (var consumer in new[] { "levels", "feat", "effects_decals" })
            c.Bind<RemoteConfigStorageManager>()
                .WithId(consumer)
                .FromInstance(
                    new RemoteConfigStorageManager(consumer, new RemoteConfigsStorage(), states)
                );
        c.Bind<RemoteConfigStorageManager>().FromInstance(Storage("feat", states)).AsSingle();
        c.Bind<RemoteConfigStorageManager>()
            .WithId(PlayerEffectsRemoteConfig.RemoteConfigsKeys.Id)
            .FromInstance(Storage(PlayerEffectsRemoteConfig.RemoteConfigsKeys.Id, states))
            .AsSingle();
        c.Bind<PlayerEffectsRemoteConfig>().AsSingle();
        c.Bind<PlayerDamageableConfig>().FromInstance(new PlayerDamageableConfig()).AsSingle();
        c.Bind<PlayerDamageableConfigsController>().AsSingle();
        c.BindInterfacesAndSelfTo<PlayerSpawner>().AsSingle().WithArguments(ActorKey);
        c.Install(
            new LevelsConfigsScriptableInstaller(
                new() { Locations = [location] },
                new() { Levels = [config] },
                new()
                {
                    LocationsFunnels = new() { FunnelData = new([location]) },
                    RepeatLocationsFunnels = new() { FunnelData = new([location]) },
                }
            )
        );
        c.Install(new GameTypeModuleInstaller(new GameTypeSetterConfig()));
        c.Install(
            new LevelsMonoInstaller(
                new()
                {
                    ModulesInstallers =
                    [
                        new CampaignLevelsModuleInstaller(new CampaignLevelsStrategyConfig()),
                        new LevelRewardsModuleInstaller(new LevelRewardsConfig()),
                        new LevelPowersModuleInstaller(),
                    ],
                }
            )
        );
        c.Install(new LevelsSegmentsInstaller(new()));
        c.Install(new SoundsMonoInstaller(MainScene.UISounds));
        c.Install(new DedidisRendererToolMonoInstaller());
        foreach (var installer in EnemyParts.Installers())
            c.Install(installer);
        foreach (var installer in Content.Scenes.Main.Enemies.Installers())
            c.Install(installer);
        c.Install(Content.Scenes.Main.Enemies.Attacks());
        c.Install(new SlowMotionInstaller(BulletCamTuning.SlowMotion));
        c.Initialize();
        c.Resolve<GameTypeController>().SetCurrentGameType(EGameType.Campaign);
        return c;
    }

    private static RemoteConfigStorageManager Storage(
        string id,
        RemoteConfigsStateProvider states
    ) => new(id, RemoteDefaults.Consumer(id).Default, states);

    private sealed class RunSwitch : IGameController
    {
        public event Action<bool>? GameActiveChanged;

        public bool IsGameActive { get; private set; }

        public void SetActive(bool isActive)
        {
            IsGameActive = isActive;
            GameActiveChanged?.Invoke(isActive);
        }
    }

    private sealed class Unscaled : IEnemyHealthPowerMultiplier
    {
        public float GetCurrentPowerMultiplier() => 1f;
    }

    private sealed class NoEffects : IEffectsSpawner
    {
        public void SpawnEffect(
            EEffectType effectType,
            Vector3 position,
            Quaternion rotation,
            string? soundGroup,
            Transform? parent
        ) { }

        public void SpawnLevelEffect(
            Template? template,
            Vector3 position,
            Quaternion rotation,
            Transform? parent
        ) { }
    }

    /// <summary>The HUD's buttons and scope, as a picture needs them: the whole screen aims.</summary>
    private sealed class PlainHud : IWeaponButtons, IShootingHint, ISniperView
    {
        public event Action? AimButtonClicked
        {
            add { }
            remove { }
        }
        public event Action? ReloadButtonClicked
        {
            add { }
            remove { }
        }

        public bool IsPointInAimingArea(Vector2 screenPoint) => true;

        public void EnterAimingView(bool instant) { }

        public void ExitAimingView(bool instant) { }

        public void HideAimTutorial() { }

        public void ChangeTutorState(bool isOn) { }

        public void Hide() { }

        public void Show() { }

        public void SetGameplayTutorEnabled(bool isEnabled) { }

        public void SetGameplayTutorVisible(bool isVisible) { }
    }

    /// <summary>The current gun, made once from one template under the hands.</summary>
    private sealed class OneGun(Container container, ArmsActorView view, Template gun)
        : IPlayerGunsController
    {
        public event Action<IWeapon>? GunChanged;

        public IWeapon? CurrentGun { get; private set; }

        public void LoadAndCreateCurrentGun()
        {
            if (CurrentGun is Weapon current)
                SceneObject.Destroy(current.Owner);
            var made = container.InstantiateTemplate(gun, view.View.WeaponMountPoint);
            made.Transform.SetLocalPositionAndRotation(Vector3.Zero, Quaternion.Identity);
            CurrentGun = made.GetComponent<Weapon>()!;
            GunChanged?.Invoke(CurrentGun);
        }

        public sealed class Installer(Template gun) : IInstaller
        {
            public void Install(Container container) =>
                container.BindInterfacesTo<OneGun>().AsSingle().WithArguments(gun);
        }
    }
}
