/*
 * Builds three street plans as plain data: a raid over two blocks and two sniper levels on the
 * main street alone. Every call returns a new LevelPlan whose zombie kinds come from the given
 * cast, while the scenery blocks are static and shared between calls. Stand.At places the player,
 * and Stand.Ahead or Stand.Pavement places a wave from its own copy of the stand's z, so both
 * numbers must change together when a stand moves. The second argument of Stand.At is the z the
 * player comes from, which only sets the walking time.
 */
using System.Numerics;
using _project.Levels.Authoring;
using Cordon.Content.Scenery;

namespace Cordon.Content.Levels;

/// <summary>
/// The street's levels of the other two game types: the raid, played round and round, and the
/// sniper's, where the zombies are shot far up the road before they can close in.
/// </summary>
public static class ModeLevels
{
    /// <summary>
    /// Metres to the right of the road's middle when facing 0; a negative value would mean the
    /// left. Stand.Pavement also routes the wave through a point at half the distance and 0.3 of
    /// the side: from the stand at z 10 with distance 10, zombies start at x 6.5, z 20 and pass x
    /// 1.95, z 15.
    /// </summary>
    private const float Pavement = 6.5f;

    /// <summary>
    /// Created once with the class and handed to all three plans, so whatever changes this block
    /// changes the raid and both sniper levels.
    /// </summary>
    private static readonly GeneratedBlock MainStreet = new(SceneryBlocks.MainStreet);
    /// <summary>
    /// Used by the raid's second segment alone, where z starts again from this block's own origin.
    /// </summary>
    private static readonly GeneratedBlock ClosedStreet = new(SceneryBlocks.ClosedStreet);

    /// <summary>Runners, and many of them: short, fast and meant to be played again.</summary>
    public static LevelPlan Raid(LevelCast cast) =>
        new()
        {
            Id = LevelsCatalogue.StreetRaid,
            Segments =
            [
                new SegmentPlan
                {
                    // Each stand's second number repeats the z of the stop before it, because
                    // Stand.At turns the gap into a walking time at 7 m/s: 10 m gives about 1.4 s
                    // and the 20 m from 10 to 30 about 2.9 s. The closed street's stand passes 24
                    // twice, so the gap is zero and the 0.5 s minimum applies. The gate stands at
                    // z 60, the length given in Ground, and its walk point at 48 lies between the
                    // last stand and the gate.
                    Scenery = BlockScenery.Of(MainStreet),
                    Ground = new Vector2(16f, 60f),
                    Checkpoints =
                    [
                        Stand.At(
                            10f,
                            0f,
                            waves:
                            [
                                Stand.Ahead(
                                    cast.Runners,
                                    10f,
                                    20f,
                                    count: 4,
                                    batch: 2,
                                    interval: 3f
                                ),
                                Stand.Pavement(
                                    cast.Walkers,
                                    10f,
                                    10f,
                                    Pavement,
                                    count: 2,
                                    delay: 2f
                                ),
                            ]
                        ),
                        Stand.At(
                            30f,
                            10f,
                            waves:
                            [
                                Stand.Ahead(
                                    cast.Runners,
                                    30f,
                                    20f,
                                    count: 6,
                                    batch: 2,
                                    interval: 2.5f
                                ),
                                Stand.Ahead(cast.Armoured, 30f, 22f, count: 2, delay: 6f),
                            ]
                        ),
                    ],
                    Gate = new GatePlan
                    {
                        At = new Vector3(0f, Stand.Floor, 60f),
                        Walk = [new(0f, Stand.Floor, 48f)],
                    },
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
                            waves:
                            [
                                Stand.Ahead(
                                    cast.Runners,
                                    24f,
                                    9f,
                                    count: 6,
                                    batch: 3,
                                    interval: 3f
                                ),
                                Stand.Ahead(cast.Heavy, 24f, 10f, count: 1, delay: 8f),
                            ]
                        ),
                    ],
                },
            ],
        };

    /// <summary>
    /// The first sniper level: one walker at a time, far enough to want the scope and slow enough
    /// to learn the hold, the aim and the release on.
    /// </summary>
    public static LevelPlan SniperTutorial(LevelCast cast) =>
        new()
        {
            Id = LevelsCatalogue.SniperTutorial,
            Segments =
            [
                new SegmentPlan
                {
                    // Batch is left at its default of 1, which is what keeps the walkers single,
                    // and the long intervals space them out. The waves start at 10 + 36 = 46 and
                    // 22 + 30 = 52, both short of the 60 in Ground; moving a stand forward pushes
                    // its wave forward too, so check that sum.
                    Scenery = BlockScenery.Of(MainStreet),
                    Ground = new Vector2(16f, 60f),
                    Checkpoints =
                    [
                        Stand.At(
                            10f,
                            0f,
                            waves: Stand.Ahead(cast.Walkers, 10f, 36f, count: 2, interval: 8f)
                        ),
                        Stand.At(
                            22f,
                            10f,
                            waves: Stand.Ahead(cast.Walkers, 22f, 30f, count: 3, interval: 7f)
                        ),
                    ],
                },
            ],
        };

    /// <summary>From the closed street's end, back down the long road: far targets, few and slow.</summary>
    public static LevelPlan Sniper(LevelCast cast) =>
        new()
        {
            Id = LevelsCatalogue.StreetRooftops,
            Segments =
            [
                new SegmentPlan
                {
                    // Facing stays 0, so both stands look up the street towards rising z. The
                    // waves start at 10 + 45 = 55 and 30 + 28 = 58, close to the 60 in Ground,
                    // which leaves little room to lengthen either distance. Armoured and runners
                    // share the same starting point, and the runners' 10 s delay is what sets them
                    // apart.
                    Scenery = BlockScenery.Of(MainStreet),
                    Ground = new Vector2(16f, 60f),
                    Checkpoints =
                    [
                        Stand.At(
                            10f,
                            0f,
                            waves: Stand.Ahead(cast.Walkers, 10f, 45f, count: 3, interval: 6f)
                        ),
                        Stand.At(
                            30f,
                            10f,
                            waves:
                            [
                                Stand.Ahead(cast.Armoured, 30f, 28f, count: 3, interval: 6f),
                                Stand.Ahead(
                                    cast.Runners,
                                    30f,
                                    28f,
                                    count: 2,
                                    delay: 10f,
                                    interval: 5f
                                ),
                            ]
                        ),
                    ],
                },
            ],
        };
}
