using System.Numerics;

namespace Vantor;

/// <summary>A recoil kick whose every read draws a fresh jitter.</summary>
public sealed class RecoilForce
{
    public readonly record struct ForceJitter(float xJitter, float yJitter, float zJitter);

    public Vector3 RotForce { get; init; }

    /// <summary>Authored a hundred times larger than it acts, so small offsets stay readable.</summary>
    public Vector3 PosForce { get; init; }

    public int Distribution { get; init; }

    public ForceJitter JitterForce { get; init; }

    public Vector3 RotationForce =>
        Vector3Utils.JitterVector(
            RotForce,
            JitterForce.xJitter,
            JitterForce.yJitter,
            JitterForce.zJitter
        );

    public Vector3 PositionForce =>
        Vector3Utils.JitterVector(
            PosForce,
            JitterForce.xJitter,
            JitterForce.yJitter,
            JitterForce.zJitter
        ) / 100f;
}
