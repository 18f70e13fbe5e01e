/*
 * Adds no filter by gun or upgrade, only the serialization key for this kind of requirement.
 */
using Tarvibase.Quests;

namespace _project.Quests;

/// <summary>Counts every gun upgrade.</summary>
public sealed record QuestRequirementWeaponUpgradeData : BaseRequirementData
{
    public static class PrefsKeys
    {
        public const string KEY = "weapon_upgrade";
    }

    public override string GetSerializationKey() => PrefsKeys.KEY;
}
