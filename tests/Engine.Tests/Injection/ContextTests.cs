/*
 * Follows object, scene and project contexts through their lives: how their containers nest, and
 * when components are injected and services initialized, ticked and disposed. Services and
 * components write to a Journal over the test's events list, so the order of its entries is what
 * many tests compare. Instantiating a template from a container makes that container the parent of
 * the one in the template's ObjectContext. Ticks come only from stepping the runtime.
 */
using System.Numerics;
using Cordon.Engine.Injection;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;

namespace Cordon.Engine.Tests.Injection;

public sealed class ContextTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each has its own runtime and an
    /// empty event list.
    /// </summary>
    private readonly Runtime runtime = new();
    private readonly List<string> events = [];

    public void Dispose() => runtime.Dispose();

    private sealed class Journal(List<string> events)
    {
        public void Add(string what) => events.Add(what);
    }

    private sealed class Checkpoint;

    /// <summary>A per-zombie service: reads where its zombie stands when it starts.</summary>
    private sealed class ZombieBrain(Journal journal, Zombie zombie, Checkpoint checkpoint)
        : IInitializable,
            ITickable,
            IDisposable
    {
        public Checkpoint Checkpoint { get; } = checkpoint;

        public void Initialize() => journal.Add($"brain:init at {zombie.Transform.Position.X}");

        public void Tick() => journal.Add("brain:tick");

        public void Dispose() => journal.Add("brain:dispose");
    }

    /// <summary>
    /// Counts its Construct calls, which is how a test can tell a repeated injection from a single
    /// one.
    /// </summary>
    private sealed class Zombie : Component
    {
        public Journal? Journal { get; private set; }

        public int Constructs { get; private set; }

        public void Construct(Journal journal)
        {
            Journal = journal;
            Constructs++;
            journal.Add("zombie:construct");
        }

        /// <summary>
        /// A zombie created before its injection has no journal and logs nothing, so this entry
        /// appears only when Construct came first.
        /// </summary>
        protected override void OnCreate() => Journal?.Add("zombie:create");
    }

    /// <summary>
    /// Sits on a child object and takes the brain in a private field, so a filled Brain shows that
    /// injection went down the tree.
    /// </summary>
    private sealed class Eye : Component
    {
        [Inject]
        private ZombieBrain? brain = null;

        public ZombieBrain? Brain => brain;
    }

    private sealed class ZombieInstaller : InstallerComponent
    {
        public override void Install(Container container)
        {
            container.Bind<Zombie>().FromComponentInHierarchy();
            // Binding the interfaces lets the container initialize, tick and dispose the brain,
            // while binding the class itself lets Eye ask for it.
            container.BindInterfacesAndSelfTo<ZombieBrain>().AsSingle().NonLazy();
        }
    }

    /// <summary>
    /// Builds a fresh tree on each call. The context sits on the root, so its container serves the
    /// eye below it as well.
    /// </summary>
    private static Template ZombieTemplate(bool initializeOnCreate = true) =>
        new(
            "zombie",
            () =>
            {
                var root = new SceneObject("zombie");
                root.Add(new ObjectContext { InitializeOnCreate = initializeOnCreate });
                root.Add(new ZombieInstaller());
                root.Add(new Zombie());
                new SceneObject("eye", root.Transform).Add(new Eye());
                return root;
            }
        );

    /// <summary>
    /// Plays the part of a scene's container. ZombieInstaller binds neither the Journal nor the
    /// Checkpoint, so a zombie's own container has to reach up here for them.
    /// </summary>
    private Container SceneContainer()
    {
        var container = new Container();
        container.BindInstance(new Journal(events));
        container.Bind<Checkpoint>().AsSingle();
        return container;
    }

    [Fact]
    public void A_template_with_its_own_container_is_injected_before_creation_and_placed_before_it_initializes()
    {
        var scene = SceneContainer();

        var zombie = scene.InstantiateTemplate(
            ZombieTemplate(),
            new Vector3(7, 0, 0),
            Quaternion.Identity
        );
        runtime.Step(0.02);

        // The 7 shows that the position was set before Initialize ran, and construct ahead of
        // create shows that injection came first. Only the tick belongs to the step.
        Assert.Equal(
            ["zombie:construct", "brain:init at 7", "zombie:create", "brain:tick"],
            events
        );
        var brain = zombie.GetComponentInChildren<Eye>()!.Brain!;
        Assert.Same(scene.Resolve<Checkpoint>(), brain.Checkpoint);
        // The brain is bound in the zombie's own container, and lookups go up to parents, not down
        // to children.
        Assert.Null(scene.TryResolve<ZombieBrain>());
    }

    [Fact]
    public void An_inactive_object_context_stops_ticking_and_destroying_it_disposes_its_services()
    {
        var zombie = SceneContainer().InstantiateTemplate(ZombieTemplate());
        // Drops the entries from instantiation, so the checks below see only what activity and
        // destruction cause.
        events.Clear();

        zombie.SetActive(false);
        runtime.Step(0.02);
        Assert.Empty(events);

        zombie.SetActive(true);
        runtime.Step(0.02);
        // The step after this adds the dispose entry but no second tick.
        SceneObject.Destroy(zombie);
        runtime.Step(0.02);
        Assert.Equal(["brain:tick", "brain:dispose"], events);
    }

    [Fact]
    public void A_deferred_context_initializes_on_its_first_resolve_and_only_once()
    {
        var zombie = SceneContainer()
            .InstantiateTemplate(ZombieTemplate(initializeOnCreate: false));
        Assert.DoesNotContain(events, e => e.StartsWith("brain:init"));

        // Moved before the first resolve, so the brain must log 3. The explicit Initialize further
        // down must not add a second entry.
        zombie.Transform.Position = new Vector3(3, 0, 0);
        var container = zombie.GetComponent<ObjectContext>()!.Container;
        container.Resolve<ZombieBrain>();
        container.Initialize();

        Assert.Single(events, "brain:init at 3");
    }

    [Fact]
    public void Each_component_is_injected_once_even_when_its_tree_is_injected_again()
    {
        var scene = SceneContainer();
        var zombie = scene.InstantiateTemplate(ZombieTemplate());

        // Instantiation has already injected the tree once, so two more passes must leave the
        // count at 1.
        scene.InjectTree(zombie);
        scene.InjectTree(zombie);

        Assert.Equal(1, zombie.GetComponent<Zombie>()!.Constructs);
    }

    [Fact]
    public void A_new_component_is_injected_before_its_creation_and_sits_under_its_group()
    {
        var home = new SceneObject("segment");
        home.Add(
            new ObjectContext
            {
                Installers =
                [
                    new Installer(c =>
                    {
                        // There is no scene container in this test, so the context binds the
                        // journal itself.
                        c.BindInstance(new Journal(events));
                        c.Bind<Zombie>()
                            .FromNewComponentOnNewObject("Runners")
                            .AsSingle()
                            .NonLazy();
                    }),
                ],
            }
        );

        var zombie = home.GetComponent<ObjectContext>()!.Container.Resolve<Zombie>();

        Assert.Equal(["zombie:construct", "zombie:create"], events);
        // The new object hangs two levels down: the context's object, then the "Runners" group,
        // then the zombie.
        Assert.Equal("Runners", zombie.Transform.Parent!.Owner.Name);
        Assert.Same(home.Transform, zombie.Transform.Parent.Parent);
    }

    [Fact]
    public void Scene_containers_see_the_project_and_the_project_outlives_their_scene()
    {
        var project = ProjectContext.Create([
            new Installer(c => c.BindInstance(new Journal(events))),
        ]);
        var level = runtime.Scenes.Create("Level");
        // The level is made active before the context's object is created, so that the object
        // belongs to it and closing the level takes the context along.
        runtime.Scenes.SetActive(level);
        var root = new SceneObject("context");
        var sceneContext = root.Add(
            new SceneContext { Installers = [new Installer(c => c.Bind<Checkpoint>().AsSingle())] }
        );
        var zombie = sceneContext.Container.InstantiateTemplate(ZombieTemplate());

        Assert.Same(project.Container.Resolve<Journal>(), zombie.GetComponent<Zombie>()!.Journal);
        runtime.Scenes.Close(level);

        // Closing the level reaches the zombie's container as well as the scene's, while the
        // project's container stays initialized.
        Assert.Contains("brain:dispose", events);
        Assert.Equal(ContainerState.Disposed, sceneContext.Container.State);
        Assert.True(project.Container.IsInitialized);
    }

    [Fact]
    public void A_sub_container_runs_its_own_life_with_its_parent()
    {
        var parent = SceneContainer();
        parent
            .Bind<ZombieBrain>()
            .FromSubContainer(sub =>
            {
                // The sub container makes its own zombie, since the parent binds none, and takes
                // the Journal and Checkpoint from the parent. Only the ZombieBrain is offered
                // outside.
                sub.Bind<Zombie>().FromNewComponentOnNewObject().AsSingle();
                sub.BindInterfacesAndSelfTo<ZombieBrain>().AsSingle();
            })
            .AsSingle()
            .NonLazy();

        // NonLazy makes the brain here without a resolve, and the sub container is initialized and
        // disposed along with its parent. The new zombie was never moved, hence "init at 0".
        parent.Initialize();
        parent.Dispose();

        Assert.Equal(
            ["zombie:construct", "zombie:create", "brain:init at 0", "brain:dispose"],
            events
        );
    }

    /// <summary>
    /// Actor, Guns and Gun are empty types, each bound at one level of the tree, so receiving one
    /// shows that its level was reached.
    /// </summary>
    private sealed class Actor;

    private sealed class Guns;

    private sealed class Gun;

    /// <summary>
    /// Asks for one object from each level that binds something and keeps them in parameter order,
    /// to be compared by position.
    /// </summary>
    private sealed class Sight : Component
    {
        public List<object> Seen { get; } = [];

        public void Construct(
            Journal journal,
            Checkpoint checkpoint,
            Actor actor,
            Guns guns,
            Gun gun
        ) => Seen.AddRange([journal, checkpoint, actor, guns, gun]);
    }

    /// <summary>
    /// Makes a context whose container binds a single new T and nothing else.
    /// </summary>
    private static ObjectContext Binds<T>()
        where T : class, new() =>
        new() { Installers = [new Installer(c => c.BindInstance(new T()))] };

    [Fact]
    public void A_gun_resolves_through_its_guns_actor_main_scene_app_configs_scene_and_project()
    {
        var project = ProjectContext.Create([
            new Installer(c => c.BindInstance(new Journal(events))),
        ]);
        runtime.Scenes.SetActive(runtime.Scenes.Create("AppConfigs"));
        var configs = new SceneObject("context").Add(
            new SceneContext { Installers = [new Installer(c => c.Bind<Checkpoint>().AsSingle())] }
        );
        runtime.Scenes.SetActive(runtime.Scenes.Create("Main"));
        // Names its parent scene, which puts the AppConfigs container between Main's and the
        // project's. Main binds nothing itself.
        var main = new SceneObject("context").Add(new SceneContext { ParentScene = "AppConfigs" });
        var actorTemplate = new Template(
            "actor",
            () =>
            {
                var actor = new SceneObject("actor");
                actor.Add(Binds<Actor>());
                var guns = new SceneObject("guns", actor.Transform);
                guns.Add(Binds<Guns>());
                var gun = new SceneObject("gun", guns.Transform);
                gun.Add(Binds<Gun>());
                gun.Add(new Sight());
                return actor;
            }
        );

        var actor = main.Container.InstantiateTemplate(actorTemplate);

        var gunContext = actor
            .GetComponentInChildren<Sight>()!
            .Owner.GetComponent<ObjectContext>()!;
        var containers = new List<Container>();
        // Walks outward from the gun until there is no parent, giving six containers with the
        // nearest first.
        for (var c = gunContext.Container; c is not null; c = c.Parent)
            containers.Add(c);
        Assert.Equal(
            [
                gunContext.Container,
                actor.Transform.Find("guns")!.Owner.GetComponent<ObjectContext>()!.Container,
                actor.GetComponent<ObjectContext>()!.Container,
                main.Container,
                configs.Container,
                project.Container,
            ],
            containers
        );
        // Five objects for six containers, as Main's only passes requests on. Each must be the
        // very instance that its own level resolves.
        Assert.Equal(
            [
                project.Container.Resolve<Journal>(),
                configs.Container.Resolve<Checkpoint>(),
                actor.GetComponent<ObjectContext>()!.Container.Resolve<Actor>(),
                containers[1].Resolve<Guns>(),
                gunContext.Container.Resolve<Gun>(),
            ],
            actor.GetComponentInChildren<Sight>()!.Seen
        );
    }

    private sealed class Lamp : Component;

    /// <summary>
    /// Logs only from Initialize, so its entry is proof that the context got that far.
    /// </summary>
    private sealed class Switch(Journal journal) : IInitializable
    {
        public void Initialize() => journal.Add("switch:init");
    }

    [Fact]
    public void A_context_whose_install_makes_an_object_from_a_template_still_initializes()
    {
        var scene = new Container();
        scene.BindInstance(new Journal(events));
        var lamp = new Template(
            "Lamp",
            () =>
            {
                var obj = new SceneObject("Lamp");
                obj.Add(new Lamp());
                return obj;
            }
        );
        var actor = new Template(
            "Actor",
            () =>
            {
                var root = new SceneObject("Actor");
                root.Add(
                    new ObjectContext
                    {
                        Installers =
                        [
                            new Installer(c =>
                            {
                                c.BindInterfacesTo<Switch>().AsSingle().NonLazy();
                                // Resolving this instantiates a second template while the actor's
                                // own is still being instantiated. The outer context must still
                                // reach Initialized once the nested one is done.
                                c.Bind<Lamp>()
                                    .FromComponentInNewTemplate(lamp, "Lamps")
                                    .AsSingle()
                                    .NonLazy();
                            }),
                        ],
                    }
                );
                return root;
            }
        );

        var made = scene.InstantiateTemplate(actor);

        Assert.Equal(
            ContainerState.Initialized,
            made.GetComponent<ObjectContext>()!.Container.State
        );
        Assert.Equal(["switch:init"], events);
    }

    /// <summary>
    /// Wraps a lambda as an IInstaller, so a test can write its bindings in place.
    /// </summary>
    private sealed class Installer(Action<Container> install) : IInstaller
    {
        public void Install(Container container) => install(container);
    }
}
