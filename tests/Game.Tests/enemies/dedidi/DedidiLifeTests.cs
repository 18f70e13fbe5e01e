using _project.Player.Actor;
using Cordon.Engine.Objects;

namespace Cordon.Game.Tests.Enemies;

public sealed class DedidiLifeTests
{
    [Theory]
    [InlineData(9.9991f, true)]
    [InlineData(9.9989f, false)]
    public void A_hit_that_leaves_a_thousandth_or_less_kills_and_death_still_knows_its_checkpoint(
        float amount,
        bool dies
    )
    {
        using var rig = new LooksRig();
        var zombie = rig.Spawn();
        var checkpoint = new FakeCheckpoint { IsActive = true };
        zombie.SetCheckpoint(checkpoint);
        zombie.SetWaiting(false);
        (bool Waiting, ICheckpoint? Checkpoint)? atDeath = null;
        zombie.Died += z => atDeath = (z.IsWaiting, z.Checkpoint);

        LooksRig.Hit(zombie, amount);

        Assert.Equal(dies, zombie.IsDead);
        Assert.Equal(!dies, zombie.IsAlive);
        if (!dies)
            return;
        // Listeners of the death read the fight it was in; only then is it let go.
        Assert.Equal((true, checkpoint), atDeath);
        Assert.Null(zombie.Checkpoint);
        Assert.True(zombie.IsActive);
    }

    [Fact]
    public void A_zombie_fights_only_while_both_its_checkpoint_and_the_run_are_active()
    {
        using var rig = new LooksRig(activator: true);
        var zombie = rig.Spawn();
        var checkpoint = new FakeCheckpoint();

        // A spawn that loaded late: set active, then handed a checkpoint no longer on.
        zombie.SetCheckpoint(checkpoint);
        Assert.False(zombie.IsActive);
        checkpoint.SetActive(true);
        Assert.True(zombie.IsActive);

        rig.Run.SetActive(false);
        Assert.False(zombie.IsActive);
        checkpoint.SetActive(false);
        checkpoint.SetActive(true);
        Assert.False(zombie.IsActive);
        rig.Run.SetActive(true);
        Assert.True(zombie.IsActive);

        // Dead, it keeps its flag and no longer follows the checkpoint it fought for.
        LooksRig.Hit(zombie, 100f);
        checkpoint.SetActive(false);
        Assert.True(zombie.IsActive);
        Assert.False(zombie.IsAlive);

        // Back in the pool it is inactive, and a new life starts there.
        zombie.Owner.SetActive(false);
        Assert.False(zombie.IsActive);
    }

    [Fact]
    public void A_run_that_starts_leaves_a_zombie_without_a_checkpoint_as_it_is_and_one_that_stops_halts_it()
    {
        using var rig = new LooksRig(activator: true);
        rig.Run.SetActive(false);
        var zombie = rig.Spawn();
        var checkpoint = new FakeCheckpoint { IsActive = true };

        // Spawned while the run is not on: the active checkpoint alone does not wake it.
        zombie.SetCheckpoint(checkpoint);
        Assert.False(zombie.IsActive);
        rig.Run.SetActive(true);
        Assert.True(zombie.IsActive);

        var loose = rig.Spawn();
        Assert.True(loose.IsActive);
        rig.Run.SetActive(true);
        Assert.True(loose.IsActive);
        rig.Run.SetActive(false);
        Assert.False(loose.IsActive);
    }

    private sealed class FakeCheckpoint : ICheckpoint
    {
        public event Action<bool>? ActiveStateChanged;

        public IReadOnlyList<Transform> PlayerPoints => throw new InvalidOperationException();

        public IFollowPoint FirePlayerPosition => throw new InvalidOperationException();

        public bool IsActive { get; set; }

        public void SetActive(bool isActive)
        {
            IsActive = isActive;
            ActiveStateChanged?.Invoke(isActive);
        }
    }
}
