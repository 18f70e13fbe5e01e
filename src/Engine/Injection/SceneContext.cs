namespace Cordon.Engine.Injection;

/// <summary>
/// The container of a scene: it injects every root object of its scene when it is created. Its
/// parent is the container of <see cref="ParentScene"/> when named (so the loading and main scenes
/// can share the app-configs scene's services), else the project's.
/// </summary>
public sealed class SceneContext : Context
{
    /// <summary>The name of a loaded scene whose container becomes this one's parent.</summary>
    public string? ParentScene { get; init; }

    private protected override Container? FindParent()
    {
        var registry = ContextRegistry.Of(Runtime);
        if (ParentScene is null)
            return registry.Project;
        var scene =
            Runtime.Scenes.Find(ParentScene)
            ?? throw new InvalidOperationException(
                $"SceneContext->FindParent: the parent scene '{ParentScene}' is not loaded"
            );
        return registry.TryGetScene(scene, out var parent)
            ? parent
            : throw new InvalidOperationException(
                $"SceneContext->FindParent: the parent scene '{ParentScene}' has no container"
            );
    }

    private protected override Container MakeContainer(Container? parent)
    {
        var scene =
            Owner.Scene
            ?? throw new InvalidOperationException(
                "SceneContext->MakeContainer: the context's object is in no scene"
            );
        var made = new Container(parent, Owner, scene);
        ContextRegistry.Of(Runtime).Register(scene, made);
        return made;
    }

    private protected override void InjectScope(Container built)
    {
        // Objects made while injecting join the roots; they were injected as they were made.
        var roots = Owner.Scene!.Roots;
        var count = roots.Count;
        for (var i = 0; i < count && i < roots.Count; i++)
            built.Objects.InjectObject(roots[i], null);
    }

    private protected override void Forget()
    {
        if (Owner.Scene is { } scene)
            ContextRegistry.Of(Runtime).Unregister(scene, this);
    }
}
