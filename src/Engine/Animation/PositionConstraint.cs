using System.Numerics;

namespace Cordon.Engine.Animation;

/// <summary>Places its object at the weighted average of its sources, each with <see cref="Offset"/> taken in the source's own space.</summary>
public sealed class PositionConstraint : Constraint
{
    public Vector3 Offset { get; set; }

    protected override void Follow()
    {
        var sum = Vector3.Zero;
        var total = 0f;
        foreach (var source in Sources)
        {
            if (!Usable(source))
                continue;
            sum += source.Transform.TransformPoint(Offset) * source.Weight;
            total += source.Weight;
        }
        if (total > 0f)
            Transform.Position = Vector3.Lerp(Transform.Position, sum / total, Weight);
    }
}
