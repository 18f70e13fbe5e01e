using System.Runtime.CompilerServices;
using _project.Enemies;
using Cordon.Content.Characters;
using Cordon.Content.Modelling;

namespace Cordon.Content.Enemies;

/// <summary>
/// What every clone of one kind shares: its meshes in each of its looks, its clips and gaits, and
/// its part kit, whose limb templates must be one set a kind so each limb keeps one pool. Made
/// once, on first need; the clips and gaits are held by the clones that play them, and made again
/// when the next clone finds them gone.
/// </summary>
public sealed class ZombieBody
{
    // A kind's clips stay as long as its gaits do, which its clones' animators hold.
    private static readonly ConditionalWeakTable<DedidiAnimationLibrary, BodyClips> ClipsOf = [];

    private readonly Lock gate = new();
    private readonly WeakReference<DedidiAnimationLibrary?> played = new(null);
    private readonly DedidiAnimationLibrary? standIn;
    private readonly ZombieLook?[] looks;
    private int dealt;

    public ZombieBody(ZombieKind kind, BodyModel model)
    {
        Kind = kind;
        Model = model;
        looks = new ZombieLook?[model.Looks.Count];
        looks[0] = new ZombieLook(model);
        Armour = [.. Model.Armour.Select(a => a.Model.Mesh.Result)];
        Kit = new PartKit(Model, Pieces, kind.Health, kind.Parts);
    }

    public ZombieKind Kind { get; }

    public BodyModel Model { get; }

    public BodyClips Clips
    {
        get
        {
            lock (gate)
                return ClipsOf.TryGetValue(Played(), out var clips)
                    ? clips
                    : new BodyClips(Model.Rig, Model.Kind.Stance);
        }
    }

    /// <summary>The kind's gaits on its clips; another set stands in where a tool tries one.</summary>
    public DedidiAnimationLibrary Library
    {
        get
        {
            if (standIn is not null)
                return standIn;
            lock (gate)
                return Played();
        }
        init => standIn = value;
    }

    private DedidiAnimationLibrary Played()
    {
        if (played.TryGetTarget(out var library) && library is not null)
            return library;
        var clips = new BodyClips(Model.Rig, Model.Kind.Stance);
        library = ZombieAnimator.Library(Kind.Body.Name, clips, Kind.Gaits);
        ClipsOf.AddOrUpdate(library, clips);
        played.SetTarget(library);
        return library;
    }

    /// <summary>The kind as it is written.</summary>
    public ZombieLook First => looks[0]!;

    public MeshData Whole => First.Whole;

    public MeshData Far => First.Far;

    public IReadOnlyList<PartPiece> Pieces => First.Pieces;

    public IReadOnlyList<MeshData> Armour { get; }

    public PartKit Kit { get; }

    /// <summary>
    /// The look the next clone wears, in turn, so a pool of clones is a mixed crowd; one whose
    /// meshes are still being made is passed over for the kind as it is written. Looks only:
    /// every look has the same rig, colliders and parts.
    /// </summary>
    public ZombieLook NextLook()
    {
        var index = dealt++ % looks.Length;
        if (looks[index] is { } made)
            return made;
        var model = Model.Looks[index];
        if (
            !model.Whole.IsCompletedSuccessfully
            || !model.Far.IsCompletedSuccessfully
            || !model.Pieces.IsCompletedSuccessfully
        )
            return First;
        return looks[index] = new ZombieLook(model);
    }
}

/// <summary>One look's meshes: its whole body, its far body and the pieces it comes apart in.</summary>
public sealed class ZombieLook(BodyModel model)
{
    public BodyModel Model { get; } = model;

    public MeshData Whole { get; } = model.Whole.Result;

    public MeshData Far { get; } = model.Far.Result;

    public IReadOnlyList<PartPiece> Pieces { get; } = model.Pieces.Result;
}
