using Cordon.Engine.Loop;
using Cordon.Engine.Objects;

namespace Cordon.Engine.Injection;

/// <summary>The project container and the scene containers of one runtime, for contexts to find their parents.</summary>
public sealed class ContextRegistry
{
    private readonly Dictionary<Scene, Container> scenes = [];

    public static ContextRegistry Of(Runtime runtime) =>
        runtime.System(static _ => new ContextRegistry());

    public Container? Project { get; internal set; }

    public bool TryGetScene(
        Scene scene,
        [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Container? container
    ) => scenes.TryGetValue(scene, out container);

    /// <summary>The container of <paramref name="scene"/>, else the project's.</summary>
    public Container? ForScene(Scene? scene) =>
        scene is not null && scenes.TryGetValue(scene, out var container) ? container : Project;

    internal void Register(Scene scene, Container container)
    {
        if (!scenes.TryAdd(scene, container))
            throw new InvalidOperationException(
                $"ContextRegistry->Register: the scene '{scene.Name}' already has a container"
            );
    }

    internal void Unregister(Scene scene, SceneContext context)
    {
        if (context.IsBuilt && scenes.TryGetValue(scene, out var held) && held == context.Container)
            scenes.Remove(scene);
    }
}
