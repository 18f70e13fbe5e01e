using System.Numerics;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Tarvibase.Tutorials;

namespace Cordon.Workbench.Autoplay;

/// <summary>
/// Follows the tutorials as a new player does: while one lies over the screen, the bot presses
/// what its finger points at, once nothing else (a popup on its way out) still covers it.
/// </summary>
public sealed class TutorialGuide(BotEyes eyes) : IBotModule
{
    private readonly List<RaycastHit> _hits = [];
    private readonly List<UITutorialElementAnimator> _animators = [];

    private Runtime Runtime => eyes.Runtime;

    public (string What, Vector2 At)? Next() => Pointed() ?? PlayHint();

    /// <summary>
    /// The play button's hint is no tutorial: it breathes over the button's end, where a thumb
    /// presses, and takes no tap itself.
    /// </summary>
    public (string Term, Vector2 At)? PlayHint()
    {
        if (eyes.Screen.Showing<_project.Tutorials.UIPlayButtonAnimator>() is not { } play)
            return null;
        var hint = play.TutorialContainer;
        if (!hint.ActiveInHierarchy || hint.Transform is not RectTransform rect)
            return null;
        var at = Middle(rect);
        return Reaches(at, play.Owner) ? ("hint:play", at) : null;
    }

    /// <summary>The element the running tutorial points at and where to tap it, if one is shown and reachable.</summary>
    public (string Term, Vector2 At)? Pointed()
    {
        foreach (var scene in Scenes.Of(Runtime))
        foreach (var root in scene.Roots)
        {
            if (!root.IsAlive() || !root.ActiveInHierarchy)
                continue;
            if (root.GetComponentInChildren<UITutorialView>() is not { View.IsVisible: true } view)
                continue;
            _animators.Clear();
            view.HighlightElement.AnimatorsContainer.Owner.GetComponentsInChildren(_animators);
            foreach (var animator in _animators)
            {
                if (animator.GetComponent<UISyncRectTransforms>()?.Target is not { } target)
                    continue;
                if (target.Owner.GetComponentInParent<UIBaseTutorialButton>() is not { } button)
                    continue;
                var at = Middle(target);
                if (Reaches(at, button.Owner))
                    return ("tutorial:" + button.Id + ":" + button.Parameter, at);
            }
        }
        return null;
    }

    /// <summary>
    /// What a tap lands on: the tutorial's overlay takes every tap and hands it on to what lies
    /// beneath (a step that lets any button through stops its tutorial on a tap elsewhere, so a
    /// step whose element is not on screen holds no one).
    /// </summary>
    public static SceneObject? FirstBeneathOverlay(List<RaycastHit> hits)
    {
        foreach (var hit in hits)
        {
            if (hit.Target.GetComponentInParent<UITutorialView>() is not null)
                continue;
            return hit.Target;
        }
        return null;
    }

    private bool Reaches(Vector2 at, SceneObject element)
    {
        UISystem.Of(Runtime).Pointers.Raycast(at, _hits);
        var first = FirstBeneathOverlay(_hits);
        return first is not null
            && (first == element || first.Transform.IsChildOf(element.Transform));
    }

    private static Vector2 Middle(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var middle = (corners[0] + corners[2]) / 2f;
        return new Vector2(middle.X, middle.Y);
    }
}
