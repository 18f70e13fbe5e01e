/*
 * Exercises how a container chooses bindings and builds objects from them. Each test fills a fresh
 * container with bindings between small nested classes, resolves or instantiates from it, and
 * checks which object came out or which error was thrown. Most of those classes take their
 * dependencies through the constructor and expose them, so a test can tell which instance arrived.
 */
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;

namespace Cordon.Engine.Tests.Injection;

public sealed class BindingTests
{
    private interface IWeaponView;

    private sealed class WeaponView : IWeaponView;

    private sealed class GunsController(IWeaponView view)
    {
        public IWeaponView View { get; } = view;
    }

    private sealed class Actor(GunsController guns)
    {
        public GunsController Guns { get; } = guns;
    }

    /// <summary>
    /// Alpha and Beta each need the other in the constructor, so neither can be built first.
    /// </summary>
    private sealed class Alpha(Beta beta)
    {
        public Beta Beta { get; } = beta;
    }

    private sealed class Beta(Alpha alpha)
    {
        public Alpha Alpha { get; } = alpha;
    }

    private interface IStrategy
    {
        string Name { get; }
    }

    private sealed class Campaign : IStrategy
    {
        public string Name => "campaign";
    }

    private sealed class Raid : IStrategy
    {
        public string Name => "raid";
    }

    /// <summary>
    /// Asks for the same bindings as an array and as a read-only list, to show that both forms are
    /// filled alike.
    /// </summary>
    private sealed class Progression(IStrategy[] strategies, IReadOnlyList<IStrategy> same)
    {
        public IStrategy[] Strategies { get; } = strategies;
        public IReadOnlyList<IStrategy> Same { get; } = same;
    }

    private sealed class Storage(string consumer)
    {
        public string Consumer { get; } = consumer;
    }

    private sealed class WeaponsRemote([Inject(Id = "weapons")] Storage storage)
    {
        public Storage Storage { get; } = storage;
    }

    private sealed class Loader;

    private sealed class Launcher(Loader loader)
    {
        public Loader Loader { get; } = loader;
    }

    /// <summary>
    /// The default of null makes the loader optional, so this can be built when no Loader binding
    /// applies to it.
    /// </summary>
    private sealed class Stranger(Loader? loader = null)
    {
        public Loader? Loader { get; } = loader;
    }

    private sealed class Panel;

    /// <summary>
    /// The nullable panel may stay empty, while the tab has no binding in these tests and comes
    /// from an argument.
    /// </summary>
    private sealed class Page(Panel? panel, int tab)
    {
        public Panel? Panel { get; } = panel;
        public int Tab { get; } = tab;
    }

    private sealed class TwoDoors
    {
        public TwoDoors() => Door = "plain";

        [Inject]
        public TwoDoors(Loader loader) => Door = "marked";

        public string Door { get; }
    }

    /// <summary>
    /// Has two public constructors and no Inject mark to choose between them.
    /// </summary>
    private sealed class Undecided
    {
        public Undecided() { }

        public Undecided(Loader loader) => _ = loader;
    }

    private sealed class Tuning : DataAsset
    {
        public int Damage { get; set; } = 10;
    }

    /// <summary>
    /// Exists before the container touches it and is filled by two routes: the marked property and
    /// the Construct method.
    /// </summary>
    private sealed class SkinCatalogue : DataAsset
    {
        [Inject]
        public Loader? Loader { get; set; }

        public Panel? Panel { get; private set; }

        public void Construct(Panel panel) => Panel = panel;
    }

    /// <summary>
    /// Inspects the catalogue once, while being constructed, so filling the catalogue afterwards
    /// cannot turn the answer true.
    /// </summary>
    private sealed class SkinShop(SkinCatalogue catalogue)
    {
        public bool FoundItFilled { get; } =
            catalogue.Loader is not null && catalogue.Panel is not null;
    }

