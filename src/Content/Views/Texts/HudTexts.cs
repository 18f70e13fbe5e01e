using Cordon.Engine.Localization;
using Cordon.Engine.Loop;

namespace Cordon.Content.Views;

/// <summary>The HUD's and the pause view's texts in English and German.</summary>
public static class HudTexts
{
    private static readonly Lazy<TermTable> table = new(() =>
    {
        using var stream =
            typeof(HudTexts).Assembly.GetManifestResourceStream(
                "Cordon.Content.Views.Texts.hud-texts.csv"
            )
            ?? throw new InvalidOperationException(
                "HudTexts: the text table is missing from the build"
            );
        using var reader = new StreamReader(stream);
        return TermTable.Parse(reader.ReadToEnd());
    });

    public static TermTable Table => table.Value;

    /// <summary>Adds the table to the runtime's texts once.</summary>
    public static Localizer Load(Runtime runtime)
    {
        var texts = Localizer.Of(runtime);
        if (!texts.HasTerm("hud.reload"))
            texts.AddTable(Table);
        return texts;
    }
}
