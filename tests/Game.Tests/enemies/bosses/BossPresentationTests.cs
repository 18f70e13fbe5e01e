/*
 * Checks when a boss presentation starts, what it holds, how it ends and when it is counted. Each
 * test builds a BossStage, calls Start and then WalkToBoss, and from the arrival steps through the
 * timeline set in BossStage.Movement. The outcome is read from the camera's parent, the
 * controller's state, the zombies of the second checkpoint, the signals sent and the stored count.
 */
using _project.Enemies;
using _project.Enemies.Bosses;

namespace Cordon.Game.Tests.Enemies.Bosses;

public sealed class BossPresentationTests
{
    [Fact]
    public void A_first_boss_borrows_the_camera_holds_the_checkpoint_and_gives_both_back_once()
    {
        using var stage = new BossStage();
        stage.Start();
        stage.WalkToBoss();

        // The camera rides the carrier from the arrival on; the hold comes after the first delay.
        Assert.False(stage.CameraIsHome);
        // The name is that of the root built by the stage's path template, so the two strings must
        // change together.
        Assert.Equal("BossPresentationPoint", stage.Camera.Camera.Transform.Parent!.Owner.Name);
        // With IsRepresentIfLose false the count goes up at the start, not at the boss's death.
        Assert.Equal(1, BossPresentationData.GetPresentationCompletedCount(EDedidiId.DEDIDI_FAT));
        stage.Rig.RunSeconds(0.3f);
        Assert.True(stage.Controller.IsActive);
        Assert.Equal(2, stage.SecondCheckpointZombies.Count);
        Assert.All(stage.SecondCheckpointZombies, z => Assert.False(z.IsActive));
        Assert.Equal([true], stage.PresentationSignals);

        // Out at the far end of the path the camera looks at the boss.
        stage.Rig.RunSeconds(1.5f);
        // The height difference is dropped, so only the heading towards the boss is compared. A
        // dot product above 0.9 allows a little under 26 degrees of error.
        var toBoss = stage.BossZombie.Position - stage.Camera.Position;
        toBoss.Y = 0f;
        Assert.True(
            System.Numerics.Vector3.Dot(
                System.Numerics.Vector3.Normalize(toBoss),
                stage.Camera.Forward
            ) > 0.9f
        );

        // 0.3 + 1.5 = 1.8 s have already run, so this brings the clock to the full 3.4 s.
        stage.Rig.RunSeconds(BossStage.Duration - 1.8f);
        Assert.True(stage.CameraIsHome);
        Assert.False(stage.Controller.IsActive);
        Assert.All(stage.SecondCheckpointZombies, z => Assert.True(z.IsActive));
        Assert.Equal([true, false], stage.PresentationSignals);
        Assert.Equal(1, BossPresentationData.GetPresentationCompletedCount(EDedidiId.DEDIDI_FAT));
    }

    [Fact]
    public void Ending_the_run_mid_flight_gives_the_camera_back_at_once_and_lets_nobody_go()
    {
        using var stage = new BossStage();
        stage.Start();
        stage.WalkToBoss();
        stage.Rig.RunSeconds(1f);
        Assert.True(stage.Controller.IsActive);

        // No frame runs between this call and the asserts below, so the clean-up has to happen
        // inside the event itself. The later full Duration shows that no leftover step frees the
        // zombies or sends a second false.
        stage.Rig.Run.SetActive(false);

        Assert.True(stage.CameraIsHome);
        Assert.False(stage.Controller.IsActive);
        Assert.Equal([true, false], stage.PresentationSignals);
        stage.Rig.RunSeconds(BossStage.Duration);
        Assert.True(stage.CameraIsHome);
        Assert.All(stage.SecondCheckpointZombies, z => Assert.False(z.IsActive));
        Assert.Equal([true, false], stage.PresentationSignals);
    }

    [Fact]
    public void A_boss_already_presented_or_at_a_fire_point_without_a_path_is_not_presented()
    {
        using (var counted = new BossStage())
        {
            // Set once the stage exists but before the walk, as the count is looked at on arrival.
            // The block disposes this stage before the next is built, and the final assert of 0
            // relies on the count not carrying over.
            BossPresentationData.SetPresentationCompletedCount(EDedidiId.DEDIDI_FAT, 1, false);
            counted.Start();
            counted.WalkToBoss();
            counted.Rig.RunSeconds(1f);
            Assert.True(counted.CameraIsHome);
            Assert.Empty(counted.PresentationSignals);
        }
        using var pathless = new BossStage(withPath: false);
        pathless.Start();
        pathless.WalkToBoss();
        pathless.Rig.RunSeconds(1f);
        Assert.True(pathless.CameraIsHome);
        Assert.Empty(pathless.PresentationSignals);
        Assert.Equal(0, BossPresentationData.GetPresentationCompletedCount(EDedidiId.DEDIDI_FAT));
    }

    [Fact]
    public void When_only_a_won_fight_counts_the_presentation_is_counted_at_the_boss_death()
    {
        using var stage = new BossStage(isRepresentIfLose: true);
        stage.Start();
        stage.WalkToBoss();
        stage.Rig.RunSeconds(BossStage.Duration + 0.2f);
        Assert.Equal([true, false], stage.PresentationSignals);
        Assert.Equal(0, BossPresentationData.GetPresentationCompletedCount(EDedidiId.DEDIDI_FAT));

        Levels.Segments.SegmentRig.Kill(stage.BossZombie);

        Assert.Equal(1, BossPresentationData.GetPresentationCompletedCount(EDedidiId.DEDIDI_FAT));
    }

    [Fact]
    public void A_boss_left_alive_when_its_level_unloads_is_never_counted()
    {
        using var stage = new BossStage(isRepresentIfLose: true);
        stage.Start();
        stage.WalkToBoss();
        // Kept now because BossZombie searches the current segment, which is gone after the
        // unload.
        var boss = stage.BossZombie;
        stage.Rig.RunSeconds(BossStage.Duration + 0.2f);

        stage.Rig.Levels.UnloadCurrentLevel(null);
        stage.Rig.RunSeconds(0.5f);
        Levels.Segments.SegmentRig.Kill(boss);

        Assert.Equal(0, BossPresentationData.GetPresentationCompletedCount(EDedidiId.DEDIDI_FAT));
    }
}
