/*
 * Tracks the holes and animators spawned for each button identifier in two dictionaries. ShowHole
 * and ShowAnimation fill them, HideHole and RemoveElementAnimator empty one entry, and OnDisable
 * empties both. Every spawned object follows its target through a UISyncRectTransforms component.
 * A hole is also registered with Fade, so it has to go through Release rather than straight back
 * to the pool.
 */
using System.Numerics;
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Objects;
using Cordon.Engine.Pools;
using Cordon.Engine.UI;

namespace Tarvibase.Tutorials;

/// <summary>
/// Places pooled holes and animators over highlighted elements and keeps them there. Both are
/// keyed by the button's identifier alone, so a second button of the same identifier replaces the first.
/// </summary>
public sealed class UITutorialHighlightElement : Component
{
    private readonly Dictionary<string, SceneObject[]> _activeHoles = new(StringComparer.Ordinal);
    private readonly Dictionary<string, UITutorialElementAnimator> _activeAnimators = new(
        StringComparer.Ordinal
    );

    public required RectTransform HolesContainer { get; init; }

    public required Template RectangleElementHoleTemplate { get; init; }

    public required Template CircleElementHoleTemplate { get; init; }

    public required RectTransform AnimatorsContainer { get; init; }

    public required Template ElementAnimatorTemplate { get; init; }

    /// <summary>The back-fade that the holes are cut through.</summary>
    public required HighlightFade Fade { get; init; }

    /// <summary>
    /// Zero covers both an unknown identifier and one whose data listed no rectangles.
    /// </summary>
    public int HoleCount(string id) =>
        _activeHoles.TryGetValue(id, out var holes) ? holes.Length : 0;

    public UITutorialElementAnimator? AnimatorOf(string id) =>
        _activeAnimators.GetValueOrDefault(id);

    public void ShowHole(string id, HighlightData data)
    {
        // This runs before the shape check, so a call with shape NONE still removes the hole shown
        // earlier under the same identifier.
        if (_activeHoles.ContainsKey(id))
        {
            Log.Warning(
                "UITutorialHighlightElement->ShowHole: Duplicate id = "
                    + id
                    + ". The oldest will be disabled"
            );
            HideHole(id);
        }
        if (data.HoleShapeId == ETutorialHoleShapeId.NONE)
            return;
        // One hole per rectangle, all stored under one identifier so that they are released
        // together. An empty list still stores an empty array, which counts as a duplicate on the
        // next call.
        var holes = new SceneObject[data.HoleRectTransforms.Count];
        for (var i = 0; i < holes.Length; i++)
            holes[i] = CreateHole(data.HoleRectTransforms[i], data.HoleShapeId);
        _activeHoles[id] = holes;
    }

    public void HideHole(string id)
    {
        // Taking the entry out first makes a second call for the same identifier do nothing.
        if (!_activeHoles.Remove(id, out var holes))
            return;
        foreach (var hole in holes)
            Release(hole);
    }

    public void ShowAnimation(string id, HighlightData data, ETutorialAnimationId[]? animationIds)
    {
        if (_activeAnimators.ContainsKey(id))
        {
            Log.Warning(
                "UITutorialHighlightElement->ShowAnimation: Duplicate id = "
                    + id
                    + ". The oldest will be disabled"
            );
            RemoveElementAnimator(id);
        }
        // Null asks for no animation, yet an older animator under this identifier is already gone
        // by now. An empty array differs: it spawns an animator with its widgets switched off.
        if (animationIds is null)
            return;
        var obj = ObjectPools
            .Of(Runtime)
            .Spawn(ElementAnimatorTemplate, Vector3.Zero, Quaternion.Identity, AnimatorsContainer);
        if (obj is null)
            return;
        var animator = obj.GetComponent<UITutorialElementAnimator>()!;
        // The zero pose given to Spawn is only provisional. Activate sets the size and first
        // position, and the sync below then follows the position alone.
        animator.Activate(data.AnimationRectTransform, data, animationIds);
        Sync(obj).SetTarget(data.AnimationRectTransform);
        _activeAnimators[id] = animator;
    }

    public void HideAnimation(string id) => RemoveElementAnimator(id);

    public void RemoveElementAnimator(string id)
    {
        if (!_activeAnimators.Remove(id, out var animator))
            return;
        animator.Deactivate();
        ObjectPools.Of(Runtime).Despawn(animator.Owner);
    }

    protected override void OnDisable()
    {
        // Nothing in this class brings the highlights back after a disable; ShowHole and
        // ShowAnimation have to be called again.
        foreach (var holes in _activeHoles.Values)
        foreach (var hole in holes)
            Release(hole);
        _activeHoles.Clear();
        foreach (var animator in _activeAnimators.Values)
        {
            animator.Deactivate();
            ObjectPools.Of(Runtime).Despawn(animator.Owner);
        }
        _activeAnimators.Clear();
    }

    private SceneObject CreateHole(RectTransform target, ETutorialHoleShapeId shape)
    {
        // ShowHole has already turned NONE away, so anything other than RECTANGLE is treated as a
        // circle, both here and in the shape given to Fade.
        var template =
            shape == ETutorialHoleShapeId.RECTANGLE
                ? RectangleElementHoleTemplate
                : CircleElementHoleTemplate;
        var hole = ObjectPools
            .Of(Runtime)
            .Spawn(template, Vector3.Zero, Quaternion.Identity, HolesContainer)!;
        var rect = (RectTransform)hole.Transform;
        rect.SetSize(UISyncRectTransforms.WorldSize(target));
        Sync(hole).SetTarget(target);
        // Fade is given the hole's own rectangle, not the target's, and that same rectangle is
        // what Release later uses to withdraw it.
        Fade.AddHole(
            new FadeHole(
                rect,
                shape == ETutorialHoleShapeId.RECTANGLE ? HoleShape.Rectangle : HoleShape.Circle
            )
        );
        return hole;
    }

    private void Release(SceneObject hole)
    {
        // The hole is withdrawn from Fade before it is despawned, so the pool cannot hand out an
        // object that still cuts the fade for its former element. The check keeps a destroyed
        // object's transform from being read.
        if (hole.IsAlive())
            Fade.RemoveHoles((RectTransform)hole.Transform);
        ObjectPools.Of(Runtime).Despawn(hole);
    }

    /// <summary>
    /// A respawned clone that already has the component keeps it, so two of them never compete to
    /// move one rectangle.
    /// </summary>
    private static UISyncRectTransforms Sync(SceneObject obj) =>
        obj.GetComponent<UISyncRectTransforms>() ?? obj.Add(new UISyncRectTransforms());
}
