using Cordon.Engine.Rendering.Meshes;
using Cordon.Engine.Rendering.Textures;

namespace Cordon.Desktop.Rendering;

/// <summary>
/// The GPU copies of meshes and textures, made on first draw and made again when their version
/// moves. A copy not drawn for <see cref="IdleSeconds"/> is let go, and with it the cache's hold on
/// the mesh or texture: a level's scenery would otherwise stay on the GPU, and in memory, for the
/// rest of the process.
/// </summary>
internal sealed class GpuCache : IDisposable
{
    /// <summary>
    /// Half a minute: an effect drawn now and then keeps its copy, a level left behind, or the
    /// street the rails have passed, does not. Counted in time, not frames: at a slow machine's
    /// 20 frames a second, half a minute's worth of frames held what the rails had passed for
    /// three minutes, and with it the street's every block.
    /// </summary>
    public const double IdleSeconds = 30;

    // How often the copies are looked over; a copy goes between IdleSeconds and this much later.
    private const double SweepSeconds = 5;

    private readonly Dictionary<Mesh, (GpuMesh Gpu, long Used)> meshes = new(
        ReferenceEqualityComparer.Instance
    );
    private readonly Dictionary<Texture, (GpuTexture Gpu, long Used)> textures = new(
        ReferenceEqualityComparer.Instance
    );
    private readonly List<Mesh> idleMeshes = [];
    private readonly List<Texture> idleTextures = [];
    private long frame;

    // Each sweep's time and the frame it came at, oldest first, back to IdleSeconds ago.
    private readonly Queue<(double Time, long Frame)> sweeps = new();
    private double lastSweep = double.NegativeInfinity;

    public int MeshCount => meshes.Count;

    public int TextureCount => textures.Count;

    public GpuMesh Get(Mesh mesh)
    {
        if (meshes.TryGetValue(mesh, out var entry) && entry.Gpu.Version == mesh.Version)
        {
            meshes[mesh] = (entry.Gpu, frame);
            return entry.Gpu;
        }
        entry.Gpu?.Dispose();
        var gpu = new GpuMesh(mesh);
        meshes[mesh] = (gpu, frame);
        return gpu;
    }

    public uint Get(Texture texture)
    {
        if (textures.TryGetValue(texture, out var entry) && entry.Gpu.Version == texture.Version)
        {
            textures[texture] = (entry.Gpu, frame);
            return entry.Gpu.Id;
        }
        entry.Gpu?.Dispose();
        var gpu = new GpuTexture(texture);
        textures[texture] = (gpu, frame);
        return gpu.Id;
    }

    /// <summary>Marks an uploaded, current copy as used this frame; false when there is none yet.</summary>
    public bool Keep(Mesh mesh)
    {
        if (!meshes.TryGetValue(mesh, out var entry) || entry.Gpu.Version != mesh.Version)
            return false;
        meshes[mesh] = (entry.Gpu, frame);
        return true;
    }

    /// <inheritdoc cref="Keep(Mesh)"/>
    public bool Keep(Texture texture)
    {
        if (!textures.TryGetValue(texture, out var entry) || entry.Gpu.Version != texture.Version)
            return false;
        textures[texture] = (entry.Gpu, frame);
        return true;
    }

    /// <summary>
    /// Ends a drawn frame at <paramref name="now"/> seconds; every few seconds lets go of the copies
    /// not drawn for <see cref="IdleSeconds"/>.
    /// </summary>
    public void EndFrame(double now)
    {
        frame++;
        if (now - lastSweep < SweepSeconds)
            return;
        lastSweep = now;
        sweeps.Enqueue((now, frame));
        long? since = null;
        while (sweeps.Count > 0 && now - sweeps.Peek().Time >= IdleSeconds)
            since = sweeps.Dequeue().Frame;
        if (since is { } oldest)
            Release(oldest);
    }

    /// <summary>Lets go at once of every copy the frame just drawn did not use; call it before <see cref="EndFrame"/>.</summary>
    public void ReleaseNotDrawn() => Release(frame);

    private void Release(long since)
    {
        // The keys are gathered first, into lists kept for it: a table cannot lose entries while walked.
        foreach (var (mesh, entry) in meshes)
        {
            if (entry.Used < since)
                idleMeshes.Add(mesh);
        }
        foreach (var mesh in idleMeshes)
        {
            meshes[mesh].Gpu.Dispose();
            meshes.Remove(mesh);
        }
        idleMeshes.Clear();
        foreach (var (texture, entry) in textures)
        {
            if (entry.Used < since)
                idleTextures.Add(texture);
        }
        foreach (var texture in idleTextures)
        {
            textures[texture].Gpu.Dispose();
            textures.Remove(texture);
        }
        idleTextures.Clear();
    }

    public void Dispose()
    {
        foreach (var (gpu, _) in meshes.Values)
            gpu.Dispose();
        foreach (var (gpu, _) in textures.Values)
            gpu.Dispose();
        meshes.Clear();
        textures.Clear();
    }
}
