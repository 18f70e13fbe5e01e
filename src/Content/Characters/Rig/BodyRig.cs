using System.Numerics;
using Cordon.Content.Modelling;
using Cordon.Engine.Objects;
using static Cordon.Content.Characters.RigBones;

namespace Cordon.Content.Characters;

/// <summary>
/// Where a physique puts its joints, standing in an A-pose with its feet on the ground at the origin,
/// facing +z. Bones rest unrotated, so a clip's rotations are turns away from this pose.
/// </summary>
public sealed class BodyRig
{
    private readonly Vector3[] heads = new Vector3[Count];
    private readonly Vector3[] tails = new Vector3[Count];

    public BodyRig(Physique build)
    {
        Build = build;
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
        for (var b = 0; b < Count; b++)
        {
            heads[b] *= build.Height;
            tails[b] *= build.Height;
        }
        Skeleton = new([
            .. Enumerable
                .Range(0, Count)
                .Select(b => new Bone(Names[b], heads[b], tails[b], Parents[b])),
        ]);
    }

    public Physique Build { get; }

    public Skeleton Skeleton { get; }

    public Vector3 HeadOf(int bone) => heads[bone];

    public Vector3 TailOf(int bone) => tails[bone];

    public float LengthOf(int bone) => Vector3.Distance(heads[bone], tails[bone]);

    /// <summary>Where the bone sits in its parent's space at rest (in the root's for the hips).</summary>
    public Vector3 LocalOffset(int bone) =>
        Parents[bone] < 0 ? heads[bone] : heads[bone] - heads[Parents[bone]];

    /// <summary>Stands the bone tree up at rest under <paramref name="root"/>, in bone order.</summary>
    public Transform[] StandBones(Transform root)
    {
        var bones = new Transform[Count];
        for (var b = 0; b < Count; b++)
        {
            var bone = new SceneObject(Names[b], b == 0 ? root : bones[Parents[b]]);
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
