/*
 * Samples the alpha of the soft round sprite along its middle row. It must be nearly opaque at the
 * centre, zero at the corner, never fall on the way in, and mirror from left to right.
 */
using Cordon.Engine.Particles;

namespace Cordon.Engine.Tests.Particles;

public sealed class ParticleSpriteTests
{
    [Fact]
    public void The_soft_round_sprite_is_solid_in_the_middle_clear_at_its_rim_and_fades_evenly_between()
    {
        var sprite = ParticleSprites.SoftRound;
        var middle = sprite.Width / 2;
        var row = new float[sprite.Width];
        for (var x = 0; x < sprite.Width; x++)
            row[x] = sprite.GetPixel(x, middle).A;

        Assert.True(row[middle] > 0.95f, $"the middle is only {row[middle]} opaque");
        Assert.Equal(0f, sprite.GetPixel(0, 0).A);
        Assert.Equal(0f, row[0], 2);
        for (var x = 1; x < middle; x++)
        {
            Assert.True(row[x] >= row[x - 1], $"alpha dips at {x}");
            // Pixel x mirrors to Width - 1 - x, compared to two decimals.
            Assert.Equal(row[x], row[sprite.Width - 1 - x], 2);
        }
    }
}
