/*
 * Pins down when component callbacks run as objects are switched on, switched off and destroyed.
 * Probe components write tagged entries to a shared list, and the tests compare that list with an
 * exact sequence. Creation, enabling and disabling happen inside the call that causes them, while
 * start and update wait for the next Frame. Checks made between a call and a Frame are therefore
 * part of what is tested.
 */
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;

namespace Cordon.Engine.Tests.Objects;

public sealed class ActivationTests : IDisposable
{
    private readonly Runtime runtime = new();
    private readonly List<string> events = [];

    public void Dispose() => runtime.Dispose();

    /// <summary>
    /// Writes to the test's own list, so entries from several probes would keep their true order,
    /// told apart by tag.
    /// </summary>
    private sealed class Probe(List<string> events, string tag) : Component, IUpdate
    {
        protected override void OnCreate() => events.Add($"{tag}:create");

        protected override void OnEnable() => events.Add($"{tag}:enable");

        protected override void OnStart() => events.Add($"{tag}:start");

        protected override void OnDisable() => events.Add($"{tag}:disable");

        public void OnUpdate() => events.Add($"{tag}:update");
    }

    private void Frame() => runtime.Step(1.0 / 60);

    [Fact]
    public void A_component_under_an_inactive_parent_comes_alive_and_starts_only_once_first_active()
    {
        var parent = new SceneObject("parent");
        parent.SetActive(false);
        var child = new SceneObject("child", parent.Transform);
        child.Add(new Probe(events, "c"));
        Frame();
        // A frame has passed, yet even creation is held back while the parent is inactive.
        Assert.Empty(events);

        parent.SetActive(true);
        Assert.Equal(["c:create", "c:enable"], events);
        Frame();
        parent.SetActive(false);
        parent.SetActive(true);
        Frame();

        // The second activation adds a disable and an enable but no further create or start: those
        // two happen once in a component's life.
        Assert.Equal(
            ["c:create", "c:enable", "c:start", "c:update", "c:disable", "c:enable", "c:update"],
            events
        );
    }

    [Fact]
    public void Enabling_and_disabling_call_back_at_once_and_a_disabled_component_is_not_updated()
    {
        var probe = new SceneObject("obj").Add(new Probe(events, "p"));
        Frame();
        // Drops the entries of creation and the first frame, so the lists below hold just what the
        // toggling causes.
        events.Clear();

        probe.Enabled = false;
        Assert.Equal(["p:disable"], events);
        Frame();
        probe.Enabled = true;
        Assert.Equal(["p:disable", "p:enable"], events);
        Frame();
        Assert.Equal(["p:disable", "p:enable", "p:update"], events);
    }

    [Fact]
    public void A_component_disabled_before_its_first_frame_starts_when_enabled_again()
    {
        var probe = new SceneObject("obj").Add(new Probe(events, "p"));
        // Creation and enabling already ran inside Add, so what remains pending here is the start.
        // It must survive the frame spent disabled and come before the first update.
        probe.Enabled = false;
        Frame();
        Assert.DoesNotContain("p:start", events);

        probe.Enabled = true;
        Frame();
        Assert.Equal(
            ["p:create", "p:enable", "p:disable", "p:enable", "p:start", "p:update"],
            events
        );
    }

    private sealed class DestroysOther(SceneObject victim) : Component, IUpdate
    {
        public void OnUpdate() => SceneObject.Destroy(victim);
    }

    [Fact]
    public void An_object_destroyed_during_the_update_walk_is_not_updated_afterwards()
    {
        var victim = new SceneObject("victim");
        // Added before the victim's probe, so that its update is due first. Were the probe updated
        // first, it would log an update and the test would fail.
        new SceneObject("killer").Add(new DestroysOther(victim));
        victim.Add(new Probe(events, "v"));
        Frame();
        Assert.DoesNotContain("v:update", events);
        Assert.Contains("v:disable", events);
    }

    [Fact]
    public void A_destroyed_child_leaves_its_parent_and_a_destroyed_component_leaves_its_object()
    {
        var parent = new SceneObject("parent");
        var child = new SceneObject("child", parent.Transform);
        var probe = parent.Add(new Probe(events, "p"));

        SceneObject.Destroy(child);
        SceneObject.Destroy(probe);

        Assert.Equal(0, parent.Transform.ChildCount);
        Assert.Null(parent.GetComponent<Probe>());
        // The variable still holds a reference; the comparison is true because a destroyed
        // component counts as equal to null.
        Assert.True(probe == null);
        // Destroying a component must leave the object that held it alive.
        Assert.True(parent.IsAlive());
    }
}
