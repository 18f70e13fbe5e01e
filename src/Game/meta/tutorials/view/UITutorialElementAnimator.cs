/*
 * Fits a pooled rectangle over a highlighted element and switches on the widgets whose animations
 * were asked for. UITutorialHighlightElement calls Activate after spawning the object and
 * Deactivate before giving it back to the pool.
 */
using Cordon.Engine.Objects;
using Cordon.Engine.UI;

namespace Tarvibase.Tutorials;

/// <summary>The frame and finger over one highlighted element; pooled.</summary>
public sealed class UITutorialElementAnimator : Component
{
    public required IReadOnlyList<UIBaseTutorialWidget> Widgets { get; init; }

    public RectTransform RectTransform => (RectTransform)Transform;

    protected override void OnCreate()
    {
        foreach (var widget in Widgets)
            widget.Owner.SetActive(false);
    }

    public void Activate(
        RectTransform target,
        HighlightData data,
        ETutorialAnimationId[] animationIds
    )
    {
        RectTransform.SetSize(UISyncRectTransforms.WorldSize(target));
        UISyncRectTransforms.MoveOnto(RectTransform, target);
        foreach (var widget in Widgets)
        {
            // IndexOf gives -1 for an identifier that was not asked for, so that widget is
            // switched off. An empty array leaves the whole set off.
            var active = Array.IndexOf(animationIds, widget.AnimationId) >= 0;
            widget.Owner.SetActive(active);
            if (active)
                widget.Activate(data);
        }
    }

    public void Deactivate()
    {
        foreach (var widget in Widgets)
        {
            widget.StopAnimation();
            widget.Owner.SetActive(false);
        }
    }
}
