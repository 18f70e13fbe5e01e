/*
 * Builds each listed view on a fresh headless host, runs some frames, then looks for unknown text
 * terms and logged errors. Views pairs a name with the action that starts the view, and Problems
 * takes them one by one. A view that throws is reported and gets no further tests, while the rest
 * still run.
 */
using _project.Locations;
using Cordon.Content.Views;
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Hosting;
using Cordon.Engine.Localization;
using Cordon.Engine.Loop;
using Cordon.Stages.Views;
using Cordon.Workbench.Launch;
using Tarvibase.Consents.Flow;

namespace Cordon.Workbench.Check;

/// <summary>
/// Every screen and popup of the game builds on a host of its own and lays out without an error,
/// and every term it shows is in the text tables.
/// </summary>
public sealed class ViewsBuild : ICheckRule
{
    private static readonly PrivacyWindowTexts privacyTexts = new(
        "Your privacy",
        "Cordon uses your data to improve the game.",
        "Terms",
        "Privacy",
        "Accept",
        "https://example.org/terms",
        "https://example.org/privacy"
    );

    /// <summary>
    /// Each action only starts its view; the frames run after it returns, so tasks such as the
    /// privacy window's are discarded rather than waited for. Entries that need texts load them
    /// into the runtime they are handed before building. The name opens every problem line about
    /// that view.
    /// </summary>
    public static IReadOnlyList<(string Name, Action<Runtime> Build)> Views { get; } =
    [
        ("loading-view", _ => LoadingScreen.Build()),
        ("privacy-window", r => _ = new PrivacyWindowView(r).ShowAsync(privacyTexts, false)),
        ("consent-banner", r => _ = new ConsentBannerView(r).Show(["firebase", "appmetrica"])),
        ("theme-sheet", _ => ThemeSheet.Create()),
        ("sample-menu", _ => SampleMenu.Create()),
        ("developer-panel", _ => DeveloperPanelSample.Create()),
        ("main-menu", _ => MenuScreensSample.MainMenu()),
        ("reward-popup", _ => MenuScreensSample.RewardPopup()),
        ("level-loading", _ => MenuScreensSample.LevelLoading()),
        ("level-win", _ => MenuScreensSample.LevelWin()),
        ("level-lose", _ => MenuScreensSample.LevelLose()),
        ("simulated-ad", _ => SimulatedAdSample.Create(rewarded: true)),
        (
            "rate-us",
            r =>
            {
                StoreTexts.Load(r);
                RateUsView.Build().Show(instant: true);
            }
        ),
        (
            "settings",
            r =>
            {
                MenuTexts.Load(r);
                StoreTexts.Load(r);
                SettingsView.Build().Show(instant: true);
            }
        ),
        (
            "store",
            r =>
            {
                MenuTexts.Load(r);
                StoreTexts.Load(r);
                StoreView.Build().View.Show(instant: true);
            }
        ),
        (
            "locations-screen",
            r =>
            {
                LocationsTexts.Load(r);
                // Both views must stand before the loop below, which finds the mode elements by
                // searching the scene roots, inactive children included.
                LocationsScreenView.Build();
                LocationMapView.Build();
                // As the screen's controller does: a locked mode names the level it opens at.
                foreach (
                    var mode in r
                        .Scenes.Loaded.Append(r.Scenes.Persistent)
                        .SelectMany(s => s.Roots)
                        .SelectMany(root => root.GetComponentsInChildren<UIGameTypeElement>(true))
                )
                    mode.SetLockedData(9);
            }
        ),
    ];

    public string Name => "views-build";

    public IEnumerable<string> Problems(CheckRun run)
    {
        // Problems are gathered in a list because C# does not allow a yield inside a catch block.
        var problems = new List<string>();
        foreach (var (name, build) in Views)
        {
            // A host for each view keeps its scenes and log apart from the others'. It is disposed
            // at the end of each pass, also when the catch block continues.
            using var host = new HeadlessHost(
                new HeadlessHostOptions { Assemblies = GameAssemblies.All }
            );
            try
            {
                build(host.Runtime);
                // The frames run inside the try, so an exception that surfaces only once the view
                // is updated is reported like one thrown while building.
                host.RunFrames(30);
            }
            catch (Exception exception)
            {
                problems.Add($"{name} does not build: {exception.Message}");
                continue;
            }
            var texts = Localizer.Of(host.Runtime);
            // Searches loaded and persistent scenes, with hidden labels included, so text not yet
            // on show is tested too. Labels without a term are passed over, and a missing term
            // shared by three labels gives one problem.
            foreach (
                var term in host
                    .Runtime.Scenes.Loaded.Append(host.Runtime.Scenes.Persistent)
                    .SelectMany(s => s.Roots)
                    .SelectMany(root => root.GetComponentsInChildren<LocalizedText>(true))
                    .Select(t => t.Term)
                    .Where(t => !string.IsNullOrEmpty(t) && !texts.HasTerm(t))
                    .Distinct()
            )
                problems.Add($"{name} shows '{term}', which no text table holds");
            foreach (var error in host.Logged.Entries.Where(e => e.Level == LogLevel.Error))
            {
                problems.Add($"{name} logged: {error.Message}");
                // The error has become a problem of this rule, so the host is told to expect it
                // before it is disposed.
                host.Logged.Expect(error.Message);
            }
        }
        return problems;
    }
}
