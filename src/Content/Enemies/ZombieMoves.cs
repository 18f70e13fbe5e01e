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

    public BodyClips Clips =>
        ClipsOf.TryGetValue(Library, out var clips)
            ? clips
            : new BodyClips(model.Rig, model.Kind.Stance);

    /// <summary>The kind's gaits on its clips, made here if no one holds them.</summary>
    public DedidiAnimationLibrary Library => Held() ?? Kept(Make());

    /// <summary>The set, made on a worker unless someone holds it already; whoever keeps the task keeps the set.</summary>
    public Task<DedidiAnimationLibrary> Ahead() => Task.Run(() => Library);

    private DedidiAnimationLibrary? Held()
    {
        lock (gate)
            return played.TryGetTarget(out var library) ? library : null;
    }

    // Made outside the lock, so a clone never waits on a worker that a busy machine has set
    // aside: at worst both make a set, alike, and the first kept is the one every clone plays.
    private DedidiAnimationLibrary Kept((DedidiAnimationLibrary Library, BodyClips Clips) made)
    {
        lock (gate)
        {
            if (played.TryGetTarget(out var held) && held is not null)
                return held;
            ClipsOf.AddOrUpdate(made.Library, made.Clips);
            played.SetTarget(made.Library);
            return made.Library;
        }
    }

    private (DedidiAnimationLibrary, BodyClips) Make()
    {
        var clips = new BodyClips(model.Rig, model.Kind.Stance);
        return (ZombieAnimator.Library(kind.Body.Name, clips, kind.Gaits), clips);
    }
}
