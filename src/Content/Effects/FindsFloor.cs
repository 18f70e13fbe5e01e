using System.Numerics;
using Cordon.Content.Scenery;
using Cordon.Engine.Objects;
using Cordon.Engine.Particles;
using Cordon.Engine.Physics;

namespace Cordon.Content.Effects;

/// <summary>
/// Finds the ground under a burst as it is placed, for its particles to skip off: a spark off a
/// wall or a car falls to the street and bounces, not through it. Over no ground in reach they
/// fall on as they did.
/// </summary>
public sealed class FindsFloor : Component
{
    private const float Reach = 3f;

    protected override void OnEnable()
    {
        if (Owner.GetComponent<ParticleSystem>() is not { } system)
            return;
        system.Floor = Physics.Raycast(
            Transform.Position,
            -Vector3.UnitY,
            out var ground,
            Reach,
            LayerMask.Of(SegmentBlock.SceneryLayerIndex)
        )
            ? ground.Point.Y
            : null;
    }
}
