namespace Cordon.Content.Modelling;

/// <summary>
/// Rebinds a corner that follows a bone none of the corners round it follow. Such a corner is a
/// fault of the nearest-bone weighing, not a joint: as the limb swings, the bone it alone follows
/// holds it back and pulls a dark rod out of the surface. The weighing keeps a claw that reaches
/// no bone of its arm off the leg beside it; this still catches the odd lone corner the boss
/// bodies leave.
/// </summary>
public static class StrayCorners
{
    public static Skin Mend(MeshData mesh)
    {
        var skin = mesh.Skin!;
        var around = new HashSet<int>[mesh.VertexCount];
        foreach (var indices in mesh.Submeshes)
            for (var t = 0; t < indices.Length; t += 3)
            for (var c = 0; c < 3; c++)
            {
                var v = indices[t + c];
                around[v] ??= [];
                around[v].Add(indices[t + (c + 1) % 3]);
                around[v].Add(indices[t + (c + 2) % 3]);
            }
        var bones = (byte[])skin.Bones.Clone();
        var weights = (float[])skin.Weights.Clone();
        for (var v = 0; v < mesh.VertexCount; v++)
        {
            if (around[v] is not { Count: > 0 } near)
                continue;
            var own = skin.StrongestBone(v);
            if (near.Any(n => Follows(skin, n, own)))
                continue;
            var shares = new Dictionary<int, float>();
            foreach (var n in near)
                for (var slot = 0; slot < Skin.Slots; slot++)
                {
                    var w = skin.Weights[n * Skin.Slots + slot];
                    if (w > 0f)
                        shares[skin.Bones[n * Skin.Slots + slot]] =
                            shares.GetValueOrDefault(skin.Bones[n * Skin.Slots + slot]) + w;
                }
            var kept = shares.OrderByDescending(share => share.Value).Take(Skin.Slots).ToList();
            var total = kept.Sum(share => share.Value);
            for (var slot = 0; slot < Skin.Slots; slot++)
            {
                var at = v * Skin.Slots + slot;
                bones[at] = (byte)(slot < kept.Count ? kept[slot].Key : kept[0].Key);
                weights[at] = slot < kept.Count ? kept[slot].Value / total : 0f;
            }
        }
        return new Skin(bones, weights);
    }

    private static bool Follows(Skin skin, int vertex, int bone)
    {
        for (var slot = 0; slot < Skin.Slots; slot++)
            if (
                skin.Bones[vertex * Skin.Slots + slot] == bone
                && skin.Weights[vertex * Skin.Slots + slot] > 0f
            )
                return true;
        return false;
    }
}
