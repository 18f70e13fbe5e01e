using _project.Game;
using _project.Levels.Progression;
using Cordon.Content.Levels;
using Cordon.Content.Scenery;
using Cordon.Engine.Injection;
using Cordon.Engine.Loop;
using Cordon.Engine.Rendering;

namespace Cordon.Content.Startup;

/// <summary>
/// While the menu stands, has the pictures of the place the start button leads to painted and put
/// on the GPU, a few a frame: the first frame of a level otherwise painted, uploaded and mipmapped
/// them all at once, the longest frame between the start button and play. Let go of once the
/// level runs, since its blocks draw them from then on; taken up again for the next level.
/// </summary>
public sealed class PlaceLookPreloader(GameController game, ProgressionLevelsSystem progression)
    : IInitializable,
        IDisposable
{
    // Every written level's place, found once a process off the main thread: writing them all
    // out takes longer than a frame.
    private static readonly Lazy<Dictionary<string, Place>> places = new(() =>
        LevelsCatalogue
            .Entries(LevelCast.Zombies)
            .GroupBy(entry => entry.Plan.Id)
            .ToDictionary(group => group.Key, group => group.First().Place)
    );

    private RenderPreload? preload;
    private int asked;

    public void Initialize()
    {
        // Nothing is drawn headless, so nothing need be painted ahead.
        if (Runtime.Current.IsHeadless)
            return;
        preload = RenderWorld.Current.Preload;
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
        game.GameActiveChanged -= OnGameActiveChanged;
        progression.CurrentLevelNumbersChanged -= Refresh;
        progression.Initialized -= Refresh;
        preload.Clear();
        preload = null;
    }

    private void OnGameActiveChanged(bool isActive)
    {
        if (isActive)
            preload?.Clear();
        else
            Refresh();
    }

    private async void Refresh()
    {
        if (preload is null || game.IsGameActive || !progression.IsInitialized)
            return;
        var id = progression.GetCurrentLevelConfig().Id;
        // Only the last ask lands: the menu may switch game types faster than a place is painted.
        var ask = ++asked;
        var look = await Task.Run(() =>
            places.Value.TryGetValue(id, out var place) ? PlaceLook.Of(place) : null
        );
        if (look is null || preload is null || game.IsGameActive || ask != asked)
            return;
        preload.Clear();
        foreach (var material in look.Materials)
            preload.Add(material);
    }
}
