namespace Cordon.Content.Modelling;

/// <summary>
/// A model cut at a bone: what stays on the body and the limb that flies off, both capped. Each
/// side is built when first read: cutting a body into pieces reads one side of every cut, and the
/// other, with its own weld and caps, cost as much again.
/// </summary>
public sealed class Severed(Func<MeshData> body, Func<MeshData> limb)
{
    private readonly Lazy<MeshData> body = new(body);
    private readonly Lazy<MeshData> limb = new(limb);

    public MeshData Body => body.Value;

    public MeshData Limb => limb.Value;
}
