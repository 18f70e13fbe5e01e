namespace Tarvibase.Quests;

/// <summary>Counts once per day on entering the game: at start-up and after each daily reset.</summary>
public sealed record RequirementGameEnterData : BaseRequirementData
{
    public static class PrefsKeys
    {
        public const string KEY = "game_enter";
    }

    public override string GetSerializationKey() => PrefsKeys.KEY;
}