    [Fact]
    public void A_missing_binding_names_the_whole_chain_down_to_it()
    {
        var container = new Container();
        container.Bind<GunsController>().AsSingle();
        container.Bind<Actor>().AsSingle();

        var error = Assert.Throws<InjectionException>(() => container.Resolve<Actor>());

        // IWeaponView is left unbound, two steps below the type asked for, so the message has to
        // carry the path and not just the last name.
        Assert.Contains("Actor -> GunsController -> IWeaponView: no binding", error.Message);
    }

    [Fact]
    public void A_circular_binding_is_reported_with_its_loop()
    {
        var container = new Container();
        container.Bind<Alpha>().AsSingle();
        container.Bind<Beta>().AsSingle();

        var error = Assert.Throws<InjectionException>(() => container.Resolve<Alpha>());

        Assert.Contains("Alpha -> Beta -> Alpha: circular dependency", error.Message);
    }

    [Fact]
    public void A_single_is_shared_by_all_its_contracts_and_a_transient_is_made_per_consumer()
    {
        var container = new Container();
        container.BindInterfacesAndSelfTo<WeaponView>().AsSingle();
        // Bound without AsSingle, so each resolve makes a new controller, yet all of them receive
        // the one WeaponView.
        container.Bind<GunsController>();

        Assert.Same(container.Resolve<WeaponView>(), container.Resolve<IWeaponView>());
        var first = container.Resolve<GunsController>();
        Assert.NotSame(first, container.Resolve<GunsController>());
        Assert.Same(first.View, container.Resolve<GunsController>().View);
    }

    [Fact]
    public void Lists_hold_every_binding_in_binding_order_parents_first_while_one_asks_the_nearest()
    {
        var parent = new Container();
        parent.Bind<IStrategy>().To<Campaign>().AsSingle();
        var child = parent.CreateChild();
        child.Bind<IStrategy>().To<Raid>().AsSingle();
        child.Bind<Progression>().AsSingle();

        // The lists gather from both containers, so they hold Campaign and then Raid. A request
        // for one IStrategy is met by the child's Raid, and the parent's Campaign does not make it
        // ambiguous.
        var progression = child.Resolve<Progression>();

        Assert.Equal(["campaign", "raid"], progression.Strategies.Select(s => s.Name));
        Assert.Equal(progression.Strategies, progression.Same);
        Assert.Equal("raid", child.Resolve<IStrategy>().Name);
        // Now both bindings sit in the same container. Neither is nearer, so a request for one has
        // no answer.
        child = parent.CreateChild();
        child.Bind<IStrategy>().To<Raid>().AsSingle();
        child.Bind<IStrategy>().To<Campaign>().AsSingle();
        var error = Assert.Throws<InjectionException>(() => child.Resolve<IStrategy>());
        Assert.Contains("IStrategy: more than one binding", error.Message);
    }

    [Fact]
    public void An_alias_answers_with_the_object_of_the_binding_it_names()
    {
        var container = new Container();
        container.Bind<Campaign>().AsSingle();
        // FromResolve passes the request on to the Campaign binding above instead of making a
        // second Campaign, which would fail the check below.
        container.Bind<IStrategy>().To<Campaign>().FromResolve();

        Assert.Same(container.Resolve<Campaign>(), container.Resolve<IStrategy>());
    }

    [Fact]
    public void Identified_bindings_are_chosen_by_their_id()
    {
        var container = new Container();
        container.Bind<Storage>().WithId("weapons").FromInstance(new Storage("weapons"));
        container.Bind<Storage>().WithId("ads").FromInstance(new Storage("ads"));
        container.Bind<WeaponsRemote>();

        Assert.Equal("weapons", container.Resolve<WeaponsRemote>().Storage.Consumer);
        Assert.Equal("ads", container.Resolve<Storage>("ads").Consumer);
        // A request without an id matches neither of the identified bindings.
        Assert.Throws<InjectionException>(() => container.Resolve<Storage>());
    }

