namespace Tarvibase.Quests;

/// <summary>A trophy reward's state, stored by name.</summary>
public enum ETrophyRewardState
{
    NONE = 0,
    LOCKED = 10,
    AVAILABLE = 20,
    CLAIMED = 30,
}
