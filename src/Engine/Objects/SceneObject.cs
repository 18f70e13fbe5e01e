using Cordon.Engine.Loop;

namespace Cordon.Engine.Objects;

/// <summary>
/// A node of a scene: a transform, a layer and components. Made active in the runtime's active
/// scene, unless it is built inside a template, whose objects come alive together once the
/// template's tree is whole and injected.
/// </summary>
public sealed class SceneObject : EngineObject
{
    private readonly List<Component> components = [];
    private string name;
    private int layer;
    private bool activeSelf = true;

    internal bool ActiveInHierarchyFlag;
    internal bool Pending;

    public SceneObject(string name = "Object", Transform? parent = null)
        : this(name, parent, owner => new Transform(owner)) { }

    /// <summary>For transforms of another kind (the UI's rectangles).</summary>
    public SceneObject(string name, Transform? parent, Func<SceneObject, Transform> makeTransform)
    {
        this.name = name;
        Runtime = Runtime.Current;
        Transform = makeTransform(this);
        Runtime.Lifecycle.Register(this, parent);
    }

    public Runtime Runtime { get; }

    public Transform Transform { get; }

    /// <summary>The scene of this object's root.</summary>
    public Scene? Scene => Transform.Root.Owner.RootScene;

    internal Scene? RootScene;

    /// <summary>The template this object was instantiated from, on the template's root only.</summary>
    public Template? Template { get; internal set; }

    public override string Name
    {
        get => name;
        set => name = value;
    }

    public string Tag { get; set; } = "";

    /// <summary>0..31. Raises <see cref="LayerChanged"/>, which the physics follows.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            if (value is < 0 or >= Layers.Count)
                throw new ArgumentOutOfRangeException(
                    nameof(value),
                    "SceneObject->Layer: a layer lies in 0..31"
                );
            if (layer == value)
                return;
            layer = value;
            LayerChanged?.Invoke(this);
        }
    }

    public event Action<SceneObject>? LayerChanged;

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => ActiveInHierarchyFlag && !IsDestroyed;

    public IReadOnlyList<Component> Components => components;

    public void SetActive(bool value)
    {
        if (IsDestroyed || activeSelf == value)
            return;
        activeSelf = value;
        Runtime.Lifecycle.ActiveSelfChanged(this);
    }

    /// <summary>Attaches a component made with its initializer; it comes alive now if the object is.</summary>
    public T Add<T>(T component)
        where T : Component => Add(component, null);

    /// <summary>Attaches a component and runs <paramref name="beforeCreate"/> (injection) before any of its callbacks.</summary>
    internal T Add<T>(T component, Action<T>? beforeCreate)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        if (IsDestroyed)
            throw new InvalidOperationException($"SceneObject->Add: '{name}' has been destroyed");
        if (component.IsAttached)
            throw new InvalidOperationException(
                $"SceneObject->Add: {component.GetType().Name} already belongs to an object"
            );
        component.Attach(this);
        components.Add(component);
        ComponentsVersion++;
        beforeCreate?.Invoke(component);
        Runtime.Lifecycle.ComponentAdded(this, component);
        return component;
    }

    public T AddComponent<T>()
        where T : Component, new() => Add(new T());

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
                return match;
        }
        return null;
    }

    public bool TryGetComponent<T>(
        [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? component
    )
        where T : class
    {
        component = GetComponent<T>();
        return component is not null;
    }

    public void GetComponents<T>(List<T> results)
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
                results.Add(match);
        }
    }

    /// <summary>Depth first, in child order, this object first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && !Pending)
            return null;
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        foreach (var child in Transform.Children)
        {
            if (!includeInactive && !child.Owner.activeSelf)
                continue;
            var found = child.Owner.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>Depth first, in child order, this object first; appended to <paramref name="results"/>.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && !Pending)
            return;
        GetComponents(results);
        foreach (var child in Transform.Children)
        {
            if (!includeInactive && !child.Owner.activeSelf)
                continue;
            child.Owner.GetComponentsInChildren(results, includeInactive);
        }
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var results = new List<T>();
        GetComponentsInChildren(results, includeInactive);
        return results;
    }

    public T? GetComponentInParent<T>(bool includeInactive = false)
        where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            if (!includeInactive && !t.Owner.ActiveInHierarchy && !t.Owner.Pending)
                continue;
            var found = t.Owner.GetComponent<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>Disables at once, calls the destroy callbacks and takes the object out of its scene.</summary>
    public static void Destroy(EngineObject? target)
    {
        switch (target)
        {
            case SceneObject obj when !obj.IsDestroyed:
                obj.Runtime.Lifecycle.Destroy(obj);
                break;
            case Component component when !component.IsDestroyed && component.IsAttached:
                component.Owner.Runtime.Lifecycle.Destroy(component);
                break;
        }
    }

    /// <summary>Moves a root object into the scene that outlives scene loads.</summary>
    public void KeepAcrossScenes()
    {
        if (Transform.Parent is not null)
            Transform.SetParent(null);
        Runtime.Scenes.MoveToPersistent(this);
    }

    internal void MarkDestroyed() => IsDestroyed = true;

    internal void RemoveComponent(Component component)
    {
        components.Remove(component);
        ComponentsVersion++;
    }

    /// <summary>Counts every component added or removed, so what is learnt from the list can be kept until it changes.</summary>
    internal int ComponentsVersion { get; private set; }

    internal void OnParentChanged(Scene? formerScene) =>
        Runtime.Lifecycle.ParentChanged(this, formerScene);

    internal void OnSiblingOrderChanged() => SiblingOrderChanged?.Invoke(this);

    /// <summary>Raised when this object moved among its siblings (the UI's draw order follows it).</summary>
    public event Action<SceneObject>? SiblingOrderChanged;
}
