namespace Cordon.Content.Characters;

/// <summary>
/// The 20 bones every body shares, parents before children, with their names as animation paths
/// use them. The jaw is the one beyond the usual 19: a scream and a bite need a mouth that opens.
/// </summary>
public static class RigBones
{
    public const int Hips = 0;
    public const int Spine = 1;
    public const int Chest = 2;
    public const int Neck = 3;
    public const int Head = 4;
    public const int Jaw = 5;
    public const int LeftShoulder = 6;
    public const int LeftUpperArm = 7;
    public const int LeftForearm = 8;
    public const int LeftHand = 9;
    public const int RightShoulder = 10;
    public const int RightUpperArm = 11;
    public const int RightForearm = 12;
    public const int RightHand = 13;
    public const int LeftThigh = 14;
    public const int LeftShin = 15;
    public const int LeftFoot = 16;
    public const int RightThigh = 17;
    public const int RightShin = 18;
    public const int RightFoot = 19;

    public const int Count = 20;

    public static IReadOnlyList<string> Names { get; } =
    [
        "Hips",
        "Spine",
        "Chest",
        "Neck",
        "Head",
        "Jaw",
        "LeftShoulder",
        "LeftUpperArm",
        "LeftForearm",
        "LeftHand",
        "RightShoulder",
        "RightUpperArm",
        "RightForearm",
        "RightHand",
        "LeftThigh",
        "LeftShin",
        "LeftFoot",
        "RightThigh",
        "RightShin",
        "RightFoot",
    ];

    public static IReadOnlyList<int> Parents { get; } =
    [
        -1,
        Hips,
        Spine,
        Chest,
        Neck,
        Head,
        Chest,
        LeftShoulder,
        LeftUpperArm,
        LeftForearm,
        Chest,
        RightShoulder,
        RightUpperArm,
        RightForearm,
        Hips,
        LeftThigh,
        LeftShin,
        Hips,
        RightThigh,
        RightShin,
    ];

    /// <summary>The bone's place below the figure's root, as an animation path: "Hips/Spine/Chest".</summary>
    public static string PathOf(int bone)
    {
        var path = Names[bone];
        for (var parent = Parents[bone]; parent >= 0; parent = Parents[parent])
            path = Names[parent] + "/" + path;
        return path;
    }

    /// <summary>The same bone on the other side; centre bones are their own mirror.</summary>
    public static int Mirror(int bone) =>
        bone switch
        {
            >= LeftShoulder and <= LeftHand => bone + 4,
            >= RightShoulder and <= RightHand => bone - 4,
            >= LeftThigh and <= LeftFoot => bone + 3,
            >= RightThigh and <= RightFoot => bone - 3,
            _ => bone,
        };
}
