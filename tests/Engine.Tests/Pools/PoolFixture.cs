/*
 * Sets up pool tests with a fresh runtime, a log and a template of a root and one child. Each of
 * the two carries a Probe that writes its lifecycle calls to the shared Events list, so a test can
 * check which calls came and in what order across both objects.
 */
using System.Numerics;
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;
using Cordon.Engine.Pools;

namespace Cordon.Engine.Tests.Pools;

/// <summary>A runtime with a two-object template whose components write down what they hear.</summary>
public abstract class PoolFixture : IDisposable
{
    protected readonly Runtime Runtime = new();
    protected readonly List<string> Events = [];
    protected readonly List<LogEntry> Logs = [];

    protected PoolFixture()
    {
        Runtime.Logger.AddSink(Logs.Add);
        Shell = new Template(
            "Shell",
            () =>
            {
                var root = new SceneObject("Shell");
                // Tag a marks the root and b its child, so an entry such as "b:disable" names both
                // the object and the call.
                root.Add(new Probe(Events, "a"));
                new SceneObject("Casing", root.Transform).Add(new Probe(Events, "b"));
                return root;
            }
        );
    }

    protected Template Shell { get; }

    protected ObjectPools Pools => ObjectPools.Of(Runtime);

    public void Dispose() => Runtime.Dispose();

    /// <summary>
    /// Filters the log afresh each time it is enumerated, so it includes warnings logged since the
    /// last look.
    /// </summary>
    protected IEnumerable<string> Warnings =>
        Logs.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message);

    protected sealed class Probe(List<string> events, string tag) : Component, IPoolable
    {
        /// <summary>
        /// Holds the position at the moment of enabling; later moves do not alter it.
        /// </summary>
        public Vector3 EnabledAt { get; private set; }

        protected override void OnCreate() => events.Add($"{tag}:create");

        protected override void OnEnable()
        {
            EnabledAt = Transform.Position;
            events.Add($"{tag}:enable");
        }

        protected override void OnDisable() => events.Add($"{tag}:disable");

        public void OnSpawned() => events.Add($"{tag}:spawned");

        public void OnDespawned() => events.Add($"{tag}:despawned");
    }
}
