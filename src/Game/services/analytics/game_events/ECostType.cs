namespace _project.Analytics;

/// <summary>What an item cost; its lower-cased name is the event's "cost_type".</summary>
public enum ECostType
{
    NONE = 0,
    SOFT = 2,
    CRYSTALS = 4,
    REAL = 8,
    ADS = 16,
    DAILY_QUEST_SCORE = 32,
}
