using System.Collections;
using System.Numerics;
using Cordon.Engine.Objects;
using Cordon.Engine.Routines;
using Cordon.Engine.UI;

namespace Tarvibase.Tutorials;

/// <summary>Keeps a hole or an animator over the element it highlights; the size is set once, not followed.</summary>
public sealed class UISyncRectTransforms : Component
{
    private Routine? _routine;

    public RectTransform? Target { get; private set; }

    public void SetTarget(RectTransform target) =>
        RunPositionWithTargetRoutine((RectTransform)Transform, target);

    public void RunPositionWithTargetRoutine(RectTransform rect, RectTransform target)
    {
        StopRoutine(_routine);
        Target = target;
        MoveOnto(rect, target);
        _routine = StartRoutine(Follow(rect, target));
    }

    /// <summary>Puts the rectangle's middle on the target's middle.</summary>
    public static void MoveOnto(RectTransform rect, RectTransform target)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        target.GetWorldCorners(corners);
        PlaceAt(rect, (corners[0] + corners[2]) * 0.5f);
    }

    /// <summary>
    /// Moves a rectangle's pivot to a world point through its anchored position alone. A pooled
    /// clone is spawned at a world pose that its anchors know nothing of, so its local position
    /// cannot be trusted as the base of a relative move.
    /// </summary>
    public static void PlaceAt(RectTransform rect, Vector3 world)
    {
        if (rect.ParentRect is not { } parent)
        {
            rect.SetWorldPosition(world);
            return;
        }
        var local = parent.InverseTransformPoint(world);
        var area = parent.Rect;
        var anchor = Vector2.Lerp(rect.AnchorMin, rect.AnchorMax, rect.Pivot);
        var reference = area.Min + area.Size * anchor;
        rect.AnchoredPosition = new Vector2(local.X, local.Y) - reference;
        rect.LocalPosition = rect.LocalPosition with { Z = local.Z };
    }

    /// <summary>The target's size on screen.</summary>
    public static Vector2 WorldSize(RectTransform target)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        target.GetWorldCorners(corners);
        return new Vector2(
            MathF.Abs(corners[2].X - corners[0].X),
            MathF.Abs(corners[2].Y - corners[0].Y)
        );
    }

    protected override void OnDisable()
    {
        StopRoutine(_routine);
        _routine = null;
    }

    private IEnumerator Follow(RectTransform rect, RectTransform target)
    {
        while (target.Owner.IsAlive())
        {
            yield return WaitEndOfFrame.Instance;
            if (!target.Owner.IsAlive())
                break;
            MoveOnto(rect, target);
        }
        _routine = null;
    }
}
