using System.Numerics;

namespace Cordon.Content.Scenery;

/// <summary>
/// The solid boxes of a block, in a grid on the ground, so that the bake can ask how far a point is
/// from anything (and the ground) without walking every box. Distances are exact up to
/// <see cref="Reach"/> and clamped beyond, which is all occlusion and soft shadows need.
/// </summary>
public sealed class Occluders
{
    public const float Reach = 2f;
    private const float CellSize = 2f;

    private readonly List<(Vector3 Centre, Vector3 Half, int Group)> boxes = [];
    private Dictionary<(int, int), int[]> cells = [];

    public int Count => boxes.Count;

    public void Add(Vector3 centre, Vector3 size, int group = 0) =>
        boxes.Add((centre, size * 0.5f, group));

    /// <summary>Files every box under the cells it can reach; call once all are added.</summary>
    public void Seal()
    {
        var lists = new Dictionary<(int, int), List<int>>();
        for (var b = 0; b < boxes.Count; b++)
        {
            var (centre, half, _) = boxes[b];
            var min = centre - half - new Vector3(Reach);
            var max = centre + half + new Vector3(Reach);
            for (var x = Cell(min.X); x <= Cell(max.X); x++)
            for (var z = Cell(min.Z); z <= Cell(max.Z); z++)
            {
                if (!lists.TryGetValue((x, z), out var list))
                    lists[(x, z)] = list = [];
                list.Add(b);
            }
        }
        cells = lists.ToDictionary(pair => pair.Key, pair => pair.Value.ToArray());
    }

    /// <summary>Distance to the nearest box or the ground, ignoring boxes of <paramref name="skipGroup"/>.</summary>
    public float Distance(Vector3 point, int skipGroup = 0)
    {
        var nearest = MathF.Min(point.Y, Reach);
        if (!cells.TryGetValue((Cell(point.X), Cell(point.Z)), out var list))
            return nearest;
        foreach (var b in list)
        {
            var (centre, half, group) = boxes[b];
            if (group != 0 && group == skipGroup)
                continue;
            var q = Vector3.Abs(point - centre) - half;
            var outside = Vector3.Max(q, Vector3.Zero).Length();
            var inside = MathF.Min(MathF.Max(q.X, MathF.Max(q.Y, q.Z)), 0f);
            nearest = MathF.Min(nearest, outside + inside);
        }
        return nearest;
    }

    /// <summary>1 in the open, falling towards 0 in corners, under ledges and at the foot of walls.</summary>
    public float Occlusion(Vector3 point, Vector3 normal, int skipGroup, float reach = 1.2f)
    {
        const int Steps = 4;
        var occluded = 0f;
        var total = 0f;
        var weight = 1f;
        for (var step = 1; step <= Steps; step++)
        {
            var height = reach * step / Steps;
            var distance = Distance(point + normal * height, skipGroup);
            occluded += weight * Math.Clamp((height - distance) / height, 0f, 1f);
            total += weight;
            weight *= 0.7f;
        }
        return 1f - occluded / total;
    }

    /// <summary>Marches towards the light; how close the ray passes to anything softens the edge.</summary>
    public float Shadow(Vector3 origin, Vector3 toward, int skipGroup, float reach = 40f)
    {
        var light = 1f;
        var travelled = 0.05f;
        for (var step = 0; step < 64 && travelled < reach; step++)
        {
            var point = origin + toward * travelled;
            if (point.Y > 40f)
                break;
            var distance = Distance(point, skipGroup);
            if (distance < 1e-3f)
                return 0f;
            // Beyond reach a distance is only a bound, not a near miss, so it must not soften the light.
            if (distance < Reach)
                light = MathF.Min(light, 10f * distance / travelled);
            travelled += Math.Clamp(distance, 0.05f, 1.5f);
        }
        return Math.Clamp(light, 0f, 1f);
    }

    private static int Cell(float value) => (int)MathF.Floor(value / CellSize);
}
