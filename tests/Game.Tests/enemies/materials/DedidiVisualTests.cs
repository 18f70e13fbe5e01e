/*
 * Follows a zombie's own material copy through death, fade, return to the pool and revival, with
 * LooksRig supplying the zombies and the clock. The checks bracket the timing: opacity is still 1
 * at 2.8 s after the hit, partway at 3.5 s, and the zombie is switched off by 4.2 s.
 */
using _project.Enemies;
using Cordon.Engine.Rendering.Materials;

namespace Cordon.Game.Tests.Enemies.Materials;

public sealed class DedidiVisualTests
{
    private static Material CopyOf(Dedidi zombie) => LooksRig.Body(zombie).Materials[0]!;

    [Fact]
    public void A_dead_zombie_turns_gray_at_once_fades_after_a_wait_and_goes_back_to_its_pool()
    {
        using var rig = new LooksRig();
        var dead = rig.Spawn();
        var other = rig.Spawn();
        // Held from the start, because the renderers are back on the shared skin once the zombie
        // is in the pool.
        var copy = CopyOf(dead);
        Assert.NotSame(rig.Skin, copy);
        Assert.All(LooksRig.Renderers(dead), r => Assert.Same(copy, r.Materials[0]));
        Assert.NotSame(copy, CopyOf(other));

        LooksRig.Hit(dead, 50f);
        Assert.True(dead.IsDead);
        Assert.Equal(1f, copy.Grayscale);
        Assert.Equal(0f, CopyOf(other).Grayscale);
        Assert.Equal(0f, rig.Skin.Grayscale);

        rig.Seconds(2.8f);
        Assert.Equal(1f, copy.Opacity);
        rig.Seconds(0.7f);
        Assert.InRange(copy.Opacity, 0.05f, 0.95f);
        Assert.Equal(1f, CopyOf(other).Opacity);
        rig.Seconds(0.7f);

        Assert.False(dead.Owner.ActiveSelf);
        Assert.All(LooksRig.Renderers(dead), r => Assert.Same(rig.Skin, r.Materials[0]));
        Assert.Equal(1f, rig.Skin.Opacity);
    }

    [Fact]
    public void A_zombie_back_from_the_pool_is_whole_and_coloured_on_the_copy_its_last_life_returned()
    {
        using var rig = new LooksRig();
        var first = rig.Spawn();
        var copy = CopyOf(first);
        LooksRig.Hit(first, 50f);
        rig.Seconds(4.5f);
        Assert.False(first.Owner.ActiveSelf);

        // The pooled zombie brings back a copy that had turned gray and faded, so opacity 1 and
        // grayscale 0 below show that it was reset.
        var second = rig.Spawn();

        Assert.Same(first, second);
        Assert.Same(copy, CopyOf(second));
        Assert.Equal(1f, copy.Opacity);
        Assert.Equal(0f, copy.Grayscale);
        Assert.False(second.IsDead);
    }

    [Fact]
    public void A_zombie_set_alive_before_its_fade_began_never_fades()
    {
        using var rig = new LooksRig();
        var zombie = rig.Spawn();
        LooksRig.Hit(zombie, 50f);
        rig.Seconds(1f);

        zombie.SetAlive();
        // Revived at 1 s, before the fade; 4 s more carry it past the time by which a dead zombie
        // would be gone.
        rig.Seconds(4f);

        Assert.True(zombie.Owner.ActiveSelf);
        Assert.Equal(1f, CopyOf(zombie).Opacity);
        Assert.Equal(0f, CopyOf(zombie).Grayscale);
    }
}
