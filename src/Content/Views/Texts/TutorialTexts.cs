/*
 * Lazily parses the CSV of tutorial and tooltip terms embedded in this assembly, and Load adds it
 * to a runtime's localizer.
 */
using Cordon.Engine.Localization;
using Cordon.Engine.Loop;

namespace Cordon.Content.Views;

/// <summary>The tutorials' and tooltips' texts in English and German.</summary>
public static class TutorialTexts
{
    /// <summary>
    /// Lazy runs this once, even with several threads asking, and keeps a thrown exception too: a
    /// missing resource fails again at each later access without another try.
    /// </summary>
    private static readonly Lazy<TermTable> table = new(() =>
    {
        using var stream =
            typeof(TutorialTexts).Assembly.GetManifestResourceStream(
                "Cordon.Content.Views.Texts.tutorial-texts.csv"
            )
            ?? throw new InvalidOperationException(
                "TutorialTexts: the text table is missing from the build"
            );
        using var reader = new StreamReader(stream);
        return TermTable.Parse(reader.ReadToEnd());
    });

    public static TermTable Table => table.Value;

    /// <summary>Adds the table to the runtime's texts once.</summary>
    public static Localizer Load(Runtime runtime)
    {
        var texts = Localizer.Of(runtime);
        if (!texts.HasTerm("tutorial.got_it"))
            texts.AddTable(Table);
        return texts;
    }
}
