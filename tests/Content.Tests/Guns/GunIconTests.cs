using Cordon.Content.Guns;

namespace Cordon.Content.Tests.Guns;

public sealed class GunIconTests(GunsFixture guns) : IClassFixture<GunsFixture>
{
    [Theory]
    [InlineData("pistol")]
    [InlineData("rifle")]
    public void Icon_is_cream_inside_inked_at_its_edge_and_clear_around(string gun)
    {
        var icon = GunIcon.Draw(guns[gun], 256, 96);
        var coverage = GunIcon.Coverage(guns[gun], 256, 96);
        var inside = Enumerable
            .Range(0, coverage.Length)
            .First(i => coverage[i] == 1f && coverage[i - 1] == 1f && coverage[i + 1] == 1f);
        Assert.Equal(GunIcon.Fill, icon[inside % 256, inside / 256]);
        Assert.Equal(0, icon[0, 0].A);
        var edge = Enumerable
            .Range(1, coverage.Length - 2)
            .First(i => coverage[i] == 0f && coverage[i + 1] == 1f);
        Assert.Equal(GunIcon.Ink with { A = 255 }, icon[edge % 256, edge / 256]);
    }

    [Fact]
    public async Task No_two_of_the_sixteen_guns_share_an_outline()
    {
        // Guns built on one base drift into one shape: the hunting rifle and the scoped service
        // rifle, with one wooden butt, forend and scope between them, came out with icons near
        // three quarters the same. The sniper's catalogue shows its four side by side, all long
        // and scoped, so they are held further apart: there they once shared near three fifths.
        var guns = await Task.WhenAll(
            GunCatalogue.All.Select(async design =>
                (
                    design.Id,
                    design.Catalogue,
                    Outline: GunIcon.Coverage(await new GunModel(design).BuildAsync(), 128, 48)
                )
            )
        );
        for (var a = 0; a < guns.Length; a++)
        for (var b = a + 1; b < guns.Length; b++)
        {
            var overlap = Overlap(guns[a].Outline, guns[b].Outline);
            var snipers =
                guns[a].Catalogue == GunCatalogue.Snipers
                && guns[b].Catalogue == GunCatalogue.Snipers;
            Assert.True(
                overlap < (snipers ? 0.5f : 0.65f),
                $"the icons of {guns[a].Id} and {guns[b].Id} are {overlap:P0} the same shape"
            );
        }
    }

    [Fact]
    public async Task Crossbow_icon_shows_its_bow_across_the_front()
    {
        // Seen edge on, the limbs are a line along the rail and the icon reads as a rifle: the
        // bow has to stand well above and below the rail at the front.
        const int width = 128;
        const int height = 48;
        var coverage = GunIcon.Coverage(
            await new GunModel(GunCatalogue.Crossbow).BuildAsync(),
            width,
            height
        );
        var rows = Enumerable
            .Range(0, height)
            .Where(y =>
                Enumerable.Range(width * 3 / 4, width / 4).Any(x => coverage[y * width + x] > 0.5f)
            )
            .ToList();
        Assert.True(
            rows.Max() - rows.Min() > height / 2,
            $"the front of the icon spans only rows {rows.Min()} to {rows.Max()}"
        );
    }

    private static float Overlap(float[] a, float[] b)
    {
        var both = 0f;
        var either = 0f;
        for (var i = 0; i < a.Length; i++)
        {
            both += MathF.Min(a[i], b[i]);
            either += MathF.Max(a[i], b[i]);
        }
        return both / either;
    }
}
