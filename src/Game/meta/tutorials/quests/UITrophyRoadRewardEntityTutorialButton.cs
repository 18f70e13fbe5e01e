/*
 * Keeps a tutorial button's entry in line with the road reward it sits on: each data update passes
 * the reward's identifier to SetEntry.
 */
using Tarvibase.Quests;

namespace _project.Tutorials;

/// <summary>A tutorial button on a road reward, named by the reward it shows.</summary>
public sealed class UITrophyRoadRewardEntityTutorialButton : UILateBoundTutorialButton
{
    public required UITrophyRoadRewardEntity TrophyRoadReward { get; init; }

    protected override void OnCreate() => TrophyRoadReward.TrophyRewardDataUpdated += OnDataUpdated;

    protected override void OnDestroy() =>
        TrophyRoadReward.TrophyRewardDataUpdated -= OnDataUpdated;

    protected override void HighlightElementIfNeeded()
    {
        // Until an identifier has arrived there is nothing to match, and the null test must come
        // before the call on TutorialSystem.
        if (Parameter is null || TutorialSystem is null || !TutorialSystem.IsTutorialActive())
            return;
        if (IsNeeded(out var animationIds))
            Highlight(animationIds);
    }

    /// <summary>
    /// The state is ignored because only the identifier names the button.
    /// </summary>
    private void OnDataUpdated(string id, ETrophyRewardState state) =>
        SetEntry(id, skipWhenSame: true);
}
