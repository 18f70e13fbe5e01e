using Cordon.Engine.Loop;
using Cordon.Engine.Rendering.Cameras;
using Cordon.Engine.Rendering.Decals;
using Cordon.Engine.Rendering.Features;
using Cordon.Engine.Rendering.Lighting;
using Cordon.Engine.Rendering.Post;
using Cordon.Engine.Rendering.Renderers;

namespace Cordon.Engine.Rendering;

/// <summary>
/// Everything a runtime would draw: the enabled renderers, cameras, lights, decals and post volumes,
/// the scene's light and sky, the renderer features, the quality level and last frame's counts.
/// It is plain state, so the headless host keeps it up to date with no drawing at all.
/// </summary>
public sealed class RenderWorld
{
    private readonly List<Renderer> renderers = [];
    private readonly List<Camera> cameras = [];
    private readonly List<Light> lights = [];
    private readonly List<Decal> decals = [];
    private readonly List<PostVolume> volumes = [];

    private RenderWorld() { }

    public static RenderWorld Of(Runtime runtime) => runtime.System(_ => new RenderWorld());

    public static RenderWorld Current => Of(Runtime.Current);

    public IReadOnlyList<Renderer> Renderers => renderers;

    /// <summary>In the order they were enabled; <see cref="BaseCameras"/> gives the drawing order.</summary>
    public IReadOnlyList<Camera> Cameras => cameras;

    public IReadOnlyList<Light> Lights => lights;

    public IReadOnlyList<Decal> Decals => decals;

    public IReadOnlyList<PostVolume> Volumes => volumes;

    public SceneEnvironment Environment { get; } = new();

    public RenderFeatures Features { get; } = new();

    public RenderQuality Quality { get; } = new();

    public RenderStats Stats { get; } = new();

    /// <summary>How often <see cref="ReleaseUnused"/> was asked; a renderer compares it with what it last saw.</summary>
    public int ReleaseRequests { get; private set; }

    /// <summary>
    /// Asks the renderer to let go, at the end of its next frame, of its copies of the meshes and
    /// textures that frame did not draw. Call it once what drew them is gone (a level unloaded):
    /// they would otherwise wait out the renderer's idle time, two levels' worth at once.
    /// </summary>
    public void ReleaseUnused() => ReleaseRequests++;

    /// <summary>How often <see cref="GiveBackFreed"/> was asked; a renderer compares it with what it last saw.</summary>
    public int GiveBackRequests { get; private set; }

    /// <summary>
    /// Asks the renderer to hand the memory its frames freed and keep for the next ones back to the
    /// system, at the end of its next frame. Call it when the drawing of many frames has just ended
    /// and what follows is still (a level's result card): the fight's churn is kept through the
    /// result screen and the menu's show otherwise, until the level is unloaded.
    /// </summary>
    public void GiveBackFreed() => GiveBackRequests++;

    public RenderPreload Preload { get; } = new();

    /// <summary>The base cameras by ascending depth, into <paramref name="results"/> (cleared first).</summary>
    public void BaseCameras(List<Camera> results)
    {
        results.Clear();
        foreach (var camera in cameras)
        {
            if (camera.Kind == CameraKind.Base)
                results.Add(camera);
        }
        // Insertion sort: a handful of cameras, and List.Sort would allocate a comparison each frame.
        for (var i = 1; i < results.Count; i++)
        {
            var item = results[i];
            var j = i - 1;
            while (j >= 0 && results[j].Depth > item.Depth)
            {
                results[j + 1] = results[j];
                j--;
            }
            results[j + 1] = item;
        }
    }

    /// <summary>The first enabled directional light, the sun.</summary>
    public Light? Sun
    {
        get
        {
            foreach (var light in lights)
            {
                if (light.Kind == LightKind.Directional)
                    return light;
            }
            return null;
        }
    }

    internal void Add(Renderer renderer) => renderers.Add(renderer);

    internal void Remove(Renderer renderer) => renderers.Remove(renderer);

    internal void Add(Camera camera) => cameras.Add(camera);

    internal void Remove(Camera camera) => cameras.Remove(camera);

    internal void Add(Light light) => lights.Add(light);

    internal void Remove(Light light) => lights.Remove(light);

    internal void Add(Decal decal) => decals.Add(decal);

    internal void Remove(Decal decal) => decals.Remove(decal);

    internal void Add(PostVolume volume) => volumes.Add(volume);

    internal void Remove(PostVolume volume) => volumes.Remove(volume);
}
