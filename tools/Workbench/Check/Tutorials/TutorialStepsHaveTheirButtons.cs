/*
 * Builds each listed screen in a headless host of its own and collects the ids of the tutorial
 * buttons found in its scenes. The ids of all screens go into one set, and only then are the
 * elements named by the tutorials' steps looked up in it. An element therefore passes if any
 * screen carries it, not necessarily the one open at that step.
 */
using Cordon.Content.Scenes.Main;
using Cordon.Content.Views;
using Cordon.Engine.Hosting;
using Cordon.Engine.Loop;
using Cordon.Engine.UI.Framework;
using Cordon.Workbench.Launch;
using Tarvibase.Tutorials;

namespace Cordon.Workbench.Check;

/// <summary>
/// A step that names an element nothing carries can never be followed: every element a step
/// names is on a screen or a popup of the game.
/// </summary>
public sealed class TutorialStepsHaveTheirButtons : ICheckRule
{
    /// <summary>Everything a tutorial step may point at, built as the game builds it.</summary>
    public static IReadOnlyList<(string Name, Action<Runtime> Build)> Screens { get; } =
    [
        ("main-menu", _ => GameMenuView.Build()),
        ("navigation", _ => NavigationView.Build()),
        ("inventory", _ => InventoryScreen.Build()),
        ("inventory-item", r => InventoryItemView.Template.Instantiate()),
        ("locations-map", _ => LocationMapView.Build()),
        ("popups", BuildPopups),
        ("quests-button", _ => QuestsMenuButtonView.Template.Instantiate()),
        ("quest-row", _ => QuestRowView.Template.Instantiate()),
        ("trophy-reward", _ => TrophyRewardView.Template.Instantiate()),
        (
            "locations",
            r =>
            {
                // The points are built directly under a bare transform, once for each of the three
                // looks, as each look may carry its own button id.
                var parent = (Cordon.Engine.UI.RectTransform)
                    Cordon.Engine.UI.RectTransform.Create("map").Transform;
                foreach (
                    var look in new[]
                    {
                        GameTypePoint.Campaign,
                        GameTypePoint.Raid,
                        GameTypePoint.Sniper,
                    }
                )
                    GameTypePoint.Build(parent, look);
            }
        ),
    ];

    public string Name => "tutorial-steps-have-their-buttons";

    public IEnumerable<string> Problems(CheckRun run)
    {
        // Ids match by exact case, and one carried by several screens is kept once.
        var carried = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (_, build) in Screens)
        {
            // The host is disposed at the end of each pass, so nothing built for one screen is
            // there for the next; only the id strings outlive it.
            using var host = new HeadlessHost(
                new HeadlessHostOptions { Assemblies = GameAssemblies.All }
            );
            // Order matters here: the texts are loaded before the build, and the frames run before
            // the scenes are searched.
            MenuTexts.Load(host.Runtime);
            TutorialTexts.Load(host.Runtime);
            build(host.Runtime);
            host.RunFrames(2);
            foreach (
                var button in host
                    .Runtime.Scenes.Loaded.Append(host.Runtime.Scenes.Persistent)
                    .SelectMany(s => s.Roots)
                    .SelectMany(root => root.GetComponentsInChildren<UIBaseTutorialButton>(true))
            )
                carried.Add(button.Id);
        }
        // Each naming is reported separately, so one missing element used by two steps gives two
        // problems.
        foreach (var tutorial in Tutorials.Configs.Configs)
        foreach (var step in tutorial.TutorialSteps)
        foreach (var element in step.UIElements)
            if (!carried.Contains(element.Id))
                yield return $"{tutorial.Id}, step {step.Id}: nothing carries '{element.Id}'";
    }

    private static void BuildPopups(Runtime runtime)
    {
        // Registration comes first, because the loop below asks only for names the popups already
        // know.
        var popups = UIPopups.Of(runtime);
        WeaponPowerPopupViews.Register(popups);
        TutorialPopupViews.Register(popups);
        QuestsPopupView.Register(popups);
        // Getting each popup by name puts it where the caller's search can find its buttons. The
        // names are copied beforehand, so the loop holds even if Get changes the collection behind
        // them.
        foreach (var name in popups.Names.ToList())
            popups.Get(name);
    }
}
