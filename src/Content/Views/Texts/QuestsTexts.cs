using Cordon.Engine.Localization;
using Cordon.Engine.Loop;

namespace Cordon.Content.Views;

/// <summary>The daily quests' and the trophy road's texts in English and German, from the table shipped in this assembly.</summary>
public static class QuestsTexts
{
    private static readonly Lazy<TermTable> table = new(() =>
    {
        using var stream =
            typeof(QuestsTexts).Assembly.GetManifestResourceStream(
                "Cordon.Content.Views.Texts.quests-texts.csv"
            )
            ?? throw new InvalidOperationException(
                "QuestsTexts: the text table is missing from the build"
            );
        using var reader = new StreamReader(stream);
        return TermTable.Parse(reader.ReadToEnd());
    });

    public static TermTable Table => table.Value;

    /// <summary>Adds the table to the runtime's texts once.</summary>
    public static Localizer Load(Runtime runtime)
    {
        var texts = Localizer.Of(runtime);
        if (!texts.HasTerm("quests.title"))
            texts.AddTable(Table);
        return texts;
    }
}
