using Cordon.Engine.Localization;
using Cordon.Engine.Loop;

namespace Cordon.Content.Views;

/// <summary>The weapons inventory's texts in English and German, from the table shipped in this assembly.</summary>
public static class InventoryTexts
{
    private static readonly Lazy<TermTable> table = new(() =>
    {
        using var stream =
            typeof(InventoryTexts).Assembly.GetManifestResourceStream(
                "Cordon.Content.Views.Texts.inventory-texts.csv"
            )
            ?? throw new InvalidOperationException(
                "InventoryTexts: the text table is missing from the build"
            );
        using var reader = new StreamReader(stream);
        return TermTable.Parse(reader.ReadToEnd());
    });

    public static TermTable Table => table.Value;

    /// <summary>Adds the table to the runtime's texts once.</summary>
    public static Localizer Load(Runtime runtime)
    {
        var texts = Localizer.Of(runtime);
        if (!texts.HasTerm("inventory.title"))
            texts.AddTable(Table);
        return texts;
    }
}
