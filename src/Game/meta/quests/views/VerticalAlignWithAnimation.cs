/*
 * Lays out the container's children as a column, in sibling order. MoveElement changes that order
 * and AlignElements then computes a target for every row, either setting it at once or starting
 * one Move routine per row. The running routines are kept in a list so that the next layout can
 * stop them before it starts its own.
 */
using System.Collections;
using System.Numerics;
using Cordon.Engine.Loop;
using Cordon.Engine.Routines;
using Cordon.Engine.UI;

namespace Tarvibase.Quests;

/// <summary>
/// Stacks equally tall rows top down and glides them to new places; a new layout stops the moves
/// where they stand and starts again from there.
/// </summary>
public sealed class VerticalAlignWithAnimation : UIComponent
{
    private readonly List<Routine> _moves = [];

    public required RectTransform ContentContainer { get; init; }

    public float PaddingTop { get; init; }

    public float Spacing { get; init; }

    public float AnimationDuration { get; init; } = 0.3f;

    public void MoveElement(RectTransform element, int index, bool force)
    {
        element.SetSiblingIndex(index);
        AlignElements(force);
    }

    public void AlignElements(bool force)
    {
        foreach (var move in _moves)
            StopRoutine(move);
        _moves.Clear();
        var count = ContentContainer.ChildCount;
        if (count == 0)
            return;
        // The first row's height stands for all rows in the container's height. With padding 10,
        // height 100, spacing 5 and 3 rows that is 10 + 105 * 3 - 5 = 320, the last gap being
        // taken off.
        var first = (RectTransform)ContentContainer.GetChild(0);
        var h0 = first.SizeDelta.Y;
        ContentContainer.SizeDelta = new(
            ContentContainer.SizeDelta.X,
            PaddingTop + (h0 + Spacing) * count - Spacing
        );
        // Targets are row centres, measured downwards as negative Y: in the same example -60, -165
        // and -270.
        var y = PaddingTop + h0 / 2;
        for (var i = 0; i < count; i++)
        {
            var child = (RectTransform)ContentContainer.GetChild(i);
            var target = new Vector2(child.SizeDelta.X / 2, -y);
            if (force || !Owner.ActiveInHierarchy)
                child.AnchoredPosition = target;
            else
                _moves.Add(StartRoutine(Move(child, target)));
            y += child.SizeDelta.Y + Spacing;
        }
    }

    private IEnumerator Move(RectTransform child, Vector2 target)
    {
        var start = child.AnchoredPosition;
        var elapsed = 0f;
        while (elapsed < AnimationDuration)
        {
            child.AnchoredPosition =
                start + (target - start) * Math.Clamp(elapsed / AnimationDuration, 0f, 1f);
            yield return null;
            elapsed += Time.UnscaledDeltaTime;
        }
        // The loop ends before the fraction reaches 1, so the exact target is set here; a duration
        // of 0 comes straight to this line.
        child.AnchoredPosition = target;
    }
}
