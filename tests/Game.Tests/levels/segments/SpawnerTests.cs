/*
 * Checks the pace of a checkpoint's wave and the points a spawn area draws. The wave test plays a
 * real segment and reads its DedidiCounter between intervals; the area test needs no segment, only
 * a SceneObject with an optional ZoneGizmo beside the DedidiSpawnArea.
 */
using System.Numerics;
using _project.Levels.Authoring;
using _project.Levels.Segments;
using Cordon.Engine.Objects;

namespace Cordon.Game.Tests.Levels.Segments;

public sealed class SpawnerTests
{
    /// <summary>
    /// Expected totals start with the first batch and grow by up to a batch per interval: a count
    /// of 10 with a batch of 3 gives 3, 6, 9, then 10. The repeated last number proves that
    /// spawning stops at the count.
    /// </summary>
    [Theory]
    [InlineData(4, 3, new[] { 3, 4, 4 })]
    [InlineData(10, 3, new[] { 3, 6, 9, 10, 10 })]
    [InlineData(2, 1, new[] { 1, 2, 2 })]
    public void A_wave_spawns_a_batch_at_once_then_one_each_interval_up_to_its_count(
        int count,
        int batch,
        int[] spawnedAfterEachInterval
    )
    {
        using var rig = new SegmentRig();
        var segment = rig.Build(
            new SegmentPlan
            {
                Checkpoints =
                [
                    new CheckpointPlan
                    {
                        FirePoint = Vector3.Zero,
                        ActivationDelay = 0f,
                        Waves =
                        [
                            new WavePlan
                            {
                                Kinds = rig.Kinds,
                                From = new Vector3(0f, 0f, 15f),
                                Count = count,
                                Batch = batch,
                                Interval = 2f,
                            },
                        ],
                    },
                ],
            }
        );
        rig.Host.RunFrames(2);
        var counter = segment.Checkpoints[0].DedidiCounter;
        // The full count is known before activation, while no zombie of the wave has been asked
        // for yet.
        Assert.Equal(count, counter.MaxDedidiCount);

        segment.Activate();
        // The run grows with the batch, leaving frames for its spawns, yet stays short so that the
        // first reading comes before the 2-second interval is over.
        rig.Host.RunFrames(batch + 2);
        foreach (var expected in spawnedAfterEachInterval)
        {
            Assert.Equal(expected, counter.ActiveDedidis.Count);
            rig.RunSeconds(2f);
        }
        Assert.All(counter.ActiveDedidis, z => Assert.Equal(segment.Checkpoints[0], z.Checkpoint));
    }

    /// <summary>
    /// The cube is 4 wide and 2 deep, so its halves are 2 and 1; the expected limits lie 0.05
    /// inside them. With no zone, or with this small sphere, the points stay at the object's own
    /// position.
    /// </summary>
    [Theory]
    [InlineData(null, 0f, 0f)]
    [InlineData(ZoneGizmo.ZoneType.Sphere, 0f, 0f)]
    [InlineData(ZoneGizmo.ZoneType.Cube, 1.95f, 0.95f)]
    public void A_spawn_area_draws_its_points_inside_its_zone_at_its_own_height(
        ZoneGizmo.ZoneType? zone,
        float halfWidth,
        float halfDepth
    )
    {
        using var rig = new SegmentRig();
        var obj = new SceneObject("Area");
        obj.Transform.Position = new Vector3(3f, 1f, 4f);
        if (zone is { } type)
            obj.Add(
                new ZoneGizmo
                {
                    Type = type,
                    AuthoredRadius = 0.1f,
                    AuthoredSize = new Vector3(4f, 10f, 2f),
                }
            );
        var area = obj.Add(new DedidiSpawnArea());

        var seen = Enumerable.Range(0, 200).Select(_ => area.GetRandomPoint()).ToArray();

        Assert.All(seen, p => Assert.Equal(1f, p.Y));
        Assert.All(seen, p => Assert.InRange(p.X, 3f - halfWidth - 1e-4f, 3f + halfWidth + 1e-4f));
        Assert.All(seen, p => Assert.InRange(p.Z, 4f - halfDepth - 1e-4f, 4f + halfDepth + 1e-4f));
        // Without this, an area that kept returning its centre would pass the range checks for the
        // cube too.
        if (halfWidth > 0f)
            Assert.Contains(seen, p => MathF.Abs(p.X - 3f) > halfWidth / 2f);
    }
}
