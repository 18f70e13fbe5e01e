/*
 * Computes evenly spaced stops from the strip's orientation and widget count, then glides the
 * scroll position to the nearest one. Enabling the component and ending a drag both lead to Snap,
 * which replaces any glide still running. Separately, a delayed routine started in OnStart puts
 * the strip at its beginning.
 */
using System.Collections;
using Cordon.Engine.Loop;
using Cordon.Engine.Routines;
using Cordon.Engine.UI;

namespace Tarvik.DebugTool;

/// <summary>Lets a strip's scroll view come to rest on whole pages after a drag.</summary>
public sealed class ScrollRectSnapping : DebugToolBehaviour, IEndDragHandler
{
    private const float START_DELAY = 0.2f;

    private ScrollView? _scrollRect;
    private MainView? _mainView;
    private Routine? _snappingRoutine;

    public float SnappingDuration { get; init; } = 0.1f;

    protected override void OnCreate()
    {
        _scrollRect = GetComponent<ScrollView>();
        _mainView = GetComponentInParent<MainView>(true);
    }

    protected override void OnStart() => StartRoutine(ToStart());

    protected override void OnEnable() => Snap();

    public void OnEndDrag(PointerEvent e) => Snap();

    /// <summary>A vertical strip pages by widget; a horizontal one holds two a page.</summary>
    public static int PageCount(OrientationMode orientation, int widgets) =>
        orientation == OrientationMode.Vert
            ? widgets
            : (int)Math.Round(widgets / 2.0, MidpointRounding.ToEven);

    /// <summary>The page position nearest to <paramref name="position"/>, the lower of two equally near.</summary>
    public static float SnapTarget(int pages, float position)
    {
        // With two pages steps would be 0 and the division below would give NaN, so short strips
        // rest at 0.
        if (pages < 3)
            return 0f;
        // Four pages give 2 steps and the stops 0, 0.5 and 1. From position 0.3 the distances are
        // 0.3, 0.2 and 0.7, so the result is 0.5.
        var steps = pages - 2;
        var best = 0f;
        var bestDistance = float.MaxValue;
        for (var k = 0; k <= steps; k++)
        {
            var candidate = k / (float)steps;
            var distance = MathF.Abs(candidate - position);
            if (distance < bestDistance)
            {
                best = candidate;
                bestDistance = distance;
            }
        }
        return best;
    }

    private void Snap()
    {
        // These checks also cover Position, which uses both fields without checking them.
        if (_scrollRect is null || _mainView is null || !IsActiveAndEnabled)
            return;
        // Two glides at once would both write Position each frame and pull against each other.
        StopRoutine(_snappingRoutine);
        // Halves round to even in a horizontal strip: 5 widgets make 2 pages, 7 make 4.
        var pages = PageCount(_mainView.Orientation, _mainView.WidgetsLen);
        _snappingRoutine = StartRoutine(SnapTo(SnapTarget(pages, Position)));
    }

    private float Position
    {
        get =>
            _mainView!.Orientation == OrientationMode.Vert
                ? _scrollRect!.VerticalNormalizedPosition
                : _scrollRect!.HorizontalNormalizedPosition;
        set
        {
            if (_mainView!.Orientation == OrientationMode.Vert)
                _scrollRect!.VerticalNormalizedPosition = value;
            else
                _scrollRect!.HorizontalNormalizedPosition = value;
        }
    }

    private IEnumerator SnapTo(float target)
    {
        var start = Position;
        var elapsed = 0f;
        while (true)
        {
            elapsed += Time.DeltaTime;
            // A duration of zero or less jumps straight to the target and avoids dividing by zero.
            // Otherwise, with 0.1 seconds, t is 0.5 after 0.05, halfway there.
            var t = SnappingDuration <= 0f ? 1f : Math.Clamp(elapsed / SnappingDuration, 0f, 1f);
            Position = start + (target - start) * t;
            if (t >= 1f)
                yield break;
            yield return null;
        }
    }

    private IEnumerator ToStart()
    {
        // This routine is not kept in _snappingRoutine, so Snap does not stop it.
        yield return new WaitSeconds(START_DELAY);
        if (_mainView is not null)
            Position = _mainView.Orientation == OrientationMode.Vert ? 1f : 0f;
    }
}
