using Cordon.Engine.Localization;
using Cordon.Engine.Loop;

namespace Cordon.Content.Views;

/// <summary>The simulated ads' texts in English and German, from the table shipped in this assembly.</summary>
public static class AdTexts
{
    public const string Resource = "Cordon.Content.Views.Texts.ad-texts.csv";

    private static readonly Lazy<TermTable> table = new(() =>
    {
        using var stream =
            typeof(AdTexts).Assembly.GetManifestResourceStream(Resource)
            ?? throw new InvalidOperationException(
                "AdTexts: the text table is missing from the build"
            );
        using var reader = new StreamReader(stream);
        return TermTable.Parse(reader.ReadToEnd());
    });

    public static TermTable Table => table.Value;

    /// <summary>Adds the table to the runtime's texts once.</summary>
    public static Localizer Load(Runtime runtime)
    {
        var texts = Localizer.Of(runtime);
        if (!texts.HasTerm("ads.simulated"))
            texts.AddTable(Table);
        return texts;
    }
}
