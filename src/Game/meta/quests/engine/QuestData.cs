namespace Tarvibase.Quests;

/// <summary>What a quest row shows; the unlock requirements take no part in it.</summary>
public sealed record QuestData(
    string Id,
    EQuestState QuestState,
    int TotalRequirements,
    int CompletedRequirements,
    string DescriptionTerm,
    int RewardsAmount
);
