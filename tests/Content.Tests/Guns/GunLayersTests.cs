using Cordon.Content.Enemies;
using Cordon.Content.Guns;
using Cordon.Content.Player;
using Cordon.Content.Scenery;

namespace Cordon.Content.Tests.Guns;

public sealed class GunLayersTests
{
    // The layers are owned by the zombies' and the scenery's builders; a gun that aims at any
    // other number fires through zombies and walls alike.
    [Fact]
    public void Every_gun_hurts_the_zombies_stops_at_the_walls_and_never_hits_the_gun_it_is()
    {
        Assert.All(
            GunCatalogue.All,
            design =>
            {
                var bullet = GunConfigs.Configure(design).AuthoredBulletConfig!;
                Assert.True(bullet.DamageMask.Contains(EnemyLayers.Enemy));
                Assert.True(bullet.HitMask.Contains(EnemyLayers.Enemy));
                Assert.True(bullet.HitMask.Contains(SegmentBlock.SceneryLayerIndex));
                Assert.False(bullet.HitMask.Contains(ActorTemplate.HeldLayer));
                Assert.False(bullet.HitMask.Contains(ActorTemplate.HeldLayerOf(design.Id)));
                Assert.False(bullet.HitMask.Contains(EnemyLayers.DeadEnemy));
            }
        );
    }

    // The scope's glass is the sniper's whole view: a rifle left in it hides the zombie it aims at.
    [Fact]
    public void The_scope_hides_every_sniper_rifle_and_no_other_gun()
    {
        var hidden = ActorTuning.Sniper.HideOnAimMask;
        Assert.All(
            GunCatalogue.All,
            design =>
            {
                var layer = ActorTemplate.HeldLayerOf(design.Id);
                var isSniper = GunSkins.SniperGuns.Contains(design.Id);
                Assert.Equal(isSniper, (hidden & (1 << layer)) != 0);
            }
        );
    }
}
