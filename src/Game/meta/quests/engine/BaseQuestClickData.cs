namespace Tarvibase.Quests;

/// <summary>One action that a press on an available quest runs.</summary>
public abstract record BaseQuestClickData
{
    public abstract string GetName();
}
