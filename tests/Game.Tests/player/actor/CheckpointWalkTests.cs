/*
 * Checks how the actor moves between checkpoints and through gates, using the ArmsRig fixtures.
 * Each test starts a raid level on a FakeSegment, advances or completes that segment, and runs
 * frames until the expected events have been heard. The order of those events is the main
 * evidence, with the actor's position beside it. The last two tests dispose only the container and
 * keep the host running, to show that no walk outlives the actor.
 */
using System.Numerics;
using _project.Player.Actor;
using Cordon.Engine.Maths;

namespace Cordon.Game.Tests.Player.Actor;

public sealed class CheckpointWalkTests
{
    /// <summary>
    /// Returns the rig with a log that its walking service writes to. The caller owns the rig and
    /// must dispose it.
    /// </summary>
    private static (ArmsRig Rig, List<string> Heard) Walker()
    {
        var rig = new ArmsRig();
        var heard = new List<string>();
        var moving = rig.Get<ActorCheckpointMoving>();
        // Only the depth of the point is logged, so a stop at (2, 0, 5) reads "at 5", and stops
        // that differ only sideways read the same.
        moving.LastPointAchieved += p => heard.Add($"at {p.GetPointPosition().Z:0.#}");
        moving.TransitionChanged += open => heard.Add($"gate {open}");
        return (rig, heard);
    }

    [Fact]
    public void The_first_checkpoint_places_the_actor_at_once_facing_its_fire_point()
    {
        var (rig, heard) = Walker();
        using var _ = rig;
        var first = new FakeCheckpoint(new Vector3(2, 0, 5));
        // The last of the checkpoint's points is the one whose facing the actor has to take on.
        first.PlayerPoints[^1].Rotation = Rotation.Euler(0, 30, 0);

        rig.StartLevel(ELevelType.Raid, new FakeSegment(first));

        // Read before any frame has run, which proves that the actor is placed and does not walk
        // there. The look needs the two frames below to follow.
        Assert.Equal(new Vector3(2, 0, 5), rig.View.Position);
        Assert.Equal(["at 5"], heard);
        rig.Host.RunFrames(2);
        Assert.Equal(30f, rig.Camera.LookAngles.Y, 2);
    }

    [Fact]
    public void The_actor_walks_a_checkpoint_path_and_arrives_only_at_its_end()
    {
        var (rig, heard) = Walker();
        using var _ = rig;
        var segment = new FakeSegment(new FakeCheckpoint(Vector3.Zero));
        rig.StartLevel(ELevelType.Raid, segment);
        // The path has two points, at 3 and 7. Passing the first must not be logged, so "at 7" is
        // the only new entry.
        var next = new FakeCheckpoint(new Vector3(0, 0, 3), new Vector3(0, 0, 7));

        segment.Advance(next);
        rig.Host.RunFrames(10);
        Assert.Equal(["at 0"], heard);
        // After ten frames the actor has to be on its way: neither still at the start nor already
        // at the end.
        Assert.InRange(rig.View.Position.Z, 0.1f, 6.9f);

        Assert.True(rig.Host.RunUntil(() => heard.Count == 2, 600));
        Assert.Equal(["at 0", "at 7"], heard);
        Assert.Equal(new Vector3(0, 0, 7), rig.View.Position);
        Assert.False(rig.Get<ActorCheckpointMoving>().IsMoving);
        Assert.False(rig.Get<ActorMoving>().IsRunning);
    }

    [Fact]
    public void A_new_checkpoint_during_a_walk_drops_the_old_arrival_and_walks_on_from_there()
    {
        var (rig, heard) = Walker();
        using var _ = rig;
        var segment = new FakeSegment(new FakeCheckpoint(Vector3.Zero));
        rig.StartLevel(ELevelType.Raid, segment);

        segment.Advance(new FakeCheckpoint(new Vector3(0, 0, 20)));
        rig.Host.RunFrames(10);
        // Sent while the walk to 20 is under way. The new point lies at depth 0, so its arrival is
        // logged as a second "at 0", and an arrival kept from the old walk would show as "at 20".
        segment.Advance(new FakeCheckpoint(new Vector3(4, 0, 0)));

        Assert.True(rig.Host.RunUntil(() => heard.Count == 2, 600));
        // A further second of frames gives a late arrival from the dropped walk the chance to show
        // itself.
        rig.Host.RunFrames(60);
        Assert.Equal(["at 0", "at 0"], heard);
        Assert.Equal(new Vector3(4, 0, 0), rig.View.Position);
    }

