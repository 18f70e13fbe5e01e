/*
 * Runs one bubble through a showing. UITooltipView calls Fill, PlaceAt and PlayAnimation in that
 * order: the entries set the size, the size decides the shift away from the screen's edge, and the
 * animation then slides and fades the inner part. PlaceAt moves the outer rectangle while the
 * animation moves only the CanvasGroup's, so the two do not overwrite each other. Disabling the
 * bubble hands its lines back to the pool.
 */
using System.Numerics;
using Cordon.Engine.Objects;
using Cordon.Engine.Pools;
using Cordon.Engine.Tweens;
using Cordon.Engine.UI;

namespace Tarvibase.Tooltips;

/// <summary>One pooled bubble: its entries laid out in a grid, an arrow that keeps pointing at the element.</summary>
public sealed class UITooltipWidget : Component
{
    /// <summary>
    /// The lines spawned for the current showing; Fill only appends, and OnDisable empties the
    /// list.
    /// </summary>
    private readonly List<UITooltipEntity> _tooltipEntities = [];

    // Rectangles are placed through their anchored positions; a local position set by hand is
    // overwritten by the next layout.
    private Vector2 _tooltipStartPosition;
    /// <summary>
    /// The arrow's authored position, read once in OnCreate. Offsets are added to this and not to
    /// the current position, so they do not pile up over reuses.
    /// </summary>
    private Vector2 _arrowStartPosition;

    /// <summary>Fades the bubble; its rectangle is what slides.</summary>
    public required CanvasGroup CanvasGroup { get; init; }

    public RectTransform RectTransform => (RectTransform)Transform;

    private RectTransform Slide => (RectTransform)CanvasGroup.Transform;

    public required RectTransform ArrowImageRectTransform { get; init; }

    public required RectTransform ContentGridRectTransform { get; init; }

    /// <summary>Builds a <see cref="UITooltipEntity"/>.</summary>
    public required Template TooltipEntityTemplate { get; init; }

    public IReadOnlyList<UITooltipEntity> Entities => _tooltipEntities;

    protected override void OnCreate()
    {
        _tooltipStartPosition = Slide.AnchoredPosition;
        _arrowStartPosition = ArrowImageRectTransform.AnchoredPosition;
    }

    protected override void OnDisable()
    {
        // Runs when the animation's last callback switches the bubble off, so the lines are free
        // for the next showing.
        var pools = ObjectPools.Of(Runtime);
        foreach (var entity in _tooltipEntities)
            pools.Despawn(entity.Owner);
        _tooltipEntities.Clear();
    }

    public void Fill(IReadOnlyList<TooltipData> entries)
    {
        var pools = ObjectPools.Of(Runtime);
        foreach (var data in entries)
        {
            var obj = pools.Spawn(
                TooltipEntityTemplate,
                Vector3.Zero,
                Quaternion.Identity,
                ContentGridRectTransform
            );
            // An entry whose line cannot be had is left out; the others still show.
            if (obj?.GetComponent<UITooltipEntity>() is not { } entity)
                continue;
            _tooltipEntities.Add(entity);
            entity.SetData(data);
        }
        // The grid has to be laid out at once, since the next line copies its size to the bubble.
        UISystem.Of(Runtime).Layout.RebuildNow(ContentGridRectTransform);
        RectTransform.SetSize(ContentGridRectTransform.Size);
    }

    /// <summary>Keeps the bubble <paramref name="margin"/> pixels inside the screen, the arrow still on the target.</summary>
    public void PlaceAt(RectTransform target, float margin)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        target.GetWorldCorners(corners);
        // Corners 0 and 2 lie diagonally opposite, so their mean X is the element's centre
        // wherever its pivot is.
        var targetX = (corners[0].X + corners[2].X) * 0.5f;
        Tarvibase.Tutorials.UISyncRectTransforms.PlaceAt(RectTransform, target.Position);
        RectTransform.GetWorldCorners(corners);
        var left = corners[0].X;
        var right = corners[2].X;
        var screenWidth = UISystem.Of(Runtime).ScreenSize.X;
        // On a screen 1000 wide with margin 50, a left edge at 20 gives a shift of 30, and a right
        // edge at 980 gives -(50 - 20) = -30. If both sides are too close, the left one decides.
        var shift = 0f;
        if (margin > left)
            shift = margin - left;
        else if (margin > screenWidth - right)
            shift = -(margin - (screenWidth - right));
        if (shift != 0)
            RectTransform.AnchoredPosition += new Vector2(shift, 0);
        // Undoes the shift for the arrow: with the target at 100 and the bubble moved to 130, the
        // arrow goes 30 to the left of its start.
        ArrowImageRectTransform.AnchoredPosition = _arrowStartPosition with
        {
            X = _arrowStartPosition.X + (targetX - RectTransform.Position.X),
        };
    }

    public void PlayAnimation(
        Sequence sequence,
        Vector3 targetPosition,
        float stepDuration,
        float showDelay,
        float hideDelay
    )
    {
        Owner.SetActive(true);
        CanvasGroup.Alpha = 0;
        var slide = Slide;
        // A reused bubble still stands where its last slide ended, so it is put back first.
        slide.AnchoredPosition = _tooltipStartPosition;
        var target = new Vector2(targetPosition.X, targetPosition.Y);
        // Times count from the start of the sequence. With show delay 0, step 0.2 and hide delay
        // 1, it slides and fades in from 0 to 0.2, fades out from 1 to 1.2 and is switched off at
        // 2 * 0.2 + 1 = 1.4.
        sequence
            .Insert(
                showDelay,
                Tweening.To(
                    () => slide.AnchoredPosition,
                    p => slide.AnchoredPosition = p,
                    target,
                    stepDuration
                )
            )
            .Insert(showDelay, CanvasGroup.FadeTo(1, stepDuration))
            .Insert(hideDelay, CanvasGroup.FadeTo(0, stepDuration))
            .InsertCallback(2 * stepDuration + hideDelay, () => Owner.SetActive(false));
    }
}
