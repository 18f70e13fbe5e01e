using Cordon.Engine.Localization;
using Cordon.Engine.Loop;
using Tarvibase.Consents.Flow;

namespace Cordon.Content.Views;

/// <summary>The consent screens' texts in English and German, from the table shipped in this assembly.</summary>
public static class ConsentTexts
{
    public const string Resource = "Cordon.Content.Views.Texts.consent-texts.csv";

    private static readonly Lazy<TermTable> table = new(() =>
    {
        using var stream =
            typeof(ConsentTexts).Assembly.GetManifestResourceStream(Resource)
            ?? throw new InvalidOperationException(
                "ConsentTexts: the text table is missing from the build"
            );
        using var reader = new StreamReader(stream);
        return TermTable.Parse(reader.ReadToEnd());
    });

    public static TermTable Table => table.Value;

    /// <summary>
    /// The privacy window's own texts, one set for each language of the table, so the window
    /// speaks the language the game starts in.
    /// </summary>
    public static UserConsentLocalization PrivacyWindow { get; } =
        new()
        {
            Languages =
            [
                .. Table.Languages.Select(
                    (language, column) =>
                        new UserConsentTexts(
                            language.Code,
                            Cell("privacy.header", column),
                            Cell("privacy.description", column),
                            Cell("privacy.terms", column),
                            Cell("privacy.privacy", column),
                            Cell("privacy.accept", column)
                        )
                ),
            ],
        };

    // A text missing in one language falls back to the first, as every other text does.
    private static string Cell(string key, int column) =>
        Table.TryGet(key, column, out var text) || Table.TryGet(key, 0, out text)
            ? text
            : throw new InvalidOperationException($"ConsentTexts: the table has no '{key}'");

    /// <summary>Adds the table to the runtime's texts once.</summary>
    public static Localizer Load(Runtime runtime)
    {
        var texts = Localizer.Of(runtime);
        if (!texts.HasTerm("consent.simulated"))
            texts.AddTable(Table);
        return texts;
    }
}
