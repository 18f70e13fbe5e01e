/*
 * Remembers the point's size and colours at creation, so that ResetSetup can put them back after
 * SetSize or a tween has changed them. Button clicks are re-raised as ButtonClicked, which the
 * container holding the point listens to. The size tween is targeted at this component, so a new
 * tween or a disable kills the one before it.
 */
using System.Numerics;
using Cordon.Engine.Objects;
using Cordon.Engine.Tweens;
using Cordon.Engine.UI;

namespace _project.Locations.LevelMap;

/// <summary>A level's dot on the map: a tappable background with an optional icon of the level's kind.</summary>
public sealed class UILevelMapPoint : Component
{
    private Vector2 _initialSize;
    private Vector2 _initialIconSize;
    private Color _initialIconColor;
    private Color _initialBackgroundColor;

    public required RectTransform RectTransform { get; init; }

    public Image? Icon { get; init; }

    public required Image Background { get; init; }

    public required Button Button { get; init; }

    public event Action? ButtonClicked;

    public Vector2 Size => RectTransform.SizeDelta;

    public bool HasIcon => Icon is not null;

    /// <summary>
    /// Captures the look that ResetSetup restores, so it must run before anything resizes or tints
    /// the point; a ResetSetup before it would write a zero size.
    /// </summary>
    protected override void OnCreate()
    {
        _initialSize = RectTransform.SizeDelta;
        if (Icon is not null)
        {
            _initialIconSize = Icon.RectTransform.SizeDelta;
            _initialIconColor = Icon.Color;
        }
        _initialBackgroundColor = Background.Color;
        Button.Clicked += OnButtonClicked;
    }

    protected override void OnDisable() => Tweening.Kill(this);

    protected override void OnDestroy()
    {
        if (Button != null)
            Button.Clicked -= OnButtonClicked;
    }

    public void Setup(Sprite? icon) => SetIcon(icon);

    /// <summary>None hides the icon: a kind of level with no icon shows a bare point.</summary>
    public void SetIcon(Sprite? icon)
    {
        if (Icon is null)
            return;
        // With null the old sprite stays assigned, and only the Enabled flag below hides it.
        if (icon is not null)
            Icon.Sprite = icon;
        Icon.Enabled = icon is not null;
    }

    public void SetActive(bool isActive) => Owner.SetActive(isActive);

    public void SetSize(Vector2 size) => RectTransform.SizeDelta = size;

    public void ResetSetup()
    {
        RectTransform.SizeDelta = _initialSize;
        if (Icon is not null)
        {
            Icon.RectTransform.SizeDelta = _initialIconSize;
            Icon.Color = _initialIconColor;
        }
        Background.Color = _initialBackgroundColor;
        // Unlike the size and colours, the position is not captured: the point goes back to zero,
        // wherever it stood at creation.
        RectTransform.AnchoredPosition = Vector2.Zero;
    }

    public Tween GetTransformTween(Vector2 endPointSize, float duration)
    {
        // Ends a resize still running on this point, so that two tweens never write SizeDelta at
        // once.
        Tweening.Kill(this);
        return Tweening
            .Sequence()
            .Append(
                Tweening.To(
                    () => RectTransform.SizeDelta,
                    s => RectTransform.SizeDelta = s,
                    endPointSize,
                    duration
                )
            )
            .SetTarget(this);
    }

    private void OnButtonClicked() => ButtonClicked?.Invoke();
}
