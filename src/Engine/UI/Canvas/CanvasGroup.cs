namespace Cordon.Engine.UI;

/// <summary>
/// Fades everything below it, and decides whether pointers stop there and whether its widgets answer.
/// </summary>
public sealed class CanvasGroup : UIComponent, Tweens.IFadeable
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

    private bool interactable = true;

    /// <summary>False: the widgets below do not answer, and show their disabled look until it turns true.</summary>
    public bool Interactable
    {
        get => interactable;
        set
        {
            if (interactable == value)
                return;
            interactable = value;
            if (IsAttached && Owner.ActiveInHierarchy)
                RefreshWidgets();
        }
    }

    private void RefreshWidgets()
    {
        foreach (var selectable in Owner.GetComponentsInChildren<Selectable>())
            selectable.Refresh(instant: true);
    }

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
