using System.Numerics;

namespace Cordon.Content.Modelling;

/// <summary>
/// Binds vertices to the three nearest bones, weighted by inverse distance to the fourth power:
/// a vertex in the middle of a limb follows its bone alone, one at a joint shares between the two.
/// </summary>
public static class Skinning
{
    // Below this a weight only adds jitter to the vertex; it is dropped and the rest renormalised.
    private const float Smallest = 0.03f;

    public static Skin Weigh(IReadOnlyList<Vector3> positions, Skeleton skeleton)
    {
        if (skeleton.Bones.Count is 0 or > 256)
            throw new ArgumentException(
                "Skinning->Weigh: a skeleton has between 1 and 256 bones",
                nameof(skeleton)
            );
        var bones = new byte[positions.Count * Skin.Slots];
        var weights = new float[positions.Count * Skin.Slots];
        Parallel.For(
            0,
            positions.Count,
            BuildSlots.Loop(),
            v =>
                WeighVertex(
                    positions[v],
                    skeleton,
                    bones.AsSpan(v * Skin.Slots, Skin.Slots),
                    weights.AsSpan(v * Skin.Slots, Skin.Slots)
                )
        );
        return new Skin(bones, weights);
    }

    private static void WeighVertex(
        Vector3 position,
        Skeleton skeleton,
        Span<byte> bones,
        Span<float> weights
    )
    {
        Span<float> nearest = stackalloc float[Skin.Slots];
        nearest.Fill(float.MaxValue);
        Span<int> which = stackalloc int[Skin.Slots];
        which.Fill(0);
        for (var b = 0; b < skeleton.Bones.Count; b++)
        {
            var distance = skeleton.Bones[b].DistanceTo(position);
            for (var slot = 0; slot < Skin.Slots; slot++)
            {
                if (distance >= nearest[slot])
                    continue;
                for (var later = Skin.Slots - 1; later > slot; later--)
                {
                    nearest[later] = nearest[later - 1];
                    which[later] = which[later - 1];
                }
                nearest[slot] = distance;
                which[slot] = b;
                break;
            }
        }
        var total = 0f;
        for (var slot = 0; slot < Skin.Slots; slot++)
        {
            var d = MathF.Max(nearest[slot], 1e-3f);
            weights[slot] = nearest[slot] == float.MaxValue ? 0f : 1f / (d * d * d * d);
            total += weights[slot];
        }
        var kept = 0f;
        for (var slot = 0; slot < Skin.Slots; slot++)
        {
            weights[slot] /= total;
            if (weights[slot] < Smallest)
                weights[slot] = 0f;
            kept += weights[slot];
        }
        for (var slot = 0; slot < Skin.Slots; slot++)
        {
            weights[slot] /= kept;
            bones[slot] = (byte)(weights[slot] > 0f ? which[slot] : which[0]);
        }
    }
}
