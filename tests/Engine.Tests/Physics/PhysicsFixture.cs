/*
 * Gives physics tests a runtime of their own, a log they can inspect, and builders for ground and
 * boxes. The test framework creates a new instance for each test, so no world is shared, and
 * Dispose turns any error logged along the way into a failure.
 */
using System.Numerics;
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;
using Cordon.Engine.Physics;

namespace Cordon.Engine.Tests.Physics;

/// <summary>A runtime with a physics world, a few builders, and a failure for any logged error.</summary>
public abstract class PhysicsFixture : IDisposable
{
    protected const float Step = 0.02f;

    protected readonly Runtime Runtime = new();
    protected readonly List<LogEntry> Logs = [];

    protected PhysicsFixture() => Runtime.Logger.AddSink(Logs.Add);

    protected PhysicsWorld World => PhysicsWorld.Of(Runtime);

    public void Dispose()
    {
        Runtime.Dispose();
        // Checked after the runtime is disposed, so errors logged during teardown fail the test
        // too.
        Assert.DoesNotContain(Logs, e => e.Level == LogLevel.Error);
    }

    /// <summary>Runs whole physics steps, one frame each.</summary>
    protected void Simulate(float seconds)
    {
        // Rounded rather than cut off, since a float quotient can land just under a whole number
        // and lose a step.
        var steps = (int)MathF.Round(seconds / Step);
        for (var i = 0; i < steps; i++)
            Runtime.Step(Step);
    }

    protected static SceneObject Ground(float top = 0f, int layer = 0)
    {
        var ground = new SceneObject("Ground") { Layer = layer };
        // The slab is 1 thick, so its centre lies half a unit below the wanted top.
        ground.Transform.Position = new Vector3(0, top - 0.5f, 0);
        ground.Add(new BoxCollider { Size = new Vector3(40, 1, 40) });
        return ground;
    }

    protected static SceneObject Box(
        Vector3 position,
        Vector3? size = null,
        bool dynamic = false,
        bool kinematic = false,
        int layer = 0,
        string name = "Box"
    )
    {
        var box = new SceneObject(name) { Layer = layer };
        box.Transform.Position = position;
        box.Add(new BoxCollider { Size = size ?? Vector3.One });
        // With neither flag the box has only a collider and stays static; with both, kinematic
        // wins.
        if (dynamic || kinematic)
            box.Add(new Rigidbody { IsKinematic = kinematic });
        return box;
    }
}
