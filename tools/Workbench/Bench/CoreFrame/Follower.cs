using System.Numerics;
using Cordon.Engine.Objects;

namespace Cordon.Workbench.Bench.CoreFrame;

/// <summary>Reads world placements after the frame's moves, as a camera rig or a HUD marker does.</summary>
public sealed class Follower : Component, ILateUpdate
{
    public float Distance { get; private set; }

    public void OnLateUpdate()
    {
        var parent = Transform.Parent;
        if (parent is not null)
            Distance = Vector3.Distance(Transform.Position, parent.Position);
    }
}
