using _project.Enemies;
using Cordon.Content.Characters;
using Cordon.Content.Modelling;
using Cordon.Engine.Rendering.Meshes;

namespace Cordon.Content.Enemies;

/// <summary>
/// What every clone of one kind shares: its meshes in each of its looks, its clips and gaits, and
/// its part kit, whose limb templates must be one set a kind so each limb keeps one pool. Made
/// once, on first need; the clips and gaits come and go with the clones that play them.
/// </summary>
public sealed class ZombieBody
{
    private readonly DedidiAnimationLibrary? standIn;
    private readonly ZombieLook?[] looks;
    private int dealt;

    public ZombieBody(ZombieKind kind, BodyModel model, ZombieMoves? moves = null)
    {
        Kind = kind;
        Model = model;
        Moves = moves ?? new ZombieMoves(kind, model);
        Armour = [.. Model.Armour.Select(a => a.Model.Mesh.Result)];
        Kit = new PartKit(Model, Model.Pieces.Result, kind.Health, kind.Parts);
        looks = new ZombieLook?[model.Looks.Count];
        // The kind as written tears off in the limb templates' own meshes.
        looks[0] = new ZombieLook(model, Kit.Limbs.Meshes);
    }

    public ZombieKind Kind { get; }

    public BodyModel Model { get; }

    public ZombieMoves Moves { get; }

    public BodyClips Clips => Moves.Clips;

    /// <summary>The kind's gaits on its clips; another set stands in where a tool tries one.</summary>
    public DedidiAnimationLibrary Library
    {
        get => standIn ?? Moves.Library;
        init => standIn = value;
    }

    /// <summary>The kind as it is written.</summary>
    public ZombieLook First => looks[0]!;

    public MeshData Whole => First.Whole;

    public MeshData Far => First.Far;

    public IReadOnlyList<PartPiece> Pieces => First.Pieces;

    public IReadOnlyList<MeshData> Armour { get; }

    public PartKit Kit { get; }

    /// <summary>
    /// The look the next clone handed out wears, in turn, so a pool's clones make a mixed crowd;
    /// one whose meshes are still being made is passed over for the kind as it is written. Looks
    /// only: every look has the same rig, colliders and parts.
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
        return looks[index] = new ZombieLook(
            model,
            LimbTemplates.MeshesOf(model, model.Pieces.Result)
        );
    }
}

/// <summary>
/// One look's meshes: its whole body, its far body, the pieces it comes apart in and the limbs it
/// tears off as.
/// </summary>
public sealed class ZombieLook
{
    private readonly WeakReference<ZombieOutfit?> outfit = new(null);

    public ZombieLook(BodyModel model, IReadOnlyDictionary<string, Func<Mesh>> limbs)
    {
        Model = model;
        Whole = model.Whole.Result;
        Far = model.Far.Result;
        Pieces = model.Pieces.Result;
        ByPart = [.. BodyParts.All.Select(part => Pieces.First(p => p.Part.Name == part.Name))];
        Limbs = [.. BodyParts.All.Select(part => limbs.GetValueOrDefault(part.Name))];
    }

    public BodyModel Model { get; }

    public MeshData Whole { get; }

    public MeshData Far { get; }

    public IReadOnlyList<PartPiece> Pieces { get; }

    /// <summary>The pieces in the order of <see cref="BodyParts.All"/>, as a clone's parts stand.</summary>
    public IReadOnlyList<PartPiece> ByPart { get; }

    /// <summary>Each part's torn limb mesh, in the same order.</summary>
    public IReadOnlyList<Func<Mesh>?> Limbs { get; }

    /// <summary>
    /// The look's engine meshes, made again once no clone holds them; on the main thread, where
    /// clones are dealt their looks.
    /// </summary>
    public ZombieOutfit Outfit()
    {
        if (outfit.TryGetTarget(out var made) && made is not null)
            return made;
        made = new ZombieOutfit(this);
        outfit.SetTarget(made);
        return made;
    }
}
