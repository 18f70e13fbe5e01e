using System.Numerics;
using Cordon.Content.Views;
using Cordon.Engine.Localization;
using Cordon.Engine.Loop;
using Cordon.Engine.UI;

namespace Cordon.Content.Tests.Views;

/// <summary>The start panel's words, whole in every language and clear of each other.</summary>
public sealed class StartPanelTextsFitTests : IDisposable
{
    private readonly Runtime runtime = new();

    public void Dispose() => runtime.Dispose();

    [Theory]
    [InlineData("English")]
    [InlineData("German")]
    public void Every_label_fits_its_place_and_runs_into_none_for_every_game_type(string language)
    {
        _ = UISystem.Of(runtime);
        InventoryTexts.Load(runtime);
        Localizer.Of(runtime).SetLanguage(language);
        var panel = WeaponPowerStartPanelView.Template.Instantiate(null);
        var title = panel
            .GetComponentsInChildren<LocalizedText>(includeInactive: true)
            .Single(l => l.Term == "start.campaign");
        var texts = panel.GetComponentsInChildren<Text>(includeInactive: true);

        foreach (var term in new[] { "start.campaign", "start.raid", "start.sniper" })
        {
            title.Term = term;
            runtime.Step(1 / 60.0);
            var drawn = texts.Select(text => (text, box: Drawn(text))).ToList();
            foreach (var (text, box) in drawn)
            {
                Assert.True(
                    box.Width <= text.RectTransform.Size.X + 0.5f,
                    $"{term} in {language}: '{text.Value}' is {box.Width:0} wide in {text.RectTransform.Size.X:0}"
                );
                // The ready and the weak line share one place and never show together.
                var others = drawn.Where(o =>
                    o.text != text && Place(o.text) != Place(text) && o.box.Overlaps(box)
                );
                Assert.False(
                    others.Any(),
                    $"{term} in {language}: '{text.Value}' runs into '{others.FirstOrDefault().text?.Value}'"
                );
            }
        }
    }

    private static (Vector3, Vector3) Place(Text text)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        text.RectTransform.GetWorldCorners(corners);
        return (corners[0], corners[2]);
    }

    // What the label covers: its line's drawn width, set in its place by its alignment.
    private static Rect Drawn(Text text)
    {
        var (low, high) = Place(text);
        var width = text.PreferredWidth * text.DrawnFontSize / text.FontSize;
        var left = text.Alignment.ToString() switch
        {
            var a when a.EndsWith("Left", StringComparison.Ordinal) => low.X,
            var a when a.EndsWith("Right", StringComparison.Ordinal) => high.X - width,
            _ => (low.X + high.X - width) / 2,
        };
        return new Rect(left, low.Y, width, high.Y - low.Y);
    }
}
