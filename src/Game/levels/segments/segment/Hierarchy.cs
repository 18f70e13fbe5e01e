using Cordon.Engine.Objects;
using Transform = Cordon.Engine.Objects.Transform;

namespace _project.Levels.Segments;

/// <summary>
/// Lookups over authored trees that skip switched-off objects. They do not ask whether an object
/// is alive yet: a tree comes alive parent first, so a parent's creation sees its children unborn.
/// </summary>
public static class Hierarchy
{
    /// <summary>The children of a parent, depth first, without the parent itself.</summary>
    public static void CollectUnder(Transform parent, List<Transform> into)
    {
        foreach (var child in parent.Children)
        {
            if (!child.Owner.ActiveSelf)
                continue;
            into.Add(child);
            CollectUnder(child, into);
        }
    }

    /// <summary>Components on the object and under it, depth first, in component order.</summary>
    public static void Collect<T>(SceneObject root, List<T> into)
        where T : class
    {
        if (!root.ActiveSelf)
            return;
        foreach (var component in root.Components)
        {
            if (component is T found && !component.IsDestroyed)
                into.Add(found);
        }
        foreach (var child in root.Transform.Children)
            Collect(child.Owner, into);
    }
}
