/*
 * Boxes a particle system or trail by the corners of its points, grown by its largest size or
 * width; a halo needs only its place and size. DrawListBuilder culls by the box and sorts by its
 * centre, so too small a box drops an effect still in view. On false the box is just the default.
 */
using System.Numerics;
using Cordon.Engine.Particles;
using Cordon.Engine.Rendering.Meshes;

namespace Cordon.Engine.Rendering.Frames;

/// <summary>Where an effect's sprites lie in the world this frame, for culling and sorting; false when it shows nothing.</summary>
public static class EffectBounds
{
    public static bool Of(ParticleSystem system, out Bounds bounds)
    {
        var particles = system.Particles;
        bounds = default;
        if (particles.Count == 0)
            return false;
        var positions = particles.Positions;
        var sizes = particles.Sizes;
        var min = positions[0];
        var max = positions[0];
        var reach = 0f;
        var fastest = 0f;
        for (var i = 0; i < positions.Length; i++)
        {
            min = Vector3.Min(min, positions[i]);
            max = Vector3.Max(max, positions[i]);
            reach = MathF.Max(reach, sizes[i]);
        }
        if (system.RenderMode == ParticleRenderMode.StretchedBillboard)
        {
            var velocities = particles.Velocities;
            for (var i = 0; i < velocities.Length; i++)
                fastest = MathF.Max(fastest, velocities[i].LengthSquared());
            // fastest holds a squared speed until here, so one root serves all. Size 0.2, length
            // scale 2, speed 3 and speed scale 0.1 reach 0.4 + 0.3 = 0.7.
            reach =
                reach * MathF.Max(system.LengthScale, 1f) + MathF.Sqrt(fastest) * system.SpeedScale;
        }
        // Grown before the transform, so the system's scale applies to the reach too.
        bounds = Bounds.FromMinMax(min, max).Expand(reach * 2f).Transform(system.ToWorld);
        return true;
    }

    public static bool Of(Trail trail, out Bounds bounds)
    {
        var points = trail.Points;
        bounds = default;
        // Also keeps the division below from being by zero.
        if (points.Length < 2)
            return false;
        var min = points[0];
        var max = points[0];
        var reach = 0f;
        for (var i = 0; i < points.Length; i++)
        {
            min = Vector3.Min(min, points[i]);
            max = Vector3.Max(max, points[i]);
            // Runs from 1 at the first point to 0 at the last: three points ask for 1, 0.5 and 0.
            reach = MathF.Max(reach, trail.WidthAt(1f - i / (points.Length - 1f)));
        }
        bounds = Bounds.FromMinMax(min, max).Expand(reach);
        return true;
    }

    public static Bounds Of(Halo halo) =>
        new(halo.Transform.Position, new Vector3(halo.Size * 0.5f));
}
