/*
 * Checks the life of assets that are loaded by key and counted by their holds: when a load
 * answers, when an asset is dropped and built anew, and how failures, instances and scenes behave.
 * Answers come through callbacks during a later runtime step, so a test loads, checks that nothing
 * has arrived, steps a frame and checks again. A load that succeeds takes a hold, and a release
 * gives one back. A fresh runtime for each test keeps the counts apart.
 */
using Cordon.Engine.Assets;
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;

namespace Cordon.Engine.Tests.Assets;

public sealed class AssetCatalogueTests : IDisposable
{
    private readonly Runtime runtime = new();
    private readonly AssetCatalogue catalogue;
    private readonly List<LogEntry> log = [];
    /// <summary>
    /// Goes up each time the tuning factory runs, and the new value is stored in the asset's Build,
    /// which tells a fresh build from a shared one.
    /// </summary>
    private int builds;

    public AssetCatalogueTests()
    {
        runtime.Logger.AddSink(log.Add);
        catalogue = AssetCatalogue.Of(runtime);
        // Registering does not run the factory: the count is still 1 after the first load.
        catalogue.Register("tuning", () => new Tuning(++builds));
        catalogue.Register(
            "crate",
            () => new Template("crate", () => new SceneObject("crate").Add(new Marker()).Owner)
        );
    }

    public void Dispose() => runtime.Dispose();

    public sealed class Tuning(int build) : DataAsset
    {
        public int Build { get; } = build;
    }

    private sealed class Marker : Component;

    private void Frame() => runtime.Step(1.0 / 60);

    [Fact]
    public void A_load_answers_in_a_later_frame_even_when_the_asset_is_already_held()
    {
        Tuning? first = null;
        catalogue.Load(new AssetReference<Tuning>("tuning"), t => first = t);
        Assert.Null(first);
        Frame();
        Assert.NotNull(first);

        // The asset is already held, yet the answer still waits for the next frame, so callers can
        // rely on one order of events in both cases.
        Tuning? second = null;
        catalogue.Load(new AssetReference<Tuning>("tuning"), t => second = t);
        Assert.Null(second);
        Frame();
        Assert.Same(first, second);
        // Both loads gave the same object, but each took its own hold and needs its own release.
        Assert.Equal(2, catalogue.CountOf("tuning"));
    }

    [Fact]
    public void An_asset_is_dropped_when_its_last_hold_is_released_and_loaded_anew_after()
    {
        Tuning? a = null;
        Tuning? b = null;
        catalogue.Load(new AssetReference<Tuning>("tuning"), t => a = t);
        catalogue.Load(new AssetReference<Tuning>("tuning"), t => b = t);
        Frame();
        Assert.Same(a, b);
        Assert.Equal(1, builds);

        catalogue.Release(a);
        Assert.Equal(1, catalogue.CountOf("tuning"));
        // This overload also clears the caller's variable, so a released asset cannot be used
        // through it by mistake.
        catalogue.Release(ref b);
        Assert.Null(b);
        Assert.Equal(0, catalogue.CountOf("tuning"));

        Tuning? again = null;
        catalogue.Load(new AssetReference<Tuning>("tuning"), t => again = t);
        Frame();
        // The hold count fell to 0, so the factory ran a second time instead of handing out the
        // old object.
        Assert.Equal(2, again!.Build);
    }

    [Fact]
    public void A_slow_loader_answers_the_frame_its_work_ends()
    {
        // Lets the test decide when the loader's work ends: the task stays open over five frames,
        // and the first frame after SetResult delivers the answer.
        var work = new TaskCompletionSource<Tuning?>();
        catalogue.Register("slow", () => work.Task);
        Tuning? loaded = null;
        catalogue.Load(new AssetReference<Tuning>("slow"), t => loaded = t);
        for (var i = 0; i < 5; i++)
            Frame();
        Assert.Null(loaded);

        work.SetResult(new Tuning(7));
        Frame();
        Assert.Equal(7, loaded!.Build);
    }

