/*
 * Walks the listed text tables and looks up every key in each language the table declares,
 * reporting each gap as its own problem. A table missing from the list is not checked.
 */
using Cordon.Content.Views;
using Cordon.Engine.Localization;

namespace Cordon.Workbench.Check;

/// <summary>Every term of the shipped text tables has a text in every language of its table.</summary>
public sealed class TermsInBothLanguages : ICheckRule
{
    public static IReadOnlyList<(string Name, Func<TermTable> Table)> Tables { get; } =
    [
        ("menu-texts", () => MenuTexts.Table),
        ("consent-texts", () => ConsentTexts.Table),
        ("hud-texts", () => HudTexts.Table),
        ("inventory-texts", () => InventoryTexts.Table),
        ("quests-texts", () => QuestsTexts.Table),
        ("tutorial-texts", () => TutorialTexts.Table),
        ("locations-texts", () => LocationsTexts.Table),
        ("store-texts", () => StoreTexts.Table),
        ("ad-texts", () => AdTexts.Table),
        ("feedback-texts", () => FeedbackTexts.Table),
    ];

    public string Name => "terms-in-both-languages";

    public IEnumerable<string> Problems(CheckRun run)
    {
        foreach (var (name, load) in Tables)
        {
            var table = load();
            // A table with too few languages is reported and still searched: with one language its
            // keys are checked for that one, with none the inner loop never runs.
            if (table.Languages.Count < 2)
                yield return $"{name} has {table.Languages.Count} language(s)";
            // Sorting by ordinal keeps the report's order stable. The language is an index into
            // the table's Languages, and a blank text counts as missing.
            foreach (var key in table.Keys.Order(StringComparer.Ordinal))
                for (var language = 0; language < table.Languages.Count; language++)
                    if (
                        !table.TryGet(key, language, out var text)
                        || string.IsNullOrWhiteSpace(text)
                    )
                        yield return $"{name}: '{key}' has no {table.Languages[language].Name} text";
        }
    }
}
