/*
 * Lazily reads the locations screen's term table from a CSV embedded in the assembly, and Load
 * hands it to a runtime's localizer, throwing if the resource is absent.
 */
using Cordon.Engine.Localization;
using Cordon.Engine.Loop;

namespace Cordon.Content.Views;

/// <summary>The locations screen's texts in English and German.</summary>
public static class LocationsTexts
{
    private static readonly Lazy<TermTable> table = new(() =>
    {
        using var stream =
            typeof(LocationsTexts).Assembly.GetManifestResourceStream(
                "Cordon.Content.Views.Texts.locations-texts.csv"
            )
            ?? throw new InvalidOperationException(
                "LocationsTexts: the text table is missing from the build"
            );
        using var reader = new StreamReader(stream);
        return TermTable.Parse(reader.ReadToEnd());
    });

    public static TermTable Table => table.Value;

    /// <summary>Adds the table to the runtime's texts once.</summary>
    public static Localizer Load(Runtime runtime)
    {
        var texts = Localizer.Of(runtime);
        // One key stands for the whole table, so a second call adds nothing. It must stay in the
        // CSV, or each call would add the table again.
        if (!texts.HasTerm("locations.zone"))
            texts.AddTable(table.Value);
        return texts;
    }
}
