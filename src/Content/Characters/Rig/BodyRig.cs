using System.Numerics;
using Cordon.Content.Modelling;
using Cordon.Engine.Objects;
using static Cordon.Content.Characters.RigBones;

namespace Cordon.Content.Characters;

/// <summary>
/// Where a physique puts its joints, standing in an A-pose with its feet on the ground at the origin,
/// facing +z. Bones rest unrotated, so a clip's rotations are turns away from this pose. A boss's
/// tentacles each hang on a short chain of bones of their own after the shared ones, which no clip
/// moves: they swing and fall with the body (see <see cref="TentacleChains"/>).
/// </summary>
public sealed class BodyRig
{
    private readonly Vector3[] heads;
    private readonly Vector3[] tails;
    private readonly int[] parents;

    public BodyRig(Physique build, IReadOnlyList<Tentacle>? tentacles = null)
    {
        Build = build;
        tentacles ??= [];
        Tentacles = tentacles.Count;
        ChainBones = tentacles.Count == 0 ? 0 : Math.Min(3, SpareBones / tentacles.Count);
        var total = Count + Tentacles * ChainBones;
        heads = new Vector3[total];
        tails = new Vector3[total];
        parents = [.. Parents, .. Enumerable.Repeat(-1, total - Count)];
        limbs = new (int, int)[Tentacles];
        var legs = build.LegLength;
        var ankleY = 0.085f;
        var kneeY = ankleY + 0.43f * legs;
        var hipY = kneeY + 0.44f * legs;
        var neckY = hipY + 0.52f;
        var head = build.HeadSize / 1.2f;

        Set(Hips, new(0, hipY, 0), new(0, hipY + 0.1f, -0.005f));
        Set(Spine, tails[Hips], new(0, hipY + 0.3f, -0.01f));
        Set(Chest, tails[Spine], new(0, neckY, -0.015f));
        Set(Neck, new(0, neckY, -0.01f), new(0, neckY + 0.09f * build.NeckLength, 0.005f));
        Set(Head, tails[Neck], tails[Neck] + new Vector3(0, 0.23f * head, 0.01f));
        Set(
            Jaw,
            tails[Neck] + new Vector3(0, 0.035f, 0.03f) * head,
            tails[Neck] + new Vector3(0, -0.02f, 0.11f) * head
        );

        var spread = build.ArmSpread * MathF.PI / 180f;
        var elbowBend = (build.ArmSpread - 5f) * MathF.PI / 180f;
        for (var side = -1; side <= 1; side += 2)
        {
            var offset = side < 0 ? 0 : 4;
            var shoulder = new Vector3(side * 0.19f * build.Shoulders, neckY - 0.06f, -0.015f);
            var upper = Vector3.Normalize(new(side * MathF.Sin(spread), -MathF.Cos(spread), 0.04f));
            var lower = Vector3.Normalize(
                new(side * MathF.Sin(elbowBend), -MathF.Cos(elbowBend), 0.14f)
            );
            var elbow = shoulder + upper * 0.29f * build.ArmLength;
            var wrist = elbow + lower * 0.26f * build.ArmLength;
            Set(LeftShoulder + offset, new(side * 0.03f, neckY - 0.04f, 0.0f), shoulder);
            Set(LeftUpperArm + offset, shoulder, elbow);
            Set(LeftForearm + offset, elbow, wrist);
            Set(LeftHand + offset, wrist, wrist + lower * 0.1f * build.HandSize / 1.3f);

            var leg = side < 0 ? 0 : 3;
            var width = build.Hips;
            var hip = new Vector3(side * 0.095f * width, hipY - 0.02f, 0);
            var knee = new Vector3(side * 0.11f * width, kneeY, 0.015f);
            var ankle = new Vector3(side * 0.12f * width, ankleY, 0);
            Set(LeftThigh + leg, hip, knee);
            Set(LeftShin + leg, knee, ankle);
            Set(LeftFoot + leg, ankle, new(side * 0.125f * width, 0.03f, 0.15f));
        }
        for (var t = 0; t < Tentacles; t++)
            Chain(t, tentacles[t]);
        for (var b = 0; b < total; b++)
        {
            heads[b] *= build.Height;
            tails[b] *= build.Height;
        }
        Skeleton = new([
            .. Enumerable
                .Range(0, total)
                .Select(b => new Bone(NameOf(b), heads[b], tails[b], parents[b])),
        ]);
        Frame = Tentacles == 0 ? Skeleton : new([.. Skeleton.Bones.Take(Count)]);
    }

    public Physique Build { get; }

    /// <summary>Every bone, the tentacles' chains after the shared ones.</summary>
    public Skeleton Skeleton { get; }

