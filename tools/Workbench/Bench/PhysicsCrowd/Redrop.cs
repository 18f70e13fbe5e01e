using System.Numerics;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;
using Cordon.Engine.Physics;

namespace Cordon.Workbench.Bench.PhysicsCrowd;

/// <summary>Kicks the ragdoll's first part up every few seconds, so the chain keeps falling and never sleeps.</summary>
public sealed class Redrop : Component, IFixedUpdate
{
    private float next = 3f;

    public void OnFixedUpdate()
    {
        if (Time.FixedTime < next)
            return;
        next += 3f;
        GetComponent<Rigidbody>()!.AddForce(new Vector3(0, 6, 1), ForceMode.VelocityChange);
    }
}
