/*
 * Adds a small GUNS section to the developer panel and carries out its buttons. Initialize
 * registers the draw handler and Dispose removes it; without a DevToolController both do nothing,
 * while the public methods still work. Gun stepping goes from the current level's config to its
 * catalogue, then through SkinState.
 */
using _project.Levels.Segments;
using Cordon.Engine.Injection;
using Cordon.Engine.UI.Immediate;
using Tarvik.DevTools;
using Tarvik.SkinsSystem;
using Tarvik.SkinSystem;

namespace _project.Economy.Guns.Dev;

/// <summary>The GAME tab's page that owns every skin at once and steps through the level's guns.</summary>
public sealed class PlayerGunsSkinsDevTool(
    SkinSystem skinSystem,
    LevelsSegmentsController segments,
    SkinState skinState,
    DevToolController? devToolController = null
) : IInitializable, IDisposable
{
    private const string PLACEMENT = "DEV";
    /// <summary>
    /// Kept so that Dispose removes the handler that was added; null means none was registered.
    /// </summary>
    private Action<ImmediateGui>? _draw;

    public void Initialize()
    {
        if (devToolController is null)
            return;
        _draw = Draw;
        devToolController.AddHandler(DevToolTabs.GAME, _draw);
    }

    public void Dispose()
    {
        if (_draw is not null)
            devToolController?.RemoveHandler(DevToolTabs.GAME, _draw);
    }

    public void UnlockAll()
    {
        foreach (var catalog in skinSystem.Catalogs)
        foreach (var skin in catalog.Skins)
            skinState.SetAvailable(skin, true, PLACEMENT);
    }

    public void SwitchToNextGun() => SwitchGun(+1);

    public void SwitchToPreviousGun() => SwitchGun(-1);

    /// <summary>Steps the current gun of the level's catalogue, wrapping at either end.</summary>
    public void SwitchGun(int delta)
    {
        // Before a level has loaded there is no catalogue to step through.
        if (segments.CurrentLevelConfig is not { } level)
            return;
        if (skinSystem.GetCatalogFromId(level.GunsCatalogId) is not { } catalog)
            return;
        var skins = catalog.Skins;
        // With no current skin, or one not in the array, the index is -1 and there is nothing to
        // step from.
        var index = catalog.Current is { } current ? Array.IndexOf(skins, current) : -1;
        if (index < 0)
            return;
        var count = skins.Length;
        // The remainder can be negative in C#, so count is added before the second one. With 5
        // skins, stepping back from 0 gives -1, then 4; stepping on from 4 gives 0.
        var next = skins[((index + delta) % count + count) % count];
        if (next is null)
            return;
        // Made available first, so that the skin selected next is an owned one.
        skinState.SetAvailable(next, true, PLACEMENT);
        skinState.SetCurrent(next, true, force: false);
    }

    private void Draw(ImmediateGui gui)
    {
        gui.BeginVertical(box: true);
        gui.Label("GUNS:");
        if (gui.Button("Unlock All"))
            UnlockAll();
        gui.BeginHorizontal();
        if (gui.Button("Next"))
            SwitchToNextGun();
        if (gui.Button("Previous"))
            SwitchToPreviousGun();
        gui.EndHorizontal();
        gui.EndVertical();
    }
}
