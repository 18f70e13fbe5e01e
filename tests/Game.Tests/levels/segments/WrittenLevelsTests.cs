using _project.Enemies;
using Cordon.Content.Levels;

namespace Cordon.Game.Tests.Levels.Segments;

/// <summary>The game's own levels, played on the segments alone with a plain zombie in every role.</summary>
public sealed class WrittenLevelsTests
{
    private static readonly LevelCast Plain = LevelCast.All(
        new DedidiLibrary { Dedidis = [new(TestZombie.Config, 1f)] }
    );

    public static TheoryData<string> Levels() =>
        [.. LevelsCatalogue.Entries(Plain).Select(entry => entry.Plan.Id)];

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_written_level_completes_once_every_zombie_it_sends_is_down(string id)
    {
        var plan = CampaignLevels.Plans(Plain).Single(p => p.Id == id);
        using var rig = new SegmentRig([plan], CampaignLevels.OpensInScene(id));
        var levels = rig.Levels;
        var completed = false;
        var checkpoints = 1;
        levels.LevelCompleted += _ => completed = true;
        levels.LevelSegmentCheckpointChanged += _ => checkpoints++;
        levels.LoadCurrentLevel();
        rig.Host.RunUntil(() => levels.CurrentLevelSegment != null, 60);
        var segment = levels.CurrentLevelSegment!;
        segment.Activate();

        var killed = 0;
        for (var step = 0; step < 600 && !completed; step++)
        {
            rig.RunSeconds(0.5f);
            if (levels.CurrentLevelSegment is { } current && current != segment)
            {
                // The player would walk through the gate; nobody walks in this rig.
                segment.Transition!.Open();
                segment = current;
                continue;
            }
            if (segment.CurrentCheckpoint is not { IsActive: true } checkpoint)
                continue;
            foreach (var zombie in checkpoint.DedidiCounter.ActiveDedidis.ToArray())
            {
                SegmentRig.Kill(zombie);
                killed++;
            }
        }

        Assert.True(completed, $"{id} stopped at checkpoint {checkpoints} with {killed} down");
        // A later segment's first checkpoint starts as the player arrives, without a change of its own.
        Assert.Equal(plan.CheckpointsCount - (plan.Segments.Count - 1), checkpoints);
        Assert.Equal(plan.Segments.Sum(s => s.Checkpoints.Sum(c => c.ZombieCount)), killed);
    }
}
