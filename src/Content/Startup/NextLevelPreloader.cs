using _project.Enemies;
using _project.Game;
using _project.Game.Menus.StartScreen;
using _project.Levels.Progression;
using Cordon.Content.Enemies;
using Cordon.Content.Levels;
using Cordon.Content.Scenery;
using Cordon.Engine.Injection;
using Cordon.Engine.Loop;
using Cordon.Engine.Rendering;
using Cordon.Engine.Rendering.Materials;
using Tarvik.Assets;

namespace Cordon.Content.Startup;

/// <summary>
/// While the menu stands, has what the level the start button leads to begins with made on
/// workers: the meshes of its first block and of the kinds its first block's stands spawn, made or
/// read from the cache, and the pictures of its place painted and put on the GPU, a few a frame.
/// After the press, a level that brought in a kind not met before made its body in the second the
/// player waited for play, and the level's first frame painted, uploaded and mipmapped every
/// picture at once. The pictures are let go of once the level runs, since its blocks draw them
/// from then on; taken up again for the next level.
/// </summary>
public sealed class NextLevelPreloader(
    GameController game,
    ProgressionLevelsSystem progression,
    UIGameMenu? menu = null,
    UnusedAssetsReleaser? releaser = null
) : IInitializable, IDisposable
{
    // Every written level's place and first kinds, found once a process off the main thread:
    // writing them all out takes longer than a frame.
    private static readonly Lazy<Dictionary<string, (Place Place, DedidiConfig[] Kinds)>> levels =
        new(() =>
            LevelsCatalogue
                .Entries(LevelCast.Zombies)
                .GroupBy(entry => entry.Plan.Id)
                .ToDictionary(group => group.Key, group => Opening(group.First()))
        );

    private RenderPreload? preload;
    private int asked;

    // The meshes wait for the menu's show to end: begun with the main scene's build, their workers
    // held the menu back from the player by as long as they took, and the show's slowed frames
    // drew it out. The start button cannot be pressed before then, so nothing is lost by it.
    private bool menuShown;

    // After a level ends its meshes wait for the level to be unloaded and its leftovers let go:
    // begun on the result screen, the next level's new kinds were built beside everything the
    // old level still held, and that was the process's highest memory of the whole run.
    private bool leftoversHeld;

    public void Initialize()
    {
        // Nothing is drawn headless, so nothing need be painted ahead.
        if (Runtime.Current.IsHeadless)
            return;
        preload = RenderWorld.Current.Preload;
        menuShown = menu is null || menu.IsVisible;
        if (menu is not null)
            menu.ShowFinished += OnMenuShown;
        if (releaser is not null)
            releaser.Released += OnLeftoversReleased;
        game.GameActiveChanged += OnGameActiveChanged;
        progression.CurrentLevelNumbersChanged += Refresh;
        if (progression.IsInitialized)
            Refresh();
        else
            progression.Initialized += Refresh;
    }

    public void Dispose()
    {
        if (preload is null)
            return;
        if (menu is not null)
            menu.ShowFinished -= OnMenuShown;
        if (releaser is not null)
            releaser.Released -= OnLeftoversReleased;
        game.GameActiveChanged -= OnGameActiveChanged;
        progression.CurrentLevelNumbersChanged -= Refresh;
        progression.Initialized -= Refresh;
        preload.Clear();
        preload = null;
    }

    private void OnMenuShown()
    {
        if (menuShown)
            return;
        menuShown = true;
        Refresh();
    }

    private void OnGameActiveChanged(bool isActive)
    {
        leftoversHeld = !isActive && releaser is not null && game.IsLevelLoaded;
        if (isActive)
            preload?.Clear();
        else
            Refresh();
    }

    private void OnLeftoversReleased()
    {
        if (!leftoversHeld)
            return;
        leftoversHeld = false;
        Refresh();
    }

    private async void Refresh()
    {
        if (preload is null || game.IsGameActive || !progression.IsInitialized)
            return;
        var id = progression.GetCurrentLevelConfig().Id;
        // Only the last ask lands: the menu may switch game types faster than a place is painted.
        var ask = ++asked;
        var meshes = menuShown && !leftoversHeld;
        var looks = await Task.Run(() =>
        {
            if (!levels.Value.TryGetValue(id, out var level))
                return null;
            if (meshes)
            {
                ZombieCatalogue.Prepare(level.Kinds);
                _ = LevelWriter.FirstBlockOf(id)?.Model;
            }
            // The place's own looks, its props' (the panes of glass among them) and the sun's
            // haze: each is drawn once off screen before the press.
            var look = PlaceLook.Of(level.Place);
            return (Material[])
                [
                    .. look.Materials,
                    .. Enum.GetValues<PropKind>()
                        .SelectMany(kind => PropTemplates.Of(kind, level.Place).Materials),
                    Backdrop.HazeMaterial(level.Place),
                ];
        });
        if (looks is null || preload is null || game.IsGameActive || ask != asked)
            return;
        preload.Clear();
        foreach (var material in looks)
            preload.Add(material);
    }

    private static (Place, DedidiConfig[]) Opening(CatalogueEntry entry) =>
        (
            entry.Place,
            [
                .. entry
                    .Plan.Segments.Take(1)
                    .SelectMany(segment => segment.Checkpoints)
                    .SelectMany(checkpoint =>
                        checkpoint
                            .Waves.SelectMany(wave => wave.Kinds.Dedidis.Select(e => e.Config))
                            .Concat(checkpoint.Placed.Select(placed => placed.Kind))
                    )
                    .Distinct(),
            ]
        );
}
