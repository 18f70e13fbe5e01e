/*
 * Instantiates the weapon power start panel in one language, puts three game type terms into its
 * title in turn and measures the drawn boxes after a frame each. Every text must stay within the
 * width of its own rectangle and overlap no text that has a different place.
 */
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
        // Single throws unless exactly one label, hidden ones included, carries the campaign term.
        // The lookup has to come before the loop, which overwrites that term.
        var title = panel
            .GetComponentsInChildren<LocalizedText>(includeInactive: true)
            .Single(l => l.Term == "start.campaign");
        var texts = panel.GetComponentsInChildren<Text>(includeInactive: true);

        foreach (var term in new[] { "start.campaign", "start.raid", "start.sniper" })
        {
            title.Term = term;
            runtime.Step(1 / 60.0);
            var drawn = texts.Select(text => (text, box: DrawnText.Box(text))).ToList();
            foreach (var (text, box) in drawn)
            {
                // Only the width is checked, with half a unit of slack: in a place 200 wide a box
                // of 200.4 passes and one of 200.6 fails.
                Assert.True(
                    box.Width <= text.RectTransform.Size.X + 0.5f,
                    $"{term} in {language}: '{text.Value}' is {box.Width:0} wide in {text.RectTransform.Size.X:0}"
                );
                // The ready and the weak line share one place and never show together.
                var place = DrawnText.Place(text.RectTransform);
                var others = drawn.Where(o =>
                    o.text != text
                    && DrawnText.Place(o.text.RectTransform) != place
                    && o.box.Overlaps(box)
                );
                // The message is built even when nothing overlaps; FirstOrDefault then gives an
                // empty tuple, hence the null-conditional on its text.
                Assert.False(
                    others.Any(),
                    $"{term} in {language}: '{text.Value}' runs into '{others.FirstOrDefault().text?.Value}'"
                );
            }
        }
    }
}
