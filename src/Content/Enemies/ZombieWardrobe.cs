using _project.Enemies.Parts;
using Cordon.Content.Characters;
using Cordon.Engine.Objects;
using Cordon.Engine.Pools;
using Cordon.Engine.Rendering.Meshes;
using Cordon.Engine.Rendering.Renderers;

namespace Cordon.Content.Enemies;

/// <summary>
/// Deals its clone the kind's next look each time its pool hands it out, and puts it on: the
/// body, its far body, and each part's piece, stump and torn limb. A level's pools make their
/// clones ahead and hand the same ones out again, so a look dealt when a clone is made would
/// leave most of a wave in the first. Each look's meshes are shared by every clone wearing it,
/// and a clone holds on to those of each look it has worn: a change of look points the renderers
/// at other meshes, and neither it nor a warm pool makes any.
/// </summary>
public sealed class ZombieWardrobe : Component, IPoolable
{
    private readonly List<ZombieOutfit> held = new(2);
    private ZombieLook? worn;

    public required ZombieBody Body { get; init; }

    public required SkinnedMeshRenderer Figure { get; init; }

    /// <summary>The clone's parts, in the order of <see cref="BodyParts.All"/>.</summary>
    public required IReadOnlyList<DedidiPart> Parts { get; init; }

    /// <summary>A clone is built in the kind as it is written.</summary>
    public ZombieLook Worn => worn ?? Body.First;

    void IPoolable.OnSpawned() => Wear(Body.NextLook());

    public void Wear(ZombieLook look)
    {
        if (look == Worn)
            return;
        Hold(Worn.Outfit());
        var outfit = look.Outfit();
        Hold(outfit);
        worn = look;
        Figure.SharedMesh = outfit.Whole;
        Figure.FarMesh = outfit.Far;
        for (var i = 0; i < Parts.Count && i < outfit.Pieces.Length; i++)
        {
            var part = Parts[i];
            if (part.SkinnedMeshRenderer is { } piece)
                piece.SharedMesh = outfit.Pieces[i];
            if (
                outfit.Stumps[i] is { } stump
                && part.DestroyedSwapRenderers is [SkinnedMeshRenderer cut]
            )
                cut.SharedMesh = stump;
            part.TornMesh = outfit.Torn[i];
        }
    }

    private void Hold(ZombieOutfit outfit)
    {
        if (!held.Contains(outfit))
            held.Add(outfit);
    }
}

/// <summary>
/// One look's engine meshes, as every clone wearing it draws them: its body, far body, and each
/// part's piece and stump in the order of <see cref="BodyParts.All"/>, and each part's torn limb,
/// made on the first tear. Held by the clones that have worn it, so a kind no level meets any
/// more keeps none of it.
/// </summary>
public sealed class ZombieOutfit
{
    private readonly Mesh?[] limbs;

    public ZombieOutfit(ZombieLook look)
    {
        var name = look.Model.Kind.Name;
        Whole = look.Whole.Shared(name);
        Far = look.Far.Shared(name + " far");
        var parts = look.ByPart.Count;
        Pieces = new Mesh[parts];
        Stumps = new Mesh?[parts];
        limbs = new Mesh?[parts];
        Torn = new Func<Mesh>?[parts];
        for (var i = 0; i < parts; i++)
        {
            var piece = look.ByPart[i];
            // Named as the figure names them, for the look built into a clone shares these.
            Pieces[i] = piece.Piece.Shared(piece.Part.Name);
            Stumps[i] = piece.Stump?.Shared(piece.Part.Name + " stump");
            if (look.Limbs[i] is not { } make)
                continue;
            var index = i;
            Torn[i] = () => limbs[index] ??= make();
        }
    }

    public Mesh Whole { get; }

    public Mesh Far { get; }

    public Mesh[] Pieces { get; }

    public Mesh?[] Stumps { get; }

    public Func<Mesh>?[] Torn { get; }
}
