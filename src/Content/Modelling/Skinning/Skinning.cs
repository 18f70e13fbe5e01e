using System.Numerics;

namespace Cordon.Content.Modelling;

/// <summary>
/// Binds vertices to the three nearest bones, weighted by inverse distance to the fourth power:
/// a vertex in the middle of a limb follows its bone alone, one at a joint shares between the two.
/// Given the model's flesh, the bones named to reach through it count only if the way from the
/// vertex to them stays inside: a fat gut's side lies nearer the hanging forearm than the spine,
/// and following the arm it tore into long pale shards whenever the arm moved. Only limbs: a
/// jaw reaches its lips across the open mouth.
/// </summary>
public static class Skinning
{
    // Below this a weight only adds jitter to the vertex; it is dropped and the rest renormalised.
    private const float Smallest = 0.03f;

    // Points along the way from a vertex to a bone that must lie inside the flesh.
    private const int Steps = 8;

    public static Skin Weigh(
        IReadOnlyList<Vector3> positions,
        Skeleton skeleton,
        Shape? flesh = null,
        float slack = 0f,
        IReadOnlyCollection<int>? throughFlesh = null
    )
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
                    throughFlesh is null ? null : flesh,
                    slack,
                    throughFlesh,
                    bones.AsSpan(v * Skin.Slots, Skin.Slots),
                    weights.AsSpan(v * Skin.Slots, Skin.Slots)
                )
        );
        return new Skin(bones, weights);
    }

    private static void WeighVertex(
        Vector3 position,
        Skeleton skeleton,
        Shape? flesh,
        float slack,
        IReadOnlyCollection<int>? throughFlesh,
        Span<byte> bones,
        Span<float> weights
    )
    {
        if (
            flesh is not null
            && Nearest(position, skeleton, flesh, slack, throughFlesh, null, bones, weights)
        )
            return;
        // Nearest a limb, the limbs' bones alone: the claw's tip by the thigh, as the crow flies,
        // still shared a twentieth with it, enough to drag a thread of the hand behind the leg.
        var among =
            throughFlesh is not null && throughFlesh.Contains(NearestBone(position, skeleton))
                ? throughFlesh
                : null;
        Nearest(position, skeleton, null, slack, null, among, bones, weights);
    }

    private static int NearestBone(Vector3 position, Skeleton skeleton)
    {
        var nearest = 0;
        for (var b = 1; b < skeleton.Bones.Count; b++)
            if (
                skeleton.Bones[b].DistanceTo(position)
                < skeleton.Bones[nearest].DistanceTo(position)
            )
                nearest = b;
        return nearest;
    }

    // False when no bone can be reached (a vertex on a limb's sliver thinner than the slack), which
    // then falls back to the nearest bones as the crow flies.
    private static bool Nearest(
        Vector3 position,
        Skeleton skeleton,
        Shape? flesh,
        float slack,
        IReadOnlyCollection<int>? throughFlesh,
        IReadOnlyCollection<int>? among,
        Span<byte> bones,
        Span<float> weights
    )
    {
        Span<float> nearest = stackalloc float[Skin.Slots];
        nearest.Fill(float.MaxValue);
        Span<int> which = stackalloc int[Skin.Slots];
        which.Fill(0);
        Span<float> distances = stackalloc float[skeleton.Bones.Count];
        Span<int> order = stackalloc int[skeleton.Bones.Count];
        for (var b = 0; b < skeleton.Bones.Count; b++)
        {
            distances[b] = skeleton.Bones[b].DistanceTo(position);
            order[b] = b;
        }
        distances.Sort(order);
        var found = 0;
        // Once a limb's bone is passed over, every bone after it must be reached through the
        // flesh too: a big curled claw's tip reached none of its own arm's bones and went to the
        // thigh it hangs by across the open air, and as the arm swung the thigh held those
        // corners back and pulled a dark rod out of the hand. A gut's side still goes to the spine
        // through the gut, and a corner that reaches nothing falls back to the nearest bone, its
        // own hand's.
        var skipped = false;
        for (var i = 0; i < order.Length && found < Skin.Slots; i++)
        {
            var b = order[i];
            if (among is not null && !among.Contains(b))
                continue;
            if (
                flesh is not null
                && (skipped || throughFlesh!.Contains(b))
                && !Reaches(position, skeleton.Bones[b], flesh, slack)
            )
            {
                skipped = true;
                continue;
            }
            nearest[found] = distances[i];
            which[found] = b;
            found++;
        }
        if (found == 0)
            return false;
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
        return true;
    }

    private static bool Reaches(Vector3 position, Bone bone, Shape flesh, float slack)
    {
        var target = bone.NearestTo(position);
        for (var step = 1; step <= Steps; step++)
            if (flesh.Distance(Vector3.Lerp(position, target, step / (float)Steps)) > slack)
                return false;
        return true;
    }
}
