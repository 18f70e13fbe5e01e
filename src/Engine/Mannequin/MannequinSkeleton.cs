using System.Numerics;

namespace Cordon.Engine.Mannequin;

/// <summary>
/// The mannequin's 19 bones, parents before children, as it stands at rest: feet on the ground at
/// the root, facing +z, arms hanging. Twelve of them carry a hit volume and become ragdoll bodies.
/// </summary>
public static class MannequinSkeleton
{
    public const float HipHeight = 0.95f;
    public const float ThighLength = 0.42f;
    public const float ShinLength = 0.42f;
    public const float UpperArmLength = 0.28f;
    public const float ForearmLength = 0.25f;

    public const int Hips = 0;
    public const int Spine = 1;
    public const int Chest = 2;
    public const int Neck = 3;
    public const int Head = 4;
    public const int LeftShoulder = 5;
    public const int LeftUpperArm = 6;
    public const int LeftForearm = 7;
    public const int LeftHand = 8;
    public const int RightShoulder = 9;
    public const int RightUpperArm = 10;
    public const int RightForearm = 11;
    public const int RightHand = 12;
    public const int LeftThigh = 13;
    public const int LeftShin = 14;
    public const int LeftFoot = 15;
    public const int RightThigh = 16;
    public const int RightShin = 17;
    public const int RightFoot = 18;

    // Sizes: a box's extents, a capsule's radius in x and height in y, a sphere's radius in x.
    public static IReadOnlyList<MannequinBone> Bones { get; } =
    [
        new("Hips", -1, new(0, HipHeight, 0), HitShape.Box, new(0.32f, 0.16f, 0.2f), 9f),
        new("Spine", Hips, new(0, 0.12f, 0), HitShape.Box, new(0.3f, 0.18f, 0.18f), 7f),
        new("Chest", Spine, new(0, 0.2f, 0), HitShape.Box, new(0.38f, 0.26f, 0.22f), 10f),
        new("Neck", Chest, new(0, 0.24f, 0)),
        new("Head", Neck, new(0, 0.08f, 0), HitShape.Sphere, new(0.12f, 0, 0), 4f, SwingLimit: 30f),
        new("LeftShoulder", Chest, new(-0.1f, 0.17f, 0)),
        Limb("LeftUpperArm", LeftShoulder, new(-0.12f, 0, 0), UpperArmLength, 0.055f, 2f),
        Limb(
            "LeftForearm",
            LeftUpperArm,
            new(0, -UpperArmLength, 0),
            ForearmLength,
            0.045f,
            1.5f,
            JointKind.Hinge
        ),
        new("LeftHand", LeftForearm, new(0, -ForearmLength, 0)),
        new("RightShoulder", Chest, new(0.1f, 0.17f, 0)),
        Limb("RightUpperArm", RightShoulder, new(0.12f, 0, 0), UpperArmLength, 0.055f, 2f),
        Limb(
            "RightForearm",
            RightUpperArm,
            new(0, -UpperArmLength, 0),
            ForearmLength,
            0.045f,
            1.5f,
            JointKind.Hinge
        ),
        new("RightHand", RightForearm, new(0, -ForearmLength, 0)),
        Limb("LeftThigh", Hips, new(-0.1f, -0.05f, 0), ThighLength, 0.075f, 7f),
        Limb(
            "LeftShin",
            LeftThigh,
            new(0, -ThighLength, 0),
            ShinLength,
            0.06f,
            4f,
            JointKind.Hinge
        ),
        new("LeftFoot", LeftShin, new(0, -ShinLength, 0)),
        Limb("RightThigh", Hips, new(0.1f, -0.05f, 0), ThighLength, 0.075f, 7f),
        Limb(
            "RightShin",
            RightThigh,
            new(0, -ThighLength, 0),
            ShinLength,
            0.06f,
            4f,
            JointKind.Hinge
        ),
        new("RightFoot", RightShin, new(0, -ShinLength, 0)),
    ];

    /// <summary>The bone's place below the mannequin's root, as an animation path: "Hips/Spine/Chest".</summary>
    public static string PathOf(int bone)
    {
        var path = Bones[bone].Name;
        for (var parent = Bones[bone].Parent; parent >= 0; parent = Bones[parent].Parent)
            path = Bones[parent].Name + "/" + path;
        return path;
    }

    /// <summary>The bone's rest position in the root's space.</summary>
    public static Vector3 RestPosition(int bone)
    {
        var position = Vector3.Zero;
        for (var b = bone; b >= 0; b = Bones[b].Parent)
            position += Bones[b].Offset;
        return position;
    }

    /// <summary>The nearest ancestor that carries a body, which a limp bone is jointed to; -1 for none.</summary>
    public static int BodyParentOf(int bone)
    {
        for (var parent = Bones[bone].Parent; parent >= 0; parent = Bones[parent].Parent)
        {
            if (Bones[parent].IsHittable)
                return parent;
        }
        return -1;
    }

    private static MannequinBone Limb(
        string name,
        int parent,
        Vector3 offset,
        float length,
        float radius,
        float mass,
        JointKind joint = JointKind.Ball
    ) =>
        new(
            name,
            parent,
            offset,
            HitShape.Capsule,
            new Vector3(radius, length, 0),
            mass,
            joint,
            joint == JointKind.Hinge ? 0f : 50f
        );
}
