using Cordon.Engine.Rendering;
using Cordon.Engine.Rendering.Materials;

namespace Cordon.Content.Guns;

/// <summary>The two materials every gun and arm shares: lit and inked, and the glow of sights and lenses.</summary>
public static class GunMaterials
{
    public static Material Surface { get; } = new("gun") { Shading = Shading.Lit, Outlined = true };

    public static Material Glow { get; } =
        new("gun-glow")
        {
            Shading = Shading.Unlit,
            BaseColor = Color.FromHex("#2C8C92"),
            Emission = Color.FromHex("#2C8C92"),
        };

    public static Material[] For(Modelling.MeshData mesh) =>
        mesh.Submeshes.Length > 1 ? [Surface, Glow] : [Surface];
}
