namespace Tarvibase.Quests;

/// <summary>One content of a trophy reward, granted by the collector of its own kind.</summary>
public abstract record BaseRewardData;
