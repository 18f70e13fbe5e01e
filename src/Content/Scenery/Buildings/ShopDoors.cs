using System.Numerics;

namespace Cordon.Content.Scenery;

/// <summary>
/// A shop's street door, in the block's space: the hinge its leaf swings on at the foot of the
/// frame, the way the leaf runs shut, and the street side.
/// </summary>
public sealed record ShopDoor(Vector3 Hinge, Vector3 Shut, Vector3 Out)
{
    /// <summary>The middle of the threshold, on the pavement's side of the leaf.</summary>
    public Vector3 Threshold =>
        (Hinge + Shut * (ShopDoors.Width / 2f) + Out * ShopDoors.LeafSet) with
        {
            Y = 0f,
        };

    /// <summary>Where what waits behind the shut leaf stands: in the dark of the doorway's depth.</summary>
    public Vector3 Inside => Threshold - Out * (ShopDoors.Depth * 0.55f + ShopDoors.LeafSet);

    /// <summary>The shut leaf as a box, for what it hides.</summary>
    public (Vector3 Centre, Vector3 Size) Leaf =>
        (
            Hinge + Shut * (ShopDoors.Width / 2f) + Vector3.UnitY * (ShopDoors.Height / 2f),
            Vector3.Abs(Shut) * ShopDoors.Width
                + Vector3.Abs(Out) * ShopDoors.Thickness
                + Vector3.UnitY * ShopDoors.Height
        );
}

/// <summary>The street doors of a block's shops, where the builder cuts them.</summary>
public static class ShopDoors
{
    public const float Width = 1.2f;
    public const float Height = 2.3f;

    /// <summary>How far the dark doorway runs back: room for one to stand behind the leaf.</summary>
    public const float Depth = 1.4f;

    /// <summary>How far in from the front the leaf hangs, inside its frame.</summary>
    public const float LeafSet = 0.1f;

    public const float Thickness = 0.07f;

    /// <summary>The wall a door keeps from the front's ends: the shopfront's pier and a strip beside the frame.</summary>
    public const float Margin = 0.75f;

    /// <summary>
    /// The middle of the facade's door where its front, cut short at a block's end, still holds
    /// it; none where it does not.
    /// </summary>
    public static float? Fitted(Facade facade) =>
        facade.Door is { } door
        && door - Width / 2f >= Margin
        && door + Width / 2f <= facade.Width - Margin
            ? door
            : null;

    public static IReadOnlyList<ShopDoor> Of(BlockPlan plan) =>
        [
            .. Frontages
                .Of(plan)
                .Where(front => !front.Facade.Alley && Fitted(front.Facade) is not null)
                .Select(front =>
                {
                    var frame = front.Frame;
                    var start = Fitted(front.Facade)!.Value - Width / 2f;
                    return new ShopDoor(frame.At(start, 0f, -LeafSet), frame.Right, frame.Out);
                }),
        ];
}
