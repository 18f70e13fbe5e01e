using System.Numerics;
using Cordon.Content.Player.Handling;
using Cordon.Engine.Hosting;
using Cordon.Engine.Pools;

namespace Cordon.Content.Tests.Player;

public sealed class MuzzleFlashTests
{
    // The flash is pooled and outlives its flame while its smoke drifts: a clone taken again must
    // light its flame again, or every shot after the first few fires dark.
    [Fact]
    public void Each_shot_lights_the_flame_for_a_moment_and_leaves_the_smoke_drifting()
    {
        using var host = new HeadlessHost();
        var pools = ObjectPools.Of(host.Runtime);
        var template = ShotEffects.MuzzleFlash(0);
        for (var shot = 0; shot < 3; shot++)
        {
            var flash = pools.Spawn(template, Vector3.Zero, Quaternion.Identity)!;
            var flame = flash.Transform.Find("Flame")!.Owner;
            host.RunFrames(2);
            Assert.True(flame.ActiveSelf, $"shot {shot} fired dark");
            host.RunFrames(10);
            Assert.False(flame.ActiveSelf, $"shot {shot} kept burning");
            Assert.True(flash.ActiveSelf, $"shot {shot} took its smoke with it");
            host.RunFrames(30);
            Assert.False(flash.ActiveSelf);
        }
    }
}
