namespace Cordon.Engine.UI;

/// <summary>
/// Lays out the rectangles whose layout went stale: sizes are measured from the leaves up, then set
/// from the root down. A frame in which nothing changed does no layout work at all.
/// </summary>
public sealed class LayoutRebuilder
{
    private readonly List<RectTransform> dirty = [];
    private readonly List<RectTransform> walking = [];
    private bool rebuilding;

    /// <summary>How many layout roots were rebuilt since start (for tests and the bench).</summary>
    public int RebuildCount { get; private set; }

    /// <summary>Marks the layout that <paramref name="rect"/> takes part in as stale.</summary>
    public void MarkForRebuild(RectTransform rect)
    {
        if (rebuilding)
            return;
        var root = FindRoot(rect);
        if (root is null || dirty.Contains(root))
            return;
        dirty.Add(root);
    }

    /// <summary>Lays out <paramref name="rect"/>'s layout now, rather than at the end of the frame.</summary>
    public void RebuildNow(RectTransform rect)
    {
        var root = FindRoot(rect) ?? rect;
        dirty.Remove(root);
        Rebuild(root);
    }

    internal void RebuildDirty()
    {
        if (dirty.Count == 0)
            return;
        walking.AddRange(dirty);
        dirty.Clear();
        foreach (var root in walking)
        {
            if (!root.Owner.IsDestroyed)
                Rebuild(root);
        }
        walking.Clear();
    }

    private void Rebuild(RectTransform root)
    {
        rebuilding = true;
        try
        {
            RebuildCount++;
            Measure(root);
            Apply(root);
        }
        finally
        {
            rebuilding = false;
        }
    }

    private static void Measure(RectTransform rect)
    {
        if (!rect.Owner.ActiveInHierarchy)
            return;
        foreach (var child in rect.Children)
        {
            if (child is RectTransform childRect)
                Measure(childRect);
        }
        var components = rect.Owner.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ILayoutElement { } element && components[i].IsActiveAndEnabled)
                element.CalculateLayout();
        }
    }

    private static void Apply(RectTransform rect)
    {
        if (!rect.Owner.ActiveInHierarchy)
            return;
        var components = rect.Owner.Components;
        // Fitters size this rectangle before its group places the children inside it.
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ILayoutSelfController self && components[i].IsActiveAndEnabled)
                self.SetLayout();
        }
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is LayoutGroup group && group.IsActiveAndEnabled)
                group.SetLayout();
        }
        foreach (var child in rect.Children)
        {
            if (child is RectTransform childRect)
                Apply(childRect);
        }
    }

    /// <summary>The outermost rectangle whose layout depends on <paramref name="rect"/>, or null.</summary>
    private static RectTransform? FindRoot(RectTransform rect)
    {
        RectTransform? root = HasController(rect) ? rect : null;
        for (var parent = rect.ParentRect; parent is not null; parent = parent.ParentRect)
        {
            if (!HasController(parent))
                break;
            root = parent;
        }
        return root;
    }

    private static bool HasController(RectTransform rect)
    {
        var components = rect.Owner.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (
                components[i] is (LayoutGroup or ILayoutSelfController)
                && components[i].Enabled
                && !components[i].IsDestroyed
            )
                return true;
        }
        return false;
    }
}
