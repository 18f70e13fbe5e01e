using Cordon.Engine.Objects;

namespace Cordon.Engine.Injection;

/// <summary>
/// The container that outlives every scene: its object lives in the persistent scene, so what it
/// makes on new objects (the project's routine runner) survives scene loads. Every scene container
/// without a named parent scene is its child.
/// </summary>
public sealed class ProjectContext : Context
{
    /// <summary>Made once per runtime by the host, before the first scene; its installers are configuration.</summary>
    /// <param name="furnish">
    /// Adds components to the project's object before its container installs (connectors that
    /// append modules to it); they come alive ahead of the context.
    /// </param>
    public static ProjectContext Create(
        IReadOnlyList<IInstaller> installers,
        Action<SceneObject>? furnish = null
    )
    {
        var runtime = Loop.Runtime.Current;
        if (ContextRegistry.Of(runtime).Project is not null)
            throw new InvalidOperationException(
                "ProjectContext->Create: the project already has a container"
            );
        var obj = new SceneObject("ProjectContext");
        obj.KeepAcrossScenes();
        if (furnish is null)
            return obj.Add(new ProjectContext { Installers = installers });
        // Held inactive so that nothing added here comes alive before the context is on the object.
        obj.SetActive(false);
        furnish(obj);
        var context = obj.Add(new ProjectContext { Installers = installers });
        obj.SetActive(true);
        return context;
    }

    private protected override Container? FindParent() => null;

    private protected override Container MakeContainer(Container? parent)
    {
        var made = new Container(null, Owner, Runtime.Scenes.Persistent);
        ContextRegistry.Of(Runtime).Project = made;
        return made;
    }

    private protected override void InjectScope(Container built) =>
        built.Objects.InjectObject(Owner, this);

    private protected override void Forget()
    {
        var registry = ContextRegistry.Of(Runtime);
        if (registry.Project == Container)
            registry.Project = null;
    }
}
