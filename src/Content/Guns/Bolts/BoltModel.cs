using System.Numerics;
using Cordon.Content.Modelling;

namespace Cordon.Content.Guns;

/// <summary>
/// The crossbow's bolt as it flies and sticks: a shaft with three vanes at its tail and a steel
/// head, pointing along +z from its tail at the origin.
/// </summary>
public static class BoltModel
{
    /// <summary>From the tail to the head's point, in metres.</summary>
    public const float Length = 0.42f;

    private const float ShaftRadius = 0.0045f;
    private const float HeadStart = 0.36f;

    private static readonly Material Shaft = new("bolt-shaft", Rgba.Hex("#3A3F47"));
    private static readonly Material Vane = new("bolt-vane", Rgba.Hex("#D8462E"));

    public static ModelRecipe Recipe { get; } =
        new()
        {
            Name = "crossbow bolt",
            Shape = Shape
                .Capsule(Vector3.Zero, new Vector3(0, 0, HeadStart), ShaftRadius)
                .Paint(Shaft)
                .Union(Head())
                .Union(Vanes()),
            CellSize = 0.0025f,
            TargetTriangles = 700,
        };

    public static GeneratedModel Model { get; } = new(Recipe);

    private static Shape Head() =>
        Shape
            .Cone(new Vector3(0, 0, HeadStart), 0.009f, new Vector3(0, 0, Length), 0.0008f)
            .Paint(GunPalette.Metal);

    // One vane on top and a mirrored pair below it, each a thin fin sloping down to the shaft.
    private static Shape Vanes()
    {
        var vane = Shape
            .Box(new Vector3(0, 0.011f, 0.05f), new Vector3(0.0008f, 0.007f, 0.035f))
            .Intersect(
                Shape.HalfSpace(new Vector3(0, 0.004f, 0.095f), Vector3.Normalize(new(0, 1, 0.35f)))
            )
            .Paint(Vane);
        var below = vane.Turn(Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI * 2f / 3f));
        return vane.Union(below.Mirror());
    }
}