    /// <summary>
    /// Four ways to fail: no loader registered, a loader that throws before it returns a task, a
    /// task that ends in an exception, and a task that ends well but with null.
    /// </summary>
    public static TheoryData<string, Func<Task<Tuning?>>?> Failures =>
        new()
        {
            { "unknown", null },
            { "throws", () => throw new InvalidOperationException("disk gone") },
            { "faults", () => Task.FromException<Tuning?>(new IOException("bad file")) },
            { "empty", () => Task.FromResult<Tuning?>(null) },
        };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failed_or_unknown_load_answers_null_later_warns_and_holds_nothing(
        string key,
        Func<Task<Tuning?>>? loader
    )
    {
        if (loader is not null)
            catalogue.Register(key, loader);
        var answered = false;
        // Starts as a real object, so the null found later must have come from the callback.
        Tuning? result = new(0);
        catalogue.Load(
            new AssetReference<Tuning>(key),
            t =>
            {
                answered = true;
                result = t;
            }
        );
        // Even a key that is known to be missing at once is not answered from inside Load.
        Assert.False(answered);
        Frame();

        Assert.True(answered);
        Assert.Null(result);
        Assert.Equal(0, catalogue.CountOf(key));
        Assert.Contains(log, e => e.Level == LogLevel.Warning && e.Message.Contains(key));
    }

    [Fact]
    public void A_reference_of_the_wrong_type_answers_null()
    {
        Template? wrong = null;
        var answered = false;
        catalogue.Load(
            new AssetReference<Template>("tuning"),
            t =>
            {
                answered = true;
                wrong = t;
            }
        );
        Frame();
        Assert.True(answered);
        Assert.Null(wrong);
    }

    [Fact]
    public void An_instance_by_reference_holds_its_template_until_released()
    {
        var parent = new SceneObject("parent");
        SceneObject? crate = null;
        catalogue.InstantiateAsync(
            new AssetReference<Template>("crate"),
            parent.Transform,
            obj => crate = obj
        );
        Frame();

        Assert.NotNull(crate);
        Assert.Same(parent.Transform, crate.Transform.Parent);
        Assert.NotNull(crate.GetComponent<Marker>());
        Assert.Equal(1, catalogue.CountOf("crate"));

        // The catalogue did not make the parent, so it refuses it and leaves the crate's hold
        // alone.
        Assert.False(catalogue.TryReleaseInstance(parent));
        Assert.True(catalogue.TryReleaseInstance(crate));
        // The variable still refers to the object, so this goes through SceneObject's own
        // comparison, which treats a released instance as null. Assert.Null looks at the bare
        // reference and would fail here.
        Assert.True(crate == null);
        Assert.Equal(0, catalogue.CountOf("crate"));
    }

    [Fact]
    public void A_scene_by_reference_answers_when_ready_and_activates_when_allowed()
    {
        // Scene references are looked up by name among the runtime's scenes, so the definition is
        // registered there and not in the catalogue.
        runtime.Scenes.Register(new SceneDefinition("Segment", 3, _ => new SceneObject("ground")));
        SceneOperation? loaded = null;
        catalogue.LoadSceneAsync(
            new AssetReference<SceneDefinition>("Segment"),
            activateOnLoad: false,
            op => loaded = op
        );
        Frame();
        Frame();
        Assert.NotNull(loaded);
        // The callback means ready, not active: until activation is allowed the operation is not
        // done and the scene cannot be found.
        Assert.False(loaded.IsDone);
        Assert.Null(runtime.Scenes.Find("Segment"));

        loaded.AllowActivation = true;
        Frame();
        var scene = loaded.Scene!;
        Assert.Equal(["ground"], scene.Roots.Select(r => r.Name));

        var unloaded = false;
        catalogue.UnloadSceneAsync(loaded, () => unloaded = true);
        Frame();
        Assert.True(unloaded);
        Assert.False(scene.IsLoaded);
    }

    [Fact]
    public void Unloading_a_scene_still_waiting_to_activate_drops_it()
    {
        runtime.Scenes.Register(new SceneDefinition("Segment", 3, _ => new SceneObject("ground")));
        SceneOperation? loaded = null;
        catalogue.LoadSceneAsync(
            new AssetReference<SceneDefinition>("Segment"),
            activateOnLoad: false,
            op => loaded = op
        );
        Frame();
        Frame();
        var unloaded = false;
        // Activation was not allowed at any point, so the unload has to end the pending operation
        // itself: it counts as done, but with no scene.
        catalogue.UnloadSceneAsync(loaded!, () => unloaded = true);
        Frame();
        Frame();

        Assert.True(unloaded);
        Assert.True(loaded!.IsDone);
        Assert.Null(loaded.Scene);
        Assert.Null(runtime.Scenes.Find("Segment"));
    }
}
