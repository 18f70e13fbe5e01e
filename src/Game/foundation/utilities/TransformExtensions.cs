using System.Reflection;
using Cordon.Engine.Objects;

namespace Tarvik.Extensions;

/// <summary>Child operations on scene transforms.</summary>
public static class TransformExtensions
{
    public static Transform? FindDeepChild(this Transform parent, string name)
    {
        if (parent.Find(name) is { } direct)
            return direct;
        foreach (var child in parent.Children)
        {
            if (child.FindDeepChild(name) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>Level by level down to <paramref name="depth"/> levels (1 is the children), exact names.</summary>
    public static List<Transform> FindAll(this Transform root, string name, int depth)
    {
        var found = new List<Transform>();
        List<Transform> level = [.. root.Children];
        for (var d = 1; d <= depth && level.Count > 0; d++)
        {
            var next = new List<Transform>();
            foreach (var node in level)
            {
                if (string.Equals(node.Owner.Name, name, StringComparison.Ordinal))
                    found.Add(node);
                next.AddRange(node.Children);
            }
            level = next;
        }
        return found;
    }

    public static void DestroyAllChildren(this Transform transform)
    {
        if (transform.Owner.Runtime.Application.IsQuitting)
            return;
        for (var i = transform.ChildCount - 1; i >= 0; i--)
            SceneObject.Destroy(transform.GetChild(i).Owner);
    }

    public static void SetActiveAllChildren(this Transform transform, bool isActive)
    {
        for (var i = 0; i < transform.ChildCount; i++)
            transform.GetChild(i).Owner.SetActive(isActive);
    }

    public static void Unchild(this Transform transform) =>
        transform.SetParent(null, worldPositionStays: true);

    /// <summary>
    /// A new component of the original's exact type on <paramref name="destination"/>, carrying the
    /// original's fields (its own and its bases' up to the engine's component base); the engine's
    /// bookkeeping is left to the engine.
    /// </summary>
    public static T CopyComponent<T>(this T original, SceneObject destination)
        where T : Component
    {
        var type = original.GetType();
        // Made by its constructor, so the engine's own fields start as for any new component.
        var copy = (T)Activator.CreateInstance(type, nonPublic: true)!;
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (
                var field in t.GetFields(
                    BindingFlags.Instance
                        | BindingFlags.Public
                        | BindingFlags.NonPublic
                        | BindingFlags.DeclaredOnly
                )
            )
                field.SetValue(copy, field.GetValue(original));
        }
        return destination.Add(copy);
    }
}
