using System.Numerics;
using _project.Levels.Authoring;
using _project.Levels.Segments;
using Cordon.Engine.Assets;

namespace Cordon.Game.Tests.Levels.Segments;

public sealed class LevelLoadTests
{
    private static CheckpointPlan OnePlaced(float z) =>
        new()
        {
            FirePoint = new Vector3(0f, 0f, z),
            ActivationDelay = 0.2f,
            CompleteDelay = 0.2f,
            Placed = [new PlacedZombie(TestZombie.Config, new Vector3(0f, 0f, z + 8f))],
        };

    private static LevelPlan TwoSegments() =>
        new()
        {
            Id = "Two",
            Segments =
            [
                new SegmentPlan
                {
                    Checkpoints = [OnePlaced(0f), OnePlaced(10f)],
                    Gate = new GatePlan { At = new Vector3(0f, 0f, 20f), Facing = 90f },
                },
                new SegmentPlan { Checkpoints = [OnePlaced(5f)], Entry = new Vector3(0f, 0f, -2f) },
            ],
        };

    private static SegmentRig RigWithTwoSegments() => new(TwoSegments());

    private static void KillCurrent(SegmentRig rig, LevelSegment segment)
    {
        foreach (var zombie in segment.CurrentCheckpoint!.DedidiCounter.ActiveDedidis.ToArray())
            SegmentRig.Kill(zombie);
        rig.RunSeconds(0.3f);
    }

    [Fact]
    public void A_two_segment_level_plays_checkpoint_by_checkpoint_through_its_gate_to_completion()
    {
        using var rig = RigWithTwoSegments();
        var levels = rig.Levels;
        var events = new List<string>();
        levels.LevelLoaded += l => events.Add("loaded " + l.Id);
        levels.LevelSegmentLoaded += s => events.Add("segment " + s.Name);
        levels.LevelStarted += _ => events.Add("started");
        levels.LevelSegmentCheckpointChanged += n => events.Add("checkpoint " + n);
        levels.LevelCompleted += _ => events.Add("completed");

        levels.LoadCurrentLevel();
        rig.Host.RunUntil(() => events.Count == 3, 30);
        Assert.Equal(["loaded Two", "segment Two/segment_0", "started"], events);
        var first = levels.CurrentLevelSegment!;

        first.Activate();
        rig.RunSeconds(0.3f);
        KillCurrent(rig, first);
        Assert.Equal("checkpoint 1", events[^1]);
        Assert.Equal(33, levels.Progress);
        rig.RunSeconds(0.3f);
        KillCurrent(rig, first);
        rig.Host.RunUntil(() => levels.CurrentLevelSegment != first, 30);

        var second = levels.CurrentLevelSegment!;
        Assert.Equal("segment Two/segment_1", events[^1]);
        Assert.Equal(66, levels.Progress);
        // Built on the gate: its entry stands in the gateway, turned the gate's way.
        Assert.True(
            Vector3.Distance(first.Transition!.Transform.Position, second.Beginning!.Position)
                < 1e-3f
        );
        Assert.Equal(90f, second.Transform.EulerAngles.Y, 2);

        var gateEnded = 0;
        first.Transition.TransitionEnded += _ => gateEnded++;
        first.Transition.Open();
        rig.Host.RunFrames(3);
        Assert.Equal(1, gateEnded);
        Assert.True(first.Transition.IsEnded);

        // Nothing walks in this rig, so the later segment's first checkpoint starts as it arrives.
        rig.RunSeconds(0.3f);
        Assert.True(second.CurrentCheckpoint!.IsActive);
        KillCurrent(rig, second);
        Assert.Equal("completed", events[^1]);
        Assert.Single(events, "checkpoint 1");
        Assert.DoesNotContain("checkpoint 2", events);
        Assert.Equal(66, levels.Progress);
    }

    [Fact]
    public void An_unload_during_the_load_throws_the_late_segment_away_without_a_word()
    {
        using var rig = RigWithTwoSegments();
        var levels = rig.Levels;
        var events = new List<string>();
        levels.LevelLoaded += _ => events.Add("loaded");
        levels.LevelSegmentLoaded += _ => events.Add("segment");
        levels.LevelUnloaded += _ => events.Add("unloaded");
        var unloaded = 0;

        levels.LoadCurrentLevel();
        levels.UnloadCurrentLevel(() => unloaded++);
        rig.Host.RunFrames(10);

        Assert.Equal(1, unloaded);
        Assert.Empty(events);
        Assert.Empty(rig.Builder.Root.Children);
        Assert.Equal(0, AssetCatalogue.Of(rig.Host.Runtime).CountOf("Two/segment_0"));
    }

    [Fact]
    public void A_start_during_an_unload_waits_for_it_and_then_loads_cleanly()
    {
        using var rig = RigWithTwoSegments();
        var levels = rig.Levels;
        levels.LoadCurrentLevel();
        rig.Host.RunUntil(() => levels.CurrentLevelSegment != null, 30);
        var events = new List<string>();
        levels.LevelUnloaded += _ => events.Add("unloaded");
        levels.LevelLoaded += _ => events.Add("loaded");

        levels.UnloadCurrentLevel(() => events.Add("unload done"));
        // The old segment is gone before the new one comes: a start waiting for a ready segment
        // must not take the last level's.
        Assert.Null(levels.CurrentLevelSegment);
        levels.LoadCurrentLevel();
        rig.Host.RunUntil(() => events.Count == 3, 30);

        Assert.Equal(["unloaded", "unload done", "loaded"], events);
        Assert.Single(rig.Builder.Root.Children);
    }

    [Fact]
    public void A_level_with_a_scene_takes_its_first_segment_from_the_scene_and_the_rest_from_its_list()
    {
        using var rig = new SegmentRig([TwoSegments()], firstSegmentAsScene: true);
        var levels = rig.Levels;
        var loaded = new List<LevelSegment>();
        levels.LevelSegmentLoaded += loaded.Add;

        levels.LoadCurrentLevel();
        rig.Host.RunUntil(() => loaded.Count == 1, 60);
        var first = loaded[0];
        Assert.Equal("Two/scene", first.Name);
        Assert.NotNull(first.Owner.Scene);
        Assert.Single(first.CurrentCheckpoint!.DedidiCounter.ActiveDedidis);
        first.Activate();
        rig.RunSeconds(0.3f);
        KillCurrent(rig, first);
        rig.RunSeconds(0.3f);
        KillCurrent(rig, first);
        rig.Host.RunUntil(() => loaded.Count == 2, 30);
        Assert.Equal("Two/segment_1", loaded[1].Name);

        var unloaded = false;
        levels.UnloadCurrentLevel(() => unloaded = true);
        rig.Host.RunUntil(() => unloaded, 30);
        Assert.Null(rig.Host.Runtime.Scenes.Find("Two/scene"));
    }

    [Fact]
    public void A_level_whose_segment_cannot_be_found_says_so_and_never_loads()
    {
        using var rig = new SegmentRig(new LevelPlan { Id = "Hollow", Segments = [] });
        rig.Host.Logged.Expect("Segment [0] from level [Hollow]  can't be found");
        var loaded = 0;
        rig.Levels.LevelLoaded += _ => loaded++;

        rig.Levels.LoadCurrentLevel();
        rig.Host.RunFrames(5);

        Assert.Equal(0, loaded);
    }
}