    [Fact]
    public void A_completed_segment_walks_the_gate_waits_for_it_to_open_and_enters_the_next()
    {
        var (rig, heard) = Walker();
        using var _ = rig;
        var gate = new FakeGate(new Vector3(0, 0, 4));
        var segment = new FakeSegment(new FakeCheckpoint(Vector3.Zero), gate);
        rig.StartLevel(ELevelType.Raid, segment);

        segment.Complete();
        rig.Levels.Unload(segment);
        // The next segment is loaded while the actor is still walking to the gate, so it must not
        // pull the actor away from there.
        rig.Levels.LoadSegment(new FakeSegment(new FakeCheckpoint(new Vector3(0, 0, 9))));
        Assert.True(rig.Host.RunUntil(() => gate.OpenCalls == 1, 600));
        Assert.Equal(["at 0", "gate True"], heard);
        Assert.Equal(new Vector3(0, 0, 4), rig.View.Position);

        // Half a second passes with the gate still opening, and the actor has to stand where it is
        // until the gate reports its end.
        rig.Host.RunFrames(30);
        Assert.Equal(new Vector3(0, 0, 4), rig.View.Position);
        gate.IsEnded = true;

        Assert.True(rig.Host.RunUntil(() => heard.Count == 4, 600));
        // The gate closes its transition before the next checkpoint is reached, so "gate False"
        // comes ahead of "at 9".
        Assert.Equal(["at 0", "gate True", "gate False", "at 9"], heard);
        Assert.Equal(new Vector3(0, 0, 9), rig.View.Position);
    }

    [Fact]
    public void A_walk_left_running_ends_with_the_actor()
    {
        var (rig, heard) = Walker();
        var segment = new FakeSegment(new FakeCheckpoint(Vector3.Zero));
        rig.StartLevel(ELevelType.Raid, segment);
        segment.Advance(new FakeCheckpoint(new Vector3(0, 0, 20)));
        rig.Host.RunFrames(5);

        // Only the container goes; the host runs on for 200 frames, so a walk still scheduled on
        // it would log its arrival or reach 20.
        rig.Container.Dispose();
        rig.Host.RunFrames(200);

        Assert.Equal(["at 0"], heard);
        Assert.True(rig.View.Position.Z < 20f);
        rig.Host.Dispose();
    }

    [Fact]
    public void An_actor_gone_while_a_gate_opens_never_walks_into_the_next_segment()
    {
        var (rig, heard) = Walker();
        var gate = new FakeGate(new Vector3(0, 0, 4));
        var segment = new FakeSegment(new FakeCheckpoint(Vector3.Zero), gate);
        rig.StartLevel(ELevelType.Raid, segment);
        segment.Complete();
        rig.Levels.Unload(segment);
        rig.Levels.LoadSegment(new FakeSegment(new FakeCheckpoint(new Vector3(0, 0, 9))));
        Assert.True(rig.Host.RunUntil(() => gate.OpenCalls == 1, 600));

        rig.Container.Dispose();
        // The container is already gone, so the host alone is left to be disposed when the test
        // ends.
        using var host = rig.Host;
        // The gate finishes after the actor is gone. Nothing may react: no "gate False" is heard
        // and the actor stays at the gate.
        gate.IsEnded = true;
        rig.Host.RunFrames(200);

        Assert.Equal(["at 0", "gate True"], heard);
        Assert.Equal(new Vector3(0, 0, 4), rig.View.Position);
    }
}
