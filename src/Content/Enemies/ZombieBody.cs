using _project.Enemies;
using Cordon.Content.Characters;
using Cordon.Content.Modelling;

namespace Cordon.Content.Enemies;

/// <summary>
/// What every clone of one kind shares: its meshes in each of its looks, its clips and gaits, and
/// its part kit, whose limb templates must be one set a kind so each limb keeps one pool. Made
/// once, on first need.
/// </summary>
public sealed class ZombieBody
{
    private readonly ZombieLook?[] looks;
    private int dealt;

    public ZombieBody(ZombieKind kind, BodyModel model)
    {
        Kind = kind;
        Model = model;
        Clips = new BodyClips(Model.Rig, Model.Kind.Stance);
        Library = ZombieAnimator.Library(kind.Body.Name, Clips, kind.Gaits);
        looks = new ZombieLook?[model.Looks.Count];
        looks[0] = new ZombieLook(model);
        Armour = [.. Model.Armour.Select(a => a.Model.Mesh.Result)];
        Kit = new PartKit(Model, Pieces, kind.Health, kind.Parts);
    }

    public ZombieKind Kind { get; }

    public BodyModel Model { get; }

    public BodyClips Clips { get; }

    /// <summary>The kind's gaits on its clips; another set stands in where a tool tries one.</summary>
    public DedidiAnimationLibrary Library { get; init; }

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
