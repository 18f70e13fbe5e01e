using Cordon.Content.Modelling;
using Cordon.Content.Scenery;

namespace Cordon.Content.Tests.Scenery;

public sealed class WallPictureTests
{
    public static TheoryData<string> Pictures => ["bricks", "render"];

    private static TextureData Paint(string picture) =>
        picture == "bricks" ? CoursesPicture.Paint(tiles: false, seed: 9) : RenderPicture.Paint(9);

    [Theory]
    [MemberData(nameof(Pictures))]
    public void A_wall_picture_runs_on_across_its_edges_without_a_seam(string name)
    {
        var picture = Paint(name);
        var size = picture.Width;

        // A picture that jumps at its edge draws a line across every wall it is laid on, once a
        // repeat. The step across the edge must be no larger than the one across its middle,
        // which lies in the same place among the bricks.
        float Step(int x0, int y0, int x1, int y1)
        {
            var (a, b) = (picture[x0, y0].ToVector(), picture[x1, y1].ToVector());
            return MathF.Abs(a.X - b.X) + MathF.Abs(a.Y - b.Y) + MathF.Abs(a.Z - b.Z);
        }
        float Across(int x0, int x1) => Enumerable.Range(0, size).Average(y => Step(x0, y, x1, y));
        float Down(int y0, int y1) => Enumerable.Range(0, size).Average(x => Step(x, y0, x, y1));
        var middle = size / 2;

        Assert.InRange(Across(size - 1, 0), 0f, Across(middle - 1, middle) * 1.5f + 0.01f);
        Assert.InRange(Down(size - 1, 0), 0f, Down(middle - 1, middle) * 1.5f + 0.01f);
    }
}
