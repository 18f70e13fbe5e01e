using System.Text.RegularExpressions;
using Cordon.Engine.Hosting;
using Cordon.Engine.Localization;
using Cordon.Engine.Loop;
using Cordon.Engine.UI;
using Cordon.Workbench.Launch;

namespace Cordon.Workbench.Check;

/// <summary>
/// No screen shows a player what only the code should see: a term's key where its text belongs
/// ("ads.close"), a parameter left unfilled ("{AMOUNT}"), or an id of the analytics or the data
/// ("store_view/extra_currency"). Every view is looked at in every language, and so is the main
/// menu of a fresh game.
/// </summary>
public sealed partial class NoRawTermsShown : ICheckRule
{
    public string Name => "no-raw-terms-shown";

    public IEnumerable<string> Problems(CheckRun run)
    {
        var problems = new List<string>();
        foreach (var language in TextsFitTheirLabels.Languages)
        foreach (var (name, build) in ViewsBuild.Views)
            problems.AddRange(InView(name, build, language));
        if (run is { ReachedMainScene: true, ShownTexts.Count: 0 })
            problems.Add("the main menu showed no text to look at");
        if (run is not null)
        {
            foreach (var (language, text) in run.ShownTexts)
            {
                if (Flaw(text, run.Terms) is { } flaw)
                    problems.Add($"the main menu in {language}: \"{text}\" {flaw}");
            }
        }
        return problems;
    }

    /// <summary>What is raw in a shown text, or null when it reads as words.</summary>
    public static string? Flaw(string text, Func<string, bool> isTerm)
    {
        var trimmed = text.Trim();
        if (isTerm(trimmed))
            return "is a term's key, not its text";
        if (Placeholder().Match(text) is { Success: true } open)
            return $"leaves {open.Value} unfilled";
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // Addresses are shown as they are, dots, slashes and all.
            if (word.Contains("://", StringComparison.Ordinal) || word.Contains('@'))
                continue;
            if (Identifier().Match(word) is { Success: true } id)
                return $"shows the id '{id.Value}'";
        }
        return null;
    }

    /// <summary>Every text a player can see in the runtime's loaded scenes.</summary>
    public static IEnumerable<string> Shown(Runtime runtime) =>
        runtime
            .Scenes.Loaded.Append(runtime.Scenes.Persistent)
            .SelectMany(s => s.Roots)
            .SelectMany(root => root.GetComponentsInChildren<Text>())
            .Where(t => t.Owner.ActiveInHierarchy && !string.IsNullOrWhiteSpace(t.Value))
            .Select(t => t.Value);

    private static IEnumerable<string> InView(string name, Action<Runtime> build, string language)
    {
        using var host = new HeadlessHost(
            new HeadlessHostOptions { Assemblies = GameAssemblies.All }
        );
        List<string> shown;
        try
        {
            build(host.Runtime);
            Localizer.Of(host.Runtime).SetLanguage(language);
            host.RunFrames(30);
            shown = [.. Shown(host.Runtime)];
        }
        catch (Exception)
        {
            // Whether the view builds at all is another rule's.
            shown = [];
        }
        var texts = Localizer.Of(host.Runtime);
        foreach (
            var error in host.Logged.Entries.Where(e =>
                e.Level == Cordon.Engine.Diagnostics.LogLevel.Error
            )
        )
            host.Logged.Expect(error.Message);
        return shown
            .Distinct()
            .Select(text => (text, flaw: Flaw(text, texts.HasTerm)))
            .Where(found => found.flaw is not null)
            .Select(found => $"{name} in {language}: \"{found.text}\" {found.flaw}");
    }

    [GeneratedRegex(@"\{[A-Za-z_][A-Za-z0-9_]*\}")]
    private static partial Regex Placeholder();

    // Lower-case words joined by underscores, maybe with slashes after ("extra_currency",
    // "win_view/continue"), or by dots ("ads.close"). A word of one letter beside a dot ("e.g.")
    // and a slash between plain words ("and/or", "km/h") are prose.
    [GeneratedRegex(
        @"\b[a-z][a-z0-9]*(?:_[a-z0-9]+)+(?:/[a-z0-9_]+)*\b|\b[a-z][a-z0-9]+(?:\.[a-z][a-z0-9_]+)+\b"
    )]
    private static partial Regex Identifier();
}
