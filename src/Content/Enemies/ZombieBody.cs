using _project.Enemies;
using Cordon.Content.Characters;
using Cordon.Content.Modelling;

namespace Cordon.Content.Enemies;

/// <summary>
/// What every clone of one kind shares: its meshes, its clips and gaits, and its part kit, whose
/// limb templates must be one set a kind so each limb keeps one pool. Made once, on first need.
/// </summary>
public sealed class ZombieBody
{
    public ZombieBody(ZombieKind kind, BodyModel model)
    {
        Kind = kind;
        Model = model;
        Clips = new BodyClips(Model.Rig, Model.Kind.Stance);
        Library = ZombieAnimator.Library(kind.Body.Name, Clips, kind.Gaits);
        Whole = Model.Whole.Result;
        Far = Model.Far.Result;
        Pieces = Model.Pieces.Result;
        Armour = [.. Model.Armour.Select(a => a.Model.Mesh.Result)];
        Kit = new PartKit(Model, Pieces, kind.Health, kind.Parts);
    }

    public ZombieKind Kind { get; }

    public BodyModel Model { get; }

    public BodyClips Clips { get; }

    /// <summary>The kind's gaits on its clips; another set stands in where a tool tries one.</summary>
    public DedidiAnimationLibrary Library { get; init; }

    public MeshData Whole { get; }

    public MeshData Far { get; }

    public IReadOnlyList<PartPiece> Pieces { get; }

    public IReadOnlyList<MeshData> Armour { get; }

    public PartKit Kit { get; }
}
