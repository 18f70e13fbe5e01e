using System.Numerics;
using Cordon.Content.Modelling;

namespace Cordon.Content.Guns;

/// <summary>
/// One arm as sculpted, in its hand's frame: the hand's bone sits at the origin. `Wrist` carries the
/// forearm's bone; `Knuckle`, when set, the trigger finger's. `Fine` are parts meshed on grids of
/// their own.
/// </summary>
public sealed record ArmShapes(
    Shape Shape,
    Skeleton Skeleton,
    Vector3 Wrist,
    Vector3? Knuckle,
    Detail[] Detail,
    FineRegion[]? Fine = null
);
