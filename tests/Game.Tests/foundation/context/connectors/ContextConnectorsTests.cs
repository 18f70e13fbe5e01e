/*
 * Checks how connectors add installers to the containers of project, scene and object contexts.
 * Most tests assemble an inactive SceneObject with a context and its connectors, then activate it
 * so that installing starts with everything in place. They then ask the container for a binding,
 * or look at what a listener component was given. A project context is created before any scene or
 * object context.
 */
using Cordon.Engine.Animation;
using Cordon.Engine.Hosting;
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;
using Tarvik.Connectors;

namespace Cordon.Game.Tests.Foundation.Context.Connectors;

public sealed class ContextConnectorsTests : IDisposable
{
    private readonly HeadlessHost host = new(
        new HeadlessHostOptions { Assemblies = [typeof(_project.GameAssembly).Assembly] }
    );

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Radio and Siren carry no behaviour; the tests only ask whether a container knows them.
    /// </summary>
    private sealed class Radio;

    private sealed class Siren;

    /// <summary>Counts its installs, so a module added twice shows.</summary>
    private sealed class RadioInstaller : InstallerComponent
    {
        public int Installs { get; private set; }

        public override void Install(Container container)
        {
            Installs++;
            container.Bind<Radio>().AsSingle();
        }
    }

    private sealed class SirenInstaller : IInstaller
    {
        public void Install(Container container) => container.Bind<Siren>().AsSingle();
    }

    /// <summary>
    /// Radio stays null until a context injects this component through Construct, so it shows which
    /// components injection reached.
    /// </summary>
    private sealed class Listener : Component
    {
        public Radio? Radio { get; private set; }

        public void Construct(Radio radio) => Radio = radio;
    }

    /// <summary>
    /// Puts the installer on a SceneObject of its own, outside the context's hierarchy, so the
    /// tests hand it over through a connector's Installers list.
    /// </summary>
    private static RadioInstaller PlacedRadio(bool enabled = true)
    {
        var installer = new SceneObject("Modules").Add(new RadioInstaller());
        installer.Enabled = enabled;
        return installer;
    }

    [Fact]
    public void Project_connectors_add_their_enabled_modules_before_the_project_installs()
    {
        var radio = PlacedRadio();
        // The installer list is empty, so Radio can come only from the connectors, which the
        // callback adds before the project installs.
        var project = ProjectContext.Create(
            [],
            obj =>
            {
                obj.Add(new ProjectContextConnector());
                obj.Add(
                    new ContextConnectorFromInstallers
                    {
                        Installers = [radio, PlacedRadio(enabled: false)],
                    }
                );
            }
        );

        Assert.NotNull(project.Container.Resolve<Radio>());
        // Two connectors sit on the project object, yet the module must run once.
        Assert.Equal(1, radio.Installs);
    }

    [Fact]
    public void A_connector_with_no_context_above_adds_to_its_scenes_container()
    {
        ProjectContext.Create([]);
        var sceneObject = new SceneObject("Scene");
        sceneObject.SetActive(false);
        var scene = sceneObject.Add(new SceneContext());
        // This object has no parent and no context of its own, so the connector has to find the
        // scene's container. It is made while the scene is still inactive, before that container
        // is filled.
        new SceneObject("Extras").Add(
            new ContextConnectorFromInstallers { Installers = [PlacedRadio()] }
        );

        sceneObject.SetActive(true);

        Assert.NotNull(scene.Container.Resolve<Radio>());
    }

    [Fact]
    public void A_connector_run_by_its_context_and_by_its_own_creation_adds_once()
    {
        ProjectContext.Create([]);
        var radio = PlacedRadio();
        var gun = new SceneObject("Gun");
        // Inactive during assembly, because on an active object the context would install as soon
        // as it was added, before the connector and listener exist.
        gun.SetActive(false);
        var context = gun.Add(new ConfigurableObjectContext());
        var connector = gun.Add(new ContextConnectorFromInstallers { Installers = [radio] });
        var listener = gun.Add(new Listener());

        gun.SetActive(true);

        Assert.True(connector.IsInitialized);
        // The context runs the connector while installing and the connector's own creation runs it
        // too; without a guard this count would be 2.
        Assert.Equal(1, radio.Installs);
        // The same object on both sides shows that the connector's binding was in place before the
        // listener was injected.
        Assert.Same(context.Container.Resolve<Radio>(), listener.Radio);
    }

