/*
 * Runs a fat boss through life, death and revival, sampling the brightness of its growth material
 * and the blend shape weight of its body mesh. Both must vary by more than 0.5 over 90 living
 * frames; after death the brightness must stay fixed, and after revival it must match the start of
 * the throb curve.
 */
using System.Numerics;
using _project.Enemies;
using Cordon.Content.Enemies;

namespace Cordon.Content.Tests.Enemies;

public sealed class BossGlowTests
{
    [Fact]
    public void A_boss_growths_throb_while_it_lives_hold_at_its_death_and_start_dim_in_its_next_life()
    {
        using var world = new ZombieWorld();
        var boss = world.Spawn(EDedidiId.DEDIDI_FAT, new Vector3(0f, 0f, 6f));
        var growths = boss.FullBodyMeshRenderer!.Materials[BossGlow.Throb.MaterialIndex]!;
        var seen = new List<float>();
        var swelling = new List<float>();
        for (var i = 0; i < 90; i++)
        {
            world.Host.RunFrames(1);
            seen.Add(growths.Brightness);
            swelling.Add(boss.FullBodyMeshRenderer.BlendShapeWeight);
        }
        Assert.True(seen.Max() - seen.Min() > 0.5f, string.Join(", ", seen));
        // Its flesh breathes with the light: boils and gut swell, tentacles curl.
        Assert.True(swelling.Max() - swelling.Min() > 0.5f, string.Join(", ", swelling));

        boss.Die(
            new _project.Damage.Damage(
                0,
                0f,
                Vector3.Zero,
                Vector3.UnitZ,
                boss.Position,
                -Vector3.UnitZ,
                1000f,
                0f,
                Cordon.Engine.Physics.ForceMode.Impulse,
                _project.Damage.EDamageType.Raycast
            )
        );
        // Read before another frame runs, so the 20 frames that follow must leave the value
        // exactly as death found it.
        var atDeath = growths.Brightness;
        world.Host.RunFrames(20);
        Assert.Equal(atDeath, growths.Brightness);

        boss.SetAlive();
        world.Host.RunFrames(1);
        // Compared to two decimals only, since a frame has already run since the revival.
        Assert.Equal(BossGlow.Throb.Brightness.Evaluate(0f), growths.Brightness, 2);
    }
}
