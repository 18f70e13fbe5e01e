/*
 * Drives the parts of one look together: the point is required, while a missing pulse, reward or
 * label is simply skipped. A click on the point leaves through ContainerClicked with this
 * container as its argument, so the listener can tell which look was tapped. GetTransformTween
 * joins the fade and the parts' own tweens into one sequence, with start and end geometry from the
 * caller because both looks of a cross-fade must share it.
 */
using System.Numerics;
using Cordon.Engine.Objects;
using Cordon.Engine.Tweens;
using Cordon.Engine.UI;

namespace _project.Locations.LevelMap;

/// <summary>One look of a level's element (completed, current or upcoming): its point, and maybe a pulse, a reward and a number.</summary>
public sealed class UILocationsLevelMapElementContainer : Component
{
    public required CanvasGroup CanvasGroup { get; init; }

    public required UILevelMapPoint Point { get; init; }

    public UILevelMapPointFx? Fx { get; init; }

    public UILevelMapReward? Reward { get; init; }

    public UILevelMapLabel? Label { get; init; }

    public event Action<UILocationsLevelMapElementContainer>? ContainerClicked;

    public bool HasFx => Fx is not null;

    public bool HasReward => Reward is not null;

    public bool HasLabel => Label is not null;

    public Vector2 PointSize => Point.Size;

    /// <summary>
    /// A look with no label reports position zero and, below, font size 0. In a cross-fade with
    /// such a look, the other one's label therefore grows from, or shrinks to, size 0 at (0, 0). A
    /// missing reward likewise reports position zero.
    /// </summary>
    public Vector2 LabelPosition => Label?.LocalPosition ?? Vector2.Zero;

    public float LabelSize => Label?.FontSize ?? 0;

    public Vector2 RewardPosition => Reward?.LocalPosition ?? Vector2.Zero;

    protected override void OnCreate() => Point.ButtonClicked += OnPointClicked;

    protected override void OnDestroy()
    {
        if (Point != null)
            Point.ButtonClicked -= OnPointClicked;
    }

    public void Setup(
        LocationsLevelMapPointFxConfig fxConfig,
        string labelText,
        Sprite? icon,
        bool hasReward
    )
    {
        if (Point.HasIcon)
            Point.Setup(icon);
        Label?.SetText(labelText);
        Reward?.SetActive(hasReward);
        Fx?.Setup(fxConfig);
    }

    /// <summary>
    /// Force matters only when showing: true restarts a pulse already going, false lets it run on.
    /// </summary>
    public void SetActive(bool isActive, bool force)
    {
        Owner.SetActive(isActive);
        SetFxActive(isActive, force);
    }

    public void SetFxActive(bool isActive, bool force) => Fx?.SetActive(isActive, force);

    public void SetVisible(bool isVisible) => SetAlpha(isVisible ? 1 : 0);

    public void SetAlpha(float alpha) => CanvasGroup.Alpha = alpha;

    public void ResetSetup()
    {
        Point.ResetSetup();
        ResetLabel();
        ResetReward();
        SetAlpha(1);
        Fx?.StopAnimation();
    }

    public void ResetLabel() => Label?.ResetSetup();

    public void ResetReward() => Reward?.ResetSetup();

    /// <summary>
    /// Moves and resizes this look from one geometry to another while it fades in or out; the start
    /// values apply at once, so the look begins exactly where the other one stands.
    /// </summary>
    public Tween GetTransformTween(
        bool isVisible,
        Vector2 startPointSize,
        Vector2 endPointSize,
        Vector2 startLabelPosition,
        Vector2 endLabelPosition,
        float startLabelSize,
        float endLabelSize,
        Vector2 startRewardPosition,
        Vector2 endRewardPosition,
        float duration
    )
    {
        // The fade opens the sequence and the parts join it with the same duration, so they all
        // run at once.
        var sequence = Tweening
            .Sequence()
            .Append(Tweening.To(() => CanvasGroup.Alpha, SetAlpha, isVisible ? 1 : 0, duration));
        // The start size is set before the tween is built, so the point grows from the other
        // look's size and not from its own; the label and reward below follow the same order.
        Point.SetSize(startPointSize);
        sequence.Join(Point.GetTransformTween(endPointSize, duration));
        if (Label is not null)
        {
            Label.SetPosition(startLabelPosition);
            Label.SetFontSize(startLabelSize);
            sequence.Join(Label.GetTransformTween(endLabelPosition, endLabelSize, duration));
        }
        // Depends only on the marker's existence: one hidden by Setup for a level without a reward
        // is moved as well.
        if (Reward is not null)
        {
            Reward.SetPosition(startRewardPosition);
            sequence.Join(Reward.GetTransformTween(endRewardPosition, duration));
        }
        // The pulse restarts when the sequence starts, even if SetActive had already set it going,
        // and this holds for the look fading out too. When the cross-fade ends, the element shows
        // the new look without force, so its pulse is not interrupted.
        return sequence
            .OnStart(() =>
            {
                if (HasFx)
                    Fx!.StartAnimation(force: true);
            })
            .SetTarget(this);
    }

    private void OnPointClicked() => ContainerClicked?.Invoke(this);
}
