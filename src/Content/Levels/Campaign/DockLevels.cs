using System.Numerics;
using _project.Levels.Authoring;
using Cordon.Content.Scenery;

namespace Cordon.Content.Levels;

/// <summary>
/// The quay: warehouses on the left, stacked containers on the right, the water beyond. Its
/// stops stand at 12, 34 and 54 m of a 66 m block that a barricade closes at 62 m.
/// </summary>
public static class DockLevels
{
    private const float WarehouseDoors = -7f;
    private const float Containers = 5f;

    private static readonly GeneratedBlock Quay = new(SceneryBlocks.Quay);

    /// <summary>
    /// Night on the quay, played in a scene of its own: runners out of the warehouses, armour
    /// between the containers, and the fat one waiting by the barricade.
    /// </summary>
    public static LevelPlan Night(LevelCast cast) =>
        new()
        {
            Id = LevelsCatalogue.DockNight,
            Segments =
            [
                new SegmentPlan
                {
                    Scenery = BlockScenery.Of(Quay),
                    Ground = new Vector2(24f, 66f),
                    Checkpoints =
                    [
                        Stand.At(
                            12f,
                            0f,
                            waves:
                            [
                                Stand.Ahead(cast.Walkers, 12f, 16f, count: 3, interval: 2.5f),
                                Stand.Pavement(
                                    cast.Runners,
                                    12f,
                                    9f,
                                    WarehouseDoors,
                                    count: 2,
                                    delay: 3f
                                ),
                            ]
                        ),
                        Stand.At(
                            34f,
                            12f,
                            waves:
                            [
                                Stand.Ahead(cast.Armoured, 34f, 16f, count: 3, interval: 4f),
                                Stand.Pavement(
                                    cast.Runners,
                                    34f,
                                    10f,
                                    Containers,
                                    count: 3,
                                    batch: 1,
                                    delay: 2f,
                                    interval: 2f
                                ),
                            ]
                        ),
                        Stand.At(
                            54f,
                            34f,
                            completeDelay: 2.5f,
                            waves:
                            [
                                Stand.Ahead(
                                    cast.Walkers,
                                    54f,
                                    7f,
                                    count: 4,
                                    batch: 2,
                                    interval: 4f
                                ),
                                Stand.Pavement(
                                    cast.Armoured,
                                    54f,
                                    6f,
                                    WarehouseDoors,
                                    count: 2,
                                    delay: 5f
                                ),
                                Stand.Ahead(cast.Heavy, 54f, 7.5f, count: 1, delay: 10f),
                            ]
                        ),
                    ],
                },
            ],
        };
}
