using System.Numerics;
using _project.Levels.Authoring;
using Cordon.Content.Scenery;

namespace Cordon.Content.Levels;

/// <summary>
/// The campaign's levels on the main street. A street block is 60 m long with its stops at 10, 30
/// and 48 m; the closed street is 40 m with one stop at 24 m before its barricade. The player
/// walks up the middle of the road and the zombies come from up the street and off the pavements.
/// </summary>
public static class StreetLevels
{
    private const float Pavement = 6.5f;

    private static readonly GeneratedBlock MainStreet = new(SceneryBlocks.MainStreet);
    private static readonly GeneratedBlock ClosedStreet = new(SceneryBlocks.ClosedStreet);

    /// <summary>
    /// The first level anyone plays: a few slow walkers, one at a time and from straight ahead, so
    /// that dragging and shooting are learnt before anything hurries the player.
    /// </summary>
    public static LevelPlan Onboarding(LevelCast cast) =>
        new()
        {
            Id = LevelsCatalogue.Onboarding,
            Segments =
            [
                new SegmentPlan
                {
                    Scenery = BlockScenery.Of(MainStreet),
                    Ground = new Vector2(16f, 60f),
                    Checkpoints =
                    [
                        Stand.At(10f, 0f, waves: Stand.Ahead(cast.Walkers, 10f, 14f, count: 1)),
                        Stand.At(
                            30f,
                            10f,
                            waves: Stand.Ahead(cast.Walkers, 30f, 16f, count: 3, interval: 4f)
                        ),
                        Stand.At(
                            48f,
                            30f,
                            completeDelay: 2f,
                            waves:
                            [
                                Stand.Ahead(cast.Walkers, 48f, 11f, count: 3, interval: 3f),
                                // From the right: the sedan parked on the left would stand
                                // across a walker's straight way to the stand.
                                Stand.Pavement(
                                    cast.Walkers,
                                    48f,
                                    10f,
                                    Pavement,
                                    count: 1,
                                    delay: 5f
                                ),
                            ]
                        ),
                    ],
                },
            ],
        };

    /// <summary>Up the street to its barricade: walkers first, then runners from the pavements.</summary>
    public static LevelPlan Corner(LevelCast cast) =>
        new()
        {
            Id = LevelsCatalogue.StreetCorner,
            Segments =
            [
                new SegmentPlan
                {
                    Scenery = BlockScenery.Of(MainStreet),
                    Ground = new Vector2(16f, 60f),
                    Checkpoints =
                    [
                        Stand.At(
                            10f,
                            0f,
                            waves: Stand.Ahead(cast.Walkers, 10f, 18f, count: 4, batch: 2)
                        ),
                        Stand.At(
                            30f,
                            10f,
                            waves:
                            [
                                Stand.Ahead(cast.Walkers, 30f, 18f, count: 4, batch: 2),
                                Stand.Pavement(
                                    cast.Runners,
                                    30f,
                                    12f,
                                    Pavement,
                                    count: 2,
                                    delay: 4f,
                                    interval: 4f
                                ),
                            ]
                        ),
                    ],
                    Gate = Gate(30f),
                },
                new SegmentPlan
                {
                    Scenery = BlockScenery.Of(ClosedStreet),
                    Ground = new Vector2(16f, 40f),
                    Checkpoints =
                    [
                        // Arrived by the gate: the fight starts once the player stands.
                        Stand.At(
                            24f,
                            24f,
                            completeDelay: 2f,
                            waves:
                            [
                                Stand.Ahead(
                                    cast.Walkers,
                                    24f,
                                    9f,
                                    count: 5,
                                    batch: 2,
                                    interval: 4f
                                ),
                                Stand.Pavement(
                                    cast.Runners,
                                    24f,
                                    8f,
                                    -Pavement,
                                    count: 2,
                                    delay: 3f
                                ),
                                Stand.Pavement(
                                    cast.Runners,
                                    24f,
                                    8f,
                                    Pavement,
                                    count: 2,
                                    delay: 7f
                                ),
                            ]
                        ),
                    ],
                },
            ],
        };

    /// <summary>
    /// Three blocks: the long walk home. Halfway the horde closes in from behind and the player
    /// turns to face it; armoured zombies hold the barricade at the end.
    /// </summary>
    public static LevelPlan LongWay(LevelCast cast) =>
        new()
        {
            Id = LevelsCatalogue.StreetLongWay,
            Segments =
            [
                new SegmentPlan
                {
                    Scenery = BlockScenery.Of(MainStreet),
                    Ground = new Vector2(16f, 60f),
                    Checkpoints =
                    [
                        Stand.At(
                            10f,
                            0f,
                            waves: Stand.Ahead(cast.Walkers, 10f, 18f, count: 4, batch: 2)
                        ),
                        Stand.At(
                            30f,
                            10f,
                            waves:
                            [
                                Stand.Ahead(cast.Runners, 30f, 18f, count: 3, interval: 2.5f),
                                Stand.Pavement(
                                    cast.Walkers,
                                    30f,
                                    10f,
                                    -Pavement,
                                    count: 2,
                                    delay: 3f
                                ),
                            ]
                        ),
                    ],
                    Gate = Gate(30f),
                },
                new SegmentPlan
                {
                    Scenery = BlockScenery.Of(MainStreet),
                    Ground = new Vector2(16f, 60f),
                    Checkpoints =
                    [
                        Stand.At(
                            10f,
                            10f,
                            waves: Stand.Ahead(cast.Armoured, 10f, 18f, count: 3, interval: 4f)
                        ),
                        // The turn: what the player walked past comes after it.
                        Stand.At(
                            30f,
                            10f,
                            facing: 180f,
                            waves:
                            [
                                Stand.Ahead(
                                    cast.Walkers,
                                    30f,
                                    22f,
                                    count: 4,
                                    batch: 2,
                                    facing: 180f
                                ),
                                Stand.Pavement(
                                    cast.Runners,
                                    30f,
                                    12f,
                                    Pavement,
                                    count: 3,
                                    delay: 4f,
                                    facing: 180f
                                ),
                            ]
                        ),
                    ],
                    Gate = Gate(30f),
                },
                new SegmentPlan
                {
                    Scenery = BlockScenery.Of(ClosedStreet),
                    Ground = new Vector2(16f, 40f),
                    Checkpoints =
                    [
                        Stand.At(
                            24f,
                            24f,
                            completeDelay: 2.5f,
                            waves:
                            [
                                Stand.Ahead(
                                    cast.Armoured,
                                    24f,
                                    9f,
                                    count: 4,
                                    batch: 2,
                                    interval: 5f
                                ),
                                Stand.Pavement(
                                    cast.Runners,
                                    24f,
                                    8f,
                                    -Pavement,
                                    count: 3,
                                    delay: 4f,
                                    interval: 2f
                                ),
                                Stand.Ahead(cast.Heavy, 24f, 10f, count: 1, delay: 12f),
                            ]
                        ),
                    ],
                },
            ],
        };

    // From the last stand up the road and out of the block's far end, where the next one begins.
    private static GatePlan Gate(float lastStandZ) =>
        new()
        {
            At = new Vector3(0f, Stand.Floor, 60f),
            Walk = [new(0f, Stand.Floor, lastStandZ + 18f)],
        };
}
