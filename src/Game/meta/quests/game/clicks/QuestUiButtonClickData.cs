namespace Tarvibase.Quests;

/// <summary>Sends a button's signal as if that button had been pressed.</summary>
public sealed record QuestUiButtonClickData : BaseQuestClickData
{
    /// <summary>The button's category and name.</summary>
    public required (string Category, string Name) ButtonId { get; init; }

    public override string GetName() => "UI Button";
}
