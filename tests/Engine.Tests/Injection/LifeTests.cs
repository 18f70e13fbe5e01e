/*
 * Runs containers through a whole life inside a Runtime and checks when their services are built,
 * started, ticked and disposed. Services write "tag:what" entries through a Journal into one
 * shared list, so comparing that list shows order, repeats and missing calls at once. A test gets
 * a container from Build, calls Initialize, steps the runtime and may dispose the container. The
 * container is made without naming the runtime, yet runtime.Step drives its ticks.
 */
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Injection;
using Cordon.Engine.Loop;

namespace Cordon.Engine.Tests.Injection;

public sealed class LifeTests : IDisposable
{
    private readonly Runtime runtime = new();
    private readonly List<string> events = [];
    private readonly List<LogEntry> errors = [];

    /// <summary>
    /// Only error entries are kept, so a test can count failures without other log levels getting
    /// in the way.
    /// </summary>
    public LifeTests() =>
        runtime.Logger.AddSink(entry =>
        {
            if (entry.Level == LogLevel.Error)
                errors.Add(entry);
        });

    public void Dispose() => runtime.Dispose();

    private sealed class Journal(List<string> events)
    {
        public void Add(string tag, string what) => events.Add($"{tag}:{what}");
    }

    /// <summary>
    /// Carries all the life interfaces at once, so the way a subclass is bound decides which calls
    /// reach it. Initialize alone is virtual, which lets Broken throw there.
    /// </summary>
    private abstract class Service(Journal journal, string tag)
        : IInitializable,
            ITickable,
            ILateTickable,
            IFixedTickable,
            IDisposable,
            ILateDisposable
    {
        protected Journal Journal { get; } = journal;

        public virtual void Initialize() => Journal.Add(tag, "init");

        public void Tick() => Journal.Add(tag, "tick");

        public void LateTick() => Journal.Add(tag, "late");

        public void FixedTick() => Journal.Add(tag, "fixed");

        public void Dispose() => Journal.Add(tag, "dispose");

        public void LateDispose() => Journal.Add(tag, "late-dispose");
    }

    /// <summary>
    /// "made" is written in the constructor, so the list tells when the container built the service
    /// apart from when it initialized it.
    /// </summary>
    private sealed class First : Service
    {
        public First(Journal journal)
            : base(journal, "first") => journal.Add("first", "made");
    }

    private sealed class Second : Service
    {
        public Second(Journal journal)
            : base(journal, "second") => journal.Add("second", "made");
    }

    private sealed class Broken(Journal journal) : Service(journal, "broken")
    {
        public override void Initialize() => throw new InvalidOperationException("broken on start");
    }

    private sealed class NeverUsed(Journal journal) : Service(journal, "never");

    /// <summary>
    /// The Journal is bound before install runs, because the services take it in their constructors
    /// and a NonLazy one is built without being asked for.
    /// </summary>
    private Container Build(Action<Container> install)
    {
        var container = new Container();
        container.BindInstance(new Journal(events));
        install(container);
        return container;
    }

    /// <summary>
    /// Second is NonLazy and so is built ahead of First, although bound after it; from init onwards
    /// binding order rules. A step of 0.02 holds one fixed step, so each tick shows once.
    /// </summary>
    [Fact]
    public void Eager_bindings_exist_before_initialize_which_runs_in_binding_order_before_the_first_tick()
    {
        var container = Build(c =>
        {
            c.BindInterfacesTo<First>().AsSingle();
            c.BindInterfacesTo<Second>().AsSingle().NonLazy();
        });

        container.Initialize();
        runtime.Step(0.02);

        Assert.Equal(
            [
                "second:made",
                "first:made",
                "first:init",
                "second:init",
                "first:fixed",
                "second:fixed",
                "first:tick",
                "second:tick",
                "first:late",
                "second:late",
            ],
            events
        );
    }

    [Fact]
    public void A_failing_initialize_is_logged_with_its_stack_and_the_rest_go_on()
    {
        var container = Build(c =>
        {
            c.BindInterfacesTo<Broken>().AsSingle();
            c.BindInterfacesTo<First>().AsSingle();
        });

        container.Initialize();

        // Broken is bound first, so this entry proves that its exception did not end the round.
        Assert.Contains("first:init", events);
        var error = Assert.Single(errors);
        Assert.Contains("broken on start", error.Message);
        // Stack trace frames start with "at ", which shows that the message carries the stack as
        // well as the exception's text.
        Assert.Contains("at ", error.Message);
    }

    [Fact]
    public void Teardown_disposes_then_late_disposes_last_bound_first_and_builds_nothing_new()
    {
        var container = Build(c =>
        {
            c.BindInterfacesTo<First>().AsSingle();
            c.BindInterfacesTo<Second>().AsSingle();
            // Bound lazily and only as IDisposable, so nothing before teardown asks for it.
            // Building it just to dispose it would add "never:dispose" to the list.
            c.Bind<IDisposable>().To<NeverUsed>().AsSingle();
        });
        container.Initialize();
        events.Clear();

        container.Dispose();
        // A frame after disposal would add tick entries if the container were still being driven.
        runtime.Step(0.02);

        Assert.Equal(
            ["second:dispose", "first:dispose", "second:late-dispose", "first:late-dispose"],
            events
        );
    }

    [Fact]
    public void A_service_bound_to_its_own_type_alone_hears_no_life_calls()
    {
        // First does implement the life interfaces, but only its own type is bound here. NonLazy
        // still gets it built, so the lone "first:made" shows a living service that is not called.
        var container = Build(c => c.Bind<First>().AsSingle().NonLazy());

        container.Initialize();
        runtime.Step(0.02);
        container.Dispose();

        Assert.Equal(["first:made"], events);
    }

    [Fact]
    public void A_container_that_stops_ticking_is_skipped_by_the_frame()
    {
        var container = Build(c => c.BindInterfacesTo<First>().AsSingle());
        container.Initialize();
        container.IsTicking = false;
        events.Clear();

        runtime.Step(0.02);
        Assert.Empty(events);

        container.IsTicking = true;
        runtime.Step(0.02);
        Assert.Equal(["first:fixed", "first:tick", "first:late"], events);
    }
}
