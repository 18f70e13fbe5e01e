using System.Numerics;
using _project.Enemies;
using _project.Levels.Authoring;
using Cordon.Content.Scenery;

namespace Cordon.Content.Levels;

/// <summary>
/// Levels on the main street. Each block is 60 m long with its stops at 10, 30 and 48 m; the
/// player walks up the middle of the road and zombies come from the far end and the side streets.
/// </summary>
public static class StreetLevels
{
    // Every street floor lies at y = 0.
    private const float Floor = 0f;

    private static readonly GeneratedBlock MainStreet = new(SceneryBlocks.MainStreet);

    /// <summary>Two blocks of street with a gate between them; the first real fight of the game.</summary>
    public static LevelPlan Corner(DedidiLibrary walkers) =>
        new()
        {
            Id = LevelsCatalogue.StreetCorner,
            Segments =
            [
                new SegmentPlan
                {
                    Scenery = BlockScenery.Of(MainStreet),
                    Ground = new Vector2(10f, 60f),
                    Checkpoints =
                    [
                        Stop(10f, walkers, count: 3, batch: 1),
                        Stop(30f, walkers, count: 5, batch: 2, sideStreet: true),
                    ],
                    Gate = new GatePlan
                    {
                        At = new Vector3(0f, Floor, 60f),
                        Walk = [new(0f, Floor, 48f)],
                    },
                },
                new SegmentPlan
                {
                    Scenery = BlockScenery.Of(MainStreet),
                    Ground = new Vector2(10f, 60f),
                    Checkpoints = [Stop(10f, walkers, count: 6, batch: 2, sideStreet: true)],
                },
            ],
        };

    // Zombies come from 20 m up the street, and from a side street on the left when asked.
    private static CheckpointPlan Stop(
        float z,
        DedidiLibrary walkers,
        int count,
        int batch,
        bool sideStreet = false
    ) =>
        new()
        {
            FirePoint = new Vector3(0f, Floor, z),
            Walk = [new Vector3(0f, Floor, z - 4f)],
            ActivationDelay = 1f,
            CompleteDelay = 1.5f,
            Waves =
            [
                new WavePlan
                {
                    Kinds = walkers,
                    From = new Vector3(0f, Floor, z + 20f),
                    Area = new Vector2(6f, 2f),
                    Count = sideStreet ? count - batch : count,
                    Batch = batch,
                    Interval = 3f,
                },
                .. sideStreet
                    ? (WavePlan[])
                        [
                            new WavePlan
                            {
                                Kinds = walkers,
                                From = new Vector3(-StreetLayout.FrontageX, Floor, z + 12f),
                                Count = batch,
                                Batch = batch,
                                Delay = 4f,
                                Route = [new Vector3(-3f, Floor, z + 10f)],
                            },
                        ]
                    : [],
            ],
        };
}
