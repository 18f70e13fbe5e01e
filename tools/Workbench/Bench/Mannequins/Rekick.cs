using System.Numerics;
using Cordon.Engine.Loop;
using Cordon.Engine.Mannequin;
using Cordon.Engine.Objects;
using Cordon.Engine.Physics;

namespace Cordon.Workbench.Bench.Mannequins;

/// <summary>Fells a mannequin, then throws its hips up every few seconds, so its ragdoll keeps falling and never sleeps.</summary>
public sealed class Rekick : Component, IFixedUpdate
{
    private float next = 2.5f;
    private Rigidbody hips = null!;

    protected override void OnStart() =>
        hips = GetComponent<MannequinBody>()!
            .Bone(MannequinSkeleton.Hips)
            .Owner.GetComponent<Rigidbody>()!;

    public void OnFixedUpdate()
    {
        if (Time.FixedTime < next)
            return;
        next += 2.5f;
        hips.AddForce(new Vector3(0, 4, 0.5f), ForceMode.VelocityChange);
    }
}
