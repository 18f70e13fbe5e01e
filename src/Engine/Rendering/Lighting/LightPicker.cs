using System.Numerics;
using Cordon.Engine.Rendering.Meshes;

namespace Cordon.Engine.Rendering.Lighting;

/// <summary>Chooses the point lights that reach a thing, nearest first.</summary>
public static class LightPicker
{
    /// <summary>
    /// Fills <paramref name="picked"/> with the nearest point lights whose range reaches the box and
    /// whose mask holds <paramref name="layer"/>; returns how many. Allocates nothing.
    /// </summary>
    public static int Nearest(
        IReadOnlyList<Light> lights,
        Bounds box,
        int layer,
        Span<Light> picked
    )
    {
        Span<float> distances = stackalloc float[picked.Length];
        var count = 0;
        for (var i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            if (
                light.Kind != LightKind.Point
                || light.Intensity <= 0
                || !light.CullingMask.Contains(layer)
            )
                continue;
            var position = light.Transform.Position;
            var gap = Vector3.Max(Vector3.Abs(position - box.Center) - box.Extents, Vector3.Zero);
            var distance = gap.LengthSquared();
            if (distance > light.Range * light.Range)
                continue;
            var slot = count;
            while (slot > 0 && distances[slot - 1] > distance)
                slot--;
            if (slot >= picked.Length)
                continue;
            var last = Math.Min(count, picked.Length - 1);
            for (var j = last; j > slot; j--)
            {
                picked[j] = picked[j - 1];
                distances[j] = distances[j - 1];
            }
            picked[slot] = light;
            distances[slot] = distance;
            count = Math.Min(count + 1, picked.Length);
        }
        return count;
    }
}
