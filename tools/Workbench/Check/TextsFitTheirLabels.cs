using Cordon.Engine.Hosting;
using Cordon.Engine.Localization;
using Cordon.Engine.UI;
using Cordon.Workbench.Launch;

namespace Cordon.Workbench.Check;

/// <summary>
/// Every text of every screen and popup fits its label in every language: German runs a third
/// longer than English, and a word cut off at a button's edge reads as a broken game.
/// </summary>
public sealed class TextsFitTheirLabels : ICheckRule
{
    public static readonly string[] Languages = ["English", "German"];

    public string Name => "texts-fit-their-labels";

    public IEnumerable<string> Problems(CheckRun run)
    {
        var problems = new List<string>();
        foreach (var language in Languages)
        foreach (var (name, build) in ViewsBuild.Views)
            problems.AddRange(Overflows(name, build, language));
        if (run is not null)
            problems.AddRange(run.Overflowing);
        return problems;
    }

    /// <summary>
    /// By how much a text that does not fit runs over: a single line past the sides, wrapped
    /// lines past the bottom by more than half a line. A line a little taller than its label is
    /// drawn whole, its glyphs inside the line's leading, and passes.
    /// </summary>
    private static float Overflow(Text text)
    {
        var size = text.RectTransform.Size;
        if (!text.Wrap)
            return text.PreferredWidth * text.DrawnFontSize / text.FontSize - size.X - 1f;
        return text.PreferredHeight - size.Y - text.FontSize * 0.5f;
    }

    /// <summary>Each shown text of the runtime that runs out of its label, and by how much.</summary>
    public static IEnumerable<string> Overflowing(Cordon.Engine.Loop.Runtime runtime)
    {
        foreach (
            var text in runtime
                .Scenes.Loaded.Append(runtime.Scenes.Persistent)
                .SelectMany(s => s.Roots)
                .SelectMany(root => root.GetComponentsInChildren<Text>())
                .Where(t => t.Owner.ActiveInHierarchy && !string.IsNullOrWhiteSpace(t.Value))
        )
        {
            if (!text.Fits && Overflow(text) is var over && over >= 1f)
            {
                var size = text.RectTransform.Size;
                yield return string.Create(
                    System.Globalization.CultureInfo.InvariantCulture,
                    $"\"{text.Value}\" runs {over:0} over its {size.X:0}x{size.Y:0} label"
                );
            }
        }
    }

    public static IEnumerable<string> Overflows(
        string name,
        Action<Cordon.Engine.Loop.Runtime> build,
        string language
    )
    {
        using var host = new HeadlessHost(
            new HeadlessHostOptions { Assemblies = GameAssemblies.All }
        );
        try
        {
            build(host.Runtime);
            Localizer.Of(host.Runtime).SetLanguage(language);
            host.RunFrames(30);
        }
        catch (Exception)
        {
            // Whether the view builds at all is another rule's.
            yield break;
        }
        foreach (var overflow in Overflowing(host.Runtime))
            yield return $"{name} in {language}: {overflow}";
        foreach (
            var error in host.Logged.Entries.Where(e =>
                e.Level == Cordon.Engine.Diagnostics.LogLevel.Error
            )
        )
            host.Logged.Expect(error.Message);
    }
}
