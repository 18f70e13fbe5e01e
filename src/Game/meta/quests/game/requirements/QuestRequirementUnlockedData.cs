using Tarvibase.Quests;

namespace _project.Quests;

/// <summary>Counts while the quests are unlocked: at each subscription and when they unlock.</summary>
public sealed record QuestRequirementUnlockedData : BaseRequirementData
{
    public static class PrefsKeys
    {
        public const string KEY = "quests_unlocked";
    }

    public override string GetSerializationKey() => PrefsKeys.KEY;
}
