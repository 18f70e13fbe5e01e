namespace Tarvibase.Quests;

/// <summary>Sends a signal on a stream.</summary>
public sealed record QuestEventDispatcherData : BaseQuestClickData
{
    /// <summary>The stream's category and name.</summary>
    public required (string Category, string Name) StreamId { get; init; }

    public override string GetName() => "Event Dispatcher";
}
