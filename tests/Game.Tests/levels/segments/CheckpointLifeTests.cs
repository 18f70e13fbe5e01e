using System.Numerics;
using _project.Levels.Authoring;
using _project.Levels.Segments;

namespace Cordon.Game.Tests.Levels.Segments;

public sealed class CheckpointLifeTests
{
    private static CheckpointPlan TwoPlaced(SegmentRig rig, float z) =>
        new()
        {
            FirePoint = new Vector3(0f, 0f, z),
            ActivationDelay = 0.5f,
            CompleteDelay = 0.5f,
            Placed =
            [
                new PlacedZombie(rig.Zombie, new Vector3(-2f, 0f, z + 8f)),
                new PlacedZombie(rig.Zombie, new Vector3(2f, 0f, z + 8f)),
            ],
        };

    [Fact]
    public void A_segment_runs_its_checkpoints_in_order_and_completes_when_the_last_count_is_cleared()
    {
        using var rig = new SegmentRig();
        var segment = rig.Build(
            new SegmentPlan { Checkpoints = [TwoPlaced(rig, 0f), TwoPlaced(rig, 20f)] }
        );
        var changes = new List<(Checkpoint Checkpoint, float ProgressInside)>();
        var completions = 0;
        segment.CheckpointChanged += c => changes.Add((c, segment.CurrentProgress));
        segment.Completed += _ => completions++;
        rig.Host.RunFrames(2);

        Assert.True(segment.IsInitialized);
        var first = segment.Checkpoints[0];
        Assert.Equal(2, first.DedidiCounter.MaxDedidiCount);
        Assert.Equal(2, first.DedidiCounter.ActiveDedidis.Count);

        segment.Activate();
        rig.RunSeconds(0.3f);
        Assert.False(first.IsActive);
        rig.RunSeconds(0.3f);
        Assert.True(first.IsActive);

        foreach (var zombie in first.DedidiCounter.ActiveDedidis.ToArray())
            SegmentRig.Kill(zombie);
        Assert.Equal(0, first.DedidiCounter.LeftDedidiCount);
        Assert.Empty(changes);
        rig.RunSeconds(0.6f);

        var second = segment.Checkpoints[1];
        Assert.Equal([(second, 0f)], changes);
        Assert.Equal(0.5f, segment.CurrentProgress);
        Assert.False(first.IsActive);
        Assert.Equal(2, second.DedidiCounter.ActiveDedidis.Count);
        rig.RunSeconds(0.6f);
        Assert.True(second.IsActive);

        foreach (var zombie in second.DedidiCounter.ActiveDedidis.ToArray())
            SegmentRig.Kill(zombie);
        rig.RunSeconds(0.6f);
        Assert.Equal(1, completions);
        Assert.Equal(1f, segment.CurrentProgress);
        Assert.False(second.IsActive);
        Assert.Single(changes);
    }

    [Fact]
    public void Zombies_killed_before_their_checkpoint_is_active_count_silently_and_complete_it_at_activation()
    {
        using var rig = new SegmentRig();
        var segment = rig.Build(new SegmentPlan { Checkpoints = [TwoPlaced(rig, 0f)] });
        rig.Host.RunFrames(2);
        var counter = segment.Checkpoints[0].DedidiCounter;
        var announced = new List<int>();
        counter.LeftCountChanged += announced.Add;
        var completed = 0;
        segment.Completed += _ => completed++;

        foreach (var zombie in counter.ActiveDedidis.ToArray())
            SegmentRig.Kill(zombie);
        Assert.Empty(announced);
        Assert.Equal((0, 2), (counter.LeftDedidiCount, counter.KilledDedidiCount));

        segment.Activate();
        rig.RunSeconds(0.6f);
        Assert.Equal([0], announced);
        Assert.Equal(0, completed);
        rig.RunSeconds(0.6f);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void A_deactivation_during_the_delay_does_not_cancel_the_activation()
    {
        using var rig = new SegmentRig();
        var segment = rig.Build(new SegmentPlan { Checkpoints = [TwoPlaced(rig, 0f)] });
        rig.Host.RunFrames(2);
        var checkpoint = segment.Checkpoints[0];
        var states = new List<bool>();
        checkpoint.ActiveStateChanged += states.Add;

        segment.Activate();
        segment.SetActive(false);
        rig.RunSeconds(0.6f);

        Assert.True(checkpoint.IsActive);
        Assert.Equal([true], states);
    }
}
