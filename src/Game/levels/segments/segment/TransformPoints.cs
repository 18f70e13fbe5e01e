using Transform = Cordon.Engine.Objects.Transform;

namespace _project.Levels.Segments;

/// <summary>Authored paths are the children of a parent, depth first, skipping switched-off ones.</summary>
public static class TransformPoints
{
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
}
