using Tarvibase.Tutorials;

namespace _project.Tutorials;

/// <summary>The trophy tutorial and the road reward it teaches to claim.</summary>
public sealed class DailyQuestsTrophyTutorialStarterConfig : SimpleTutorialStarterConfig
{
    public required string TrophyRoadRewardId { get; init; }
}
