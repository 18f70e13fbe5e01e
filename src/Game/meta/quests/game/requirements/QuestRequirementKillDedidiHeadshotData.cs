using Tarvibase.Quests;

namespace _project.Quests;

/// <summary>Counts every zombie killed by a head shot.</summary>
public sealed record QuestRequirementKillDedidiHeadshotData : BaseRequirementData
{
    public static class PrefsKeys
    {
        public const string KEY = "kill_dedidi_headshot";
    }

    public override string GetSerializationKey() => PrefsKeys.KEY;
}
