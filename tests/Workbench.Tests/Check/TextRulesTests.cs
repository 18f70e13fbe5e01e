using Cordon.Workbench.Check;
using Cordon.Workbench.Tests.Autoplay;

namespace Cordon.Workbench.Tests.Check;

// Its rules start a game of their own, and a starting game resets the statics of any other.
[Collection(OneGameAtATime.Name)]
public sealed class TextRulesTests
{
    [Fact]
    public void Every_shipped_text_table_has_every_term_in_both_languages() =>
        Assert.Empty(new TermsInBothLanguages().Problems(null!));

    [Fact]
    public void Every_screen_fits_its_texts_in_both_languages()
    {
        var problems = new TextsFitTheirLabels().Problems(null!).ToList();
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
