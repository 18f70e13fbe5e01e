using System.Runtime.CompilerServices;
using _project.Enemies;
using Cordon.Content.Characters;

namespace Cordon.Content.Enemies;

/// <summary>
/// A kind's clips and the gaits that play them: one set a kind, shared by all its clones, which
/// only read it. Held by the clones that play it and by the segments that will spawn the kind,
/// and made again when the next clone finds it gone. Made on a worker when a segment asks ahead,
/// since the first clone to make it in its own frame stopped that frame for hundreds of curves.
/// </summary>
public sealed class ZombieMoves(ZombieKind kind, BodyModel model)
{
    // A kind's clips stay as long as its gaits do.
    private static readonly ConditionalWeakTable<DedidiAnimationLibrary, BodyClips> ClipsOf = [];

    private readonly Lock gate = new();
    private readonly WeakReference<DedidiAnimationLibrary?> played = new(null);

    public BodyClips Clips
    {
        get
        {
            lock (gate)
                return ClipsOf.TryGetValue(Played(), out var clips)
                    ? clips
                    : new BodyClips(model.Rig, model.Kind.Stance);
        }
    }

    /// <summary>The kind's gaits on its clips, made here if no one holds them.</summary>
    public DedidiAnimationLibrary Library
    {
        get
        {
            lock (gate)
                return Played();
        }
    }

    /// <summary>
    /// The set, made on a worker unless someone holds it already; whoever keeps the task keeps
    /// the set. A clone that comes first waits for the worker rather than make a second.
    /// </summary>
    public Task<DedidiAnimationLibrary> Ahead() => Task.Run(() => Library);

    private DedidiAnimationLibrary Played()
    {
        if (played.TryGetTarget(out var library) && library is not null)
            return library;
        var clips = new BodyClips(model.Rig, model.Kind.Stance);
        library = ZombieAnimator.Library(kind.Body.Name, clips, kind.Gaits);
        ClipsOf.AddOrUpdate(library, clips);
        played.SetTarget(library);
        return library;
    }
}
