namespace Tarvibase.Quests;

/// <summary>One requirement of a quest, embedded in its asset; the kind's key names its stored count.</summary>
public abstract record BaseRequirementData
{
    /// <summary>A target of 0 or less is complete from the start.</summary>
    public int TargetRepeatCount { get; init; } = 1;

    public abstract string GetSerializationKey();

    public virtual bool IsRepeatCountEnabled() => false;
}
