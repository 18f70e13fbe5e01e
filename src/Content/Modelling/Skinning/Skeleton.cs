/*
 * Keeps a figure's bones as a flat list whose positions serve as bone numbers, which name lookup
 * returns and parent links climb.
 */
namespace Cordon.Content.Modelling;

/// <summary>Bones in order, every parent before its children.</summary>
public sealed record Skeleton(IReadOnlyList<Bone> Bones)
{
    public int IndexOf(string name)
    {
        // The match is case-sensitive, and of two bones sharing a name the earlier wins.
        for (var i = 0; i < Bones.Count; i++)
            if (Bones[i].Name == name)
                return i;
        throw new KeyNotFoundException($"Skeleton->IndexOf: no bone is named \"{name}\"");
    }

    /// <summary>Whether `bone` is `ancestor` or hangs below it.</summary>
    public bool IsWithin(int bone, int ancestor)
    {
        // Climbs until a root's parent, -1, ends the loop; a negative `bone` is within nothing.
        for (var at = bone; at >= 0; at = Bones[at].Parent)
            if (at == ancestor)
                return true;
        return false;
    }

    internal void Describe(RecipeKey key)
    {
        key.Add("skeleton").Add(Bones.Count);
        // A field added to Bone must be added here too, or the key ignores it.
        foreach (var bone in Bones)
            key.Add(bone.Name).Add(bone.Head).Add(bone.Tail).Add(bone.Parent);
    }
}
