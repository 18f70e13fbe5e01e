/*
 * Checks the data behind the menu's look: the text table must list English then German and hold
 * every key in both, and the icon sheet must give every Icon value a visible shape unlike all the
 * others.
 */
using Cordon.Content.Views;
using Cordon.Engine.Loop;
using Cordon.Engine.UI;

namespace Cordon.Content.Tests.Views;

public sealed class ThemeTests : IDisposable
{
    private readonly Runtime runtime = new();

    public ThemeTests() => _ = UISystem.Of(runtime);

    public void Dispose() => runtime.Dispose();

    [Fact]
    public void Every_sample_text_has_both_languages()
    {
        var table = MenuTexts.Table;
        Assert.Equal(["English", "German"], table.Languages.Select(l => l.Name));
        // The indexes 0 and 1 rely on the language order asserted just above.
        var missing = table.Keys.Where(key =>
            !table.TryGet(key, 0, out _) || !table.TryGet(key, 1, out _)
        );
        Assert.Empty(missing);
    }

    [Fact]
    public void Every_icon_is_drawn_and_each_is_its_own_shape()
    {
        var sheet = Icons.Sheet;
        var shapes = Enum.GetValues<Icon>()
            .Select(icon =>
            {
                var rect = Icons.Of(icon).PixelRect;
                var coverage = new List<byte>();
                for (var y = (int)rect.YMin; y < rect.YMax; y += 4)
                {
                    // Takes every fourth pixel and the last of its four bytes: in a sheet 256
                    // wide, x 8 and y 4 give byte (4 * 256 + 8) * 4 + 3 = 4131.
                    for (var x = (int)rect.XMin; x < rect.XMax; x += 4)
                        coverage.Add(sheet.Pixels![(y * sheet.Width + x) * 4 + 3]);
                }
                return coverage;
            })
            .ToList();
        Assert.All(
            shapes,
            s => Assert.InRange(s.Count(a => a > 128) / (float)s.Count, 0.08f, 0.7f)
        );
        Assert.Equal(shapes.Count, shapes.Select(s => string.Join(",", s)).Distinct().Count());
    }
}
