using System.Numerics;
using Cordon.Content.Modelling;

namespace Cordon.Content.Guns;

/// <summary>A place on a gun and the way it faces: a hand on its grip, a muzzle, a sight.</summary>
public readonly record struct GunFrame(Vector3 Position, Quaternion Rotation)
{
    public static GunFrame At(Vector3 position) => new(position, Quaternion.Identity);
}

/// <summary>
/// A part that moves on its own: made in the gun's frame, turned and slid about `Pivot`. `Parent`
/// names another part it rides on (the cartridges in a cylinder), or is empty for the gun itself.
/// `Fine` are balls of it, in the gun's frame, meshed on grids of their own out of its share.
/// </summary>
public sealed record MovingPart(string Name, Shape Shape, Vector3 Pivot, string Parent = "")
{
    public IReadOnlyList<FineRegion> Fine { get; init; } = [];
}

/// <summary>The points the game and the hands need, in the gun's frame.</summary>
public sealed record GunPoints
{
    public required Vector3 Muzzle { get; init; }
    public required Vector3 CasingEjection { get; init; }
    public required Vector3 MagazineSocket { get; init; }

    /// <summary>The sight line, from where the eye sits to the front of the sight.</summary>
    public required Vector3 SightRear { get; init; }
    public required Vector3 SightFront { get; init; }

    /// <summary>Where the right hand's bone sits; the same on every gun, so one right hand fits all.</summary>
    public GunFrame RightHand { get; init; } = GunFrame.At(Vector3.Zero);

    /// <summary>Where the left hand's bone sits, and the part it rides on ("" for the gun).</summary>
    public required GunFrame LeftHand { get; init; }
    public string LeftHandOn { get; init; } = "";
}

/// <summary>
/// Everything the sculptor makes of a design: the still body, the moving parts and the points.
/// `Fine` are balls of the body meshed on grids of their own out of its share.
/// </summary>
public sealed record GunShapes(
    GunDesign Design,
    Shape Body,
    IReadOnlyList<MovingPart> Parts,
    IReadOnlyList<RoundSlot> Rounds,
    GunPoints Points
)
{
    public IReadOnlyList<FineRegion> Fine { get; init; } = [];

    public MovingPart? Part(string name) => Parts.FirstOrDefault(part => part.Name == name);
}

/// <summary>Where a visible round sits (its base, pointing along `Axis`) and the part that carries it.</summary>
public sealed record RoundSlot(
    Vector3 Base,
    Vector3 Axis,
    float Radius,
    float Length,
    string Parent
);
