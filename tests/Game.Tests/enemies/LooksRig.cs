/*
 * Spawns zombies from a real pool on a headless host so that a test can watch their materials,
 * sounds and blood splats. The constructor wires the scene container, pool and factory in
 * dependency order; Build makes the zombie tree only when the template asks for it, and Spawn
 * takes a zombie out through the factory. A test then strikes it with Hit and moves time on with
 * Frames or Seconds. One FakeRun stands behind both the game switch and the level events, so a
 * test steers the run from a single object.
 */
using System.Numerics;
using _project.Damage;
using _project.Damage.Effects;
using _project.Enemies;
using _project.Enemies.Decals;
using _project.Enemies.Materials;
using _project.Enemies.Parts;
using _project.Enemies.Sounds;
using _project.Player.Actor;
using _project.Pools;
using Cordon.Engine.Audio;
using Cordon.Engine.Hosting;
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;
using Cordon.Engine.Physics;
using Cordon.Engine.Rendering;
using Cordon.Engine.Rendering.Materials;
using Cordon.Engine.Rendering.Meshes;
using Cordon.Engine.Rendering.Renderers;
using Cordon.Engine.Storage.Preferences;
using Cordon.Game.Tests.Player.DamageModel;
using Tarvibase.RemoteConfigs;
using Tarvibase.Sounds;
using Tarvik.DevicePower;
using Tarvik.Routines;

namespace Cordon.Game.Tests.Enemies;

using Damage = _project.Damage.Damage;

/// <summary>
/// A small zombie made from a template and spawned from its pool through the real factory: a
/// skinned body and a second renderer that share one material, the zombie's looks, voice and blood
/// decals in its own container, under a scene container with a run that is active when told.
/// </summary>
internal sealed class LooksRig : IDisposable
{
    public static readonly Color Blood = new(0.5f, 0f, 0f);

    /// <summary>
    /// Built once and shared by the body and head renderers of all rigs, so a test that changed its
    /// arrays would affect the others.
    /// </summary>
    private static readonly Mesh BoxMesh = MakeBox();

    private readonly DedidiFactory _factory;
    private readonly LevelPoolablesDespawner _despawner;

    public LooksRig(
        DecalsPainterConfig? decals = null,
        bool decalsSwitch = true,
        EDevicePower tier = EDevicePower.HIGH,
        DedidiSoundsConfig? sounds = null,
        bool activator = false,
        params Sound[] library
    )
    {
        Host = new HeadlessHost(
            new HeadlessHostOptions { Assemblies = [typeof(_project.GameAssembly).Assembly] }
        );
        // Set before the detector is made, because the tier a test asks for is passed as
        // EditorDevicePower, the value meant for the editor.
        Host.Runtime.Application.IsEditor = true;
        _ = new DevicePowerDetector(
            new DevicePowerDetectorConfig { EditorDevicePower = tier },
            new Queries()
        );
        Audio = AudioSystem.Of(Host.Runtime);
        var zombies = new SoundLibrary("Zombies");
        foreach (var sound in library)
            zombies.Add(sound);
        Audio.AddLibrary(zombies);
        var runner = new SceneObject("Runner").Add(new SceneRoutinesRunner());
        Sfx = new SFXManager(
            new SFXData(PreferenceStore.Of(Host.Runtime)),
            new UISoundsConfig(),
            Audio,
            runner
        );
        Sfx.Initialize();

        var remoteState = new RemoteConfigsStateProvider();
        // The switch goes in as a default value of the remote config, so it holds from the first
        // read until a test stores something else through SetConfigs.
        var decalsDefaults = new RemoteConfigsStorage
        {
            BoolElements =
            [
                new BoolElement(
                    DecalsPainterRemoteConfig.RemoteConfigsKeys.effects_decals_painter_enabled,
                    decalsSwitch
                ),
            ],
        };
        Scene = new Container();
        Scene.BindInstance(remoteState);
        // Bound under the config's own Id, and tests must resolve it with that same Id. It shares
        // remoteState with the container, so both see one state.
        Scene
            .Bind<RemoteConfigStorageManager>()
            .WithId(DecalsPainterRemoteConfig.RemoteConfigsKeys.Id)
            .FromInstance(
                new RemoteConfigStorageManager(
                    DecalsPainterRemoteConfig.RemoteConfigsKeys.Id,
                    decalsDefaults,
                    remoteState
                )
            );
        // The same object is bound under both interfaces, so the run switch and the level events
        // cannot drift apart. All scene bindings have to be in place before Initialize below, and
        // the pool is resolved only after it.
        Scene.Bind<IGameController>().FromInstance(Run);
        Scene.Bind<ILevelLoadEvents>().FromInstance(Run);
        Scene.Bind<IEffectsSpawner>().FromInstance(Effects);
        Scene.BindInstance(runner);
        Scene.BindInstance(Sfx);
        Scene.Install(new DedidisRendererToolMonoInstaller());
        Scene.Initialize();
        Pool = Scene.Resolve<DedidiRendererMaterialsPool>();

        var poolable = new AssetPoolableFactory(Scene);
        // Is given the same Run as the container, and the factory below receives this despawner,
        // so the zombies it makes can be tied to the level's end.
        _despawner = new LevelPoolablesDespawner(poolable, Run);
        _despawner.Initialize();
        _factory = new DedidiFactory(poolable, _despawner);
        var decalsConfig = decals ?? new DecalsPainterConfig();
        // Only stores the recipe: no zombie exists until the template is instantiated. The lambda
        // captures one decals config and one sounds config, so each zombie of this rig shares
        // them.
        Template = new Template("LooksZombie", () => Build(decalsConfig, sounds, activator));
    }

