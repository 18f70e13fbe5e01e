using System.Numerics;
using Cordon.Content.Modelling;

namespace Cordon.Content.Characters;

/// <summary>
/// Where a body's surface lies, found by walking out of its field: accessories sit on the coat,
/// hair or wrist they are worn on, whatever the build, instead of floating off a thin one or
/// sinking into a fat one.
/// </summary>
internal sealed class BodyFit(BodyRig rig, Shape body)
{
    public BodyRig Rig { get; } = rig;

    public HeadFrame Head { get; } = HeadFrame.Of(rig);

    /// <summary>The first point of the surface met going from a point inside the body along a direction.</summary>
    public Vector3 Surface(Vector3 inside, Vector3 direction)
    {
        direction = Vector3.Normalize(direction);
        var point = inside;
        // The field is a lower bound on the way to the surface, so its own value is a safe step.
        for (var step = 0; step < 200; step++)
        {
            var distance = body.Distance(point);
            if (distance >= 0f)
                return point;
            point += direction * MathF.Max(-distance / body.Steepness, 0.001f);
        }
        return point;
    }

    /// <summary>How far the surface lies from a point inside, along a direction.</summary>
    public float Reach(Vector3 inside, Vector3 direction) =>
        Vector3.Distance(inside, Surface(inside, direction));
}
