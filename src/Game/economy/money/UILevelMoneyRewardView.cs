/*
 * Writes a reward into a text, at once through Show or as a linear count through AnimateRewards,
 * both by way of SetText. The count has this component as its target, so a new count or
 * destruction stops it. Apart from that, enabling the component starts a routine that toggles the
 * layout groups.
 */
using System.Collections;
using System.Globalization;
using Cordon.Engine.Localization;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.Routines;
using Cordon.Engine.Tweens;
using Cordon.Engine.UI;

namespace _project.Economy.Money;

/// <summary>A level's soft reward, counted up when a rewarded ad multiplies it.</summary>
public sealed class UILevelMoneyRewardView : Component
{
    private Routine? _layoutRoutine;

    public required SceneObject Root { get; init; }

    public required Text RewardsText { get; init; }

    public string SoftAmountFormat { get; init; } = "{0:N0}";

    public float AnimateDuration { get; init; } = 1f;

    /// <summary>Groups switched off and on a frame apart, so they settle around a new number.</summary>
    public IReadOnlyList<Component> LayoutGroups { get; init; } = [];

    public void Show(int reward)
    {
        Root.SetActive(true);
        SetText(reward);
    }

    public void Hide() => Root.SetActive(false);

    public void ChangeRewardActive(bool active) => Root.SetActive(active);

    public void AnimateRewards(int from, int to)
    {
        // Killed without completing, so an earlier count stops where it is and the new one begins
        // at its own start value.
        Tweening.Kill(this);
        // The tween runs on floats and is rounded for display: from 100 to 300, the text reads 200
        // halfway through.
        Tweening
            .Value(from, to, AnimateDuration, v => SetText((int)MathF.Round(v)))
            .SetEase(Ease.Linear)
            .SetTarget(this);
    }

    protected override void OnEnable()
    {
        if (LayoutGroups.Count > 0)
            _layoutRoutine = StartRoutine(RefreshLayouts());
    }

    protected override void OnDestroy()
    {
        Tweening.Kill(this);
        if (_layoutRoutine is not null)
            StopRoutine(_layoutRoutine);
    }

    private IEnumerator RefreshLayouts()
    {
        foreach (var group in LayoutGroups)
        {
            // The wait comes before each group, so three groups are refreshed over three frames,
            // not all in one.
            yield return null;
            group.Enabled = false;
            group.Enabled = true;
        }
        // Cleared at the end, so OnDestroy stops only a routine that is still running.
        _layoutRoutine = null;
    }

    private void SetText(int value) =>
        RewardsText.Value = string.Format(Localizer.Current.Numbers, SoftAmountFormat, value);
}
