namespace Cordon.Content.Modelling;

/// <summary>
/// Three bone slots a vertex: `Bones[3v + i]` with `Weights[3v + i]`. Weights of a vertex add up to
/// one; unused slots have weight 0 and repeat the first bone.
/// </summary>
public sealed record Skin(byte[] Bones, float[] Weights)
{
    public const int Slots = 3;

    public int StrongestBone(int vertex)
    {
        var best = vertex * Slots;
        for (var slot = 1; slot < Slots; slot++)
            if (Weights[vertex * Slots + slot] > Weights[best])
                best = vertex * Slots + slot;
        return Bones[best];
    }
}
