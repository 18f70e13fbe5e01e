using Cordon.Engine.Objects;

namespace Tarvibase.Quests;

/// <summary>One daily quest: what unlocks it, what completes it, what a press does and what it pays.</summary>
public sealed class QuestConfig : DataAsset
{
    public required string Id { get; init; }

    public override string Name => Id;

    public IReadOnlyList<BaseQuestClickData> QuestClickBehaviours { get; init; } = [];

    public IReadOnlyList<BaseRequirementData> RequirementsToUnlock { get; init; } = [];

    public IReadOnlyList<BaseRequirementData> RequirementsToComplete { get; init; } = [];

    /// <summary>Trophy points paid on collection, and the particles of its reward flight.</summary>
    public int TrophyRewardAmount { get; init; }

    /// <summary>The description's localisation term.</summary>
    public string LocalizedDescription { get; init; } = "";
}
