using Cordon.Engine.Rendering.Meshes;
using Cordon.Engine.Rendering.Textures;

namespace Cordon.Desktop.Rendering;

/// <summary>The GPU copies of meshes and textures, made on first draw and made again when their version moves.</summary>
internal sealed class GpuCache : IDisposable
{
    private readonly Dictionary<Mesh, GpuMesh> meshes = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Texture, GpuTexture> textures = new(
        ReferenceEqualityComparer.Instance
    );

    public GpuMesh Get(Mesh mesh)
    {
        if (meshes.TryGetValue(mesh, out var gpu) && gpu.Version == mesh.Version)
            return gpu;
        gpu?.Dispose();
        return meshes[mesh] = new GpuMesh(mesh);
    }

    public uint Get(Texture texture)
    {
        if (textures.TryGetValue(texture, out var gpu) && gpu.Version == texture.Version)
            return gpu.Id;
        gpu?.Dispose();
        return (textures[texture] = new GpuTexture(texture)).Id;
    }

    public void Dispose()
    {
        foreach (var mesh in meshes.Values)
            mesh.Dispose();
        foreach (var texture in textures.Values)
            texture.Dispose();
        meshes.Clear();
        textures.Clear();
    }
}
