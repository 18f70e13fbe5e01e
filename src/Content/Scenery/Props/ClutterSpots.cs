using System.Numerics;
using _project.Game.Effects;
using Cordon.Content.Destructibles;
using Cordon.Engine.Objects;

namespace Cordon.Content.Scenery;

/// <summary>
/// Each place's spots of changing clutter, kept by the block they stand in (and the variants
/// built on it, which share its ground): on the pavements, off every way a zombie walks and
/// short of the stops' lines of sight, as the block's own props are.
/// </summary>
public static class ClutterSpots
{
    private const float Kerb = 0.15f;

    public static IReadOnlyList<ClutterSpot> Of(BlockPlan plan) =>
        plan.Name.Split(',')[0] switch
        {
            "Main street" =>
            [
                // The left pavement past the second stop, where the crates already stand.
                Kerbside(new(-5.9f, Kerb, 33f), 20f),
                Kerbside(new(6.4f, Kerb, 39.5f), -15f),
            ],
            "Closed street" => [Kerbside(new(-5.8f, Kerb, 15f), 10f)],
            "Platform" => [Station(new(-5.1f, 0, 17.5f))],
            "Open platform" => [Station(new(-5.1f, 0, 39f))],
            "Quay" => [Dockside(new(-4.6f, 0, 46f)), Dockside(new(4.5f, 0, 44f))],
            _ => [],
        };

    /// <summary>Every prop any spot of the block may show, for the rules that must hold for them all.</summary>
    public static IEnumerable<PropPlacement> EveryProp(BlockPlan plan) =>
        Of(plan).SelectMany(spot => spot.Choices).SelectMany(choice => choice.Props);

    /// <summary>Lays the block's spots under its props, each choosing when the block starts.</summary>
    public static void Place(BlockPlan plan, PlaceLook look, Transform props)
    {
        foreach (var spot in Of(plan))
        {
            var holder = new SceneObject("Clutter spot", props);
            var choices = new List<ObjectWithWeight>(spot.Choices.Count);
            foreach (var choice in spot.Choices)
            {
                var pile = new SceneObject("Clutter", holder.Transform);
                DestructibleProps.PlaceAll(choice.Props, look, pile.Transform);
                choices.Add(new ObjectWithWeight(pile, choice.Weight));
            }
            holder.Add(
                new ObjectRandomizer
                {
                    DisableAllWeight = spot.NoneWeight,
                    ObjectsWithWeights = choices,
                }
            );
        }
    }

    /// <summary>Bins out for a collection that never came: crates stacked, a barrel or two, or a clear kerb.</summary>
    private static ClutterSpot Kerbside(Vector3 at, float yaw) =>
        new(
            2f,
            [
                new(
                    2f,
                    [
                        new(PropKind.Crate, at, yaw),
                        new(PropKind.Crate, at + new Vector3(0.1f, 0.8f, 0.1f), yaw + 25f),
                    ]
                ),
                new(
                    2f,
                    [
                        new(PropKind.Barrel, at, yaw),
                        new(PropKind.Barrel, at + new Vector3(0.15f, 0, 0.75f), yaw + 40f),
                    ]
                ),
                new(
                    1f,
                    [
                        new(PropKind.Crate, at, yaw),
                        new(PropKind.Barrel, at + new Vector3(0, 0, 0.8f), yaw),
                    ]
                ),
            ]
        );

    /// <summary>A platform's left luggage and works kit: a crate, a crate and a drum, or nothing.</summary>
    private static ClutterSpot Station(Vector3 at) =>
        new(
            2f,
            [
                new(2f, [new(PropKind.Crate, at, 15f)]),
                new(
                    1f,
                    [
                        new(PropKind.Crate, at, 15f),
                        new(PropKind.Barrel, at + new Vector3(0.1f, 0, 0.8f), 0f),
                    ]
                ),
            ]
        );

    /// <summary>A quay's pallets and drums: crates stacked, drums stood together, a red drum among them, or a clear quay.</summary>
    private static ClutterSpot Dockside(Vector3 at) =>
        new(
            1.5f,
            [
                new(
                    2f,
                    [
                        new(PropKind.Crate, at, 5f),
                        new(PropKind.Crate, at + new Vector3(0, 0.8f, 0.1f), 30f),
                        new(PropKind.Crate, at + new Vector3(0, 0, 0.85f), -10f),
                    ]
                ),
                new(
                    2f,
                    [
                        new(PropKind.Barrel, at, 0f),
                        new(PropKind.Barrel, at + new Vector3(0.05f, 0, 0.7f), 20f),
                        new(
                            PropKind.Barrel,
                            at + new Vector3(0.6f * MathF.Sign(-at.X), 0, 0.35f),
                            50f
                        ),
                    ]
                ),
                new(
                    1f,
                    [
                        new(PropKind.Barrel, at, 0f),
                        new(PropKind.ExplosiveBarrel, at + new Vector3(0.05f, 0, 0.7f), 0f),
                    ]
                ),
            ]
        );
}
