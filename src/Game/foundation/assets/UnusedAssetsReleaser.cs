using System.Collections;
using System.Runtime;
using _project.Damage;
using _project.Player.Actor;
using Cordon.Engine.Injection;
using Cordon.Engine.Rendering;
using Cordon.Engine.Routines;
using Tarvik.Routines;

namespace Tarvik.Assets;

/// <summary>
/// Once a level has been unloaded and its objects are really gone, lets go of what they held: the
/// renderer's copies of the level's meshes and textures, and the large arrays its building left
/// behind, which the collector otherwise keeps committed until some later full collection. It
/// runs at the menu, where one held frame goes unseen. As a level ends, behind its result card,
/// and as each of its segments comes in, the renderer hands back what its fight's frames freed:
/// the drawing keeps the pages it frees for the frames to come, but a fight's frames left more of
/// them behind than the next ones took up again, and over a level they stood some 50 MB above
/// what the drawing really held.
/// </summary>
public sealed class UnusedAssetsReleaser(
    ILevelLoadEvents levelLoadEvents,
    ProjectRoutinesRunner runner,
    IGameController? game = null,
    ILevelsSegmentsController? segments = null
) : IInitializable, IDisposable
{
    // Destroyed objects leave at the end of their frame; one more is drawn without them.
    private const int FramesToSettle = 2;

    private readonly ILevelLoadEvents _levelLoadEvents = levelLoadEvents;
    private readonly ProjectRoutinesRunner _runner = runner;
    private Routine? _pending;

    /// <summary>Releases made since start.</summary>
    public int Releases { get; private set; }

    /// <summary>After each release, once the level's leftovers are gone and the heap is compacted.</summary>
    public event Action? Released;

    public void Initialize()
    {
        _levelLoadEvents.LevelUnloaded += OnLevelUnloaded;
        if (game is not null)
            game.GameActiveChanged += OnGameActiveChanged;
        if (segments is not null)
            segments.LevelSegmentLoaded += OnSegmentLoaded;
    }

    public void Dispose()
    {
        _levelLoadEvents.LevelUnloaded -= OnLevelUnloaded;
        if (game is not null)
            game.GameActiveChanged -= OnGameActiveChanged;
        if (segments is not null)
            segments.LevelSegmentLoaded -= OnSegmentLoaded;
        _runner.StopRoutine(_pending);
        _pending = null;
    }

    private void OnGameActiveChanged(bool isActive)
    {
        if (!isActive)
            RenderWorld.Current.GiveBackFreed();
    }

    private void OnSegmentLoaded(ILevelSegment segment) => RenderWorld.Current.GiveBackFreed();

    private void OnLevelUnloaded()
    {
        if (_pending is { IsDone: false })
            return;
        _pending = _runner.RunRoutine(Release());
    }

    private IEnumerator Release()
    {
        for (var i = 0; i < FramesToSettle; i++)
            yield return null;
        RenderWorld.Current.ReleaseUnused();
        // The level's large arrays left holes among the ones kept; closed up, their room goes back.
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        Releases++;
        _pending = null;
        Released?.Invoke();
    }
}
