namespace Cordon.Engine.Objects;

/// <summary>A loaded scene: a list of root objects, in order.</summary>
public sealed class Scene(string name, int buildIndex)
{
    private readonly List<SceneObject> roots = [];

    public string Name { get; } = name;

    /// <summary>Its place in the scene list, or -1 for scenes made at run time.</summary>
    public int BuildIndex { get; } = buildIndex;

    public bool IsLoaded { get; internal set; } = true;

    public IReadOnlyList<SceneObject> Roots => roots;

    internal void AddRoot(SceneObject obj)
    {
        obj.RootScene?.RemoveRoot(obj);
        roots.Add(obj);
        obj.RootScene = this;
    }

    internal void RemoveRoot(SceneObject obj)
    {
        if (roots.Remove(obj) && obj.RootScene == this)
            obj.RootScene = null;
    }

    internal int RootIndexOf(SceneObject obj) => roots.IndexOf(obj);

    internal void SetRootIndex(SceneObject obj, int index)
    {
        if (!roots.Remove(obj))
            return;
        roots.Insert(Math.Clamp(index, 0, roots.Count), obj);
    }

    /// <summary>The first component of that kind under the scene's roots, depth first.</summary>
    public T? FindComponent<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var root in roots)
        {
            var found = root.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    public override string ToString() => $"{Name} ({BuildIndex})";
}