    public HeadlessHost Host { get; }
    public AudioSystem Audio { get; }
    public SFXManager Sfx { get; }
    public Container Scene { get; }
    /// <summary>
    /// Run, Effects and Skin are set by initialisers, which run before the constructor body, so the
    /// bindings made there already find them.
    /// </summary>
    public FakeRun Run { get; } = new();
    public RecordedEffects Effects { get; } = new();
    public DedidiRendererMaterialsPool Pool { get; }
    public Template Template { get; }

    /// <summary>The template's one material; every clone's renderers start on it.</summary>
    public Material Skin { get; } = new("ZombieSkin") { BaseColor = new Color(0.4f, 0.6f, 0.3f) };

    /// <summary>
    /// Takes a zombie at the origin, unrotated, and switches it on. The factory hands it over
    /// through a callback, and the assert needs that callback to have run before
    /// InstantiateFromConfig returns. After an earlier zombie has gone back to the pool, the result
    /// can be that same object in a new life.
    /// </summary>
    public Dedidi Spawn()
    {
        Dedidi? spawned = null;
        _factory.InstantiateFromConfig(
            new DedidiConfig
            {
                Source = DedidiConfig.SourceType.Template,
                DedidiTemplate = Template,
            },
            Vector3.Zero,
            Quaternion.Identity,
            d => spawned = d
        );
        Assert.NotNull(spawned);
        spawned!.SetActive(true);
        return spawned;
    }

    /// <summary>
    /// Fills a new list on each call, so a list taken earlier keeps its contents and can be
    /// compared with a later one.
    /// </summary>
    public static List<Renderer> Renderers(Dedidi zombie)
    {
        var renderers = new List<Renderer>();
        zombie.GetAllRenderers(renderers, false);
        return renderers;
    }

    public static SkinnedMeshRenderer Body(Dedidi zombie) => zombie.FullBodyMeshRenderer!;

    /// <summary>A hit on the body's front, on any part: the zombie alone decides what it does.</summary>
    public static void Hit(Dedidi zombie, float amount, EDamageType type = EDamageType.Raycast)
    {
        // The point lies 1 up, level with the centre of the box mesh, and 0.2 towards negative Z.
        // The shot starts 5 further back and travels along positive Z, so the surface normal
        // points the opposite way.
        var point = zombie.Position + new Vector3(0f, 1f, -0.2f);
        zombie.ApplyDamage(
            null!,
            new Damage(
                1,
                0f,
                point - Vector3.UnitZ * 5f,
                Vector3.UnitZ,
                point,
                -Vector3.UnitZ,
                amount,
                1f,
                ForceMode.Impulse,
                type
            )
        );
    }

    public void Frames(int count) => Host.RunFrames(count);

    /// <summary>
    /// Turns seconds into frames at 60 a second, rounded up, plus one frame so that a timer ending
    /// exactly on the limit has fired: 4.5 s gives 270 + 1 = 271 frames.
    /// </summary>
    public void Seconds(float seconds) => Host.RunFrames((int)MathF.Ceiling(seconds * 60f) + 1);

    public void Dispose()
    {
        // The despawner goes first, while the host it was built on still exists.
        _despawner.Dispose();
        Host.Dispose();
    }

