/*
 * Draws the named pictures into a folder, or a default set when no name is given, and prints
 * result lines as it goes. Run rejects unknown names, checks for a window unless only sound shots
 * were asked for, then works through UI screens, models, played sounds, level stands and scenery,
 * with the proving ground last. The Screens and Models tables tie a name to the code that draws
 * it, so an entry there is both accepted and run by the matching loop. Level names draw nothing
 * themselves: they narrow the sound playing and the level stands.
 */
using Cordon.Content.Views;
using Cordon.Desktop.Hosting;
using Cordon.Desktop.Rendering;
using Cordon.Desktop.UI;
using Cordon.Engine.Rendering;
using Cordon.Stages.Views;
using Cordon.Workbench.Launch;
using Cordon.Workbench.Proving;
using Cordon.Workbench.Shots;
using Cordon.Workbench.Showcase;

namespace Cordon.Workbench.Verbs;

/// <summary>
/// Draws pictures with the real renderer: the proving ground with its frame time, the UI screens
/// at three window sizes, characters, guns and places. Levels join them as they are built.
/// </summary>
public sealed class ShotsVerb : IVerb
{
    public string Name => "shots";

    public string Arguments => "DIR [NAME...]";

    public string Summary =>
        "draws a PNG of each named picture into DIR (proving-ground, ui-menu, ui-crowd, ui-theme, ui-sample, ui-sample-de, ui-devpanel, ui-preview, ui-gun-previews, ui-store, ui-store-de, ui-settings, ui-settings-de, ui-rate-us, ui-rate-us-de, ui-main-menu, ui-reward-popup, ui-level-loading, ui-level-win, ui-level-lose, ui-ad-rewarded, ui-ad-interstitial, scenery-street, scenery-station, scenery-dock, guns-held, guns-aimed, guns-motion, guns-firing, guns-sheet, guns-icons, hud, fight, bullet-cam, effects, cars, sounds, sounds-play [LEVEL...], locations, level-map, ...)";

    public IReadOnlyList<VerbOption> Options { get; } =
    [new("frames", "N", "frames timed before the picture is taken (120 when left out)")];

    /// <summary>UI screens made in code, each drawn at the three window sizes.</summary>
    private static readonly Dictionary<string, Action> Screens = new()
    {
        ["ui-menu"] = UIShowcase.Create,
        ["ui-crowd"] = () => UIShowcase.CreateCrowd(300),
        ["ui-theme"] = ThemeSheet.Create,
        ["ui-sample"] = SampleMenu.Create,
        ["ui-sample-de"] = () => SampleMenu.Create("German"),
        ["ui-devpanel"] = DeveloperPanelSample.Create,
        ["ui-preview"] = PreviewSample.Create,
        ["ui-preview-boxes"] = PreviewBoxesShot.Create,
        ["ui-gun-previews"] = () => GunPreviewsShot.Create(0f),
        ["ui-gun-previews-turned"] = () => GunPreviewsShot.Create(40f),
        ["ui-main-menu"] = MenuScreensSample.MainMenu,
        ["ui-reward-popup"] = MenuScreensSample.RewardPopup,
        ["ui-level-loading"] = MenuScreensSample.LevelLoading,
        ["ui-level-win"] = MenuScreensSample.LevelWin,
        ["ui-level-lose"] = MenuScreensSample.LevelLose,
        ["ui-intro"] = () => IntroScreen.Build().Show(),
        ["ui-store"] = StoreScreens.Store,
        ["ui-store-de"] = () => StoreScreens.InGerman(StoreScreens.Store),
        ["ui-settings"] = StoreScreens.Settings,
        ["ui-settings-de"] = () => StoreScreens.InGerman(StoreScreens.Settings),
        ["ui-rate-us"] = StoreScreens.RateUs,
        ["ui-rate-us-de"] = () => StoreScreens.InGerman(StoreScreens.RateUs),
        ["ui-ad-rewarded"] = () => SimulatedAdSample.Create(rewarded: true),
        ["ui-ad-interstitial"] = () => SimulatedAdSample.Create(rewarded: false),
    };

