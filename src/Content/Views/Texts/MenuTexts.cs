using Cordon.Engine.Localization;
using Cordon.Engine.Loop;

namespace Cordon.Content.Views;

/// <summary>The menus' sample texts in English and German, from the table shipped in this assembly.</summary>
public static class MenuTexts
{
    private static readonly Lazy<TermTable> table = new(() =>
    {
        using var stream =
            typeof(MenuTexts).Assembly.GetManifestResourceStream(
                "Cordon.Content.Views.Texts.menu-texts.csv"
            )
            ?? throw new InvalidOperationException(
                "MenuTexts: the text table is missing from the build"
            );
        using var reader = new StreamReader(stream);
        return TermTable.Parse(reader.ReadToEnd());
    });

    public static TermTable Table => table.Value;

    /// <summary>Adds the table to the runtime's texts once.</summary>
    public static Localizer Load(Runtime runtime)
    {
        var texts = Localizer.Of(runtime);
        if (!texts.HasTerm("common.play"))
            texts.AddTable(Table);
        return texts;
    }
}
