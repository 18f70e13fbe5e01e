using Cordon.Content.Guns;
using Cordon.Content.Levels;
using Cordon.Content.Npcs;
using Cordon.Content.Sounds;
using Cordon.Content.Store;
using Cordon.Content.Views;
using Tarvik.Assets;

namespace Cordon.Content.Startup;

/// <summary>
/// Makes, on worker threads behind the loading screen, what the main scene's build asks for and
/// nothing in it changes: the icon sheet, the HUD's pictures, the zombie and companion rosters,
/// the store's catalogue reader, the music and the world's, the guns' and the zombies' sounds; and
/// the first main scene's level setup, see <see cref="LevelsSetupAhead"/>. The loading screen
/// stands for a second or more while the outside services answer; without this all of it was made
/// inside the one frame that builds the main scene, after those waits, and held the menu back by
/// as much. Each piece is made once a process behind a static of its own, so the build finds it
/// made, or waits for the worker that is making it; it never makes a second copy.
/// </summary>
public static class ContentWarmUp
{
    private static readonly Lock gate = new();
    private static Task? running;

    /// <summary>Done when every piece is made; complete at once before anything started it.</summary>
    public static Task Done => running ?? Task.CompletedTask;

    /// <summary>Starts the warm-up if no one has; later calls return the same work.</summary>
    public static Task Start()
    {
        LevelsSetupAhead.Start();
        // Even setting the pieces going took the loading screen's first frame a tenth of a second
        // on a busy machine (the libraries' first calls, their type set-up, their tasks' code),
        // and that frame holds back the outside services' answers the loading screen waits on.
        lock (gate)
            return running ??= Task.Run(async () =>
            {
                await Task.WhenAll(
                    // Each on its own worker: the sheet and the rosters take the longest, and the
                    // build asks for the sheet first.
                    Task.Run(() => _ = Icons.Sheet),
                    Task.Run(() => _ = LevelCast.Zombies),
                    Task.Run(() => _ = CompanionTemplates.Library),
                    Task.Run(() =>
                    {
                        _ = HudPictures.Vignette;
                        _ = HudPictures.Scope;
                    }),
                    // The first read of a catalogue sets up its reader, longer than a frame; the
                    // store's installer reads it again from the same reader.
                    Task.Run(() => _ = StoreCatalog.Catalog),
                    // Rendered on the pool; the menu's music was still missing when the menu first played it.
                    MusicLibrary.Get(),
                    WorldSoundLibrary.Get(),
                    // Left to the main scene, a first launch rendered them through the first
                    // level's load, and their passing buffers ran the large-object allowance out
                    // there: a full collection stopped one of its frames for 20 to 50 ms.
                    GunSoundLibrary.Get(),
                    ZombieSoundLibrary.Get()
                );
                LeaveNoLeftovers();
            });
    }

    /// <summary>
    /// Closes up the heap after the warm-up, still behind the loading screen. What it makes passes
    /// half a gigabyte of arrays, and the last full collection fell while it was still being made:
    /// through the menu and into the first level's load the collector held 190 MB of heap and 210
    /// MB committed for some 110 MB of live objects. Closed up here, the menu stands about 90 MB
    /// lower, and the first level's load, which builds on top of it, some 25 MB lower at its
    /// height. Shared by the benches that stand in for the loading screen's time.
    /// </summary>
    public static void LeaveNoLeftovers() => LoadLeftoversCompactor.CloseUp();
}
