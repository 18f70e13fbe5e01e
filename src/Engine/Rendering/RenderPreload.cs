using Cordon.Engine.Rendering.Materials;
using Cordon.Engine.Rendering.Meshes;
using Cordon.Engine.Rendering.Textures;

namespace Cordon.Engine.Rendering;

/// <summary>
/// Pictures and meshes that are about to be drawn, to be put on the GPU before they are: a window
/// host uploads them a few a frame and keeps them there while they stay listed, so the first
/// frame that draws them does not stop to upload them all at once. The headless host has no GPU
/// and reads nothing here.
/// </summary>
public sealed class RenderPreload
{
    private readonly List<Texture> textures = [];
    private readonly List<Mesh> meshes = [];
    private readonly List<Material> materials = [];

    public IReadOnlyList<Texture> Textures => textures;

    public IReadOnlyList<Mesh> Meshes => meshes;

    /// <summary>Looks to be drawn once off screen, so their first real draw builds nothing.</summary>
    public IReadOnlyList<Material> Materials => materials;

    public void Add(Texture texture)
    {
        if (!textures.Contains(texture))
            textures.Add(texture);
    }

    public void Add(Mesh mesh)
    {
        if (!meshes.Contains(mesh))
            meshes.Add(mesh);
    }

    /// <summary>A material, and the picture it draws with if it has one.</summary>
    public void Add(Material material)
    {
        if (!materials.Contains(material))
            materials.Add(material);
        if (material.MainTexture is { } texture)
            Add(texture);
    }

    /// <summary>Lets go of the list; what is already uploaded stays as long as it is drawn.</summary>
    public void Clear()
    {
        textures.Clear();
        meshes.Clear();
        materials.Clear();
    }
}
