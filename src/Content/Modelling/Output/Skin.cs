namespace Cordon.Content.Modelling;

/// <summary>
/// Three bone slots a vertex: `Bones[3v + i]` with `Weights[3v + i]`. Weights of a vertex add up to
/// one; unused slots have weight 0 and repeat the first bone.
/// </summary>
public sealed record Skin(byte[] Bones, float[] Weights)
{
    public const int Slots = 3;

    /// <summary>
    /// Writes one vertex as two bones: <paramref name="share"/> of it on <paramref name="to"/>, the
    /// rest on <paramref name="from"/>, and the last slot unused.
    /// </summary>
    public static void Blend(
        byte[] bones,
        float[] weights,
        int vertex,
        int from,
        int to,
        float share
    )
    {
        var at = vertex * Slots;
        bones[at] = (byte)from;
        weights[at] = 1f - share;
        bones[at + 1] = (byte)(share > 0f ? to : from);
        weights[at + 1] = share;
        bones[at + 2] = (byte)from;
        weights[at + 2] = 0f;
    }

    public int StrongestBone(int vertex)
    {
        var best = vertex * Slots;
        for (var slot = 1; slot < Slots; slot++)
            if (Weights[vertex * Slots + slot] > Weights[best])
                best = vertex * Slots + slot;
        return Bones[best];
    }
}