    [Fact]
    public void A_binding_for_one_consumer_is_given_to_it_alone()
    {
        var container = new Container();
        // The condition looks at who is asking. Stranger falls back to its default of null, and a
        // direct TryResolve has no Launcher behind it, so it finds nothing.
        container.Bind<Loader>().AsSingle().WhenInjectedInto<Launcher>();
        container.Bind<Launcher>();
        container.Bind<Stranger>();

        Assert.NotNull(container.Resolve<Launcher>().Loader);
        Assert.Null(container.Resolve<Stranger>().Loader);
        Assert.Null(container.TryResolve<Loader>());
    }

    [Fact]
    public void Nullable_dependencies_stay_empty_when_unbound_and_arguments_fill_their_parameters()
    {
        var container = new Container();
        // The 3 fills the int parameter; Panel is unbound here and stays null.
        container.Bind<Page>().WithArguments(3);

        var page = container.Resolve<Page>();
        Assert.Null(page.Panel);
        Assert.Equal(3, page.Tab);

        var panel = new Panel();
        container = new Container();
        container.BindInstance(panel);
        Assert.Same(panel, container.Instantiate<Page>(5).Panel);
    }

    [Fact]
    public void The_marked_constructor_wins_and_an_unmarked_choice_is_an_error()
    {
        var container = new Container();
        container.Bind<Loader>().AsSingle();

        Assert.Equal("marked", container.Instantiate<TwoDoors>().Door);
        // Loader is bound, so either constructor could be satisfied. The error comes from the
        // missing mark, not from a missing dependency.
        var error = Assert.Throws<InjectionException>(() => container.Instantiate<Undecided>());
        Assert.Contains("more than one public constructor", error.Message);
    }

    [Fact]
    public void A_copied_data_asset_is_one_per_container_and_leaves_the_shared_one_alone()
    {
        var shared = new Tuning();
        var left = new Container();
        left.BindCopy(shared);
        var right = new Container();
        right.BindCopy(shared);

        // Written through the left container's copy: the right one's copy and the shared asset
        // must both still read 10.
        left.Resolve<Tuning>().Damage = 99;

        Assert.Same(left.Resolve<Tuning>(), left.Resolve<Tuning>());
        Assert.Equal(10, right.Resolve<Tuning>().Damage);
        Assert.Equal(10, shared.Damage);
    }

    [Fact]
    public void Existing_objects_are_filled_in_place_and_queued_ones_before_the_eager_bindings()
    {
        var queued = new SkinCatalogue();
        var container = new Container();
        container.Bind<Loader>().AsSingle();
        container.Bind<Panel>().AsSingle();
        container.BindInstance(queued);
        container.Bind<SkinShop>().AsSingle().NonLazy();
        // NonLazy makes Build construct the SkinShop, so the queued catalogue has to be injected
        // before that, or FoundItFilled would stay false.
        container.QueueForInject(queued);

        container.Build();
        // Made after Build and never queued, so Inject has to fill it on the spot, from the same
        // singles.
        var later = new SkinCatalogue();
        container.Inject(later);

        Assert.True(container.Resolve<SkinShop>().FoundItFilled);
        Assert.Same(container.Resolve<Loader>(), later.Loader);
        Assert.Same(container.Resolve<Panel>(), later.Panel);
    }

    [Fact]
    public void Factories_make_injected_instances_with_their_arguments()
    {
        var container = new Container();
        container.Bind<Loader>().AsSingle();
        container.BindFactory<Page>();
        // Bound after the factory and still found, since the lookup waits until the factory is
        // used. AsSingle keeps the method's panel to one, shared by both pages.
        container.Bind<Panel>().FromMethod(_ => new Panel()).AsSingle();

        var factory = container.Resolve<Factory<Page>>();
        var a = factory.Create(1);
        var b = factory.Create(2);

        Assert.NotSame(a, b);
        Assert.Same(a.Panel, b.Panel);
        Assert.Equal([1, 2], new[] { a.Tab, b.Tab });
    }
}
