using System.Numerics;
using Cordon.Engine.Maths;

namespace Cordon.Engine.Animation;

/// <summary>Turns its object to the weighted blend of its sources' rotations, each turned further by <see cref="Offset"/> in the source's own space.</summary>
public sealed class RotationConstraint : Constraint
{
    public Quaternion Offset { get; set; } = Quaternion.Identity;

    /// <summary>The offset as Euler degrees, as an editor would show it.</summary>
    public Vector3 OffsetEuler
    {
        get => Rotation.ToEuler(Offset);
        set => Offset = Rotation.Euler(value);
    }

    protected override void Follow()
    {
        var blended = Quaternion.Identity;
        var total = 0f;
        foreach (var source in Sources)
        {
            if (!Usable(source))
                continue;
            var turned = source.Transform.Rotation * Offset;
            total += source.Weight;
            blended =
                total == source.Weight
                    ? turned
                    : Quaternion.Slerp(blended, turned, source.Weight / total);
        }
        if (total > 0f)
            Transform.Rotation = Quaternion.Slerp(Transform.Rotation, blended, Weight);
    }
}
