using Tarvibase.Quests;

namespace _project.Quests;

/// <summary>Counts while the player's level is at least the required one.</summary>
public sealed record QuestRequirementPlayerLevelData : BaseRequirementData
{
    public static class PrefsKeys
    {
        public const string KEY = "player_level";
    }

    public int RequiredLevel { get; init; }

    public override string GetSerializationKey() => PrefsKeys.KEY;
}
