/*
 * Remembers the label's font size and position at creation, lets callers change them at once or
 * through a tween, and puts them back in ResetSetup.
 */
using System.Numerics;
using Cordon.Engine.Objects;
using Cordon.Engine.Tweens;
using Cordon.Engine.UI;

namespace _project.Locations.LevelMap;

/// <summary>A level's number beside its point; each look of the point places and sizes it its own way.</summary>
public sealed class UILevelMapLabel : Component
{
    private float _initialFontSize;
    private Vector2 _initialPosition;

    public required Text LevelNumberText { get; init; }

    public Vector2 LocalPosition => Rect.AnchoredPosition;

    public string Text => LevelNumberText.Value;

    public float FontSize => LevelNumberText.FontSize;

    private RectTransform Rect => LevelNumberText.RectTransform;

    protected override void OnCreate()
    {
        _initialFontSize = LevelNumberText.FontSize;
        _initialPosition = Rect.AnchoredPosition;
    }

    /// <summary>
    /// Stops the tween where it is, so a label disabled half-way keeps its in-between size and
    /// place until they are set again.
    /// </summary>
    protected override void OnDisable() => Tweening.Kill(this);

    public void SetText(string text) => LevelNumberText.Value = text;

    public void SetFontSize(float size) => LevelNumberText.FontSize = size;

    public void SetPosition(Vector2 position) => Rect.AnchoredPosition = position;

    /// <summary>
    /// The text is left alone; only size and position return to the values read in OnCreate.
    /// </summary>
    public void ResetSetup()
    {
        LevelNumberText.FontSize = _initialFontSize;
        Rect.AnchoredPosition = _initialPosition;
    }

    public Tween GetTransformTween(Vector2 position, float size, float duration)
    {
        // Two tweens writing the same size and position would fight, so the earlier one goes
        // first. SetTarget below is what lets this call and OnDisable find the tween.
        Tweening.Kill(this);
        return Tweening
            .Sequence()
            .Append(UILevelMapReward.AnchorPositionTween(Rect, position, duration))
            .Join(
                Tweening.To(
                    () => LevelNumberText.FontSize,
                    s => LevelNumberText.FontSize = s,
                    size,
                    duration
                )
            )
            .SetTarget(this);
    }
}
