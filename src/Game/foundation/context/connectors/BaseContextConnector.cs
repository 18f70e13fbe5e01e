using Cordon.Engine.Diagnostics;
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;

namespace Tarvik.Connectors;

/// <summary>
/// Adds binding modules to a container that it does not own, before that container installs, so a
/// scene or an object can extend a context without editing it. It runs once, whichever comes
/// first: its creation, its injection or the context that asks its connectors.
/// </summary>
/// <remarks>
/// A connector must come alive before its context installs: place it ahead of the context, or on
/// the object of a context that runs its connectors (the project's, a configurable object context).
/// One that comes too late logs an error rather than losing its modules silently.
/// </remarks>
public abstract class BaseContextConnector : Component
{
    public enum ContainerSources
    {
        Selected = 0,
        SceneContext = 1,
        SearchHierarchy = 3,
    }

    /// <summary>The context for <see cref="ContainerSources.Selected"/>.</summary>
    public Context? Context { get; init; }

    public ContainerSources ContainerSource { get; init; } = ContainerSources.SearchHierarchy;

    /// <summary>Drops every module whose component is disabled.</summary>
    public bool IsIgnoreDisabled { get; init; } = true;

    public bool IsInitialized { get; private set; }

    public void Construct() => Initialize();

    public void Initialize()
    {
        if (IsInitialized)
            return;
        IsInitialized = true;
        List<IInstaller> installers = [];
        GetInstallers(installers);
        if (IsIgnoreDisabled)
            installers.RemoveAll(static i => i is Component { Enabled: false });
        if (installers.Count == 0)
            return;
        var context = LookupContainer();
        if (context is null)
        {
            Log.Error($"{GetType().Name}->Initialize: '{Owner.Name}' found no context to add to");
            return;
        }
        if (!context.AcceptsInstallers)
        {
            Log.Error(
                $"{GetType().Name}->Initialize: '{Owner.Name}' came after {context.GetType().Name} on '{context.Owner.Name}' installed"
            );
            return;
        }
        AddInstallers(context, installers);
    }

    protected abstract void GetInstallers(List<IInstaller> installers);

    protected abstract void AddInstallers(Context context, List<IInstaller> installers);

    protected override void OnCreate() => Initialize();

    private Context? LookupContainer() =>
        ContainerSource switch
        {
            ContainerSources.Selected => Context
                ?? throw new InvalidOperationException(
                    $"{GetType().Name}->LookupContainer: '{Owner.Name}' selects no context"
                ),
            ContainerSources.SceneContext => FindSceneContext(),
            ContainerSources.SearchHierarchy => FindAbove() ?? FindSceneContext(),
            _ => throw new InvalidOperationException(
                $"{GetType().Name}->LookupContainer: unknown source {ContainerSource}"
            ),
        };

    private Context? FindAbove()
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            if (t.Owner.GetComponent<Context>() is { } context)
                return context;
        }
        return null;
    }

    /// <summary>The own scene's context, else the first one among the loaded scenes.</summary>
    private SceneContext? FindSceneContext()
    {
        if (Owner.Scene is { } own && FindIn(own) is { } found)
            return found;
        foreach (var scene in Runtime.Scenes.Loaded)
        {
            if (FindIn(scene) is { } other)
                return other;
        }
        return null;
    }

    private static SceneContext? FindIn(Scene scene)
    {
        foreach (var root in scene.Roots)
        {
            if (root.GetComponent<SceneContext>() is { } context)
                return context;
        }
        return null;
    }
}
