namespace Cordon.Content.Scenery;

/// <summary>
/// The opening cut in both flanks over a wheel: a half round about a point a little under the
/// axle, from the sill in front of the tyre, over it and down to the sill behind.
/// </summary>
/// <param name="Inner">How far out from the car's middle the hollow behind the tyre ends in a wall.</param>
public readonly record struct WheelArch(float Z, float Hub, float Radius, float Inner)
{
    /// <summary>The straight runs the round is cut in, front to back.</summary>
    public const int Steps = 5;

    /// <summary>The corners of the cut, front to back, each with the way out from the hub to it.</summary>
    public (float Z, float Y, float Angle)[] Edge()
    {
        var edge = new (float, float, float)[Steps + 1];
        for (var i = 0; i <= Steps; i++)
        {
            var angle = MathF.PI * i / Steps;
            edge[i] = (Z + Radius * MathF.Cos(angle), Hub + Radius * MathF.Sin(angle), angle);
        }
        return edge;
    }

    /// <summary>
    /// How high the cut reaches at <paramref name="z"/>, or null clear of it: straight between the
    /// corners, so the flank's edge meets the lip laid along the same runs without a gap.
    /// </summary>
    public float? Over(float z)
    {
        var edge = Edge();
        for (var i = 0; i < Steps; i++)
        {
            var (front, back) = (edge[i], edge[i + 1]);
            if (z <= front.Z && z >= back.Z)
                return float.Lerp(front.Y, back.Y, (front.Z - z) / (front.Z - back.Z));
        }
        return null;
    }
}