    /// <summary>
    /// Builds one zombie: a root with the context and installers, a hips bone carrying the head,
    /// and a skinned body beside them. Both renderers start on the same Skin instance, so a test
    /// can tell when one has been moved to another material.
    /// </summary>
    private SceneObject Build(
        DecalsPainterConfig decals,
        DedidiSoundsConfig? sounds,
        bool activator
    )
    {
        var root = new SceneObject("LooksZombie");
        root.Add(new ObjectContext());
        var hips = new SceneObject("Hips", root.Transform);
        hips.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        var body = new SceneObject("Body", root.Transform);
        var skin = body.Add(
            new SkinnedMeshRenderer
            {
                SharedMesh = BoxMesh,
                Bones = [hips.Transform],
                Materials = [Skin],
            }
        );
        // Must come after the hips are placed and listed in Bones, since it records where the
        // bones stand now; captured earlier, the pose would not match the box modelled around a
        // hips bone at height 1.
        skin.CaptureBindPose();
        var head = new SceneObject("Head", hips.Transform);
        var face = head.Add(new MeshRenderer { SharedMesh = BoxMesh, Materials = [Skin] });
        var zombie = root.Add(
            new Dedidi
            {
                DedidiId = EDedidiId.BOY,
                FullBodyMeshRenderer = skin,
                SubRenderers = [face],
            }
        );
        root.Add(new ZombieCore { View = zombie, WithActivator = activator });
        root.Add(new DedidiLooksMonoInstaller { Sounds = sounds });
        var paintable = body.Add(new MeshPaintable { Renderers = [skin] });
        var painter = body.Add(
            new MeshDecalsPainter { Paintable = paintable, Decals = [new MeshDecal(0.08f, Blood)] }
        );
        root.Add(
            new DecalsPainterMonoInstaller
            {
                Paintable = paintable,
                MeshDecalsPainter = painter,
                Config = decals,
            }
        );
        return root;
    }

    // A box round the hips bone, about the size of a torso.
    private static Mesh MakeBox()
    {
        var builder = new MeshBuilder();
        builder.AddBox(new Vector3(0f, 1f, 0f), new Vector3(0.5f, 0.8f, 0.3f), Color.White);
        var box = builder.Build("Torso");
        // The zero-filled BoneIndices point each vertex at bone 0, and the weight of 1 in the
        // first slot makes it follow that bone entirely. Bone 0 is the hips, the single entry in
        // the body's Bones.
        var weights = new Vector4[box.VertexCount];
        Array.Fill(weights, new Vector4(1f, 0f, 0f, 0f));
        return new Mesh
        {
            Name = "Torso",
            Positions = box.Positions,
            Indices = box.Indices,
            Normals = box.Normals,
            BoneIndices = new byte[box.VertexCount * Mesh.BonesPerVertex],
            BoneWeights = weights,
        };
    }

    /// <summary>What the zombie's own module binds and the looks depend on: the zombie and its health.</summary>
    private sealed class ZombieCore : InstallerComponent
    {
        public required Dedidi View { get; init; }

        /// <summary>Keeps the zombie's active flag with its checkpoint and the run, as the real module does.</summary>
        public bool WithActivator { get; init; }

        public override void Install(Container container)
        {
            if (WithActivator)
                container.BindInterfacesTo<DedidiActivator>().AsSingle().NonLazy();
            // The view was made by hand rather than by the container, so it is also queued to
            // receive its dependencies. With 10 health, a hit of 1 leaves the zombie alive and a
            // hit of 50 kills it.
            container.Bind<Dedidi>().FromInstance(View).AsSingle();
            container.QueueForInject(View);
            container
                .BindInterfacesAndSelfTo<DedidiHealthController>()
                .AsSingle()
                .NonLazy()
                .WithArguments(new DedidiHealthConfig { EntireHealth = 10f });
        }
    }

    /// <summary>
    /// Fixed answers in place of real hardware, so a test gives the same result on any machine.
    /// </summary>
    private sealed class Queries : IDeviceQueries
    {
        public int SystemMemoryMegabytes => 16000;
        public int ShaderLevel => 50;

        public bool SupportsTextureFormat(string format) => true;

        public bool IsPowerSaveMode() => false;

        public int GetSdkLevel() => 0;
    }

    /// <summary>The run switch and the level's unload notice.</summary>
    public sealed class FakeRun : IGameController, ILevelLoadEvents
    {
        public event Action<bool>? GameActiveChanged;
        public event Action? LevelLoaded;
        public event Action? LevelSegmentUnloaded;
        public event Action? LevelUnloaded;

        /// <summary>
        /// Starts true, so a zombie spawned without any call to SetActive finds the run already
        /// active.
        /// </summary>
        public bool IsGameActive { get; private set; } = true;

        public void SetActive(bool isActive)
        {
            // Stored before the event is raised, so a handler that reads IsGameActive sees the new
            // value. The event fires even when the value has not changed.
            IsGameActive = isActive;
            GameActiveChanged?.Invoke(isActive);
        }

        public void Unload()
        {
            LevelSegmentUnloaded?.Invoke();
            LevelUnloaded?.Invoke();
        }

        public void Load() => LevelLoaded?.Invoke();
    }
}
