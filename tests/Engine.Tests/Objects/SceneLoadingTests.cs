/*
 * Covers loading, holding and unloading scenes through runtime.Scenes. The constructor registers
 * Start at build index 0 and Main at index 1, and the tests then open them directly or queue
 * asynchronous operations. Those operations move forward as Frame is called, so each test checks
 * state both before and after a frame. The shared event list shows when objects come alive and
 * when completion handlers run.
 */
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;

namespace Cordon.Engine.Tests.Objects;

public sealed class SceneLoadingTests : IDisposable
{
    private readonly Runtime runtime = new();
    private readonly List<string> events = [];

    public SceneLoadingTests()
    {
        runtime.Scenes.Register(new SceneDefinition("Start", 0, _ => new SceneObject("start")));
        runtime.Scenes.Register(
            new SceneDefinition("Main", 1, _ => new SceneObject("hud").Add(new Spawner(events)))
            {
                // Spreads the load over three frames, so that progress can be watched part of the
                // way.
                LoadFrames = 3,
            }
        );
    }

    public void Dispose() => runtime.Dispose();

    /// <summary>Makes another root object while it comes alive, as a scene's installer would.</summary>
    private sealed class Spawner(List<string> events) : Component
    {
        protected override void OnCreate()
        {
            // Created while Main is activating, so it must join Main even though another scene is
            // the active one.
            new SceneObject("spawned");
            events.Add("created");
        }
    }

    private void Frame() => runtime.Step(1.0 / 60);

    [Fact]
    public void A_load_spans_frames_and_its_objects_belong_to_the_loaded_scene()
    {
        var active = runtime.Scenes.Active;
        var load = runtime.Scenes.LoadAsync("Main");
        load.Completed += op => events.Add($"completed {op.Scene!.Name}");
        Assert.False(load.IsDone);
        Assert.Empty(events);

        var progress = new List<float>();
        while (!load.IsDone)
        {
            Frame();
            progress.Add(load.Progress);
        }

        // The first two frames each add a third of the 0.9 at which a load is ready, giving 0.3
        // and 0.6. The third reaches that point and activates in the same frame, so it reads 1.
        Assert.Equal([0.3f, 0.6f, 1f], progress, (a, b) => Math.Abs(a - b) < 1e-5f);
        Assert.Equal(["created", "completed Main"], events);
        var scene = load.Scene!;
        Assert.Equal(["hud", "spawned"], scene.Roots.Select(root => root.Name));
        // Loading a scene does not make it the active one, so objects made later still go to the
        // scene that was active before.
        Assert.Same(active, runtime.Scenes.Active);
        Assert.Same(active, new SceneObject("later").Scene);
    }

    /// <summary>Counts the roots of its scene when it comes alive, as a scene's container does.</summary>
    private sealed class RootCounter(List<string> events) : Component
    {
        protected override void OnCreate() => events.Add($"roots {Owner.Scene!.Roots.Count}");
    }

    [Fact]
    public void A_scene_activates_whole_so_its_first_root_finds_every_root_in_place()
    {
        runtime.Scenes.Register(
            new SceneDefinition(
                "Levels",
                2,
                _ =>
                {
                    new SceneObject("context").Add(new RootCounter(events));
                    new SceneObject("segment");
                    new Template("crate", () => new SceneObject("crate")).Instantiate();
                }
            )
        );
        var scene = runtime.Scenes.Open(2);
        // The counter sits on the first root, yet it sees all three, including the template
        // instance made last. Objects are therefore built first and brought alive afterwards.
        Assert.Equal(["roots 3"], events);
        Assert.Equal(["context", "segment", "crate"], scene.Roots.Select(r => r.Name));
        Assert.All(scene.Roots, root => Assert.True(root.ActiveInHierarchy));
    }

    [Fact]
    public void A_held_load_waits_at_ninety_percent_and_holds_back_the_loads_behind_it()
    {
        var held = runtime.Scenes.LoadAsync(1);
        held.AllowActivation = false;
        var behind = runtime.Scenes.LoadAsync(0);
        // Ten frames are far more than the three that Main needs, so what stops it is the hold and
        // not the loading time.
        for (var i = 0; i < 10; i++)
            Frame();

        Assert.Equal(SceneOperation.ReadyToActivate, held.Progress);
        Assert.False(held.IsDone);
        Assert.False(behind.IsDone);
        // While held, the scene cannot be found by name, though its loading work is done.
        Assert.Null(runtime.Scenes.Find("Main"));

        held.AllowActivation = true;
        // One frame is enough for both: the held load activates and the one queued behind it
        // completes in the same step.
        Frame();
        Assert.True(held.IsDone);
        Assert.True(behind.IsDone);
        Assert.Equal(["Untitled", "Main", "Start"], runtime.Scenes.Loaded.Select(s => s.Name));
    }

    [Fact]
    public void An_unload_destroys_the_scene_a_frame_later_and_takes_objects_moved_out_of_its_trees()
    {
        runtime.Scenes.Open(0);
        var load = runtime.Scenes.LoadAsync(1);
        while (!load.IsDone)
            Frame();
        var scene = load.Scene!;
        var root = scene.Roots[0];
        var child = new SceneObject("child", root.Transform);
        // Turns the child into a root. It must stay in the scene it came from and not pass to the
        // active one, or the unload would miss it.
        child.Transform.SetParent(null);
        Assert.Same(scene, child.Scene);

        var unload = runtime.Scenes.UnloadAsync(scene);
        // Asking again while an unload is pending returns the same operation and does not start a
        // second.
        Assert.Same(unload, runtime.Scenes.UnloadAsync(scene));
        // The request alone destroys nothing; that happens in the next frame.
        Assert.True(root.IsAlive());
        Frame();

        Assert.True(unload.IsDone);
        Assert.True(root == null);
        Assert.True(child == null);
        Assert.False(scene.IsLoaded);
        Assert.NotSame(scene, runtime.Scenes.Active);
    }

    [Fact]
    public void A_handler_added_after_completion_runs_next_frame_not_inside_the_call()
    {
        var load = runtime.Scenes.LoadAsync(0);
        Frame();
        Assert.True(load.IsDone);

        // The operation is already complete, so the handler cannot be raised by it in the usual
        // way. It is kept for the next frame, which spares the caller a callback in the middle of
        // its own code.
        load.Completed += _ => events.Add("late handler");
        Assert.Empty(events);
        Frame();
        Assert.Equal(["late handler"], events);
    }

    /// <summary>
    /// The exception comes from the LoadAsync call itself, so a wrong name never yields an
    /// operation to wait on.
    /// </summary>
    [Theory]
    [InlineData("Missing")]
    [InlineData("")]
    public void Loading_an_unknown_scene_is_refused(string name) =>
        Assert.Throws<ArgumentException>(() => runtime.Scenes.LoadAsync(name));

    /// <summary>
    /// The name Other is new; the clash is with Main, which the constructor registered at index 1.
    /// </summary>
    [Fact]
    public void Registering_a_clashing_build_index_is_refused() =>
        Assert.Throws<ArgumentException>(() =>
            runtime.Scenes.Register(new SceneDefinition("Other", 1, _ => { }))
        );
}
