using Tarvibase.Quests;

namespace _project.Quests;

/// <summary>Counts every rewarded ad watched to its end.</summary>
public sealed record QuestRequirementRewardedAdData : BaseRequirementData
{
    public static class PrefsKeys
    {
        public const string KEY = "rewarded_ad";
    }

    public override string GetSerializationKey() => PrefsKeys.KEY;
}
