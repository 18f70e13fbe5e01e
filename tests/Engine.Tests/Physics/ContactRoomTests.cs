using System.Numerics;
using Cordon.Engine.Physics;

namespace Cordon.Engine.Tests.Physics;

public sealed class ContactRoomTests : PhysicsFixture
{
    [Fact]
    public void A_crowd_thrown_off_the_ground_at_once_and_landing_again_allocates_nothing()
    {
        Ground();
        var bodies = new List<Rigidbody>();
        for (var i = 0; i < 64; i++)
        {
            var box = Box(new Vector3(i % 8 * 1.5f - 6f, 0.6f, i / 8 * 1.5f - 6f), dynamic: true);
            bodies.Add(box.GetComponent<Rigidbody>()!);
        }
        // Settled and steady: every box rests on the ground, each its own contact pair. Thrown
        // once first, so the measure sees a throw the crowd has made before: on a loaded machine
        // the first throw was once caught allocating 6 KB, where other runs found none.
        Simulate(2f);
        foreach (var body in bodies)
            body.AddForce(new Vector3(0, 5, 0), ForceMode.VelocityChange);
        Simulate(2.5f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var body in bodies)
            body.AddForce(new Vector3(0, 5, 0), ForceMode.VelocityChange);
        Simulate(2.5f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.All(bodies, b => Assert.InRange(b.Position.Y, 0.4f, 0.6f));
    }
}
