using System.Numerics;
using Cordon.Engine.Objects;
using Tarvibase.Quests;
using Tarvibase.Tutorials;

namespace Cordon.Workbench.Autoplay;

/// <summary>
/// A player's look at the daily quests between levels: when the menu says a quest waits to be
/// collected or a trophy to be claimed, the bot opens the quests, collects each done quest,
/// claims each reward the road has reached, and closes them again. A running tutorial leads
/// instead.
/// </summary>
public sealed class QuestsVisit(BotEyes eyes) : IBotModule
{
    // The points fly to the road before a reward shows it can be claimed; a player watches them.
    private const double PatienceInPopup = 4;

    private double _lastNewsAt = -1;

    public (string What, Vector2 At)? Next()
    {
        if (eyes.Find<TutorialSystem>() is not { } tutorials || tutorials.IsTutorialActive())
            return null;
        var now = eyes.Runtime.Time.RealtimeSinceStartup;
        if (eyes.Screen.Showing<_project.Quests.UIQuestsPopup>() is { } popup)
        {
            if (_lastNewsAt < 0)
                _lastNewsAt = now;
            if (InPopup() is { } tap)
            {
                _lastNewsAt = now;
                return tap;
            }
            return now - _lastNewsAt > PatienceInPopup || !HasNews()
                ? Tap("quests.close", popup.CloseButton.Owner)
                : null;
        }
        _lastNewsAt = -1;
        // Only from the map at rest, where the play button is in reach.
        if (
            HasNews()
            && eyes.Screen.WantedButton() is { Term: "common.play" }
            && eyes.Screen.Showing<_project.Quests.UIQuestsMenuButton>() is { } button
        )
            return Tap("quests.open", button.Button.Owner);
        return null;
    }

    private (string, Vector2)? InPopup()
    {
        foreach (var row in eyes.Screen.All<UIQuestItem>())
        {
            if (
                row.Data is { QuestState: EQuestState.COMPLETED } data
                && Tap("quest.collect:" + data.Id, row.Button.Owner) is { } tap
            )
                return tap;
        }
        foreach (var reward in eyes.Screen.All<UITrophyRoadRewardEntity>())
        {
            if (
                reward.ShownState == ETrophyRewardState.AVAILABLE
                && Tap("trophy.claim", reward.Button.Owner) is { } tap
            )
                return tap;
        }
        return null;
    }

    // What the menu's mark on the quests button stands for.
    private bool HasNews() =>
        eyes.Find<QuestsContainer>() is { } quests
            && quests.QuestWrappers.Any(quest => quest.QuestState == EQuestState.COMPLETED)
        || eyes.Find<TrophyRoadRewardsContainer>() is { } road
            && road.RewardWrappers.Any(reward => reward.State == ETrophyRewardState.AVAILABLE);

    private (string, Vector2)? Tap(string what, SceneObject target) =>
        eyes.Screen.TapOn(target) is { } at ? (what, at) : null;
}