    /// <summary>Models drawn in their own scenes, each writing several pictures.</summary>
    private static readonly Dictionary<string, Action<string, TextWriter>> Models = new()
    {
        ["characters"] = Shots.CharacterShots.Run,
        ["character-clips"] = Shots.ClipStrips.Run,
        ["zombie-looks"] = Shots.ZombieLooksShot.Run,
        ["zombie-crowd"] = Shots.ZombieCrowdShot.Run,
        ["faces-near"] = Shots.FacesNearShot.Run,
        ["zombie-life"] = Shots.ZombieLifeShot.Run,
        ["zombie-falls"] = Shots.ZombieFallsShot.Run,
        ["intro"] = Shots.IntroShot.Run,
        ["boss-entrance"] = Shots.BossEntranceShot.Run,
        ["boss-stumps"] = Shots.BossStumpsShot.Run,
        ["boss-armpits"] = Shots.BossArmpitsShot.Run,
        ["slender-watch"] = Shots.SlenderWatchShot.Run,
        ["companion-presentation"] = Shots.CompanionPresentationShot.Run,
        ["guns-sheet"] = GunShots.Sheet,
        ["guns-close"] = GunShots.Close,
        ["guns-held"] = GunShots.Held,
        ["guns-aimed"] = GunShots.Aimed,
        ["guns-grip"] = GunShots.Grip,
        ["guns-motion"] = GunShots.Motion,
        ["actor"] = GunShots.Actor,
        ["guns-icons"] = GunShots.Icons,
        ["effects"] = Lines(Shots.EffectsShot.Run),
        ["cars"] = Lines(Shots.CarsShot.Run),
        ["sounds"] = Lines(Shots.SoundsShot.Run),
        ["sounds-mix"] = Lines(Shots.SoundMixShot.Run),
        ["hud"] = (folder, output) =>
        {
            foreach (var line in HudShot.Run(folder))
                output.WriteLine(line);
        },
        ["props-blast"] = Shots.PropsBlastShot.Run,
        ["fight"] = Shots.Fight.FightShot.Run,
        ["guns-firing"] = Shots.Fight.GunsFiringShot.Run,
        ["bullet-cam"] = Shots.BulletCamShot.Run,
        ["locations"] = Shots.LocationsShot.Run,
        ["level-map"] = Shots.LevelMapShot.Run,
    };

    /// <summary>
    /// Adapts a shot that returns its report as lines to the signature the Models table needs. Each
    /// line is written as it is pulled, so a shot that yields lazily does its work inside this loop
    /// and shows its progress. Without the loop such a shot would not run at all.
    /// </summary>
    private static Action<string, TextWriter> Lines(Func<string, IEnumerable<string>> shot) =>
        (folder, output) =>
        {
            foreach (var line in shot(folder))
                output.WriteLine(line);
        };

    /// <summary>
    /// Names that may run without the window check. A shot belongs here only if it opens no window,
    /// because a run made up of these names and level names skips FindProblem. Listing a name here
    /// does not make it run: that still needs an entry in Models or a branch in Run.
    /// </summary>
    private static readonly HashSet<string> HeardOnly =
    [
        "sounds",
        "sounds-mix",
        Shots.SoundPlayShot.Name,
    ];

    /// <summary>
    /// Level names accepted beside the picture names, taken from the catalogue's plans for the
    /// zombie cast. They are kept apart from the known pictures because they select levels for
    /// another shot rather than name one.
    /// </summary>
    private static readonly HashSet<string> LevelIds =
    [
        .. Cordon
            .Content.Levels.LevelsCatalogue.Entries(Cordon.Content.Levels.LevelCast.Zombies)
            .Select(entry => entry.Plan.Id),
    ];

