using _project.Player.Actor;
using Tarvibase.Quests;

namespace _project.Quests;

/// <summary>Counts every won level of the given types; a level of type None matches any mask.</summary>
public sealed record QuestRequirementLevelCompleteData : BaseRequirementData
{
    public static class PrefsKeys
    {
        public const string KEY = "level_complete";
    }

    public ELevelType LevelTypes { get; init; } = ELevelType.All;

    public override string GetSerializationKey() => PrefsKeys.KEY;
}
