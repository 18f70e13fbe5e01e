using Cordon.Engine.Objects;

namespace Cordon.Engine.Injection;

/// <summary>
/// A component that owns a container for its scope. Its container is built from its installers
/// (the list it is given, then any <see cref="InstallerComponent"/> on its own object, in component
/// order), injects the scope's objects, makes its eager bindings and initializes. Ticks run while the
/// context is enabled in an active object; destroying the object disposes the container.
/// Put the context first on its object, so that nothing beside it is created before injection.
/// </summary>
public abstract class Context : Component
{
    private readonly List<IInstaller> added = [];
    private Container? container;
    private bool installing;

    public IReadOnlyList<IInstaller> Installers { get; init; } = [];

    /// <summary>
    /// False leaves the initialize calls to whoever made the object (after placing it, say), through
    /// <see cref="Container.Initialize"/>; the first resolve from outside runs them too.
    /// </summary>
    public bool InitializeOnCreate { get; init; } = true;

    public Container Container =>
        container
        ?? throw new InvalidOperationException(
            $"{GetType().Name}->Container: not built yet; it builds when its object is created or injected"
        );

    public bool IsBuilt => container is not null;

    /// <summary>True until the installers have started: while <see cref="AddInstallers"/> still counts.</summary>
    public bool AcceptsInstallers => container is null || installing;

    /// <summary>Raised just before the installers run: the last moment to <see cref="AddInstallers"/>.</summary>
    public event Action<Context>? Installing;

    /// <summary>Appends binding modules, for a connector that adds to a context it does not own.</summary>
    public void AddInstallers(IEnumerable<IInstaller> installers)
    {
        if (!AcceptsInstallers)
            throw new InvalidOperationException(
                $"{GetType().Name}->AddInstallers: the container is already built"
            );
        added.AddRange(installers);
    }

    /// <summary>The parent container when nobody hands one over.</summary>
    private protected abstract Container? FindParent();

    private protected abstract Container MakeContainer(Container? parent);

    /// <summary>Injects the objects of this context's scope.</summary>
    private protected abstract void InjectScope(Container built);

    internal void Build(Container? parent)
    {
        if (container is not null)
            return;
        var made = MakeContainer(parent);
        container = made;
        installing = true;
        try
        {
            Installing?.Invoke(this);
        }
        finally
        {
            installing = false;
        }
        foreach (var installer in Installers)
            made.Install(installer);
        foreach (var installer in added)
            made.Install(installer);
        var components = Owner.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is InstallerComponent { Enabled: true } installer)
                made.Install(installer);
        }
        InjectScope(made);
        made.Build();
    }

    protected sealed override void OnCreate()
    {
        Build(FindParent());
        if (InitializeOnCreate)
            container!.Initialize();
    }

    protected sealed override void OnEnable()
    {
        if (container is not null)
            container.IsTicking = true;
    }

    protected sealed override void OnDisable()
    {
        if (container is not null)
            container.IsTicking = false;
    }

    protected sealed override void OnDestroy()
    {
        container?.Dispose();
        Forget();
    }

    /// <summary>Takes the container out of any registry when it goes.</summary>
    private protected virtual void Forget() { }
}