    public int Run(VerbContext context)
    {
        if (context.Arguments.Count == 0)
            throw new UsageException("shots needs the folder to draw into");
        var folder = context.Arguments[0];
        var names = context.Arguments.Skip(1).ToList();
        // Gathers the names the later steps can draw, for both the check and the error text. A new
        // picture with its own branch in Run must be added here by hand, as the proving ground is,
        // or asking for it is refused. Table entries come in by their keys.
        string[] known =
        [
            "proving-ground",
            Shots.LevelStandsShot.Name,
            Shots.SoundPlayShot.Name,
            .. Screens.Keys,
            .. Models.Keys,
            .. SceneryShots.Shots.Keys,
        ];
        // Level names narrow the level stands to those levels.
        var unknown = names
            .Where(name => !known.Contains(name) && !LevelIds.Contains(name))
            .ToList();
        // All names are judged before anything is drawn, so one typo among several good names
        // stops the run with no pictures made. Level names pass the check but are not listed in
        // the message.
        if (unknown.Count > 0)
            throw new UsageException(
                $"no picture named {string.Join(", ", unknown)}; there are {string.Join(", ", known)}"
            );
        // The sound shots mix and draw in memory: they need no window.
        var heardOnly =
            names.Count > 0
            && names.All(name => HeardOnly.Contains(name) || LevelIds.Contains(name));
        // The count test above matters because All is true for an empty list, and a run without
        // names draws everything in the default set and so needs a window. For example, "sounds
        // Level_3" skips this check, while "sounds hud" does not.
        if (!heardOnly && WindowHost.FindProblem() is { } noWindow)
        {
            context.Error.WriteLine(noWindow);
            return VerbRunner.Failed;
        }
        // One screen can give several pictures, and each gets its own JSON line named after its
        // file. The doubled braces in the string print as single ones.
        foreach (var (screen, create) in Screens)
        {
            if (names.Count > 0 && !names.Contains(screen))
                continue;
            foreach (var shot in UIShots.Run(folder, screen, create))
                context.Out.WriteLine(
                    $"{{\"shot\":\"{Path.GetFileNameWithoutExtension(shot.File)}\",\"draws\":{shot.Draws},\"triangles\":{shot.Triangles},\"characters\":{shot.Characters}}}"
                );
        }
        foreach (var (model, draw) in Models)
        {
            if (names.Count == 0 || names.Contains(model))
                draw(folder, context.Out);
        }
        // Level names play those levels each alone; without one, the first with all before it.
        if (names.Count == 0 || names.Contains(Shots.SoundPlayShot.Name))
        {
            var levels = names.Where(LevelIds.Contains).ToList();
            // A single null stands for "no level chosen" and makes the loop run once, leaving the
            // choice to the shot. With two level names it runs twice, once for each, and the null
            // is not used.
            foreach (var level in levels.Count == 0 ? [null] : levels.Cast<string?>())
            foreach (var line in Shots.SoundPlayShot.Run(folder, level))
                context.Out.WriteLine(line);
        }
        // The tier sets the quality for the level stands, scenery and proving ground only; the UI
        // screens and models above are drawn without it. Any tier other than Low or Medium gets
        // HIGH.
        var quality = context.Tier switch
        {
            DeviceTier.Low => QualityLevel.LOW,
            DeviceTier.Medium => QualityLevel.MEDIUM,
            _ => QualityLevel.HIGH,
        };
        // Every level's stands only when asked for by name: there are a hundred of them.
        if (names.Contains(Shots.LevelStandsShot.Name))
            Shots.LevelStandsShot.Run(
                folder,
                context.IntOption("frames", 120, minimum: 1),
                quality,
                context.Out,
                [
                    .. names.Where(name =>
                        name.StartsWith("Level_")
                        || name.StartsWith("Raid_")
                        || name.StartsWith("Sniper_")
                    ),
                ]
            );
        // With no names every place is drawn, unlike the level stands above, which must be named.
        // The same frame count and quality go to each place.
        foreach (var place in SceneryShots.Shots.Keys)
        {
            if (names.Count == 0 || names.Contains(place))
                SceneryShots.Run(
                    folder,
                    place,
                    context.IntOption("frames", 120, minimum: 1),
                    quality,
                    context.Out
                );
        }
        // The proving ground is the last step, so returning here skips nothing else. A picture
        // added below this line would be missed whenever names are given without "proving-ground".
        if (names.Count > 0 && !names.Contains("proving-ground"))
            return VerbRunner.Passed;
        // Disposed when Run returns, after the picture is saved and its figures are printed.
        using var window = new ShotWindow(quality: quality, title: "Cordon proving ground");
        ProvingGround.Build(window.Runtime);
        // Undrawn, so the fallen figure has come to rest and the walker is on its way.
        window.Step(120);
        // Timing starts only after the 120 settling steps, so they don't count in the median or
        // worst frame time. The picture is saved after the timed frames, so a different frame
        // count can catch the moving figures at another moment. At least one frame is required, so
        // there is something to measure.
        var timed = window.Time(context.IntOption("frames", 120, minimum: 1));
        window.Save(Path.Combine(folder, "proving-ground.png"));
        context.Out.WriteLine(
            $"{{\"shot\":\"proving-ground\",\"median_ms\":{timed.MedianMilliseconds:F2},\"worst_ms\":{timed.WorstMilliseconds:F2},\"draws\":{timed.Draws},\"triangles\":{timed.Triangles}}}"
        );
        return VerbRunner.Passed;
    }
}
