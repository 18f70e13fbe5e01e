using Cordon.Content.Modelling;

namespace Cordon.Content.Characters;

/// <summary>A part's own piece of the body, capped where it joins the rest, and the stump left on the body without it.</summary>
public sealed record PartPiece(BodyPart Part, MeshData Piece, MeshData? Stump);

/// <summary>
/// Cuts a whole body into its parts. A piece is cut off above and its lower parts cut away, so
/// the pieces of an intact body together show the whole body; a stump is the cap the body keeps.
/// </summary>
public static class BodyPieces
{
    public static IReadOnlyList<PartPiece> Cut(MeshData whole, Skeleton skeleton)
    {
        var pieces = new PartPiece[BodyParts.All.Count];
        Parallel.For(
            0,
            pieces.Length,
            BuildSlots.Loop(),
            i => pieces[i] = CutOne(whole, skeleton, BodyParts.All[i])
        );
        return pieces;
    }

    private static PartPiece CutOne(MeshData whole, Skeleton skeleton, BodyPart part)
    {
        // Parts below this one go first, deepest first: an arm hangs below the chest's own cut,
        // so cutting the chest before its arms would leave a forearm on the belly.
        var piece = whole;
        for (var below = BodyParts.All.Count - 1; below >= 0; below--)
        {
            var other = BodyParts.All[below];
            if (other != part && skeleton.IsWithin(other.Root, part.Root))
                piece = Severing.Sever(piece, skeleton, other.Root, BodyMaterials.Stump).Body;
        }
        MeshData? stump = null;
        if (RigBones.Parents[part.Root] >= 0)
        {
            piece = Severing.Sever(piece, skeleton, part.Root, BodyMaterials.Stump).Limb;
            stump = OnlySubmesh(
                Severing.Sever(whole, skeleton, part.Root, BodyMaterials.Stump).Body,
                BodyMaterials.StumpSlot
            );
        }
        return new PartPiece(part, piece, stump);
    }

    /// <summary>The triangles of one submesh, with only the vertices they use.</summary>
    public static MeshData OnlySubmesh(MeshData mesh, int submesh)
    {
        var indices = submesh < mesh.Submeshes.Length ? mesh.Submeshes[submesh] : [];
        var remap = new Dictionary<int, int>();
        var kept = new List<int>();
        var triangles = new int[indices.Length];
        for (var i = 0; i < indices.Length; i++)
        {
            if (!remap.TryGetValue(indices[i], out var to))
            {
                to = kept.Count;
                remap.Add(indices[i], to);
                kept.Add(indices[i]);
            }
            triangles[i] = to;
        }
        Skin? skin = null;
        if (mesh.Skin is { } source)
        {
            var bones = new byte[kept.Count * Skin.Slots];
            var weights = new float[kept.Count * Skin.Slots];
            for (var v = 0; v < kept.Count; v++)
            {
                Array.Copy(source.Bones, kept[v] * Skin.Slots, bones, v * Skin.Slots, Skin.Slots);
                Array.Copy(
                    source.Weights,
                    kept[v] * Skin.Slots,
                    weights,
                    v * Skin.Slots,
                    Skin.Slots
                );
            }
            skin = new Skin(bones, weights);
        }
        return new MeshData
        {
            Positions = [.. kept.Select(v => mesh.Positions[v])],
            Normals = [.. kept.Select(v => mesh.Normals[v])],
            Uvs = [.. kept.Select(v => mesh.Uvs[v])],
            Colours = [.. kept.Select(v => mesh.Colours[v])],
            Submeshes = [triangles],
            Skin = skin,
        };
    }
}
