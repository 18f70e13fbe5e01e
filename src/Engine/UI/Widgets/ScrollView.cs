/*
 * Scrolls by writing the content's anchored position, which together with the velocity is the
 * state the handlers share. Drag callbacks move the content directly and leave a velocity behind;
 * once the drag ends, OnLateUpdate carries it on as inertia or springs the content back. Limits
 * come from Overshoot, which compares both rectangles in the view's space and returns the shift
 * that would bring the content inside. Those shifts are added to the anchored position
 * unconverted, which relies on the content being a child of the view.
 */
using System.Numerics;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;

namespace Cordon.Engine.UI;

public enum ScrollMovement
{
    Unrestricted,

    /// <summary>Content may be pulled past its ends and springs back.</summary>
    Elastic,
    Clamped,
}

/// <summary>
/// Moves <see cref="Content"/> inside <see cref="Viewport"/> by dragging and by the wheel, with
/// inertia after a fling and a spring at the ends. Positions are normalised: 0 shows the left or
/// bottom end, 1 the right or top.
/// </summary>
public sealed class ScrollView
    : UIComponent,
        IBeginDragHandler,
        IDragHandler,
        IEndDragHandler,
        IScrollHandler,
        ILateUpdate
{
    /// <summary>
    /// Anchored units per second, blended from drag steps and spent by OnLateUpdate; a new drag, a
    /// wheel step or StopMovement zeroes it.
    /// </summary>
    private Vector2 velocity;
    private bool dragging;
    private Vector2 dragStartContent;
    private Vector2 dragStartPointer;

    public required RectTransform Content { get; init; }

    /// <summary>The visible area; the scroll view's own rectangle when null.</summary>
    public RectTransform? Viewport { get; init; }

    /// <summary>
    /// Lets a drag move this axis; the limits are applied to both axes either way.
    /// </summary>
    public bool Horizontal { get; init; }

    public bool Vertical { get; init; } = true;

    public ScrollMovement Movement { get; init; } = ScrollMovement.Elastic;

    /// <summary>Seconds the spring takes to bring content back.</summary>
    public float Elasticity { get; init; } = 0.1f;

    public bool Inertia { get; init; } = true;

    /// <summary>The part of the speed kept after one second.</summary>
    public float DecelerationRate { get; init; } = 0.135f;

    /// <summary>Screen units a wheel step moves.</summary>
    public float ScrollSensitivity { get; init; } = 60f;

    public Vector2 Velocity => velocity;

    public event Action<Vector2>? PositionChanged;

    private RectTransform View => Viewport ?? RectTransform;

    public Vector2 NormalizedPosition
    {
        get => new(GetNormalized(0), GetNormalized(1));
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    public void StopMovement() => velocity = Vector2.Zero;

    /// <summary>Content bounds and view bounds, both in the view's space.</summary>
    private (Rect Content, Rect View) Bounds()
    {
        var view = View.Rect;
        var content = Content.Rect;
        // The content's rectangle is relative to its own pivot, so adding the pivot's place brings
        // it into the view's space. Only that translation counts: a scale on the content does not
        // change the size used here.
        var offset = ContentOffset();
        return (new Rect(content.Min + offset, content.Size), view);
    }

    /// <summary>Where the content's pivot lies in the view's space (the content is a child of the view).</summary>
    private Vector2 ContentOffset()
    {
        var world = Content.LocalToWorld.Translation;
        View.TryWorldToLocal(new Vector2(world.X, world.Y), out var local);
        return local;
    }

    /// <summary>
    /// The share of the hidden length lying before the view's min edge: content 1000 long in a view
    /// of 400 hides 600, and starting 150 before the view it reads 150 / 600 = 0.25. It is not
    /// clamped, so content pulled past an end reads below 0 or above 1.
    /// </summary>
    private float GetNormalized(int axis)
    {
        var (content, view) = Bounds();
        var hidden = content.Size[axis] - view.Size[axis];
        if (hidden <= 0)
            return 0;
        return (view.Min[axis] - content.Min[axis]) / hidden;
    }

    /// <summary>
    /// Inverse of GetNormalized: 0.25 of 600 hidden puts the content's min 150 before the view's.
    /// Content that fits is left alone and raises no event. The velocity is kept, so a running
    /// fling goes on from the new place.
    /// </summary>
    private void SetNormalized(int axis, float normalized)
    {
        var (content, view) = Bounds();
        var hidden = content.Size[axis] - view.Size[axis];
        if (hidden <= 0)
            return;
        var wantedMin = view.Min[axis] - normalized * hidden;
        Move(axis, wantedMin - content.Min[axis]);
        PositionChanged?.Invoke(NormalizedPosition);
    }

    private void Move(int axis, float delta)
    {
        if (delta == 0)
            return;
        var p = Content.AnchoredPosition;
        Content.AnchoredPosition =
            axis == 0 ? p with { X = p.X + delta } : p with { Y = p.Y + delta };
    }

    /// <summary>How far the content lies past its limits, per axis (0 inside them).</summary>
    private Vector2 Overshoot()
    {
        var (content, view) = Bounds();
        var result = Vector2.Zero;
        for (var axis = 0; axis < 2; axis++)
        {
            float min = content.Min[axis],
                max = content.Max[axis];
            float viewMin = view.Min[axis],
                viewMax = view.Max[axis];
            // The sign is that of the correction: a content min 30 past the view's min gives -30,
            // a max 30 short of the view's max gives 30. Content that fits is held to the top or
            // left edge.
            float o = 0;
            if (content.Size[axis] <= view.Size[axis])
                o = axis == 1 ? viewMax - max : viewMin - min;
            else if (min > viewMin)
                o = viewMin - min;
            else if (max < viewMax)
                o = viewMax - max;
            result[axis] = o;
        }
        return result;
    }

    public void OnBeginDrag(PointerEvent e)
    {
        dragging = true;
        velocity = Vector2.Zero;
        dragStartContent = Content.AnchoredPosition;
        View.TryWorldToLocal(e.PressPosition, out dragStartPointer);
    }

    public void OnDrag(PointerEvent e)
    {
        if (!dragging || !View.TryWorldToLocal(e.Position, out var pointer))
            return;
        // Measured from the start of the drag, not from the last step, so the shifts made by
        // clamping and banding below do not pile up.
        var wanted = dragStartContent + (pointer - dragStartPointer);
        if (!Horizontal)
            wanted.X = Content.AnchoredPosition.X;
        if (!Vertical)
            wanted.Y = Content.AnchoredPosition.Y;
        var previous = Content.AnchoredPosition;
        Content.AnchoredPosition = wanted;
        // Overshoot reads the live content, so the unlimited position has to be written first.
        var over = Overshoot();
        if (Movement == ScrollMovement.Clamped)
            Content.AnchoredPosition += over;
        else if (Movement == ScrollMovement.Elastic)
        {
            // Past an end the content follows less and less: a rubber band.
            var view = View.Rect.Size;
            for (var axis = 0; axis < 2; axis++)
            {
                if (over[axis] == 0)
                    continue;
                var p = Content.AnchoredPosition;
                // Adding the overshoot gives the limit itself; taking off the rubber delta leaves
                // part of the pull. Pulled 100 past the end of a 400 view, the content shows about
                // 48.
                var banded = p[axis] + over[axis] - RubberDelta(over[axis], view[axis]);
                Content.AnchoredPosition =
                    axis == 0 ? p with { X = banded } : p with { Y = banded };
            }
        }
        // The newest speed weighs 0.16 at a step of 0.016 s and replaces the old one from 0.1 s
        // up. A step of zero length is skipped, as it would divide by zero.
        var dt = Time.UnscaledDeltaTime;
        if (dt > 0)
            velocity = Vector2.Lerp(
                velocity,
                (Content.AnchoredPosition - previous) / dt,
                MathF.Min(dt * 10, 1)
            );
        PositionChanged?.Invoke(NormalizedPosition);
    }

    /// <summary>
    /// The velocity stays, for OnLateUpdate to pick up as a fling.
    /// </summary>
    public void OnEndDrag(PointerEvent e) => dragging = false;

    public void OnScroll(PointerEvent e)
    {
        if (e.Used)
            return;
        e.Used = true;
        velocity = Vector2.Zero;
        var axis = Vertical ? 1 : 0;
        // The wheel shows what lies further down (vertical) or to the right, as a page turns.
        var step = e.ScrollDelta * ScrollSensitivity * (axis == 1 ? -1 : 1);
        Move(axis, step);
        // Elastic content stops dead here too: the wheel has no rubber band.
        if (Movement != ScrollMovement.Unrestricted)
            Content.AnchoredPosition += Overshoot();
        PositionChanged?.Invoke(NormalizedPosition);
    }

    public void OnLateUpdate()
    {
        if (dragging)
            return;
        var dt = Time.UnscaledDeltaTime;
        if (dt <= 0)
            return;
        var over = Overshoot();
        var moved = false;
        for (var axis = 0; axis < 2; axis++)
        {
            if (Movement == ScrollMovement.Elastic && MathF.Abs(over[axis]) > 0.01f)
            {
                // A critically damped spring back to the limit, which never overshoots.
                var v = velocity[axis];
                var target = Content.AnchoredPosition[axis] + over[axis];
                var current = Content.AnchoredPosition[axis];
                var next = SmoothDamp(current, target, ref v, Elasticity, dt);
                // The spring starts from the fling's speed and hands back what is left, so content
                // flung past an end slows down before it returns.
                velocity[axis] = v;
                Move(axis, next - current);
                moved = true;
            }
            else if (Inertia && MathF.Abs(velocity[axis]) > 1f)
            {
                // Raising the rate to the step's length makes the decay independent of frame rate:
                // 1000 units a second become 135 after one second.
                velocity[axis] *= MathF.Pow(DecelerationRate, dt);
                Move(axis, velocity[axis] * dt);
                moved = true;
            }
            else
            {
                // Too slow to go on. A remainder of at most 0.01 is closed at once and does not
                // count as a move for PositionChanged.
                velocity[axis] = 0;
                if (Movement == ScrollMovement.Elastic && over[axis] != 0)
                    Move(axis, over[axis]);
            }
        }
        if (Movement == ScrollMovement.Clamped)
        {
            // Measured again because inertia may have crossed a limit in this very step; hitting
            // one stops both axes.
            var clamp = Overshoot();
            if (clamp != Vector2.Zero)
            {
                Content.AnchoredPosition += clamp;
                velocity = Vector2.Zero;
            }
        }
        if (moved)
            PositionChanged?.Invoke(NormalizedPosition);
    }

    /// <summary>
    /// Grows ever more slowly with the pull and stays below the view's size.
    /// </summary>
    private static float RubberDelta(float overStretching, float viewSize) =>
        (1 - 1 / (MathF.Abs(overStretching) * 0.55f / viewSize + 1))
        * viewSize
        * MathF.Sign(overStretching);

    /// <summary>
    /// One spring step. At rest 100 from the target, with time 0.1 and dt 0.02, omega is 20, x is
    /// 0.4 and exp about 0.67, so the distance left is (100 + 40) * 0.67, about 94. The floor on
    /// time keeps an elasticity of 0 from dividing by zero.
    /// </summary>
    private static float SmoothDamp(
        float current,
        float target,
        ref float velocity,
        float time,
        float dt
    )
    {
        time = MathF.Max(0.0001f, time);
        var omega = 2f / time;
        var x = omega * dt;
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        var result = target + (change + temp) * exp;
        // A step that would cross the target ends on it with no speed left to swing back.
        if (target - current > 0 == result > target)
        {
            result = target;
            velocity = 0;
        }
        return result;
    }
}
