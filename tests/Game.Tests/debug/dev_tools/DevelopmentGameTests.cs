/*
 * Plays the whole game through MainRun, with the development flag off or on, and looks at what the
 * developer tools add or leave alone. The panel is resolved from the project context, while the UI
 * switch, menu, HUD and skins come from the scene. Game runs within one test share a folder, so a
 * second run starts from what the first one saved. A test first runs frames until the game or the
 * menu is ready, then acts, then runs more frames where the result comes later.
 */
using _project.DevTools;
using _project.Economy.Guns.Dev;
using _project.Game.Hud;
using _project.Game.Menus.Results;
using _project.Game.Menus.StartScreen;
using Cordon.Content.Scenes;
using Cordon.Engine.Injection;
using Cordon.Engine.Input;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;
using Cordon.Game.Tests.foundation;
using Cordon.Game.Tests.LevelRun;
using Tarvik.DevTools;
using Tarvik.DevTools.Pages;
using Tarvik.SkinsSystem;
using Tarvik.SkinSystem;

namespace Cordon.Game.Tests.Debug.DevTools;

/// <summary>The whole game in the shipped and in the development configuration.</summary>
public sealed class DevelopmentGameTests : IDisposable
{
    /// <summary>
    /// New for each test case, since xUnit makes a new instance each time. A game is disposed at
    /// the end of its test method, before Dispose deletes the folder it was using.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("dev-game-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static void Press(MainRun game, Key key)
    {
        var input = InputState.Of(game.Host.Runtime);
        input.KeyDown(key);
        game.Host.RunFrames(1);
        input.KeyUp(key);
        game.Host.RunFrames(1);
    }

