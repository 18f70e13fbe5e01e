using Cordon.Engine.Localization;
using Cordon.Engine.Loop;

namespace Cordon.Content.Views;

/// <summary>The kill badges' words in English and German, from the table shipped in this assembly.</summary>
public static class FeedbackTexts
{
    public const string Resource = "Cordon.Content.Views.Texts.feedback-texts.csv";
    public const string Headshot = "badge.headshot";
    public const string Multikill = "badge.multikill";

    private static readonly Lazy<TermTable> table = new(() =>
    {
        using var stream =
            typeof(FeedbackTexts).Assembly.GetManifestResourceStream(Resource)
            ?? throw new InvalidOperationException(
                "FeedbackTexts: the text table is missing from the build"
            );
        using var reader = new StreamReader(stream);
        return TermTable.Parse(reader.ReadToEnd());
    });

    public static TermTable Table => table.Value;

    /// <summary>Adds the table to the runtime's texts once.</summary>
    public static Localizer Load(Runtime runtime)
    {
        var texts = Localizer.Of(runtime);
        if (!texts.HasTerm(Headshot))
            texts.AddTable(table.Value);
        return texts;
    }
}
