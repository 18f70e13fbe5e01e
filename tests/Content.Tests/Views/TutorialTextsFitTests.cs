/*
 * Puts each hint term of the tutorial steps into the hint bar of the built tutorial view, one term
 * per frame, and compares the width of the drawn line with the width of its label.
 */
using Cordon.Content.Views;
using Cordon.Engine.Localization;
using Cordon.Engine.Loop;
using Cordon.Engine.UI;
using Tarvibase.Tutorials;
using Lessons = Cordon.Content.Scenes.Main.Tutorials;

namespace Cordon.Content.Tests.Views;

/// <summary>The lessons' lines in the top bar, whole in every language rather than run out of their bar.</summary>
public sealed class TutorialTextsFitTests : IDisposable
{
    private readonly Runtime runtime = new();

    public void Dispose() => runtime.Dispose();

    [Theory]
    [InlineData("English")]
    [InlineData("German")]
    public void Every_steps_line_fits_its_bar(string language)
    {
        _ = UISystem.Of(runtime);
        TutorialTexts.Load(runtime);
        Localizer.Of(runtime).SetLanguage(language);
        var hint = TutorialView
            .Build()
            .Owner.GetComponentInChildren<UITutorialStepHint>(includeInactive: true)!;
        hint.Container.SetActive(true);
        var label = hint.Text.Owner.GetComponent<Text>()!;
        // Steps without a hint have an empty term and are left out; a term shared by several steps
        // is measured once.
        var terms = Lessons
            .Configs.Configs.SelectMany(c => c.TutorialSteps)
            .Select(s => s.HintTerm)
            .Where(t => t.Length > 0)
            .Distinct();

        foreach (var term in terms)
        {
            hint.Text.Term = term;
            runtime.Step(1 / 60.0);
            // Scales the preferred width to the font size really drawn: 400 wide at size 40 but
            // drawn at size 30 counts as 300, so a line that shrinks to fit passes.
            var drawn = label.PreferredWidth * label.DrawnFontSize / label.FontSize;
            Assert.True(
                drawn <= label.RectTransform.Size.X + 0.5f,
                $"{term} in {language}: '{label.Value}' is {drawn:0} wide in {label.RectTransform.Size.X:0}"
            );
        }
    }
}
