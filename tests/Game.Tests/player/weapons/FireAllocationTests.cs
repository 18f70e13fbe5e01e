using _project.Damage;
using _project.Weapons.Configs;
using Cordon.Game.Tests.Player.DamageModel;

namespace Cordon.Game.Tests.Player.Weapons;

public sealed class FireAllocationTests
{
    /// <summary>Counts what lands and keeps nothing, so the count is all the test adds.</summary>
    private sealed class CountingTarget : Target
    {
        public int Hits { get; private set; }

        public override void Hit(Damage damage) => Hits++;
    }

    [Fact]
    public void Held_full_auto_fire_of_a_five_pellet_gun_reuses_its_buffers_shot_after_shot()
    {
        using var range = new GunRange();
        var target = (CountingTarget)GunRange.TargetAt(6, target: new CountingTarget());
        range.SyncPhysics();
        var shots = range.Gun(
            GunRange.Config(
                _project.Weapons.EWeaponId.AKM,
                EWeaponEmitType.FullAuto,
                magazine: 100_000,
                fireDuration: 0.05f,
                pellets: 5
            ),
            keepPellets: false
        );
        shots.Gun.StartShooting();
        // The first shots grow the pools, lists and buffers that every later shot reuses.
        range.Host.RunFrames(120);
        var firedBefore = shots.Launched;
        var hitsBefore = target.Hits;

        var before = GC.GetAllocatedBytesForCurrentThread();
        range.Host.RunFrames(600);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        var fired = shots.Launched - firedBefore;
        Assert.True(fired > 100, $"only {fired} shots");
        Assert.Equal(fired * 5, target.Hits - hitsBefore);
        // What a shot may still make is the short routine that lands its hits; a cast buffer,
        // a pellet array or a list of targets made afresh would cost kilobytes.
        Assert.True(allocated / fired < 512, $"{allocated} bytes for {fired} shots");
    }
}
