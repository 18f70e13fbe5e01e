using System.Numerics;
using _project.Enemies.Companions;
using _project.Levels.Authoring;
using Cordon.Content.Scenery;

namespace Cordon.Content.Levels;

/// <summary>
/// The campaign's set pieces past the first night: a boss met halfway up the street, and the
/// girl who waits at the road's end for someone to hold it.
/// </summary>
public static class EncounterLevels
{
    private const float Pavement = 6.5f;

    // Where the boss comes from, ahead of its stand; the entrance flies out to meet it there.
    private const float BossDistance = 16f;

    private static readonly GeneratedBlock MainStreet = new(SceneryBlocks.MainStreet);
    private static readonly GeneratedBlock ClosedStreet = new(SceneryBlocks.ClosedStreet);

    /// <summary>
    /// A warm-up stand, then the boss: it is already up the road when the player arrives, so the
    /// entrance shows it before the fight, with its escort of walkers held still meanwhile.
    /// </summary>
    public static LevelPlan Boss(LevelCast cast)
    {
        var bossStand = Stand.At(
            34f,
            12f,
            completeDelay: 2.5f,
            waves:
            [
                Stand.Ahead(cast.Heavy, 34f, BossDistance, count: 1),
                Stand.Pavement(cast.Walkers, 34f, 12f, Pavement, count: 3, delay: 4f),
                Stand.Pavement(cast.Walkers, 34f, 12f, -Pavement, count: 2, delay: 9f),
            ]
        );
        return new()
        {
            Id = LevelsCatalogue.StreetBoss,
            Segments =
            [
                new SegmentPlan
                {
                    Scenery = BlockScenery.Of(MainStreet),
                    Ground = new Vector2(16f, 60f),
                    Checkpoints =
                    [
                        Stand.At(
                            12f,
                            0f,
                            waves:
                            [
                                Stand.Ahead(cast.Walkers, 12f, 16f, count: 3, interval: 3f),
                                Stand.Pavement(cast.Runners, 12f, 10f, -Pavement, count: 2),
                            ]
                        ),
                        // The boss spawns as the delay ends, a breath before the player stops.
                        bossStand with
                        {
                            ActivationDelay = MathF.Max(0.5f, bossStand.ActivationDelay - 0.8f),
                            AtFirePoint =
                            [
                                Scenes.Main.Bosses.PresentationPath(
                                    new Vector3(0f, 0f, BossDistance)
                                ),
                            ],
                        },
                    ],
                },
            ],
        };
    }

    /// <summary>
    /// Two stands up the closed street, then the last one beside her at the barricade: the
    /// zombies come for both, and the level is lost if she falls.
    /// </summary>
    public static LevelPlan Companion(LevelCast cast) =>
        new()
        {
            Id = LevelsCatalogue.StreetCompanion,
            Segments =
            [
                new SegmentPlan
                {
                    Scenery = BlockScenery.Of(ClosedStreet),
                    Ground = new Vector2(16f, 40f),
                    Checkpoints =
                    [
                        Stand.At(
                            8f,
                            0f,
                            waves: Stand.Ahead(cast.Walkers, 8f, 14f, count: 3, interval: 3f)
                        ),
                        Stand.At(
                            22f,
                            8f,
                            waves:
                            [
                                Stand.Ahead(cast.Runners, 22f, 10f, count: 4, batch: 2),
                                Stand.Ahead(cast.Armoured, 22f, 11f, count: 2, delay: 6f),
                            ]
                        ),
                    ],
                    Gate = new GatePlan
                    {
                        At = new Vector3(0f, Stand.Floor, 40f),
                        Walk = [new(0f, Stand.Floor, 34f)],
                    },
                },
                new SegmentPlan
                {
                    Scenery = BlockScenery.Of(MainStreet),
                    Ground = new Vector2(16f, 60f),
                    Checkpoints =
                    [
                        // A later segment's first stand starts once the player is there.
                        Stand.At(
                            14f,
                            14f,
                            completeDelay: 2f,
                            waves:
                            [
                                Stand.Ahead(cast.Walkers, 14f, 14f, count: 4, interval: 3f),
                                Stand.Pavement(
                                    cast.Runners,
                                    14f,
                                    10f,
                                    Pavement,
                                    count: 3,
                                    delay: 5f
                                ),
                            ]
                        ) with
                        {
                            // A step ahead and to the left, in the crosshair's reach of her attackers.
                            Companion = new CompanionPlan(
                                ENpcId.GIRL,
                                new Vector3(-1.4f, Stand.Floor, 16.2f),
                                Facing: 180f
                            ),
                        },
                    ],
                },
            ],
        };
}
