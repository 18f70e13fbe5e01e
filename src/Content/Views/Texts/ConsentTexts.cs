using Cordon.Engine.Localization;
using Cordon.Engine.Loop;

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

    /// <summary>Adds the table to the runtime's texts once.</summary>
    public static Localizer Load(Runtime runtime)
    {
        var texts = Localizer.Of(runtime);
        if (!texts.HasTerm("consent.simulated"))
            texts.AddTable(Table);
        return texts;
    }
}
