using Tarvibase.Quests;

namespace _project.Quests;

/// <summary>Counts every gun or skin that becomes the player's.</summary>
public sealed record QuestRequirementWeaponUnlockData : BaseRequirementData
{
    public static class PrefsKeys
    {
        public const string KEY = "weapon_unlock";
    }

    public override string GetSerializationKey() => PrefsKeys.KEY;
}
