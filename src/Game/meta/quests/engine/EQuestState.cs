namespace Tarvibase.Quests;

/// <summary>Where a quest stands today; derived from the stored counts and collected flag, stored nowhere.</summary>
public enum EQuestState
{
    NONE = 0,
    LOCKED = 10,
    AVAILABLE = 20,
    COMPLETED = 40,
    COLLECTED = 50,
}
