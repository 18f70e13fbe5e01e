/*
 * Adds no settings, only a serialization key, which is a fixed string that renaming the type
 * leaves unchanged.
 */
using Tarvibase.Quests;

namespace _project.Quests;

/// <summary>Counts every zombie killed.</summary>
public sealed record QuestRequirementKillDedidiData : BaseRequirementData
{
    public static class PrefsKeys
    {
        public const string KEY = "kill_zombies";
    }

    public override string GetSerializationKey() => PrefsKeys.KEY;
}
