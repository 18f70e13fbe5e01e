using Cordon.Engine.Loop;
using Cordon.Engine.Physics;

namespace _project.Enemies.Dismember;

/// <summary>
/// The one collision group every dead body and torn limb shares, so the dead fall through one
/// another onto the street and the living. A crowd felled by one blast dies bunched, limb inside
/// limb: pushing those hundreds of overlaps apart cost one step most of a frame, and flung the
/// bodies about. A body joins it the moment it dies, before the next physics step.
/// </summary>
public sealed class DeadBodies
{
    private DeadBodies(int group) => Group = group;

    public int Group { get; }

    public static int GroupOf(Runtime runtime) =>
        runtime
            .System(static runtime => new DeadBodies(PhysicsWorld.Of(runtime).NewCollisionGroup()))
            .Group;
}