    [Fact]
    public void All_modules_disabled_leaves_the_container_untouched()
    {
        ProjectContext.Create([]);
        var gun = new SceneObject("Gun");
        gun.SetActive(false);
        var context = gun.Add(new ConfigurableObjectContext());
        gun.Add(new ContextConnectorFromInstallers { Installers = [PlacedRadio(enabled: false)] });

        gun.SetActive(true);

        // Asks HasBinding instead of resolving, since a missing binding is the expected outcome.
        Assert.False(context.Container.HasBinding<Radio>());
    }

    [Fact]
    public void Without_children_components_only_the_listed_ones_are_injected()
    {
        ProjectContext.Create([]);
        var gun = new SceneObject("Gun");
        gun.SetActive(false);
        // The two listeners are alike and both are children of the gun; only being named in
        // ComponentsToInjections sets them apart.
        var listed = new SceneObject("Sight", gun.Transform).Add(new Listener());
        var unlisted = new SceneObject("Grip", gun.Transform).Add(new Listener());
        gun.Add(
            new ConfigurableObjectContext
            {
                InjectInChildrenComponents = false,
                ComponentsToInjections = [listed],
                Installers = [new RadioModule()],
            }
        );

        gun.SetActive(true);

        Assert.NotNull(listed.Radio);
        Assert.Null(unlisted.Radio);
    }

    /// <summary>
    /// Differs from Listener only by implementing IAnimationEventListener, which is what lets the
    /// animator option pick it out.
    /// </summary>
    private sealed class ClipListener : Component, IAnimationEventListener
    {
        public Radio? Radio { get; private set; }

        public void Construct(Radio radio) => Radio = radio;

        public void OnAnimationEvent(AnimationEvent animationEvent) { }
    }

    /// <summary>
    /// General child injection is off in both rows, so the flag alone decides whether the clip
    /// listener gets its Radio.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_narrowed_context_fills_what_its_animators_call_only_when_asked(bool animators)
    {
        ProjectContext.Create([]);
        var gun = new SceneObject("Gun");
        gun.SetActive(false);
        var model = new SceneObject("Model", gun.Transform);
        model.Add(new Animator());
        var heard = model.Add(new ClipListener());
        // Shares the animator's object but does not listen to animation events, so it must stay
        // empty even when the flag is true.
        var plain = model.Add(new Listener());
        gun.Add(
            new ConfigurableObjectContext
            {
                InjectInChildrenComponents = false,
                InjectInChildrenAnimators = animators,
                Installers = [new RadioModule()],
            }
        );

        gun.SetActive(true);

        Assert.Equal(animators, heard.Radio is not null);
        Assert.Null(plain.Radio);
    }

    private sealed class RadioModule : IInstaller
    {
        public void Install(Container container) => container.Bind<Radio>().AsSingle();
    }

    [Fact]
    public void Resource_modules_come_from_their_folder_and_a_failed_load_adds_nothing()
    {
        var resources = InstallerResources.Of(host.Runtime);
        // The next folder's name starts with this one's. Asking for "Sirens" must match the whole
        // folder name, or "SirensExtra" would bring in a Radio binding and fail the last
        // assertion.
        resources.Register("Sirens/SirenInstaller", () => new SirenInstaller());
        resources.Register("SirensExtra/RadioInstaller", () => new RadioModule());
        // Registering does not call the factory; it throws only when a connector loads the folder.
        resources.Register("Broken/Module", () => throw new InvalidOperationException("bad"));
        ProjectContext.Create([]);
        var gun = new SceneObject("Gun");
        gun.SetActive(false);
        var context = gun.Add(new ConfigurableObjectContext());
        gun.Add(new ContextConnectorFromResources { ResourcesPath = "Sirens" });
        gun.Add(new ContextConnectorFromResources { ResourcesPath = "Broken" });

        gun.SetActive(true);

        // The failed load surfaces as a log message, not as an exception out of SetActive, so the
        // connector for "Sirens" still adds its module.
        host.Logged.Expect("ContextConnectorFromResources->GetInstallers");
        Assert.NotNull(context.Container.Resolve<Siren>());
        Assert.False(context.Container.HasBinding<Radio>());
    }

    [Fact]
    public void A_connector_that_comes_after_its_context_installed_says_so()
    {
        ProjectContext.Create([]);
        var gun = new SceneObject("Gun");
        // Unlike the other gun objects, this one is active, so the context installs right here and
        // the connector added next comes too late.
        var context = gun.Add(new ConfigurableObjectContext());

        gun.Add(new ContextConnectorFromInstallers { Installers = [PlacedRadio()] });

        host.Logged.Expect("came after ConfigurableObjectContext");
        Assert.False(context.Container.HasBinding<Radio>());
    }
}