    [Fact]
    public void The_shipped_game_binds_no_page_and_answers_no_hot_key_but_keeps_the_ui_switch()
    {
        using var game = new MainRun(_folder);
        Assert.Null(ContextRegistry.Of(game.Host.Runtime).Project!.TryResolve<DevToolController>());
        Assert.True(game.Scene.Resolve<UICanvasesVisibleDevTool>().AreButtonsAnimated);
        game.RunUntilActive();

        // In a development run W ends the level, as the next test shows. Here the level must still
        // be active thirty frames after the three keys, which leaves time for a late reaction.
        Press(game, Key.W);
        Press(game, Key.L);
        Press(game, DevToolController.HOT_KEY);
        game.Host.RunFrames(30);

        Assert.True(game.Game.IsGameActive);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void In_development_every_tab_has_its_pages_and_the_hot_key_wins_the_level()
    {
        using var game = new MainRun(_folder, isDevelopment: true);
        var panel = ContextRegistry.Of(game.Host.Runtime).Project!.Resolve<DevToolController>();
        game.RunUntilActive();

        // App info, data, scenes, UI, languages; slow motion, input, soft, level finish, guns,
        // quests; profiler, ads, mediation.
        Assert.Equal(["APP", "GAME", "TOOLS"], panel.Model.TabsTexts.Order());
        // The counts match the pages named above: five, then three for the tools and six for the
        // game. Adding a page to a tab or removing one means changing the number here.
        Assert.Equal(5, panel.HandlersCount(DevToolTabs.APP));
        Assert.Equal(3, panel.HandlersCount(DevToolTabs.TOOLS));
        Assert.Equal(6, panel.HandlersCount(DevToolTabs.GAME));

        Press(game, Key.W);
        // The level doesn't have to end in the frame of the key press, so frames run until it
        // does.
        game.RunUntil(() => !game.Game.IsGameActive);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_development_start_in_the_menu_keeps_the_hidden_hud_hidden_and_hide_fades_the_screens()
    {
        // The first run wins a level and leaves the win screen, so that the next start on this
        // folder opens the menu. The block disposes that run before the second one opens the same
        // folder.
        using (var first = new MainRun(_folder))
        {
            first.RunUntilActive();
            first.Win();
            first.Continue<UILevelWinView>();
        }
        using var game = new MainRun(_folder, isDevelopment: true);
        var menu = game.Scene.Resolve<UIGameMenu>();
        var hud = game.Scene.Resolve<UIGameplayView>();
        game.RunUntil(() => menu.View.State == ViewState.Shown);
        game.Host.RunFrames(10);

        // The state alone would not prove that nothing shows, so the alpha is checked as well.
        Assert.Equal(ViewState.Hidden, hud.View.State);
        Assert.Equal(0f, Seen(hud));
        Assert.Equal(1f, Seen(menu));
        var tool = game.Scene.Resolve<UICanvasesVisibleDevTool>();
        tool.HideUI();
        Assert.Equal(0f, Seen(menu));
        tool.ShowUI();
        Assert.Equal(1f, Seen(menu));
        // ShowUI must lift only what HideUI put on. The HUD was hidden by its own view before
        // that, and switching the UI back on must not reveal it.
        Assert.Equal(0f, Seen(hud));
        Assert.Empty(game.Errors);
    }

    // What the groups from the view up to its canvas leave of it.
    private static float Seen(Component view)
    {
        // Multiplies the alphas from the view to the root of the hierarchy; an object without a
        // CanvasGroup counts as 1. A single group at 0 on the way gives 0, so a view at 1 under a
        // canvas faded to 0 is not seen.
        var alpha = 1f;
        for (var t = view.Owner.Transform; t is not null; t = t.Parent)
            alpha *= t.Owner.GetComponent<CanvasGroup>()?.Alpha ?? 1f;
        return alpha;
    }

    [Fact]
    public void The_developer_location_plays_its_one_level_from_the_first_start()
    {
        // The folder is new, so no saved progress can influence which level is loaded.
        using var game = new MainRun(_folder, isDevelopment: true, devLevelId: "Level_3");

        game.RunUntilActive();

        Assert.Equal("Level_3", game.Segments.CurrentLevelConfig!.Id);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_guns_page_wraps_at_both_ends_and_does_nothing_before_a_level_has_loaded()
    {
        using var game = new MainRun(_folder);
        var skins = game.Scene.Resolve<SkinSystem>();
        var state = game.Scene.Resolve<SkinState>();
        // Built by hand over the scene's own services, because this run is not a development one.
        var page = new PlayerGunsSkinsDevTool(skins, game.Segments, state);
        var catalog = skins.GetCatalogFromId("Weapons")!;
        // Guards the precondition of the next steps: no level has loaded, so switching must leave
        // the current gun as it is.
        Assert.Null(game.Segments.CurrentLevelConfig);
        var before = catalog.Current;

        page.SwitchToNextGun();
        page.SwitchToPreviousGun();
        Assert.Same(before, catalog.Current);

        game.RunUntilActive();
        var all = catalog.Skins;
        // Starts from the last gun, so that one step forward must land on index 0 and one step
        // back must return to the end. Both wraps are covered without knowing the number of guns.
        state.SetCurrent(all[^1], true, force: false);
        page.SwitchToNextGun();
        Assert.Same(all[0], catalog.Current);
        page.SwitchToPreviousGun();
        Assert.Same(all[^1], catalog.Current);
        // A gun reached through the page must also be owned, not just be the current one.
        Assert.True(state.IsAvailable(all[^1]));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reloading_builds_the_main_scene_again_in_the_same_process_without_a_leak(
        bool wholeApp
    )
    {
        using var game = new MainRun(_folder, isDevelopment: true);
        var runtime = game.Host.Runtime;
        // Held across the reload and asked again at the end, so the project's panel has to outlive
        // the scene whose pages it lists.
        var panel = ContextRegistry.Of(runtime).Project!.Resolve<DevToolController>();
        game.RunUntilActive();
        var pages = panel.Model.TabsTexts.Sum(panel.HandlersCount);
        var persistent = runtime.Scenes.Persistent.Roots.Count;
        // The new scene has the same name as the old one, so only the identity of its context
        // tells them apart.
        var oldScene = game.Scene;

        if (wholeApp)
            AppScenesDevToolHandler.ReloadApp(runtime);
        else
            AppScenesDevToolHandler.ReloadScene(runtime);
        game.Host.RunFrames(2);
        // The order matters, since && stops at the first false. The game controller is resolved
        // only once the main scene is active, the loading scene is gone and a context other than
        // the old one exists.
        Assert.True(
            game.Host.RunUntilDone(() =>
                runtime.Scenes.Active.Name == MainScene.Name
                && runtime.Scenes.Find(AppLoadingScene.Name) is null
                && ContextRegistry.Of(runtime).ForScene(runtime.Scenes.Active) is { } scene
                && !ReferenceEquals(scene, oldScene)
                && scene.Resolve<_project.Game.GameController>().IsGameActive
            )
        );

        // Pages of the old scene that stayed registered would raise the first count, and a
        // persistent root created again the second.
        Assert.Equal(pages, panel.Model.TabsTexts.Sum(panel.HandlersCount));
        Assert.Equal(persistent, runtime.Scenes.Persistent.Roots.Count);
        Assert.Single(runtime.Scenes.Loaded, s => s.Name == MainScene.Name);
        Assert.Empty(game.Errors);
    }
}
