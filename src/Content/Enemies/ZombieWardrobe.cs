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
/// and a clone keeps those of each look it has worn: a change of look points the renderers at
/// other meshes, and a warm pool makes none.
/// </summary>
public sealed class ZombieWardrobe : Component, IPoolable
{
    // One a look worn so far; a kind has two or so.
    private readonly List<Outfit> outfits = [];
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
        if (OutfitOf(Worn) is null)
            outfits.Add(Outfit.Taken(Worn, Figure, Parts));
        var outfit = OutfitOf(look);
        if (outfit is null)
        {
            outfit = Outfit.Made(look, Parts.Count);
            outfits.Add(outfit);
        }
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

    private Outfit? OutfitOf(ZombieLook look)
    {
        foreach (var outfit in outfits)
        {
            if (outfit.Look == look)
                return outfit;
        }
        return null;
    }

    /// <summary>One look's engine meshes as this clone draws them; a torn limb's is made on its first tear.</summary>
    private sealed class Outfit
    {
        private readonly Mesh?[] limbs;

        private Outfit(ZombieLook look, Mesh whole, Mesh? far, int parts)
        {
            Look = look;
            Whole = whole;
            Far = far;
            Pieces = new Mesh[parts];
            Stumps = new Mesh?[parts];
            limbs = new Mesh?[parts];
            Torn = new Func<Mesh>?[parts];
            for (var i = 0; i < parts && i < look.Limbs.Count; i++)
            {
                if (look.Limbs[i] is not { } make)
                    continue;
                var index = i;
                Torn[i] = () => limbs[index] ??= make();
            }
        }

        public ZombieLook Look { get; }

        public Mesh Whole { get; }

        public Mesh? Far { get; }

        public Mesh[] Pieces { get; }

        public Mesh?[] Stumps { get; }

        public Func<Mesh>?[] Torn { get; }

        /// <summary>The look the clone was built in, as its renderers draw it.</summary>
        public static Outfit Taken(
            ZombieLook look,
            SkinnedMeshRenderer figure,
            IReadOnlyList<DedidiPart> parts
        )
        {
            var outfit = new Outfit(look, figure.SharedMesh, figure.FarMesh, parts.Count);
            for (var i = 0; i < parts.Count; i++)
            {
                outfit.Pieces[i] = parts[i].SkinnedMeshRenderer!.SharedMesh;
                if (parts[i].DestroyedSwapRenderers is [SkinnedMeshRenderer cut])
                    outfit.Stumps[i] = cut.SharedMesh;
            }
            return outfit;
        }

        public static Outfit Made(ZombieLook look, int parts)
        {
            var name = look.Model.Kind.Name;
            var outfit = new Outfit(
                look,
                look.Whole.Shared(name),
                look.Far.Shared(name + " far"),
                parts
            );
            for (var i = 0; i < parts && i < look.ByPart.Count; i++)
            {
                var piece = look.ByPart[i];
                outfit.Pieces[i] = piece.Piece.Shared(piece.Part.Name);
                outfit.Stumps[i] = piece.Stump?.Shared(piece.Part.Name + " stump");
            }
            return outfit;
        }
    }
}
