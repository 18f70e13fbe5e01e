namespace Cordon.Engine.UI;

/// <summary>
/// Fades everything below it, and decides whether pointers stop there and whether its widgets answer.
/// </summary>
public sealed class CanvasGroup : UIComponent
{
    private float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set
        {
            value = Math.Clamp(value, 0f, 1f);
            if (alpha == value)
                return;
            alpha = value;
            UIChanges.Redraw(this);
        }
    }

    /// <summary>False: pointers pass through everything below, as if it were not there.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>False: the widgets below show as they are but do not answer.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>True: groups above do not count for what is below this one.</summary>
    public bool IgnoreParentGroups { get; set; }

    /// <summary>Whether the widgets on <paramref name="obj"/> answer, by every group above it.</summary>
    public static bool AllowsInteraction(Objects.SceneObject obj)
    {
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            var components = t.Owner.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is CanvasGroup { IsActiveAndEnabled: true } group)
                {
                    if (!group.Interactable)
                        return false;
                    if (group.IgnoreParentGroups)
                        return true;
                }
            }
        }
        return true;
    }
}
