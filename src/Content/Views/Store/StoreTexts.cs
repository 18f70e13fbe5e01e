/*
 * Reads the store's text table from a resource embedded in the assembly on first use, and adds it
 * to a runtime's localizer on request.
 */
using Cordon.Engine.Localization;
using Cordon.Engine.Loop;

namespace Cordon.Content.Views;

/// <summary>The store's, the purchase sheet's and the settings' texts in English and German.</summary>
public static class StoreTexts
{
    private static readonly Lazy<TermTable> table = new(() =>
    {
        using var stream =
            typeof(StoreTexts).Assembly.GetManifestResourceStream(
                "Cordon.Content.Views.Texts.store-texts.csv"
            )
            ?? throw new InvalidOperationException(
                "StoreTexts: the text table is missing from the build"
            );
        using var reader = new StreamReader(stream);
        return TermTable.Parse(reader.ReadToEnd());
    });

    public static TermTable Table => table.Value;

    /// <summary>
    /// One term stands for the whole table: if it is known, nothing is added. It must therefore
    /// stay in the table.
    /// </summary>
    public static Localizer Load(Runtime runtime)
    {
        var texts = Localizer.Of(runtime);
        if (!texts.HasTerm("store.title"))
            texts.AddTable(Table);
        return texts;
    }
}
