using Cordon.Content.Guns;
using Cordon.Content.Modelling;

namespace Cordon.Content.Tests.Guns;

public sealed class GunMarkingsTests
{
    // A mark on a flat wall costs the simplifier little to flatten, and cut on the far wall it
    // is never seen: the paint must come through on the left wall, the one the held view meets.
    [Theory]
    [InlineData("old rifle", "marking")]
    [InlineData("carbine", "marking")]
    [InlineData("carbine", "fire")]
    public async Task The_flank_s_marks_come_through_the_simplifier_on_the_held_side(
        string gun,
        string mark
    )
    {
        var design = gun == "old rifle" ? GunCatalogue.Akm : GunCatalogue.Carbine;
        var paint = (mark == "fire" ? GunPalette.FireMark : GunPalette.Marking).Colour.ToVector();
        var body = (await new GunModel(design).BuildAsync()).Body;
        // In the wall's face or cut into it: the sight's red dot on the gun's middle is no mark.
        var wall = -design.ReceiverWidth / 2f + 0.003f;
        var painted = Enumerable
            .Range(0, body.VertexCount)
            .Where(v => body.Positions[v].X < wall && Like(body.Colours[v].ToVector(), paint))
            .Count();
        Assert.True(painted >= 12, $"{painted} vertices in the {mark} paint");
    }

    /// <summary>
    /// The paint under the baked shade: the same hue, and more than half as bright. The steel's
    /// worn edges are as pale as a mark, but a duller grey-blue; a mark's paint is an icy white
    /// or red.
    /// </summary>
    private static bool Like(System.Numerics.Vector3 colour, System.Numerics.Vector3 paint) =>
        colour.Length() > paint.Length() * 0.5f
        && MathF.Abs(colour.Z / colour.X - paint.Z / paint.X) < 0.06f
        && MathF.Abs(colour.Y / colour.X - paint.Y / paint.X) < 0.06f;
}