    /// <summary>The shared bones alone, which the flesh is weighed on.</summary>
    public Skeleton Frame { get; }

    public int Tentacles { get; }

    /// <summary>How many bones each tentacle hangs on, root to tip.</summary>
    public int ChainBones { get; }

    /// <summary>The first bone of tentacle `t`'s chain; the rest follow it in order.</summary>
    public int ChainOf(int tentacle) => Count + tentacle * ChainBones;

    public int ParentOf(int bone) => parents[bone];

    // The shader takes so many bones a figure; the tentacles share what the body leaves.
    private const int SpareBones = Engine.Rendering.Renderers.SkinnedMeshRenderer.MaxBones - Count;

    /// <summary>
    /// Tentacle `t`'s chain, its joints spread evenly along the curl it hangs in at rest, rooted on
    /// the part of the trunk it grows from: a cut takes it with that part.
    /// </summary>
    private void Chain(int t, Tentacle tentacle)
    {
        Span<Vector3> spine = stackalloc Vector3[Tentacle.Rings];
        tentacle.Curl(spine, tentacle.Root, tentacle.Length, 1f);
        var trunk =
            tentacle.Root.Y >= heads[Chest].Y ? Chest
            : tentacle.Root.Y >= heads[Spine].Y ? Spine
            : Hips;
        for (var j = 0; j < ChainBones; j++)
        {
            var bone = ChainOf(t) + j;
            Set(bone, spine[JointRing(j)], spine[JointRing(j + 1)]);
            parents[bone] = j == 0 ? trunk : bone - 1;
        }
        limbs[t] = NearestLimb(spine);
    }

    private readonly (int Upper, int Lower)[] limbs;

    /// <summary>
    /// The limb tentacle `t` hangs nearest at rest, each from its upper bone to its lower, which it
    /// follows further out along its length while the body stands.
    /// </summary>
    public (int Upper, int Lower) LimbOf(int tentacle) => limbs[tentacle];

    // Never an arm: a strike swings it through half a turn, and a feeler on the back leaning on
    // it was dragged up over the head after the fist.
    private static readonly (int Upper, int Lower)[] LeaningLimbs =
    [
        (LeftThigh, LeftShin),
        (RightThigh, RightShin),
        (Neck, Head),
    ];

    private (int Upper, int Lower) NearestLimb(ReadOnlySpan<Vector3> spine)
    {
        var best = LeaningLimbs[0];
        var closest = float.MaxValue;
        foreach (var limb in LeaningLimbs)
        {
            var distance = 0f;
            for (var r = spine.Length / 2; r < spine.Length; r++)
                distance += MathF.Min(ToBone(limb.Upper, spine[r]), ToBone(limb.Lower, spine[r]));
            if (distance < closest)
                (best, closest) = (limb, distance);
        }
        return best;
    }

    private float ToBone(int bone, Vector3 point)
    {
        var along = tails[bone] - heads[bone];
        var t = Math.Clamp(Vector3.Dot(point - heads[bone], along) / along.LengthSquared(), 0f, 1f);
        return Vector3.Distance(point, heads[bone] + along * t);
    }

    /// <summary>The ring of a tentacle's tube that joint `j` of its chain sits at: 0 at the root.</summary>
    public int JointRing(int joint) => (int)MathF.Round(joint * (Tentacle.Rings - 1f) / ChainBones);

    private string NameOf(int bone) =>
        bone < Count
            ? Names[bone]
            : $"Tentacle{(bone - Count) / ChainBones}.{(bone - Count) % ChainBones}";

    public Vector3 HeadOf(int bone) => heads[bone];

    public Vector3 TailOf(int bone) => tails[bone];

    public float LengthOf(int bone) => Vector3.Distance(heads[bone], tails[bone]);

    /// <summary>Where the bone sits in its parent's space at rest (in the root's for the hips).</summary>
    public Vector3 LocalOffset(int bone) =>
        parents[bone] < 0 ? heads[bone] : heads[bone] - heads[parents[bone]];

    /// <summary>Stands the bone tree up at rest under <paramref name="root"/>, in bone order.</summary>
    public Transform[] StandBones(Transform root)
    {
        var bones = new Transform[heads.Length];
        for (var b = 0; b < bones.Length; b++)
        {
            var bone = new SceneObject(NameOf(b), b == 0 ? root : bones[parents[b]]);
            bone.Transform.LocalPosition = LocalOffset(b);
            bones[b] = bone.Transform;
        }
        return bones;
    }

    private void Set(int bone, Vector3 head, Vector3 tail)
    {
        heads[bone] = head;
        tails[bone] = tail;
    }
}
